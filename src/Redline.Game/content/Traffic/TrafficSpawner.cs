/*
 * Puts the traffic spawner view on a new object and sets that same object's transform as the
 * parent in the view's model.
 */
using Redline.Engine;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Content.Traffic;

/// <summary>The traffic container of a ride scene.</summary>
public static class TrafficSpawner
{
    public static TraficAISpawnerView Create()
    {
        var go = new GameObject("TraficAISpawner");
        TraficAISpawnerView view = go.AddComponent<TraficAISpawnerView>();
        view.model.parent = go.Transform;
        return view;
    }
}
