namespace Kavo;

/// <summary>A damageable part with the largest damage assigned to it since the last application.</summary>
public struct DamageableObjectData
{
    public DamageableObjectData(DamageableObject damageableObject)
    {
        DamageableObject = damageableObject;
        Damage = 0f;
    }

    public DamageableObject DamageableObject;

    public float Damage;

    /// <summary>Keeps the larger of the pending damage and <paramref name="damage"/>.</summary>
    public void TrySetMaxDamage(float damage)
    {
        if (damage > Damage)
        {
            Damage = damage;
        }
    }

    /// <summary>Hands the pending damage to the part (when there is any) and clears it.</summary>
    public void ApplyDamage()
    {
        if (Damage > 0f)
        {
            DamageableObject.SetDamage(Damage);
        }

        Damage = 0f;
    }
}
