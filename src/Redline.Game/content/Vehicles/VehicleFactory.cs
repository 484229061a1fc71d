/*
 * Turns vehicle tunings into object trees, either as templates loaded by resource path or as live
 * vehicles at a pose. Both routes run BuildBike or BuildCar, which return an inactive root: a
 * template is then only flagged active, while a live vehicle is posed first and activated after.
 * The private helpers serve both builders and attach their pieces under the inactive root, so
 * components do not wake in a half-built vehicle.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles;

/// <summary>Builds vehicle object trees from their tunings: a rigid body with solid colliders, wheel colliders with
/// their <see cref="Wheel"/>s, centre-of-mass markers, a drive model and procedural meshes.</summary>
public static partial class VehicleFactory
{
    /// <summary>Resource path of a bike template.</summary>
    public static string BikeTemplatePath(string name) => "Vehicles/Bikes/" + name;

    /// <summary>Resource path of a traffic car template.</summary>
    public static string TrafficTemplatePath(string type) => "Vehicles/Traffic/" + type;

    /// <summary>Registers a template factory for every bike and traffic type (built the first time it is loaded).</summary>
    public static void RegisterTemplates()
    {
        foreach (string name in VehicleTunings.BikeNames)
        {
            string bike = name;
            // The tuning is read inside the lambda, so registering opens no tuning file, and a
            // missing one is logged only when the template is built.
            Resources.RegisterFactory(BikeTemplatePath(bike), () => Active(BuildBike(VehicleTunings.LoadBike(bike))));
        }

        foreach (string type in VehicleTunings.TrafficTypeNames)
        {
            string car = type;
            Resources.RegisterFactory(TrafficTemplatePath(car), () => Active(BuildCar<CarController>(VehicleTunings.LoadTraffic(car))));
        }
    }

    /// <summary>Templates stay dormant in the template scene but are flagged active, so their copies wake up.</summary>
    private static GameObject Active(GameObject root)
    {
        root.SetActive(true);
        return root;
    }

    /// <summary>A live bike at a pose (its components wake up at once).</summary>
    public static BikeController CreateBike(VehicleTuning tuning, Vector3 position, Quaternion rotation)
    {
        GameObject root = BuildBike(tuning);
        // Posed before activation, so the components wake at the final place and not at the
        // origin.
        root.Transform.SetPositionAndRotation(position, rotation);
        root.SetActive(true);
        return root.GetComponent<BikeController>()!;
    }

    /// <summary>A live car of drive model <typeparamref name="T"/> at a pose.</summary>
    public static T CreateCar<T>(VehicleTuning tuning, Vector3 position, Quaternion rotation) where T : CarController
    {
        GameObject root = BuildCar<T>(tuning);
        root.Transform.SetPositionAndRotation(position, rotation);
        root.SetActive(true);
        return root.GetComponent<T>()!;
    }

    /// <summary>
    /// Puts the rigid body on the root and each solid box on a child, so the boxes move together as
    /// one compound shape.
    /// </summary>
    private static Rigidbody AddBody(GameObject root, VehicleTuning tuning)
    {
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = tuning.Body.Mass;
        BoxTuning[] boxes = tuning.Body.Colliders;
        for (int i = 0; i < boxes.Length; i++)
        {
            GameObject part = Child(root.Transform, boxes[i].Name + "Collider", Vector3.Zero);
            BoxCollider box = part.AddComponent<BoxCollider>();
            box.Center = boxes[i].Center;
            box.Size = boxes[i].Size;
        }

        // A zero force adds no aerodynamics object; otherwise Z gives the forward limit and Y the
        // upward one.
        if (tuning.Body.AeroForceAtMaxSpeed.SqrMagnitude > 0f)
        {
            AerodynamicForce aero = Child(root.Transform, "Aerodynamics", tuning.Body.CenterOfMass).AddComponent<AerodynamicForce>();
            aero.MaxForvardForce = tuning.Body.AeroForceAtMaxSpeed.Z;
            aero.MaxUpForce = tuning.Body.AeroForceAtMaxSpeed.Y;
            aero.MaxSpeed = tuning.Body.AeroMaxSpeed;
        }

        return body;
    }

    /// <summary>
    /// Puts the collider and then the wheel component on one object, and returns the latter so the
    /// builder can give it a view and list it in the drive model.
    /// </summary>
    private static T AddWheel<T>(Transform root, WheelTuning w) where T : Wheel
    {
        GameObject go = Child(root, w.Name, w.Position);
        WheelCollider collider = go.AddComponent<WheelCollider>();
        collider.Center = Vector3.Zero;
        collider.Radius = w.Radius;
        collider.Mass = w.Mass;
        collider.SuspensionDistance = w.SuspensionDistance;
        collider.SuspensionSpring = new JointSpring(w.Spring, w.Damper, w.TargetPosition);
        collider.ForwardFriction = w.ForwardFriction;
        collider.SidewaysFriction = w.SidewaysFriction;
        collider.SideLoadSensitivity = w.SideLoadSensitivity;
        collider.SideUnloadSensitivity = w.SideUnloadSensitivity;

        T wheel = go.AddComponent<T>();
        wheel.SteerPercent = w.SteerPercent;
        wheel.DriveWheel = w.DriveWheel;
        wheel.MaxBrakeTorque = w.MaxBrakeTorque;
        wheel.BrakeSpeed = w.BrakeSpeed;
        wheel.HandBrakeWheel = w.HandBrakeWheel;
        wheel.AntiRollBar = w.AntiRollBar;
        return wheel;
    }

    /// <summary>
    /// Runs once the drive model is on the root but before activation, so the configs are in place
    /// when it wakes. The engine's damageable part becomes a child at the centre of mass.
    /// </summary>
    private static void ApplyConfigs(CarController car, VehicleTuning tuning)
    {
        car.VehicleName = tuning.VehicleName;
        car.Engine = tuning.Engine;
        car.Gearbox = tuning.Gearbox;
        car.Steer = tuning.Steer;
        DamageableObject engine = Child(car.Transform, "Engine", tuning.Body.CenterOfMass).AddComponent<DamageableObject>();
        engine.Health = tuning.Body.EngineHealth;
        car.EngineDamageableObject = engine;
    }

    /// <summary>
    /// Parents first and positions second, so the offset counts in the parent's frame. Components
    /// that callers add afterwards already sit under the inactive root.
    /// </summary>
    private static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    private static Transform Marker(Transform parent, string name, Vector3 localPosition) =>
        Child(parent, name, localPosition).Transform;

    /// <summary>
    /// Returns the renderer so that further views can hang from its transform, as the bike's fork
    /// does from its handlebar.
    /// </summary>
    private static MeshRenderer AddView(Transform parent, string name, Vector3 localPosition, Mesh mesh, Material material)
    {
        GameObject go = Child(parent, name, localPosition);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }
}
