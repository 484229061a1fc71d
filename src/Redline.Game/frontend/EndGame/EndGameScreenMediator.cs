/*
 * Ties an end-of-ride screen's view to the mediator's lifecycle. Registering runs the mediator's
 * own AddListener, then the view's LoadView, which by default attaches the view's listeners;
 * removal detaches both in that same order.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.EndGame;

/// <summary>Base of the end-of-ride screens' mediators: registering loads the view, removing it unloads it.</summary>
public abstract class EndGameScreenMediator<T> : BaseMediator
    where T : DialogScreenView
{
    [Inject]
    public T ViewLoader { get; set; } = null!;

    public override void PreRegister()
    {
    }

    public override void OnRegister()
    {
        base.OnRegister();
        AddListener();
        ViewLoader.LoadView();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        RemoveListener();
        ViewLoader?.RemoveView();
    }

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }
}
