using Redline.Engine;

namespace Redline.Framework.Mediation;

/// <summary>
/// The component that connects a view to the application. The mediation binder adds it to the view's object (its
/// <c>Awake</c> and <c>OnEnable</c> run then, before injection), injects it, then calls <see cref="PreRegister"/> and
/// <see cref="OnRegister"/>. When the view goes, <see cref="OnRemove"/> is called and the mediator is destroyed.
/// </summary>
public abstract class Mediator : MonoBehaviour
{
    /// <summary>The view this mediator was created for; set before injection.</summary>
    public View? mediatedView { get; internal set; }

    /// <summary>Called after injection, before <see cref="OnRegister"/>.</summary>
    public virtual void PreRegister()
    {
    }

    /// <summary>Called once injected: add listeners here.</summary>
    public virtual void OnRegister()
    {
    }

    /// <summary>Called when the view is unregistered: remove listeners here.</summary>
    public virtual void OnRemove()
    {
    }
}
