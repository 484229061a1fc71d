using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.ScorePopups;

/// <summary>Mediator of the score text: forwards its registration to the view's (empty) screen hooks.</summary>
public class InGameScoreValueMediator : BaseMediator
{
    [Inject]
    public InGameScoreValueView? ViewLoader { get; set; }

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

    public void AddListener()
    {
    }

    public void RemoveListener()
    {
    }
}
