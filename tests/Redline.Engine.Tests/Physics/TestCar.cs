/*
 * Assembles a car from a root object with a box shell and a rigid body, plus four child objects
 * that carry the wheel colliders. The root must exist before the wheels, since they are parented
 * to it and placed in its space. The setters only write inputs to the wheels; the caller has to
 * step the world for them to act.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

/// <summary>A plain four-wheeled car: a 1.8 × 0.5 × 4 m body on four wheel colliders at the body's centre height.</summary>
public sealed class TestCar
{
    public const float Mass = 1200f;
    public const float WheelRadius = 0.35f;
    public const float Travel = 0.3f;
    /// <summary>
    /// Each wheel carries about 1200 × 9.81 / 4 = 2943 N, a spring deflection of 2943 / 35000 =
    /// 0.084 m, well inside the 0.3 m travel.
    /// </summary>
    public const float SpringRate = 35000f;

    public TestCar(Vector3 position)
    {
        Root = new GameObject("car");
        Root.Transform.Position = position;
        BoxCollider shell = Root.AddComponent<BoxCollider>();
        // The shell reaches 0.25 m below the centre, while a wheel of 0.35 m radius at the same
        // height reaches 0.1 m lower.
        shell.Size = new Vector3(1.8f, 0.5f, 4f);
        Body = Root.AddComponent<Rigidbody>();
        Body.Mass = Mass;
        Recorder = Root.AddComponent<CollisionRecorder>();
        FrontLeft = AddWheel("FL", new Vector3(-0.8f, 0f, 1.3f));
        FrontRight = AddWheel("FR", new Vector3(0.8f, 0f, 1.3f));
        RearLeft = AddWheel("RL", new Vector3(-0.8f, 0f, -1.3f));
        RearRight = AddWheel("RR", new Vector3(0.8f, 0f, -1.3f));
        Wheels = new[] { FrontLeft, FrontRight, RearLeft, RearRight };
    }

    public GameObject Root { get; }

    public Rigidbody Body { get; }

    public CollisionRecorder Recorder { get; }

    public WheelCollider FrontLeft { get; }

    public WheelCollider FrontRight { get; }

    public WheelCollider RearLeft { get; }

    public WheelCollider RearRight { get; }

    public WheelCollider[] Wheels { get; }

    /// <summary>Speed along the car's forward axis, m/s.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Root.Transform.Forward);

    /// <summary>
    /// The torque is per wheel, so the car gets twice this value; the front wheels are not driven.
    /// </summary>
    public void SetMotor(float rearTorque)
    {
        RearLeft.MotorTorque = rearTorque;
        RearRight.MotorTorque = rearTorque;
    }

    public void SetBrake(float torque)
    {
        foreach (WheelCollider w in Wheels)
        {
            w.BrakeTorque = torque;
        }
    }

    public void SetSteer(float degrees)
    {
        FrontLeft.SteerAngle = degrees;
        FrontRight.SteerAngle = degrees;
    }

    /// <summary>Spins every wheel as if it rolled at <paramref name="speed"/> m/s.</summary>
    public void SpinWheelsFor(float speed)
    {
        foreach (WheelCollider w in Wheels)
        {
            // Rolling without slip means ω = v / r: 7 m/s gives 7 / 0.35 = 20 rad/s.
            w.AngularSpeed = speed / w.Radius;
        }
    }

    private WheelCollider AddWheel(string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Root.Transform, false);
        go.Transform.LocalPosition = local;
        WheelCollider wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        wheel.SuspensionDistance = Travel;
        wheel.SuspensionSpring = new JointSpring(SpringRate, 4500f, 0.5f);
        wheel.ConfigureVehicleSubsteps(40f, 100, 20);
        return wheel;
    }
}
