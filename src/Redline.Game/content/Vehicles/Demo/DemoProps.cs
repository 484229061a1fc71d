/*
 * Places the yard's scripted props: a sliding platform, three lamp posts, a gate with signal
 * lights and a fading sign. Build calls one method per prop, and each creates its objects through
 * DemoWorld, then attaches and configures the component that animates them. Bar and Signal make
 * the gate's paired pieces, which share a place and are shown in turn. Placement is in fixed world
 * coordinates, so objects that belong together must be moved together.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>The scene scripts of the yard, each where it can be seen from the start: a platform sliding across the
/// yard's right side, lamp posts that flicker (one wobbles, one pulses its colour), a barrier at the road that a
/// car's entry switches, and a sign that fades once a car passes it.</summary>
internal static class DemoProps
{
    /// <summary>
    /// The given car needs a BoxCollider on itself or a child, since Gate uses it to recognise the
    /// car; other cars do not get that role.
    /// </summary>
    public static void Build(CarController gateCar)
    {
        Platform();
        Lamp(new Vector3(-14f, 0f, 8f), new Color(1f, 0.78f, 0.45f), wobble: false, pulse: false);
        Lamp(new Vector3(14f, 0f, 8f), new Color(1f, 0.7f, 0.4f), wobble: true, pulse: false);
        Lamp(new Vector3(-14f, 0f, 22f), new Color(0.5f, 0.7f, 1f), wobble: false, pulse: true);
        Gate(gateCar);
        Sign();
        DemoWorld.Label("Trailer", new Vector3(0f, 2.2f, -12.5f), 0.45f, DemoWorld.Warm);
    }

    private static void Platform()
    {
        GameObject platform = DemoWorld.Block("MovingPlatform", new Vector3(22f, 0.15f, 4f), new Vector3(4f, 0.3f, 6f), new Color(0.3f, 0.55f, 0.85f));
        Rigidbody body = platform.AddComponent<Rigidbody>();
        // Kinematic, so gravity and collisions cannot push the platform off its path; its script
        // alone moves it.
        body.IsKinematic = true;
        MoveRB move = platform.AddComponent<MoveRB>();
        // Both ends share x and y, so the path is a straight 26 units along z, and the block is
        // created at z = 4 between them.
        move.StartPosition = new Vector3(22f, 0.15f, -8f);
        move.EndPosition = new Vector3(22f, 0.15f, 18f);
        move.Speed = 3f;
        move.UseRBMovePosition = true;
        DemoWorld.Label("Moving platform", new Vector3(22f, 2.4f, 24f), 0.45f, Color.White);
    }

    private static void Lamp(Vector3 at, Color color, bool wobble, bool pulse)
    {
        var parts = new MeshParts();
        // The pole is centred at half its height, so it runs from 0 to 4; the cap above covers
        // 3.99 to 4.11 and overlaps it a little, leaving no gap.
        parts.Cylinder(new Vector3(0f, 2f, 0f), Vector3.Up, 0.08f, 4f, DemoWorld.Steel);
        parts.Box(new Vector3(0f, 4.05f, 0f), new Vector3(0.5f, 0.12f, 0.5f), DemoWorld.Steel);
        DemoWorld.Spawn("LampPost", parts.Bake("LampPost"), at, Color.White);
        // The bulb is an object of its own, so the wobble moves the light and not the post.
        GameObject bulb = DemoWorld.Spawn("Bulb", MeshBuilder.Sphere(0.16f), at + new Vector3(0f, 3.85f, 0f), Color.White);
        bulb.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Bulb", color, ShaderKind.Unlit);
        Light light = bulb.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = 2.2f;
        light.Range = 12f;
        LightTilt tilt = bulb.AddComponent<LightTilt>();
        // The pulsing lamp runs at a much slower tempo, 1.5 against 9, so its colour change reads
        // as a pulse rather than a flicker.
        tilt.Tempo = pulse ? 1.5f : 9f;
        tilt.Fluctuation = 0.6f;
        tilt.RandomIntensity = 0.5f;
        tilt.EnableMovement = wobble;
        tilt.MovFluct = 0.05f;
        tilt.PositionRandom = 0.03f;
        tilt.RangeFluct = 2f;
        tilt.EnableColorChange = pulse;
        tilt.TiltColor = new Color(1f, 0.25f, 0.2f);
    }

    /// <summary>The barrier across the road: the first car's entry into the trigger lifts it (and drops it the
    /// next time); a lamp beside it turns from red to green.</summary>
    private static void Gate(CarController car)
    {
        const float z = 40f;
        DemoWorld.Block("GatePostLeft", new Vector3(-6.4f, 0.7f, z), new Vector3(0.4f, 1.4f, 0.4f), DemoWorld.Concrete);
        DemoWorld.Block("GatePostRight", new Vector3(6.4f, 0.7f, z), new Vector3(0.4f, 1.4f, 0.4f), DemoWorld.Concrete);
        // Half the length is 6.2, which meets the inner faces of the posts at 6.4 - 0.2 = 6.2, so
        // the closed bar leaves no opening.
        GameObject closed = Bar("BarrierDown", new Vector3(0f, 1.1f, z), new Vector3(12.4f, 0.16f, 0.16f));
        // The raised barrier is a second, upright bar at the left post, reaching from y = 1 to 7.
        // Nothing rotates; the two bars are swapped by activation.
        GameObject open = Bar("BarrierUp", new Vector3(-6.4f, 4f, z), new Vector3(0.16f, 6f, 0.16f));
        open.SetActive(false);
        GameObject red = Signal("SignalRed", new Vector3(7.2f, 1.8f, z), new Color(1f, 0.1f, 0.08f));
        GameObject green = Signal("SignalGreen", new Vector3(7.2f, 1.8f, z), new Color(0.2f, 1f, 0.3f));
        green.SetActive(false);

        var trigger = new GameObject("GateTrigger");
        // The trigger spans z = 30.5 to 33.5, so a car coming from the yard meets it 6.5 units
        // before the barrier at 40.
        trigger.Transform.Position = new Vector3(0f, 1f, z - 8f);
        BoxCollider box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(11f, 2f, 3f);
        TriggerActivator activator = trigger.AddComponent<TriggerActivator>();
        // Takes the first BoxCollider found on the car or its children, one collider out of
        // possibly several.
        activator.Activator = car.GetComponentInChildren<BoxCollider>();
        // The targets start as on, off, on, off; flipping each one gives off, on, off, on, which
        // swaps bar and signal together. A target with the wrong starting state would stay out of
        // step.
        activator.TargetGO.AddRange([closed, open, red, green]);
        DemoWorld.Label("Barrier: drive the first car in", new Vector3(0f, 3.2f, z), 0.42f, Color.White);
    }

    private static GameObject Bar(string name, Vector3 at, Vector3 size)
    {
        var parts = new MeshParts();
        bool across = size.X > size.Y;
        int stripes = 8;
        for (int i = 0; i < stripes; i++)
        {
            // Gives each stripe's centre as a fraction of the length, from -0.4375 to 0.4375. For
            // a length of 12.4 the first centre is -5.425 and a piece is 1.55 long, so it starts
            // at -6.2, exactly the bar's end.
            float k = (i + 0.5f) / stripes - 0.5f;
            Vector3 centre = across ? new Vector3(k * size.X, 0f, 0f) : new Vector3(0f, k * size.Y, 0f);
            Vector3 piece = across ? new Vector3(size.X / stripes, size.Y, size.Z) : new Vector3(size.X, size.Y / stripes, size.Z);
            parts.Box(centre, piece, i % 2 == 0 ? DemoWorld.Accent : Color.White);
        }

        GameObject bar = DemoWorld.Spawn(name, parts.Bake(name), at, Color.White);
        // One box over the full size serves as the collider, so the stripes are purely visual.
        bar.AddComponent<BoxCollider>().Size = size;
        return bar;
    }

    /// <summary>
    /// Replaces the spawned material with an unlit one, so the signal shows its colour regardless
    /// of the scene's lighting.
    /// </summary>
    private static GameObject Signal(string name, Vector3 at, Color color)
    {
        GameObject lamp = DemoWorld.Spawn(name, MeshBuilder.Sphere(0.22f), at, color);
        lamp.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, color, ShaderKind.Unlit);
        return lamp;
    }

    /// <summary>A welcome sign over the road that fades away once a car has passed under it.</summary>
    private static void Sign()
    {
        var sign = new GameObject("WelcomeSign");
        sign.Transform.Position = new Vector3(0f, 1f, 20f);
        BoxCollider box = sign.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(11f, 2f, 2f);
        DisappearingText text = sign.AddComponent<DisappearingText>();
        // Reacts when a car leaves the trigger, z = 19 to 21, rather than when it enters, so the
        // text stays readable on approach.
        text.Action = DisappearAction.ExitTrigger;
        text.DisappearTime = 2f;
        // The label is a separate object placed in world coordinates, so moving the trigger does
        // not move the text.
        text.Text = DemoWorld.Label("Welcome to the yard", new Vector3(0f, 2.6f, 20f), 0.6f, DemoWorld.Warm);
    }
}
