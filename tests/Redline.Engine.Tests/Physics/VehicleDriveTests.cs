/*
 * Drives wheeled bodies over a large flat ground under simple feedback control. Each loop reads
 * the speed or lean, sets torque, brake or steering from it, advances one step and, where needed,
 * keeps the extremes seen so far. The assertions come after the loop and judge the whole ride.
 * Controls must be set before Steps(1), since that is the step they are meant for.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

public class VehicleDriveTests : PhysicsFixture
{
    [Fact]
    public void A_test_car_driven_straight_and_through_a_slalom_for_60_s_touches_nothing_and_stays_upright()
    {
        // 60 s at about 20 m/s is some 1200 m, so a start at z = -1500 leaves plenty of ground.
        Ground(size: 4000f);
        var car = new TestCar(new Vector3(0f, 0.6f, -1500f));
        float minUp = 1f;
        float maxSideways = 0f;
        float minSpeedInSlalom = float.MaxValue;
        for (int step = 0; step < 3000; step++)
        {
            float t = step * Dt;
            float speed = car.ForwardSpeed;
            // Full torque up to 20 - 800 / 300 = 17.3 m/s, then falling in proportion to zero at
            // 20.
            car.SetMotor(Mathf.Clamp((20f - speed) * 300f, 0f, 800f));
            // Braking starts at 22 m/s, so motor and brake are never on together.
            car.SetBrake(speed > 22f ? 800f : 0f);
            // Straight for 20 s, then a sine of 8° with a period of 4 s: at t = 21 the angle is
            // +8°, at t = 23 it is -8°. It starts from zero, so the steering makes no jump.
            car.SetSteer(t < 20f ? 0f : 8f * MathF.Sin(2f * MathF.PI * (t - 20f) / 4f));
            Steps(1);

            minUp = MathF.Min(minUp, Vector3.Dot(car.Root.Transform.Up, Vector3.Up));
            // The first five seconds of weaving are left out, so the figures describe the settled
            // slalom.
            if (t > 25f)
            {
                maxSideways = MathF.Max(maxSideways, MathF.Abs(car.Root.Transform.Position.X));
                minSpeedInSlalom = MathF.Min(minSpeedInSlalom, car.Body.Velocity.Magnitude);
            }
        }

        // The wheels stand on the ground without raising collision events, so an enter would mean
        // that the shell hit something.
        Assert.Equal(0, car.Recorder.Count("CollisionEnter"));
        // 0.95 is the cosine of about 18°, the largest lean allowed.
        Assert.True(minUp > 0.95f, "stays upright, least up·y " + minUp);
        Assert.True(maxSideways > 2f, "it really weaves, widest " + maxSideways);
        Assert.True(minSpeedInSlalom > 12f, "keeps its pace through the slalom, slowest " + minSpeedInSlalom);
        Assert.True(car.Root.Transform.Position.Z > -1500f + 900f, "covers the distance");
        foreach (WheelCollider w in car.Wheels)
        {
            Assert.True(w.IsGrounded);
        }
    }

    [Fact]
    public void A_car_driven_straight_without_steering_keeps_its_line()
    {
        Ground(size: 4000f);
        var car = new TestCar(new Vector3(0f, 0.6f, -1500f));
        for (int step = 0; step < 3000; step++)
        {
            car.SetMotor(Mathf.Clamp((20f - car.ForwardSpeed) * 300f, 0f, 800f));
            Steps(1);
        }

        Assert.InRange(car.Root.Transform.Position.X, -0.3f, 0.3f);
        Assert.InRange(car.ForwardSpeed, 19f, 21f);
    }

    [Fact]
    public void A_two_wheeled_body_held_upright_by_its_roll_rate_rides_and_turns_on_its_wheels()
    {
        Ground(size: 4000f);
        var root = new GameObject("bike");
        root.Transform.Position = new Vector3(0f, 0.7f, 0f);
        root.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 1.8f);
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = 220f;
        CollisionRecorder recorder = root.AddComponent<CollisionRecorder>();
        WheelCollider front = BikeWheel(root, new Vector3(0f, 0f, 0.7f));
        WheelCollider rear = BikeWheel(root, new Vector3(0f, 0f, -0.7f));
        float maxLean = 0f;
        for (int step = 0; step < 2000; step++)
        {
            Transform t = root.Transform;
            float speed = Vector3.Dot(body.Velocity, t.Forward);
            rear.MotorTorque = Mathf.Clamp((15f - speed) * 100f, 0f, 400f);
            // Upright and straight for the first 20 s, then a steady 3° for the remaining 20 s.
            front.SteerAngle = step > 1000 ? 3f : 0f;

            // Roll control as the game's bike does it: the roll rate about the forward axis is set each step.
            float lean = Vector3.SignedAngle(Vector3.Up, t.Up, t.Forward);
            Vector3 local = t.InverseTransformDirection(body.AngularVelocity);
            // Lean is in degrees and the rate in rad/s: 5° gives -1 rad/s, turning it back.
            // Working in local axes replaces the roll alone and keeps pitch and yaw, so the bike
            // can still turn.
            local.Z = -lean * 0.2f;
            body.AngularVelocity = t.TransformDirection(local);
            Steps(1);
            maxLean = MathF.Max(maxLean, MathF.Abs(lean));
        }

        Assert.Equal(0, recorder.Count("CollisionEnter"));
        Assert.True(front.IsGrounded && rear.IsGrounded);
        Assert.True(maxLean < 15f, "stays near upright, most lean " + maxLean);
        Assert.True(Vector3.Angle(root.Transform.Forward, Vector3.Forward) > 20f, "the steered front wheel turns it");
        Assert.InRange(Vector3.Dot(body.Velocity, root.Transform.Forward), 13f, 16f);
    }

    private static WheelCollider BikeWheel(GameObject root, Vector3 local)
    {
        var go = new GameObject("wheel");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = local;
        WheelCollider wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = 0.32f;
        wheel.SuspensionDistance = 0.2f;
        // Half of 220 kg is about 1079 N per wheel, which deflects this spring by 0.054 m of the
        // 0.2 m travel.
        wheel.SuspensionSpring = new JointSpring(20000f, 2000f, 0.5f);
        wheel.ConfigureVehicleSubsteps(40f, 100, 20);
        return wheel;
    }
}
