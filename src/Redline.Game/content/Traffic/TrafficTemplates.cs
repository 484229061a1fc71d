using Kavo;
using Redline.Engine;
using Redline.Game.Content.Settings;
using Redline.Game.Content.Vehicles;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Content.Traffic;

/// <summary>
/// The traffic car templates "Templates/Traffic/{type}": a car of the type's tuning with the traffic drive model, the
/// lane-following traffic driver and the view the placement paints and names. They fill the game settings' traffic list.
/// </summary>
public static class TrafficTemplates
{
    /// <summary>Resource path of the template of <paramref name="type"/>.</summary>
    public static string TemplatePath(TrafficAIType type) => "Templates/Traffic/" + TrafficAITypeNames.Of(type);

    /// <summary>Every type but None, in enumeration order.</summary>
    public static readonly TrafficAIType[] Types =
    [
        TrafficAIType.GMS_4x4, TrafficAIType.Kavo86_Stock, TrafficAIType.S34_Race,
        TrafficAIType.S34_Race_ForCrazyroad, TrafficAIType.S34_Stock, TrafficAIType.Truck,
    ];

    public static void Register()
    {
        for (int i = 0; i < Types.Length; i++)
        {
            TrafficAIType type = Types[i];
            Resources.RegisterFactory(TemplatePath(type), () => Build(type));
        }

        GameSettingsContent.Filling -= Fill;
        GameSettingsContent.Filling += Fill;
    }

    /// <summary>The templates of every type (a missing one is left out with a log line by the loader).</summary>
    public static TrafficAIView[] LoadAll()
    {
        var list = new List<TrafficAIView>(Types.Length);
        for (int i = 0; i < Types.Length; i++)
        {
            GameObject? root = Resources.Load<GameObject>(TemplatePath(Types[i]));
            TrafficAIView? view = root?.GetComponent<TrafficAIView>();
            if (view is not null)
            {
                list.Add(view);
            }
        }

        return list.ToArray();
    }

    private static void Fill(GameSettingsModel model) => model.traficAITemplate = LoadAll();

    /// <summary>A dormant template tree of <paramref name="type"/>, flagged active so its copies wake up.</summary>
    public static GameObject Build(TrafficAIType type)
    {
        VehicleTuning tuning = VehicleTunings.LoadTraffic(type);
        GameObject root = VehicleFactory.BuildCar<CarControllerTrafficAI>(tuning);
        TrafficAIController driver = root.AddComponent<TrafficAIController>();
        driver.AIConfigAsset = TrafficDriverConfigs.For(type);

        TrafficAIView view = root.AddComponent<TrafficAIView>();
        view.id = type;
        view.controller = driver;
        MeshRenderer? body = root.Transform.Find(VehicleFactory.CarBodyName)?.GameObject.GetComponent<MeshRenderer>();
        if (body is not null)
        {
            view.carBodyRenderers = [body];
            view.carMaterial = body.SharedMaterial;
        }
        else
        {
            Debug.LogWarning("Traffic template " + TrafficAITypeNames.Of(type) + " has no body renderer; it keeps its colour");
        }

        AddPassCollider(root, tuning);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// The collider the bike's passing trigger looks for: a trigger round the car's body on the car's root, tagged
    /// "TrafficAI", so the pass reports the car itself (the object the placement names) once per car.
    /// </summary>
    private static void AddPassCollider(GameObject root, VehicleTuning tuning)
    {
        BoxTuning[] boxes = tuning.Body.Colliders;
        if (boxes.Length == 0)
        {
            Debug.LogWarning("Traffic template " + root.Name + " has no body box; passing it scores nothing");
            return;
        }

        Vector3 min = boxes[0].Center - boxes[0].Size * 0.5f;
        Vector3 max = boxes[0].Center + boxes[0].Size * 0.5f;
        for (int i = 1; i < boxes.Length; i++)
        {
            min = Vector3.Min(min, boxes[i].Center - boxes[i].Size * 0.5f);
            max = Vector3.Max(max, boxes[i].Center + boxes[i].Size * 0.5f);
        }

        root.Tag = TagConst.TRAFFIC_AI;
        BoxCollider pass = root.AddComponent<BoxCollider>();
        pass.IsTrigger = true;
        pass.Center = (min + max) * 0.5f;
        pass.Size = max - min;
    }
}
