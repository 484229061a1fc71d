using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Pools;

namespace Redline.Game.Ride.ScorePopups;

/// <summary>
/// A pooled object shown over the ride HUD (the close-pass score text is one kind). It takes itself out of view by
/// giving itself back to the pool of its <see cref="Id"/>.
/// </summary>
public class InGameCanvasObjectView : PoolView
{
    /// <summary>The kind of object (template data).</summary>
    public InGameCanvasObjectId id;

    public InGameCanvasObjectId Id => id;

    /// <summary>The pools of HUD objects; received from the context when the view registers.</summary>
    [Inject]
    public InGameCanvasPool? InGameCanvasPool { get; set; }

    /// <summary>World position of the object.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>A copy of <paramref name="template"/> at world position (x, y, 0) with <paramref name="rotation"/> under <paramref name="parent"/>.</summary>
    public static T Create<T>(T template, Vector2 localPosition, Quaternion rotation, Transform? parent) where T : InGameCanvasObjectView =>
        Instantiate(template, new Vector3(localPosition.X, localPosition.Y, 0f), rotation, parent);

    /// <summary>Gives the object back to the pool of its kind (a kind without a pool is the pool's error).</summary>
    public void ReturnToPool()
    {
        if (InGameCanvasPool == null)
        {
            LogError("InGameCanvasPool is null");
            return;
        }

        InGameCanvasPool.GetPoolByType(id).Release(this);
    }
}
