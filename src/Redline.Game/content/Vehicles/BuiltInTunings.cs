/*
 * Builds two vehicle setups in code, one for a bike and one for a car. Bike and Car fill a new
 * VehicleTuning on each call, so changing one result does not alter the next. BikeWheel and
 * CarWheel hold the values that a vehicle's wheels share and derive a few others from their
 * arguments. Whatever the initialisers leave out keeps the default of its own type.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles;

/// <summary>Safe stand-in tunings used when a shipped tuning file is missing or broken: a middle-of-the-range bike and
/// a plain rear-driven car.</summary>
internal static class BuiltInTunings
{
    /// <summary>
    /// The centre of mass rests at z −0.07 and has pitch positions at 0.25 and −0.35, all between
    /// the axles at ±0.7. The two boxes overlap slightly: the frame spans heights 0.41 to 0.91 and
    /// the rider starts at 0.90, so moving or resizing one can open a gap between them.
    /// </summary>
    public static VehicleTuning Bike()
    {
        var tuning = new VehicleTuning
        {
            Body = new BodyTuning
            {
                Mass = 200f,
                CenterOfMass = new Vector3(0f, 0.58f, -0.07f),
                FrontCenterOfMass = new Vector3(0f, 0.53f, 0.25f),
                RearCenterOfMass = new Vector3(0f, 0.6f, -0.35f),
                Colliders = new[]
                {
                    new BoxTuning { Name = "Frame", Center = new Vector3(0f, 0.66f, 0f), Size = new Vector3(0.3f, 0.5f, 1f) },
                    new BoxTuning { Name = "Rider", Center = new Vector3(0f, 1.16f, -0.17f), Size = new Vector3(0.36f, 0.52f, 0.42f) },
                },
                AeroForceAtMaxSpeed = new Vector3(0f, 0f, -240f),
                AeroMaxSpeed = 60f,
            },
            Wheels = new[] { BikeWheel("FrontWheel", 0.7f, 1f, false, 840f), BikeWheel("RearWheel", -0.7f, 0f, true, 480f) },
            Engine = new EngineConfig
            {
                MaxMotorTorque = 44f,
                MotorTorqueFromRpmCurve = new AnimationCurve(new Keyframe(0f, 0.55f), new Keyframe(6.7f, 0.9f),
                    new Keyframe(10f, 1f), new Keyframe(13.5f, 0.85f), new Keyframe(16f, 0.7f)),
                MaxRPM = 13500f, MinRPM = 1600f, CutOffRPM = 13000f, TargetCutOffRPM = 12600f,
                RPMToNextGear = 12400f, RPMToPrevGearDiff = 1560f, ProbabilityBackfire = 0.2f,
            },
            Gearbox = new GearboxConfig
            {
                GearsRatio = new[] { 2.6f, 1.95f, 1.55f, 1.3f, 1.12f, 1f }, MainRatio = 7.9f,
                ChangeUpGearTime = 0.25f, ChangeDownGearTime = 0.15f, ReversGearRatio = 3f,
            },
            Steer = new SteerConfig
            {
                MaxSteerAngle = 28f,
                SteerLimitCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(6f, 0.9f), new Keyframe(10f, 0.38f),
                    new Keyframe(20f, 0.1f), new Keyframe(45f, 0.02f), new Keyframe(80f, 0.01f)),
                MaxVelocityAngleForHelp = 60f, MinSpeedForHelp = 3f, HelpDriftIntensity = 0f, ABS = 1f, TCS = 1f,
            },
            Bike = new BikeConfig
            {
                SpeedRollAngle = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(8f, 24f), new Keyframe(25f, 40f),
                    new Keyframe(80f, 42f)),
                RollAngualrLimit = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(4f, 0.9f), new Keyframe(30f, 3f),
                    new Keyframe(90f, 4f)),
                MinSpeed = 8f,
            },
        };
        // The initialiser does not assign Look, so this writes into the one the new tuning already
        // has.
        tuning.Look.Style = "sport";
        return tuning;
    }

    /// <summary>
    /// The front and rear centres of mass keep their defaults, since they apply to bikes only, and
    /// the single box keeps its default name "Body". That box spans heights 0.29 to 1.39, which
    /// leaves the space below it to the wheels. The order of the wheel array matters, because each
    /// wheel names its partner by index.
    /// </summary>
    public static VehicleTuning Car()
    {
        var tuning = new VehicleTuning
        {
            Body = new BodyTuning
            {
                Mass = 1400f,
                CenterOfMass = new Vector3(0f, 0.5f, 0.05f),
                Colliders = new[] { new BoxTuning { Center = new Vector3(0f, 0.84f, 0f), Size = new Vector3(1.8f, 1.1f, 4.5f) } },
                AeroForceAtMaxSpeed = new Vector3(0f, -1100f, -2100f),
                AeroMaxSpeed = 65f,
            },
            Wheels = new[]
            {
                CarWheel("WheelFL", -0.78f, 1.35f, 1f, false, 1), CarWheel("WheelFR", 0.78f, 1.35f, 1f, false, 0),
                CarWheel("WheelRL", -0.78f, -1.35f, 0f, true, 3), CarWheel("WheelRR", 0.78f, -1.35f, 0f, true, 2),
            },
            Engine = new EngineConfig { MaxMotorTorque = 300f, MinRPM = 800f, RPMToNextGear = 6200f, RPMToPrevGearDiff = 800f },
            Gearbox = new GearboxConfig { GearsRatio = new[] { 3.5f, 2.1f, 1.45f, 1.1f, 0.88f }, MainRatio = 4.4f, ReversGearRatio = 3.2f },
            Steer = new SteerConfig
            {
                MaxSteerAngle = 35f,
                SteerLimitCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(20f, 0.45f), new Keyframe(80f, 0.15f)),
                ABS = 1f, TCS = 1f,
            },
        };
        tuning.Look.Style = "sedan";
        return tuning;
    }

    /// <summary>
    /// The height 0.37 is the radius plus half the suspension travel, 0.31 + 0.06, so a change to
    /// either should move it too. The steer value also picks the load response: the steered front
    /// wheel gets side-load sensitivity 0.75 and unload 0, the rear wheel the reverse. The drive
    /// flag doubles as the handbrake flag, so the handbrake acts on the rear wheel.
    /// </summary>
    private static WheelTuning BikeWheel(string name, float z, float steer, bool drive, float brake) => new()
    {
        Name = name, Position = new Vector3(0f, 0.37f, z), Radius = 0.31f, Mass = 13f, SuspensionDistance = 0.12f,
        Spring = 32700f, Damper = 2800f, SteerPercent = steer, DriveWheel = drive, MaxBrakeTorque = brake,
        HandBrakeWheel = drive,
        ForwardFriction = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.6f, 1f),
        SidewaysFriction = new WheelFrictionCurve(0.25f, 1.1f, 0.6f, 0.8f, 1f),
        SideLoadSensitivity = steer > 0f ? 0.75f : 0f,
        SideUnloadSensitivity = steer > 0f ? 0f : 0.75f,
    };

    /// <summary>
    /// The pair argument is the index in Wheels of the wheel across the same axle: 0 and 1 point at
    /// each other, as do 2 and 3, so reordering the array means renumbering the pairs. Steered
    /// wheels get the stronger brake, 1830 against 1140. As on the bike, the height is the radius
    /// plus half the travel: 0.34 + 0.075 = 0.415.
    /// </summary>
    private static WheelTuning CarWheel(string name, float x, float z, float steer, bool drive, int pair) => new()
    {
        Name = name, Position = new Vector3(x, 0.415f, z), Radius = 0.34f, Mass = 20f, SuspensionDistance = 0.15f,
        Spring = 91600f, Damper = 8240f, SteerPercent = steer, DriveWheel = drive, MaxBrakeTorque = steer > 0f ? 1830f : 1140f,
        HandBrakeWheel = drive, AntiRollBar = 0.6f, AntiRollWheel = pair,
        ForwardFriction = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.6f, 1f),
        SidewaysFriction = new WheelFrictionCurve(0.22f, 1f, 0.5f, 0.75f, 1f),
    };
}
