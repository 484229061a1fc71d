/*
 * Builds a towable trailer from code and fits cars with the hitch that can take it. The two halves
 * meet through ConnectorLayer: AddHitch gives the car a mask for that layer, and Create puts the
 * trailer's connector trigger on it. Create assembles the body, drawbar, connector, support,
 * wheels and lamps under an inactive root, and activates it only when all of them are in place.
 * Local +Z is forward, so the drawbar is at positive z and the lamps are at negative z.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>A two-wheeled box trailer with a drawbar, a parking support and tail lamps, and the tow hitch a car
/// needs to take it.</summary>
internal static class DemoTrailer
{
    /// <summary>Physics layer of the trailers' connector triggers.</summary>
    public const int ConnectorLayer = 11;

    private static readonly Color Body = new(0.86f, 0.55f, 0.16f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.14f);

    /// <summary>Gives <paramref name="car"/> a hitch at its rear that takes trailers.</summary>
    public static void AddHitch(CarController car, float length)
    {
        // The name is set again for each car, which changes nothing as the layer and the name are
        // constant.
        LayerMask.SetLayerName(ConnectorLayer, "TrailerConnector");
        // Takes the car's origin to be at the middle of its length. A car 4.4 long gives rear =
        // -2.2 and a hitch at z = -2.35, just behind the body.
        float rear = -length * 0.5f;
        var hitch = new GameObject("TrailerConnector");
        hitch.Transform.SetParent(car.Transform, false);
        hitch.Transform.LocalPosition = new Vector3(0f, 0.45f, rear - 0.15f);
        DemoWorld.Spawn("HitchBall", MeshBuilder.Sphere(0.07f), Vector3.Zero, Dark, hitch.Transform);
        car.TrailerConnectorPosition = hitch.Transform;
        // A mask has one bit per layer, so layer 11 becomes 1 << 11 = 2048; the bare layer number
        // would select other layers.
        car.TrailerConnectorMask = 1 << ConnectorLayer;
    }

    /// <summary>
    /// Places the trailer's origin at the given position, with the yaw in degrees about the
    /// vertical axis. The returned trailer is already active.
    /// </summary>
    public static TrailerController Create(Vector3 position, float yaw)
    {
        var root = new GameObject("Trailer");
        // Kept inactive while parts are added, so the components do not start running on a
        // half-built trailer.
        root.SetActive(false);
        root.Transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = 350f;
        var box = new GameObject("BodyCollider");
        box.Transform.SetParent(root.Transform, false);
        BoxCollider collider = box.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, 0.85f, 0f);
        collider.Size = new Vector3(1.6f, 0.7f, 2.6f);

        // The visible body is one baked mesh without colliders; BodyCollider above stands in for
        // it with a single box from y = 0.5 to 1.2. Change the two together.
        var look = new MeshParts();
        look.Box(new Vector3(0f, 0.62f, 0f), new Vector3(1.62f, 0.08f, 2.62f), Dark);
        look.Box(new Vector3(0f, 0.95f, 1.28f), new Vector3(1.62f, 0.6f, 0.06f), Body);
        look.Box(new Vector3(0f, 0.95f, -1.28f), new Vector3(1.62f, 0.6f, 0.06f), Body);
        look.Box(new Vector3(0.79f, 0.95f, 0f), new Vector3(0.06f, 0.6f, 2.62f), Body);
        look.Box(new Vector3(-0.79f, 0.95f, 0f), new Vector3(0.06f, 0.6f, 2.62f), Body);
        // Two beams run from the front corners of the box and meet at z = 2.45, forming the V of
        // the drawbar just short of the connector at 2.5.
        look.Beam(new Vector3(-0.5f, 0.55f, 1.3f), new Vector3(0f, 0.5f, 2.45f), 0.08f, Dark);
        look.Beam(new Vector3(0.5f, 0.55f, 1.3f), new Vector3(0f, 0.5f, 2.45f), 0.08f, Dark);
        look.Box(new Vector3(0.9f, 0.78f, 0f), new Vector3(0.12f, 0.05f, 0.9f), Dark);
        look.Box(new Vector3(-0.9f, 0.78f, 0f), new Vector3(0.12f, 0.05f, 0.9f), Dark);
        DemoWorld.Spawn("TrailerBody", look.Bake("TrailerBody"), Vector3.Zero, Color.White, root.Transform);

        var connector = new GameObject("TrailerConnector");
        connector.Transform.SetParent(root.Transform, false);
        connector.Transform.LocalPosition = new Vector3(0f, 0.5f, 2.5f);
        BoxCollider trigger = connector.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Reaches 0.9 ahead of and behind the connector, from z = 1.6 to 3.4, so the hitch need
        // not line up exactly to be found.
        trigger.Size = new Vector3(1.2f, 1f, 1.8f);
        connector.Layer = ConnectorLayer;

        // The post is 0.5 tall and centred at y = 0.25, so its foot is level with the trailer's
        // origin. Its collider lets it hold up the nose.
        GameObject support = DemoWorld.Spawn("Support", MeshBuilder.Box(new Vector3(0.08f, 0.5f, 0.08f)), new Vector3(0f, 0.25f, 2.2f), Dark, root.Transform);
        BoxCollider foot = support.AddComponent<BoxCollider>();
        foot.Size = new Vector3(0.08f, 0.5f, 0.08f);

        TrailerController trailer = root.AddComponent<TrailerController>();
        trailer.VehicleName = "Trailer";
        trailer.TrailerConnectorPosition = connector.Transform;
        trailer.TrailerSupportObject = support;
        // Repeats the position the support was spawned at, so a trailer starts out parked. The
        // connected position is 0.3 higher, which lifts the foot clear of the ground.
        trailer.DisconnectedSupportPosition = new Vector3(0f, 0.25f, 2.2f);
        trailer.ConnectedSupportPosition = new Vector3(0f, 0.55f, 2.2f);
        trailer.Wheels = new[] { AddWheel(root.Transform, "WheelLeft", -0.95f), AddWheel(root.Transform, "WheelRight", 0.95f) };

        // The lamps find their groups themselves; the hooked car's lights drive them.
        Lamp(root.Transform, "BrakeLeft", -0.62f);
        Lamp(root.Transform, "BrakeRight", 0.62f);
        Lamp(root.Transform, "TurnLeft", -0.45f, blinker: true);
        Lamp(root.Transform, "TurnRight", 0.45f, blinker: true);
        trailer.CarLighting = root.AddComponent<CarLighting>();
        root.SetActive(true);
        return trailer;
    }

    /// <summary>
    /// Makes one sprung wheel at the given side offset, negative x being the left. The collider and
    /// the Wheel component share an object, while the visible wheel is a child that can move on its
    /// own.
    /// </summary>
    private static Wheel AddWheel(Transform root, string name, float x)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = new Vector3(x, 0.55f, -0.1f);
        WheelCollider collider = go.AddComponent<WheelCollider>();
        collider.Radius = 0.32f;
        collider.Mass = 15f;
        collider.SuspensionDistance = 0.2f;
        collider.SuspensionSpring = new JointSpring(30000f, 3000f, 0.5f);
        // Grip peaks at the extremum slip and then fades: along the roll it drops from 1 at slip
        // 0.4 to 0.5 at slip 0.8. Sideways it peaks earlier, at 0.2, and keeps 0.75.
        collider.ForwardFriction = new WheelFrictionCurve { ExtremumSlip = 0.4f, ExtremumValue = 1f, AsymptoteSlip = 0.8f, AsymptoteValue = 0.5f, Stiffness = 1f };
        collider.SidewaysFriction = new WheelFrictionCurve { ExtremumSlip = 0.2f, ExtremumValue = 1f, AsymptoteSlip = 0.5f, AsymptoteValue = 0.75f, Stiffness = 1f };
        Wheel wheel = go.AddComponent<Wheel>();
        wheel.MaxBrakeTorque = 1500f;
        // The view starts 0.1 below the wheel object, which is half of the 0.2 suspension travel.
        // Its radius of 0.32 must match the collider's.
        GameObject view = DemoWorld.Spawn(name + "View", CarMeshes.Wheel("TrailerWheel", 0.32f, 0.2f, new Color(0.55f, 0.56f, 0.6f)),
            new Vector3(0f, -0.1f, 0f), Color.White, go.Transform);
        wheel.WheelView = view.Transform;
        return wheel;
    }

    /// <summary>
    /// The sign of x picks the side for a blinker only: -0.45 gives TurnLeft and 0.45 gives
    /// TurnRight. Without blinker the lamp is a brake light on either side. At z = -1.32 it stands
    /// just proud of the rear wall, whose outer face is at -1.31.
    /// </summary>
    private static LightObject Lamp(Transform root, string name, float x, bool blinker = false)
    {
        GameObject view = DemoWorld.Spawn(name, MeshBuilder.Box(new Vector3(0.18f, 0.08f, 0.03f)), new Vector3(x, 0.95f, -1.32f),
            blinker ? new Color(1f, 0.6f, 0.1f) : new Color(0.7f, 0.05f, 0.05f), root);
        LightObject lamp = view.AddComponent<LightObject>();
        lamp.CarLightType = blinker ? (x < 0f ? CarLightType.TurnLeft : CarLightType.TurnRight) : CarLightType.Brake;
        lamp.OnLightMaterial = new Material(name + "On", Color.White) { EmissionColor = blinker ? new Color(1f, 0.55f, 0.05f) : new Color(1f, 0.06f, 0.04f) };
        lamp.Health = 1f;
        return lamp;
    }
}
