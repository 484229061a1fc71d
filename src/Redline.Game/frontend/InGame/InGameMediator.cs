using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.InGame;

/// <summary>Mediator of a ride-canvas score label; it subscribes to nothing, so the label keeps "x 0".</summary>
public class InGameMediator<T> : BaseMediator
    where T : InGameView
{
    [Inject]
    public T ViewLoader { get; set; } = null!;

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }

    public override void PreRegister()
    {
    }

    public override void OnRegister()
    {
        base.OnRegister();
        RemoveListener();
        AddListener();
        ViewLoader.LoadView();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        RemoveListener();
        ViewLoader?.RemoveView();
    }

    /// <summary>Passes the event's score to the label.</summary>
    public void MainPlayerUpdateScore(IEvent e)
    {
        if (e.Data is int score)
        {
            ViewLoader.MainPlayerUpdateScore(score);
        }
    }
}
