using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Pools;

namespace Redline.Game.Ride.Traffic;

/// <summary>The view of one traffic car, on the car's root object: its type, driver, paint and placement name.</summary>
public class TrafficAIView : PoolView
{
    /// <summary>Random source of paint draws; replace it for repeatable runs.</summary>
    public static Random ColorRandom = new(0xC0105);

    /// <summary>The car's traffic type (template data).</summary>
    public TrafficAIType id;

    /// <summary>The car's driver.</summary>
    public TrafficAIController? controller;

    /// <summary>The body parts that show the car colour.</summary>
    public MeshRenderer[] carBodyRenderers = [];

    /// <summary>The body material (shared by the cars of one template) that gets the colour; may be unset.</summary>
    public Material? carMaterial;

    /// <summary>The object's name right after it was made; placement names are built from it.</summary>
    public string OriginalName = string.Empty;

    public TrafficAIType Id => id;

    public TrafficAIController? Controller => controller;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Yaw in degrees (0..360); writing turns about the vertical axis only.</summary>
    public float Rotation
    {
        get => Mathf.Repeat(Transform.EulerAngles.Y, 360f);
        set => Transform.Rotation = Quaternion.Euler(0f, value, 0f);
    }

    /// <summary>A copy of <paramref name="template"/> at (x, y, 0) under <paramref name="parent"/>, its original name noted.</summary>
    public static T Create<T>(T template, Vector2 localPosition, Quaternion rotation, Transform? parent) where T : TrafficAIView
    {
        T view = Instantiate(template, new Vector3(localPosition.X, localPosition.Y, 0f), rotation, parent);
        view.OriginalName = view.GameObject.Name;
        return view;
    }

    public static TrafficAIView Create(TraficAIModel model) =>
        Create<TrafficAIView>(model.Template!, model.Position, model.Rotation, model.Parent);

    /// <summary>
    /// Paints the shared body material a random car colour, then gives the body renderers of <paramref name="view"/>
    /// their own copies, so that car keeps this colour when the material is repainted for the next car.
    /// </summary>
    public void SetColor(TrafficAIView view)
    {
        if (carMaterial is null || !carMaterial)
        {
            return;
        }

        Color32[] colors = ColorsConst.CarColors;
        carMaterial.Color = colors[ColorRandom.Next(0, colors.Length)];
        MeshRenderer[] renderers = view.carBodyRenderers;
        for (int i = 0; i < renderers.Length; i++)
        {
            if (renderers[i] is not null && renderers[i])
            {
                _ = renderers[i].Materials;
            }
        }
    }

    /// <summary>Restarts the driver on its current segment, lane and path.</summary>
    public void ReInitController() => ReInitController(controller);

    public void ReInitController(TrafficAIController? driver)
    {
        if (driver is not null && driver)
        {
            driver.InitDriver();
        }
    }
}
