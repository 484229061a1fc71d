using Redline.Engine;

namespace Kavo;

/// <summary>A vehicle part with health that collisions can harm, kill and a repair can restore.</summary>
public partial class DamageableObject : MonoBehaviour
{
    /// <summary>Current health; the part is dead at 0 or below.</summary>
    public float Health = 100f;

    /// <summary>Largest damage one hit can take off.</summary>
    public float MaxDamage = float.PositiveInfinity;

    /// <summary>Raised with the signed health change.</summary>
    public event Action<float>? OnChangeHealthAction;

    /// <summary>Raised when the part dies.</summary>
    public event Action? OnDeathAction;

    public bool IsInited { get; private set; }

    /// <summary>Health at initialisation; the value a repair restores.</summary>
    public float InitHealth { get; private set; }

    /// <summary>Clamp01(Health / InitHealth).</summary>
    public float HealthPercent { get; private set; } = 1f;

    public bool LocalCenterPointIsCalculated;

    private Vector3 localCenterPoint;

    /// <summary>Centre of the part's mesh in its local frame.</summary>
    public Vector3 LocalCenterPoint
    {
        get => localCenterPoint;
        protected set => localCenterPoint = value;
    }

    public bool IsDead => Health <= 0f;

    /// <inheritdoc/>
    protected override void Awake() => SetupObject();

    /// <summary>The creation step.</summary>
    public virtual void SetupObject()
    {
        InitDamageObject();
        LocalCenterPoint = CalculateLocalCenterPoint();
    }

    /// <summary>Runs once: remembers the starting health.</summary>
    public virtual void InitDamageObject()
    {
        if (IsInited)
        {
            return;
        }

        IsInited = true;
        InitHealth = Health;
        HealthPercent = 1f;
    }

    /// <summary>The damage clamped into 0..<see cref="MaxDamage"/>.</summary>
    public float GetClampedDamage(float damage) => Mathf.Clamp(damage, 0f, MaxDamage);

    public virtual void SetDamage(float damage)
    {
        if (IsDead)
        {
            return;
        }

        float d = GetClampedDamage(damage);
        Health -= d;
        UpdateHealthPercent();
        OnChangeHealthAction?.Invoke(-d);
        if (IsDead)
        {
            OnDeathAction?.Invoke();
            DoDeath();
        }
    }

    public void Kill()
    {
        if (IsDead)
        {
            return;
        }

        OnChangeHealthAction?.Invoke(-Health);
        HealthPercent = 0f;
        Health = 0f;
        OnDeathAction?.Invoke();
        DoDeath();
    }

    public void Death()
    {
        OnDeathAction?.Invoke();
        DoDeath();
    }

    public virtual void DoDeath()
    {
    }

    public virtual void RestoreObject()
    {
        float diff = InitHealth - Health;
        if (diff != 0f)
        {
            Health = InitHealth;
            HealthPercent = 1f;
            OnChangeHealthAction?.Invoke(diff);
        }
    }

    private void UpdateHealthPercent() => HealthPercent = InitHealth > 0f ? Mathf.Clamp01(Health / InitHealth) : 0f;
}
