using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Framework.Mediation;

namespace Redline.Game.Core.Bases;

/// <summary>Base of every game view: registers with the root context, which injects it and creates its mediator.</summary>
public abstract class BaseView : View
{
    /// <summary>The root dispatcher; null until the view has registered.</summary>
    [Inject]
    public IEventDispatcher? dispatcher;

    /// <summary>True while the view and its scene object both exist (neither destroyed).</summary>
    public virtual bool ViewIsValid() => this && GameObject;

    /// <summary>Screen hook: the mediator calls it after attaching its handlers.</summary>
    public virtual void LoadView()
    {
    }

    /// <summary>Screen hook: the mediator calls it after detaching its handlers.</summary>
    public virtual void RemoveView()
    {
    }

    public void Log(string message) => TypeLog.Info(this, message);

    public void LogError(string message) => Debug.LogError(string.Format("{0}: {1}", GetType().FullName, message));
}
