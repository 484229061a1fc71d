using Redline.Engine;

namespace Redline.Framework.Mediation;

/// <summary>
/// A scene component that registers with its context when it wakes (or at its start, when no context was there yet)
/// and unregisters when it is destroyed. Registering injects it and creates its bound mediators on its object.
/// Overrides of <see cref="Awake"/>, <see cref="Start"/> and <see cref="OnDestroy"/> must call the base.
/// </summary>
public abstract class View : MonoBehaviour
{
    internal Context? registeredContext;
    internal readonly List<Mediator> mediators = new();

    /// <summary>True while the view is registered with a context.</summary>
    public bool registeredWithContext => registeredContext != null;

    /// <inheritdoc/>
    protected override void Awake() => Context.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (registeredContext == null)
        {
            Context.Register(this);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        Context.ForgetPending(this);
        registeredContext?.RemoveView(this);
    }
}
