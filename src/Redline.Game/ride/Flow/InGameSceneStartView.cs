using System.Collections;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Flow;

/// <summary>
/// One per ride scene: holds the scene's <see cref="InGameSceneModel"/> and, one frame after the scene starts, raises
/// <see cref="EventGlobal.E_GameSceneStart"/> with it. The play counter and the interstitial before the start come
/// with the ride flow.
/// </summary>
public class InGameSceneStartView : BaseView
{
    private static readonly object GameSceneStartKey = EventGlobal.E_GameSceneStart;

    public InGameSceneModel model = new();

    public InGameSceneModel Model => model;

    /// <inheritdoc/>
    protected override void Start() => StartCoroutine(StartRoutine());

    /// <summary>Raises the ride scene's start with the scene's model.</summary>
    public virtual void StartGameScene() => dispatcher?.Dispatch(GameSceneStartKey, model);

    private IEnumerator StartRoutine()
    {
        yield return null;
        base.Start();
        StartGameScene();
    }
}
