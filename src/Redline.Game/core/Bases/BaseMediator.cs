using System.Collections;
using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Framework.Mediation;
using Redline.Game.Core.Events;

namespace Redline.Game.Core.Bases;

/// <summary>
/// Base of every game mediator. Switching its object off undoes its registration (<see cref="OnRemove"/>) and stops
/// the back key; switching it on registers again (<see cref="OnRegister"/>) and listens to the back key once the
/// dispatcher is known. Subclasses' <see cref="OnRemove"/> must tolerate being called twice.
/// </summary>
public abstract class BaseMediator : Mediator
{
    private static readonly object BackButtonKey = EventGlobal.E_AppBackButton;

    /// <summary>The root dispatcher; null until injected.</summary>
    [Inject]
    public IEventDispatcher? dispatcher;

    /// <summary>Set by <see cref="Disable"/>, cleared by <see cref="Enable"/>.</summary>
    public bool wasHidden;

    /// <summary>True while the registration has been undone by the object being switched off.</summary>
    public bool wasUnregistered;

    private Action? backButtonHandler;

    /// <inheritdoc/>
    public override void OnRegister()
    {
        Log("OnRegister");
        wasUnregistered = false;
        Log("some");
    }

    /// <inheritdoc/>
    public override void OnRemove()
    {
        Log("OnRemove");
        wasUnregistered = true;
    }

    /// <summary>Called on the back key while the mediator is enabled. Screens that react to it override it.</summary>
    public virtual void onAppBackButton() => Log("Mediator");

    public virtual void OnEnabled()
    {
        Log("virtual on enable");
        OnRegister();
    }

    public virtual void OnSleep() => Log("onsleep");

    public void Disable()
    {
        wasHidden = true;
        OnSleep();
        Log("Disable");
    }

    public void Enable()
    {
        Log("Enable");
        if (wasHidden)
        {
            OnEnabled();
            wasHidden = false;
        }
    }

    public void Log(string message) => TypeLog.Info(this, message);

    public void LogError(string message) => Debug.LogError(string.Format("{0}: {1}", GetType().FullName, message));

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (wasUnregistered)
        {
            wasUnregistered = false;
            OnRegister();
        }

        if (dispatcher != null)
        {
            // Injected already (an object switched on again): no wait to host.
            dispatcher.AddListener(BackButtonKey, BackButtonHandler);
            return;
        }

        // The first behaviour of the object hosts the wait, as the mediator may be added before it is injected.
        var host = GetComponent<MonoBehaviour>() ?? this;
        host.StartCoroutine(AddBackButtonWhenInjected());
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (!wasUnregistered)
        {
            wasUnregistered = true;
            OnRemove();
        }

        if (dispatcher != null)
        {
            dispatcher.RemoveListener(BackButtonKey, BackButtonHandler);
        }
    }

    private Action BackButtonHandler => backButtonHandler ??= onAppBackButton;

    private IEnumerator AddBackButtonWhenInjected()
    {
        while (dispatcher == null)
        {
            yield return null;
        }

        dispatcher.AddListener(BackButtonKey, BackButtonHandler);
    }
}
