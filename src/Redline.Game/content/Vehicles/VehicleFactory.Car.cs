/*
 * Builds a car's whole object tree from its tuning and hands back the root still inactive. Body
 * and views come first, then the wheels, then the drive model that takes them, with effects, sound
 * and layers last. CreateCar poses and activates the result as a live car, while RegisterTemplates
 * wraps it as a loadable template.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;
using Redline.Game.Content.Vehicles.Sound;

namespace Redline.Game.Content.Vehicles;

public static partial class VehicleFactory
{
    /// <summary>Name of the car's body renderer, whose material carries the paint colour.</summary>
    public const string CarBodyName = "Body";

    /// <summary>An inactive car tree with drive model <typeparamref name="T"/>: body, lamps, four wheels with their
    /// views, anti-roll pairs as the tuning gives them.</summary>
    public static GameObject BuildCar<T>(VehicleTuning tuning) where T : CarController
    {
        var root = new GameObject(tuning.VehicleName);
        // Stays inactive while it is filled, so the components added below wake only when the
        // caller activates the finished tree.
        root.SetActive(false);
        Transform t = root.Transform;
        AddBody(root, tuning);
        Transform com = Marker(t, "COM", tuning.Body.CenterOfMass);

        var paint = new Material(tuning.VehicleName + "_Paint", tuning.Look.BodyColor);
        var plain = new Material(tuning.VehicleName, Color.White);
        var head = new Material(tuning.VehicleName + "_HeadLamps", Color.White) { EmissionColor = new Color(0.9f, 0.85f, 0.7f) };
        var tail = new Material(tuning.VehicleName + "_TailLamps", Color.White) { EmissionColor = new Color(0.5f, 0.02f, 0.02f) };
        AddView(t, CarBodyName, Vector3.Zero, CarMeshes.Body(tuning), paint);
        AddView(t, "HeadLamps", Vector3.Zero, CarMeshes.Lamps(tuning, front: true), head);
        AddView(t, "TailLamps", Vector3.Zero, CarMeshes.Lamps(tuning, front: false), tail);

        var wheels = new Wheel[tuning.Wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            WheelTuning w = tuning.Wheels[i];
            Wheel wheel = AddWheel<Wheel>(t, w);
            float width = tuning.Look.Style == "truck" ? 0.4f : 0.26f;
            Mesh mesh = CarMeshes.Wheel(tuning.VehicleName + "_Wheel", w.Radius, width, new Color(0.55f, 0.56f, 0.6f));
            // Hangs the view below the wheel object by the suspension's target share: a distance
            // of 0.2 with a target of 0.5 puts it 0.1 lower.
            MeshRenderer view = AddView(wheel.Transform, w.Name + "View", new Vector3(0f, -w.SuspensionDistance * w.TargetPosition, 0f), mesh, plain);
            wheel.WheelView = view.Transform;
            wheel.MaxSuspensionWheelAngle = 3f;
            wheels[i] = wheel;
        }

        // A second pass, because wheel 0 may name wheel 1, which the first loop builds later. A
        // negative, out-of-range or own index leaves the wheel without a partner.
        for (int i = 0; i < wheels.Length; i++)
        {
            int pair = tuning.Wheels[i].AntiRollWheel;
            if (pair >= 0 && pair < wheels.Length && pair != i)
            {
                wheels[i].AntiRollWheel = wheels[pair];
            }
        }

        T car = root.AddComponent<T>();
        car.Wheels = wheels;
        car.COM = com;
        car.FirstPersonCameraPos = Marker(t, "FirstPersonCameraPos", new Vector3(-0.35f, tuning.Look.Size.Y * 0.8f, 0.1f));
        ApplyConfigs(car, tuning);
        Effects.VehicleEffects.DressCar(root, tuning);
        VehicleSoundRig.Add(root, isBike: false);
        // Follows all the attaching, because the layer is set only on objects already in the tree.
        VehicleLayers.Apply(root.Transform, VehicleLayers.Car);
        return root;
    }
}
