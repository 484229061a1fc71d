using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;
using Redline.Game.Content.Vehicles.Meshes;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Data;
using Redline.Game.Ride.Player;

namespace Redline.Game.Content.Ride;

/// <summary>
/// The ride's bike templates "Ride/Bikes/{name}": the vehicle package's bike with the ride view
/// (<see cref="PlayerControllerView"/>), its four shared tuning assets, grip targets, the "Player" tag on its
/// colliders and a trigger that notices the traffic it passes.
/// </summary>
public static class RideBikeTemplates
{
    /// <summary>Size of the passing trigger around the bike: long along the bike, wide enough to reach the next lanes.</summary>
    public static readonly Vector3 PassTriggerSize = new(7f, 2.5f, 9f);

    public static string TemplatePath(string name) => "Ride/Bikes/" + name;

    public static void Register()
    {
        foreach (string name in VehicleTunings.BikeNames)
        {
            string bike = name;
            Resources.RegisterFactory(TemplatePath(bike), () => Build(bike));
        }
    }

    /// <summary>The ride bike templates in the garage's order (for the game settings' bike list).</summary>
    public static GameObject[] LoadAll()
    {
        string[] names = VehicleTunings.BikeNames;
        var templates = new List<GameObject>(names.Length);
        for (int i = 0; i < names.Length; i++)
        {
            GameObject? template = Resources.Load<GameObject>(TemplatePath(names[i]));
            if (template is not null)
            {
                templates.Add(template);
            }
        }

        return templates.ToArray();
    }

    /// <summary>An inactive ride bike tree (flagged active so its copies wake up).</summary>
    public static GameObject Build(string name)
    {
        VehicleTuning tuning = VehicleTunings.LoadBike(name);
        GameObject root = VehicleFactory.BuildBike(tuning);
        BikeController bike = root.GetComponent<BikeController>()!;
        root.Tag = TagConst.PLAYER;
        foreach (Collider collider in root.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.GameObject.Tag = TagConst.PLAYER;
        }

        // Not tagged: the road triggers count only the bike's own body colliders.
        var pass = new GameObject("PassTrigger");
        pass.Transform.SetParent(root.Transform, false);
        pass.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        BoxCollider trigger = pass.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = PassTriggerSize;

        PlayerControllerView view = root.AddComponent<PlayerControllerView>();
        view.bikeController = bike;
        view.carSfx = root.GetComponentInChildren<CarSFX>(includeInactive: true);
        view.bikeBody = root.Transform.Find("Body") ?? root.Transform;
        view.firstHandsHolder = bike.FirstPersonCameraPos;
        Transform grips = bike.Handlebar ?? root.Transform;
        var g = new BikeGeometry(tuning);
        view.riderLeftHand = Marker(grips, "LeftGrip", GripOnBars(grips, g, -1f));
        view.riderRightHand = Marker(grips, "RightGrip", GripOnBars(grips, g, 1f));
        SeatTheRider(root.Transform, g);

        var bikeAsset = new BikeConfigAsset { Name = name + "_BikeConfig", model = new BikeConfig() };
        bikeAsset.model.Initialize(bike.Bike);
        var engineAsset = new EngineConfigAsset { Name = name + "_EngineConfig", model = new EngineConfig() };
        engineAsset.model.Initialize(bike.Engine);
        var steerAsset = new SteerConfigAsset { Name = name + "_SteerConfig", model = new SteerConfig() };
        steerAsset.model.Initialize(bike.Steer);
        var gearboxAsset = new GearboxConfigAsset { Name = name + "_GearboxConfig", model = new GearboxConfig() };
        gearboxAsset.model.Initialize(bike.Gearbox);
        view.bikeConfig = bikeAsset;
        view.engineConfig = engineAsset;
        view.steerConfig = steerAsset;
        view.gearboxConfig = gearboxAsset;

        root.SetActive(true);
        return root;
    }

    /// <summary>A grip in the handlebar's space (the bar turns about the raked steering axis from the steering head).</summary>
    private static Vector3 GripOnBars(Transform bars, BikeGeometry g, float side) =>
        Quaternion.Inverse(bars.LocalRotation) * (g.Grip(side) - g.Head);

    /// <summary>
    /// The ride spawns its own rider (the game settings' rider template), so the package's painted-on rider is put away;
    /// the markers tell the spawned rider where its hips and ankles go on this bike.
    /// </summary>
    private static void SeatTheRider(Transform root, BikeGeometry g)
    {
        root.Find("Rider")?.GameObject.SetActive(false);
        Marker(root, "RiderHips", g.Seat + new Vector3(0f, 0.1f, -0.05f));
        bool cruiser = g.Style == "cruiser";
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 peg = cruiser ? new Vector3(0.2f * side, 0.4f, g.Head.Z - 0.25f) : new Vector3(0.19f * side, 0.4f, g.Pivot.Z + 0.08f);
            Marker(root, side < 0 ? "RiderFootLeft" : "RiderFootRight", peg + new Vector3(0f, 0.1f, -0.04f));
        }
    }

    private static Transform Marker(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }
}
