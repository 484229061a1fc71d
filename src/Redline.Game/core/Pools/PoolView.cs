using Redline.Game.Core.Bases;

namespace Redline.Game.Core.Pools;

/// <summary>Base of views that live in object pools.</summary>
public abstract class PoolView : BaseView
{
    /// <summary>True while the object rests released in its pool (set by the release action, cleared by the get action).</summary>
    public bool PoolRelease { get; set; }
}
