/*
 * Assembles a rideable motorcycle from a tuning record: physics on the root object, visuals under
 * a separate mesh node, and the helpers for rider, lamps, camera, display and sound. Create runs
 * the steps in order and returns the controller with the root still inactive, so the caller
 * activates it when ready. Wheel colliders, camera, display and sound hang on the root, while
 * body, handlebar, rider and lamps hang on the mesh node and follow its lean. BikeGeometry
 * supplies the shared points (head, pivot, axles, seat) that keep meshes and markers aligned. Node
 * and View create the child objects that the other methods position.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Content.UI;
using Redline.Game.Content.Vehicles.Meshes;
using Redline.Game.Content.Vehicles.Sound;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>
/// Builds the demo motorcycle: a body on two wheel colliders, the leaning visual with handlebar, fork and swing
/// arm, the rider with its animator, lamps and indicators, the on-board camera and display, and the engine sound.
/// </summary>
internal static class DemoMotorcycle
{
    private static readonly Color Amber = new(1f, 0.6f, 0.08f);

    /// <summary>
    /// Position and yaw place the root; pitch and roll start at zero.
    /// </summary>
    public static MotorcycleController Create(Vector3 position, float yaw)
    {
        VehicleTuning tuning = VehicleTunings.LoadBike("bike_4");
        var g = new BikeGeometry(tuning);
        var root = new GameObject("Motorcycle");
        // Kept inactive during assembly so that components do not wake while their references are
        // still missing. Create does not switch it back on.
        root.SetActive(false);
        root.Transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = tuning.Body.Mass;
        // Each box gets its own child object without a body of its own, so all of them act as one
        // compound shape of the root's Rigidbody.
        foreach (BoxTuning box in tuning.Body.Colliders)
        {
            var part = new GameObject(box.Name + "Collider");
            part.Transform.SetParent(root.Transform, false);
            BoxCollider collider = part.AddComponent<BoxCollider>();
            collider.Center = box.Center;
            collider.Size = box.Size;
        }

        MotorcycleController bike = root.AddComponent<MotorcycleController>();
        // The tuning's wheel order matters: index 0 is used as the front wheel and index 1 as the
        // rear, so the list needs at least two entries in that order.
        bike.frontWheelCollider = WheelCollider(root.Transform, tuning.Wheels[0]);
        bike.rearWheelCollider = WheelCollider(root.Transform, tuning.Wheels[1]);
        bike.isAutomatic = true;
        // Key times run from 0 to 15000; the value climbs from 60 to its peak of 240 at 11000 and
        // drops to 0 at 15000, so there is no drive left at the top end.
        bike.enginePower = new AnimationCurve(
            new Keyframe(0f, 60f), new Keyframe(1000f, 140f), new Keyframe(6000f, 210f),
            new Keyframe(11000f, 240f), new Keyframe(14000f, 190f), new Keyframe(15000f, 0f));

        // One white material is shared by the body, handlebar, fork, swing arm and both wheels, so
        // changing it changes them all.
        var material = new Material("Motorcycle", Color.White);
        Transform mesh = Node(root.Transform, "MotorcycleMesh", Vector3.Zero);
        bike.motorcycleMesh = mesh;
        View(mesh, "Body", Vector3.Zero, BikeMeshes.Body(tuning, g), material);

        // Handlebar on the raked steering head; the fork's pivot sits at the front axle's rest height.
        Quaternion rake = Quaternion.Euler(-g.Rake, 0f, 0f);
        Transform bars = View(mesh, "Handlebar", g.Head, BikeMovingMeshes.Handlebar(tuning, g), material);
        bars.LocalRotation = rake;
        bike.handlebar = bars;
        // The hinge is a child of the tilted handlebar, so the head-to-axle offset is first turned
        // into the handlebar's frame. The parent's rake then cancels the inverse: Head + rake *
        // forkAt = Head + (FrontAxle - Head) = FrontAxle. With the plain offset, the wheel would
        // be swung off the axle by the rake angle.
        Vector3 forkAt = Quaternion.Inverse(rake) * (g.FrontAxle - g.Head);
        Transform hingeFront = Node(bars, "hinge_Front", forkAt);
        bike.hinge_Front = hingeFront;
        Transform fork = View(hingeFront, "susp_Front", Vector3.Zero, BikeMovingMeshes.FrontFork(tuning, g), material);
        bike.susp_Front = fork;
        // Zero offset, because the hinge above already stands at the axle; fork and wheel share
        // that origin.
        bike.wheel_Front = View(fork, "wheel_Front", Vector3.Zero,
            BikeMovingMeshes.Wheel("MotoFront", g.FrontRadius, 0.13f, tuning.Look.AccentColor), material);

        Transform hingeRear = Node(mesh, "hinge_Rear", g.Pivot);
        bike.hinge_Rear = hingeRear;
        // The rear hinge is not rotated, so plain subtraction is enough: Pivot + (RearAxle -
        // Pivot) = RearAxle. The same vector shapes the swing arm's mesh and places its wheel,
        // which keeps the two joined.
        Vector3 axle = g.RearAxle - g.Pivot;
        Transform arm = View(hingeRear, "susp_Rear", Vector3.Zero, BikeMovingMeshes.SwingArm(tuning, axle), material);
        bike.susp_Rear = arm;
        bike.wheel_Rear = View(arm, "wheel_Rear", axle, BikeMovingMeshes.Wheel("MotoRear", g.RearRadius, 0.17f, tuning.Look.AccentColor), material);

        // The bike's parts sit on the bike layer, which the rider's limbs never touch.
        VehicleLayers.Apply(root.Transform, VehicleLayers.Bike);
        Rider(mesh, g, bars);
        Lamps(bike, mesh, g);
        OnBoard(root.Transform, g);
        Display(root.Transform);
        Sound(root.Transform);
        return bike;
    }

    /// <summary>
    /// Creates the collider on the root and not on the leaning mesh, so lean does not move the
    /// contact points. The method shares its name with the component type; C# tells them apart by
    /// position, a call against a type name.
    /// </summary>
    private static WheelCollider WheelCollider(Transform root, WheelTuning w)
    {
        Transform at = Node(root, w.Name + "Collider", w.Position);
        WheelCollider collider = at.GameObject.AddComponent<WheelCollider>();
        collider.Radius = w.Radius;
        collider.Mass = w.Mass;
        collider.SuspensionDistance = w.SuspensionDistance;
        collider.SuspensionSpring = new JointSpring(w.Spring, w.Damper, w.TargetPosition);
        collider.ForwardFriction = w.ForwardFriction;
        collider.SidewaysFriction = w.SidewaysFriction;
        return collider;
    }

    /// <summary>
    /// The rider: the game's jointed rider (its limbs turn into the ragdoll on a crash) under the animation driver,
    /// so child 0 of the driver is the rider and its first child the pelvis the follow camera looks at. Markers on
    /// the leaning body give it the seat and the pegs.
    /// </summary>
    private static void Rider(Transform mesh, BikeGeometry g, Transform bars)
    {
        // The hip and foot markers are not kept in variables, so their names and their parent are
        // all that identifies them; rename them with care.
        Node(mesh, "RiderHips", g.Seat + new Vector3(0f, 0.1f, -0.05f));
        // The step of 2 visits just -1 and 1: x = 0.19 * side gives the left foot -0.19 and the
        // right foot 0.19.
        for (int side = -1; side <= 1; side += 2)
        {
            Node(mesh, side < 0 ? "RiderFootLeft" : "RiderFootRight", new Vector3(0.19f * side, 0.46f, g.Pivot.Z + 0.04f));
        }

        Transform driver = Node(mesh, "RiderAnim", Vector3.Zero);
        RiderAnimController anim = driver.GameObject.AddComponent<RiderAnimController>();
        // The grips are children of the handlebar, in its raked frame, so the hand targets turn
        // with the steering.
        anim.rightHandIk = Node(bars, "RightGrip", new Vector3(g.BarHalfWidth, g.BarHeight, -0.12f));
        anim.LeftHandIk = Node(bars, "LeftGrip", new Vector3(-g.BarHalfWidth, g.BarHeight, -0.12f));
        GameObject? template = Resources.Load<GameObject>(Ride.RiderTemplates.RiderPath);
        if (template is null)
        {
            // Without a template the bike is still complete, with its markers, driver and grips,
            // but has no rider and no DemoRiderSeat.
            return;
        }

        GameObject rider = EngineObject.Instantiate(template, driver);
        // Clears any offset stored in the template, so the rider starts exactly at the driver's
        // origin.
        rider.Transform.LocalPosition = Vector3.Zero;
        rider.Transform.LocalRotation = Quaternion.Identity;
        DemoRiderSeat seat = driver.GameObject.AddComponent<DemoRiderSeat>();
        seat.Pose = rider.GetComponent<Redline.Game.Ride.Rider.RiderPose>();
        seat.Body = mesh;
        seat.RightGrip = anim.rightHandIk;
        seat.LeftGrip = anim.LeftHandIk;
    }

    /// <summary>
    /// Lamp positions are offsets from the steering head and the seat, so they follow a change of
    /// geometry. Day and tail lights stay on after this; headlight, brake light and indicators
    /// start off.
    /// </summary>
    private static void Lamps(MotorcycleController bike, Transform mesh, BikeGeometry g)
    {
        Vector3 front = g.Head + new Vector3(0f, 0.05f, 0.16f);
        Vector3 rear = g.Seat + new Vector3(0f, -0.02f, -0.55f);
        bike.headLight = Glow(mesh, "HeadLight", front, new Vector3(0.16f, 0.1f, 0.04f), new Color(1f, 0.97f, 0.85f));
        // The spot light shares the lamp's object, so one SetActive switches the glowing box and
        // its beam together.
        var beam = bike.headLight.AddComponent<Light>();
        beam.Type = LightType.Spot;
        beam.Range = 40f;
        beam.SpotAngle = 50f;
        beam.Intensity = 2.5f;
        beam.Color = new Color(1f, 0.95f, 0.85f);
        // Pitches the beam 8 degrees down onto the road; the lamp's box tilts with it.
        bike.headLight.Transform.LocalRotation = Quaternion.Euler(8f, 0f, 0f);
        bike.headLight.SetActive(false);
        bike.dayLight = Glow(mesh, "DayLight", front + new Vector3(0f, -0.08f, 0f), new Vector3(0.2f, 0.025f, 0.03f), new Color(0.85f, 0.92f, 1f));
        bike.tailLight = Glow(mesh, "TailLight", rear, new Vector3(0.12f, 0.05f, 0.03f), new Color(0.55f, 0.03f, 0.03f));
        // Slightly larger than the tail light and 0.01 further back, so when lit it covers it: the
        // rear faces lie at -0.025 and -0.015 from the same point. At equal depth the two would
        // flicker through each other.
        bike.brakeLight = Glow(mesh, "BrakeLight", rear + new Vector3(0f, 0f, -0.01f), new Vector3(0.13f, 0.06f, 0.03f), new Color(1f, 0.08f, 0.05f));
        bike.brakeLight.SetActive(false);
        bike.turnLeftLight = Glow(mesh, "TurnLeft", front + new Vector3(-0.2f, -0.04f, -0.02f), new Vector3(0.06f, 0.04f, 0.05f), Amber);
        bike.turnRightLight = Glow(mesh, "TurnRight", front + new Vector3(0.2f, -0.04f, -0.02f), new Vector3(0.06f, 0.04f, 0.05f), Amber);
        bike.turnLeftLight.SetActive(false);
        bike.turnRightLight.SetActive(false);
    }

    /// <summary>
    /// Makes an unlit box, which shows its full colour in the dark, with a material of its own so
    /// that recolouring one lamp leaves the others alone.
    /// </summary>
    private static GameObject Glow(Transform parent, string name, Vector3 at, Vector3 size, Color color)
    {
        Transform t = View(parent, name, at, MeshBuilder.Box(size), new Material(name, color, ShaderKind.Unlit));
        return t.GameObject;
    }

    /// <summary>The rider's-eye camera: child 0 the camera, child 1 the point ahead it looks at.</summary>
    private static void OnBoard(Transform root, BikeGeometry g)
    {
        // The holder sits at the rider's eyes; at speed the camera tucks in toward it.
        Transform holder = Node(root, "OnBoardCam", g.Seat + new Vector3(0f, 0.62f, 0.45f));
        var cameraObject = new GameObject("OnBoardCamera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(holder, false);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0.06f, -0.12f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FarClipPlane = 900f;
        camera.FieldOfView = 68f;
        // Seen from the camera, the target is 0.06 + 0.4 = 0.46 lower and 8 + 0.12 = 8.12 ahead, a
        // view about 3 degrees below level. Create it after the camera, since child order is what
        // tells them apart.
        Node(holder, "Target", new Vector3(0f, -0.4f, 8f));
        // Added last, when both children it works with are in place.
        holder.GameObject.AddComponent<OnBoardCam>();
    }

    /// <summary>The on-board display, shown with the on-board camera: an engine-speed bar with shift LEDs, speed,
    /// gear, gearbox mode, indicator and headlight icons.</summary>
    private static void Display(Transform root)
    {
        GameObject canvas = UiKit.Canvas("Display", sortingOrder: 4);
        canvas.Transform.SetParent(root, false);
        Kavo.Display display = canvas.AddComponent<Kavo.Display>();
        RectTransform panel = UiKit.Place(canvas.Transform, "Panel", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(520f, 150f));
        UiKit.Image(panel, new Color(0.04f, 0.05f, 0.06f, 0.92f), cornerRadius: 18f);
        RectTransform bar = UiKit.Place(panel, "RpmBack", new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(480f, 20f));
        UiKit.Image(bar, new Color(0.15f, 0.16f, 0.18f), cornerRadius: 5f);
        display.Rpm = Filled(UiKit.Stretch(bar, "Rpm"), new Color(0.3f, 0.85f, 1f));
        RectTransform leds = UiKit.Place(panel, "LedBack", new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(480f, 10f));
        UiKit.Image(leds, new Color(0.15f, 0.16f, 0.18f), cornerRadius: 4f);
        display.Leds_Display = Filled(UiKit.Stretch(leds, "Leds"), new Color(1f, 0.2f, 0.15f));
        display.speed = UiKit.Label(UiKit.Place(panel, "Speed", new Vector2(0.5f, 0f), new Vector2(-20f, 50f), new Vector2(160f, 64f)), "0", 56f, Color.White, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(UiKit.Place(panel, "Units", new Vector2(0.5f, 0f), new Vector2(-20f, 14f), new Vector2(80f, 22f)), "km/h", 16f, UiKit.TextMuted);
        display.gear = UiKit.Label(UiKit.Place(panel, "Gear", new Vector2(1f, 0f), new Vector2(-70f, 50f), new Vector2(80f, 70f)), "N", 60f, UiKit.Gold, TextAnchor.MiddleCenter, bold: true);
        // The starting "A" agrees with isAutomatic being set to true in Create; keep the two in
        // step.
        display.shifterMode = UiKit.Label(UiKit.Place(panel, "Mode", new Vector2(1f, 0f), new Vector2(-130f, 40f), new Vector2(40f, 30f)), "A", 22f, UiKit.TextMuted, TextAnchor.MiddleCenter, bold: true);
        display.turnLeft = Icon(panel, "TurnLeftIcon", new Vector2(40f, 50f), Amber, BuiltinSprites.ChevronLeft);
        display.turnRight = Icon(panel, "TurnRightIcon", new Vector2(90f, 50f), Amber, BuiltinSprites.ChevronRight);
        display.Head_Light = Icon(panel, "HeadLightIcon", new Vector2(150f, 50f), new Color(0.3f, 0.6f, 1f), null);
    }

    /// <summary>
    /// Starts at zero fill, so the speed bar and LED strip look empty until the display writes a
    /// value.
    /// </summary>
    private static Image Filled(RectTransform rt, Color color)
    {
        Image image = UiKit.Image(rt, color, cornerRadius: 5f);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        return image;
    }

    private static Image Icon(RectTransform panel, string name, Vector2 at, Color color, Sprite? sprite)
    {
        RectTransform rt = UiKit.Place(panel, name, new Vector2(0f, 0f), at, new Vector2(34f, 34f));
        // With no sprite, a corner radius of 17, half of the 34-unit side, turns the square into a
        // disc; a sprite brings its own shape and needs no rounding. The image starts disabled, so
        // the icon is dark at first.
        Image image = UiKit.Image(rt, color, cornerRadius: sprite is null ? 17f : 0f, sprite: sprite);
        image.Enabled = false;
        return image;
    }

    private static void Sound(Transform root)
    {
        VehicleSoundLibrary clips = VehicleSoundLibrary.Shared;
        Transform holder = Node(root, "AudioEngine", Vector3.Zero);
        AudioEngine engine = holder.GameObject.AddComponent<AudioEngine>();
        // Takes the first matching group; an empty or null result gives null, and the sources are
        // then left without a mixer group.
        AudioMixerGroup? group = VehicleSoundRig.ResolveMixer().FindMatchingGroups("Master") is { Length: > 0 } groups ? groups[0] : null;
        // The three looping slots take the low, medium and high engine clips in that order,
        // whatever the slot names suggest.
        engine.idle = Source(holder, clips.EngineLow, loop: true, group);
        engine.midOn = Source(holder, clips.EngineMedium, loop: true, group);
        engine.midOff = Source(holder, clips.EngineHigh, loop: true, group);
        engine.downGear = Source(holder, ImpactSounds.Backfire("DownGear", 7), loop: false, group);
        // The curves blend the loops: at 1000 the idle curve gives 0.8 against 0.3 and 0, while at
        // 14000 the other two reach 1 and 0.6 and idle has been at 0 since 8000.
        engine.idleCurve = new AnimationCurve(new Keyframe(1000f, 0.8f), new Keyframe(4000f, 0.3f), new Keyframe(8000f, 0f));
        engine.midOnCurve = new AnimationCurve(new Keyframe(1000f, 0.3f), new Keyframe(6000f, 0.8f), new Keyframe(14000f, 1f));
        engine.midOffCurve = new AnimationCurve(new Keyframe(1000f, 0f), new Keyframe(5000f, 0.4f), new Keyframe(14000f, 0.6f));
        // The listener rides on the bike, so the scene is heard from there; engines of this kind
        // expect one active listener at a time.
        root.GameObject.AddComponent<AudioListener>();
    }

    /// <summary>
    /// Sources start at volume 0 and are heard only once something raises it. Loops begin playing
    /// as soon as the bike is activated, so they are already running when faded in; the one-shot
    /// waits to be triggered.
    /// </summary>
    private static AudioSource Source(Transform holder, AudioClip clip, bool loop, AudioMixerGroup? group)
    {
        AudioSource source = holder.GameObject.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = 0f;
        source.SpatialBlend = 0f;
        source.OutputAudioMixerGroup = group;
        source.PlayOnAwake = loop;
        return source;
    }

    /// <summary>
    /// Parents first and then sets the local position, so the value is read in the parent's frame.
    /// Children are appended, which makes the order of calls the child index.
    /// </summary>
    private static Transform Node(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    /// <summary>
    /// Assigns the shared mesh and material, so no private copies are made for the object.
    /// </summary>
    private static Transform View(Transform parent, string name, Vector3 localPosition, Mesh mesh, Material material)
    {
        Transform t = Node(parent, name, localPosition);
        t.GameObject.AddComponent<MeshFilter>().SharedMesh = mesh;
        t.GameObject.AddComponent<MeshRenderer>().SharedMaterial = material;
        return t;
    }
}
