namespace Redline.Engine;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>Whether the component runs. Switching it fires its enable/disable step when its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsDestroyed || !Awoken || !GameObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                EngineRuntime.Current.Lifecycle.Enable(this);
            }
            else
            {
                EngineRuntime.Current.Lifecycle.Disable(this);
            }
        }
    }

    internal void SetEnabledRaw(bool value) => enabled = value;

    /// <summary>True between its enable and disable steps.</summary>
    public bool IsActiveAndEnabled => IsLive && !IsDestroyed;

    /// <summary>Set by the lifecycle between the enable and disable steps.</summary>
    internal bool IsLive { get; set; }

    /// <summary>Engine hook: the behaviour is now enabled on an active object.</summary>
    internal virtual void OnEngineEnable()
    {
    }

    /// <summary>Engine hook: the behaviour is no longer enabled on an active object.</summary>
    internal virtual void OnEngineDisable()
    {
    }
}
