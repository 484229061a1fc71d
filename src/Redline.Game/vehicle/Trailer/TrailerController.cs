using Redline.Engine;

namespace Kavo;

/// <summary>
/// A trailer: a vehicle without an engine that a car hooks at its tow hitch. Hooking makes a joint between the two
/// connectors that reels the trailer in, lifts the parking support and lets the car's lights drive the trailer's;
/// a free trailer stands braked on its support.
/// </summary>
public class TrailerController : VehicleController
{
    /// <summary>Motor torque that keeps the trailer's wheels rolling freely behind the car.</summary>
    public const float RollingTorque = 1e-7f;

    public Transform? TrailerConnectorPosition;

    /// <summary>The parking support, slid between its two positions.</summary>
    public GameObject? TrailerSupportObject;

    public Vector3 ConnectedSupportPosition;

    public Vector3 DisconnectedSupportPosition;

    /// <summary>Reel-in rate of the hitch (fraction per second).</summary>
    public float ConnectSpeed = 2f;

    public ConfigurableJointConfig JointConfig = new();

    public CarLighting? CarLighting;

    public CarController? ConnectedToCar;

    public ConfigurableJoint? ConfigurableJoint;

    public Vector3 SupportTargetPos;

    public bool AfterJointCreate;

    /// <inheritdoc/>
    protected override void InitVehicle()
    {
        base.InitVehicle();
        if (TrailerSupportObject is null)
        {
            Debug.LogError(string.Format("[{0}] trailer without TrailerSupportObject", VehicleName));
        }

        SupportTargetPos = DisconnectedSupportPosition;
        CarLighting ??= GetComponentInChildren<CarLighting>();
    }

    /// <summary>Hooks <paramref name="car"/> (null lets the trailer go).</summary>
    public void ConnectVehicle(CarController? car)
    {
        if (ConnectedToCar is not null && ConnectedToCar)
        {
            if (ConnectedToCar.GetComponentInChildren<CarLighting>() is { } carLights)
            {
                carLights.AdditionalLighting = null;
            }

            CarLighting?.SwithOffAllLights();
        }

        ConnectedToCar = car;
        if (car is not null && car)
        {
            CreateJoint(car);
            if (car.GetComponentInChildren<CarLighting>() is { } carLights)
            {
                carLights.AdditionalLighting = CarLighting;
            }
        }

        SupportTargetPos = car is not null && car ? ConnectedSupportPosition : DisconnectedSupportPosition;
    }

    private void CreateJoint(CarController car)
    {
        if (ConfigurableJoint is not null && ConfigurableJoint)
        {
            Destroy(ConfigurableJoint);
        }

        Transform hitch = car.TrailerConnectorPosition ?? car.Transform;
        Transform connector = TrailerConnectorPosition ?? Transform;
        Quaternion rotation = Transform.Rotation;

        // The joint's axes are taken in the pose it is made in: line the trailer up with the car first.
        Transform.Rotation = car.Transform.Rotation;
        ConfigurableJoint joint = car.GameObject.AddComponent<ConfigurableJoint>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.Anchor = car.Transform.InverseTransformPoint(hitch.Position);
        joint.ConnectedAnchor = Transform.InverseTransformPoint(connector.Position);
        joint.Axis = JointConfig.Axis;
        joint.AngularTwistLimit = Math.Max(Math.Abs(JointConfig.LowAngularXLimit), Math.Abs(JointConfig.HighAngularXLimit));
        joint.AngularSwingLimit = Math.Max(JointConfig.AngularYLimit, JointConfig.AngularZLimit);
        joint.BreakForce = JointConfig.BrakeForce;
        joint.BreakTorque = JointConfig.BreakTorque;
        joint.EnableCollision = true;
        joint.ConnectedBody = RB;
        Transform.Rotation = rotation;
        joint.LinearLimit = (hitch.Position - connector.Position).Magnitude;
        ConfigurableJoint = joint;
        AfterJointCreate = true;
    }

    /// <inheritdoc/>
    protected override void PhysicsUpdate()
    {
        base.PhysicsUpdate();
        float dt = Time.DeltaTime;
        if (TrailerSupportObject is not null && TrailerSupportObject)
        {
            Transform support = TrailerSupportObject.Transform;
            support.LocalPosition = Vector3.MoveTowards(support.LocalPosition, SupportTargetPos, dt);
        }

        bool hasJoint = ConfigurableJoint is not null && ConfigurableJoint;
        if (!hasJoint && ConnectedToCar is not null && ConnectedToCar)
        {
            // The hitch broke: the car lets the trailer go.
            ConnectedToCar.TryConnectDisconnectTrailer();
            return;
        }

        if (hasJoint && (ConnectedToCar is null || !ConnectedToCar))
        {
            Destroy(ConfigurableJoint);
            ConfigurableJoint = null;
            hasJoint = false;
        }

        if (hasJoint && AfterJointCreate)
        {
            Transform hitch = ConnectedToCar!.TrailerConnectorPosition ?? ConnectedToCar.Transform;
            Transform connector = TrailerConnectorPosition ?? Transform;
            // Held still while the hitch reels it in; let go once the connectors meet or the reel is done, so a car
            // that pulls away early tows the trailer rather than an immovable weight.
            if ((hitch.Position - connector.Position).Magnitude < 0.05f || ConfigurableJoint!.LinearLimit <= 0f)
            {
                AfterJointCreate = false;
            }
            else
            {
                RB.Velocity = Vector3.Zero;
                RB.AngularVelocity = Vector3.Zero;
            }
        }

        if (hasJoint && ConfigurableJoint!.LinearLimit > 0f)
        {
            float limit = ConfigurableJoint.LinearLimit;
            limit -= limit * Mathf.Clamp01(ConnectSpeed * dt);
            ConfigurableJoint.LinearLimit = limit < 0.01f ? 0f : limit;
            DriveWheels(RollingTorque, 0f);
        }
        else if (ConnectedToCar is not null && ConnectedToCar)
        {
            DriveWheels(ConnectedToCar.CurrentGear == 0 ? 0f : RollingTorque, ConnectedToCar.CurrentBrake);
        }
        else
        {
            DriveWheels(0f, 1f);
        }
    }

    private void DriveWheels(float torque, float brake)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            Wheels[i].SetMotorTorque(torque, forceSetTroque: true);
            Wheels[i].SetBrakeTorque(brake);
        }
    }
}
