using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.Flow;

/// <summary>The ride scene start view's mediator: loads the view when registered, removes it when removed.</summary>
public class InGameSceneStartMediator : BaseMediator
{
    public InGameSceneStartView? ViewLoader => GetComponent<InGameSceneStartView>();

    /// <inheritdoc/>
    public override void OnRegister()
    {
        base.OnRegister();
        ViewLoader?.LoadView();
    }

    /// <inheritdoc/>
    public override void OnRemove()
    {
        base.OnRemove();
        ViewLoader?.RemoveView();
    }
}
