using Redline.Engine;

namespace Redline.Game.Content.Vehicles;

/// <summary>
/// The vehicles' physics layers: traffic cars on "Car", bikes on "Bike" (what a traffic driver's side rays look for
/// before a lane change) and the drivers' detection boxes on "AIDetection" (what their front rays look for), so the
/// front rays never mistake a road trigger for a car.
/// </summary>
public static class VehicleLayers
{
    public const int Car = 8;
    public const int Bike = 9;
    public const int AIDetection = 10;

    /// <summary>The rider's limb bodies; the ragdoll keeps them off the bike, the road triggers and the detection boxes.</summary>
    public const int Ragdoll = 11;

    /// <summary>The road segments' triggers, which only the bike is meant to pass through.</summary>
    public const int RoadTrigger = 12;

    public static void Name()
    {
        LayerMask.SetLayerName(Car, "Car");
        LayerMask.SetLayerName(Bike, "Bike");
        LayerMask.SetLayerName(AIDetection, "AIDetection");
        LayerMask.SetLayerName(Ragdoll, "Ragdoll");
        LayerMask.SetLayerName(RoadTrigger, "RoadTrigger");
    }

    /// <summary>Puts an object and everything under it on <paramref name="layer"/>.</summary>
    public static void Apply(Transform root, int layer)
    {
        root.GameObject.Layer = layer;
        for (int i = 0; i < root.ChildCount; i++)
        {
            Apply(root.GetChild(i), layer);
        }
    }
}
