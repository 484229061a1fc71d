using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.Flow;

/// <summary>The countdown view's mediator: starts the countdown when registered.</summary>
public class StartGameTimerMediator : BaseMediator
{
    public StartGameTimerView? ViewLoader => GetComponent<StartGameTimerView>();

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
