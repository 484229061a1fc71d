/*
 * Connects the engine's internal lifecycle hooks to the protected callbacks that game components
 * override. On construction a behaviour looks up which of the three per-frame and fixed-step
 * callbacks its type overrides, and the mask is cached per type so reflection isn't repeated for
 * each instance. Enabling and disabling register and unregister the behaviour with the runtime's
 * Behaviours before the matching callback runs. Delayed calls through Invoke are built on
 * coroutines and so follow their rules for inactive and destroyed objects.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Redline.Engine;

/// <summary>
/// Base of the game's components. Override only the callbacks you need; types that do not override
/// <see cref="Update"/>, <see cref="FixedUpdate"/> or <see cref="LateUpdate"/> are never visited for them.
/// </summary>
public abstract partial class MonoBehaviour : Behaviour
{
    /// <summary>
    /// Shared by all behaviours and keyed by concrete type; a type's overrides can't change at run
    /// time, so entries need no invalidation.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, CallbackMask> Overrides = new();

    internal readonly CallbackMask Callbacks;
    internal int UpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal bool Started;
    internal bool StartQueued;

    protected MonoBehaviour()
    {
        // GetType returns the most derived type even inside this base constructor, so the mask
        // fits the actual component.
        Callbacks = Overrides.GetOrAdd(GetType(), FindOverrides);
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// The Run methods let engine code in this assembly reach the protected callbacks. They catch
    /// nothing, so an exception from a callback reaches the caller.
    /// </summary>
    internal void RunUpdate() => Update();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunStart() => Start();

    internal override void OnEngineAwake() => Awake();

    internal override void OnEngineEnable()
    {
        // Registration comes first, so the behaviour is already known to the runtime while
        // OnEnable runs.
        EngineRuntime.Current.Behaviours.Register(this);
        OnEnable();
    }

    internal override void OnEngineDisable()
    {
        // Unregistering before OnDisable means an exception thrown there can't leave the behaviour
        // registered.
        EngineRuntime.Current.Behaviours.Unregister(this);
        OnDisable();
    }

    internal override void OnEngineDestroy()
    {
        // Routines are stopped before OnDestroy, so that callback runs after the request to stop
        // them.
        StopAllCoroutines();
        OnDestroy();
    }

    internal override void OnEngineApplicationEvent(ApplicationEvent kind, bool value)
    {
        switch (kind)
        {
            case ApplicationEvent.Focus:
                OnApplicationFocus(value);
                break;
            case ApplicationEvent.Pause:
                OnApplicationPause(value);
                break;
            case ApplicationEvent.Quit:
                OnApplicationQuit();
                break;
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> scaled seconds, unless cancelled or the object is deactivated.</summary>
    public void Invoke(Action action, float delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        // StartCoroutine returns null on an inactive or destroyed object; the action is then
        // dropped and an error logged.
        Coroutine? routine = StartCoroutine(InvokeAfter(action, delay));
        if (routine is not null)
        {
            // The mark tells this routine apart from ones started directly through StartCoroutine.
            routine.IsInvoke = true;
        }
    }

    /// <summary>Stops every pending <see cref="Invoke"/> of this behaviour.</summary>
    public void CancelInvoke() => EngineRuntime.Current.Routines.StopInvokes(this);

    private IEnumerator InvokeAfter(Action action, float delay)
    {
        // A zero or negative delay skips the yield, so the action runs within the routine's first
        // step.
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        action();
    }

    /// <summary>
    /// Builds the mask one bit per callback: a type overriding Update and LateUpdate gets 1 | 4 =
    /// 5.
    /// </summary>
    private static CallbackMask FindOverrides(Type type)
    {
        CallbackMask mask = CallbackMask.None;
        if (IsOverridden(type, nameof(Update)))
        {
            mask |= CallbackMask.Update;
        }

        if (IsOverridden(type, nameof(FixedUpdate)))
        {
            mask |= CallbackMask.FixedUpdate;
        }

        if (IsOverridden(type, nameof(LateUpdate)))
        {
            mask |= CallbackMask.LateUpdate;
        }

        return mask;

        static bool IsOverridden(Type t, string method)
        {
            MethodInfo? m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            // The base definition must belong to MonoBehaviour, which rules out an unrelated
            // method that merely hides the callback by name. The declaring type must be a
            // different one, which proves an override; one inherited from an intermediate class
            // counts too.
            return m is not null && m.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour) && m.DeclaringType != typeof(MonoBehaviour);
        }
    }

    [Flags]
    internal enum CallbackMask
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }
}
