using Redline.Engine;

namespace Kavo;

/// <summary>One queued damage: where, how hard and from which side, scaled by the other body's mass and the share of its contact.</summary>
public readonly struct DamageData
{
    public DamageData(Vector3 damagePoint, Vector3 damageForce, Vector3 surfaceNormal, float massFactor, float damageMultiplier)
    {
        DamagePoint = damagePoint;
        DamageForce = damageForce;
        SurfaceNormal = surfaceNormal;
        MassFactor = massFactor;
        DamageMultiplier = damageMultiplier;
    }

    /// <summary>World point of the hit.</summary>
    public Vector3 DamagePoint { get; }

    /// <summary>World force vector (a relative velocity in m/s, or a scaled impulse).</summary>
    public Vector3 DamageForce { get; }

    public Vector3 SurfaceNormal { get; }

    public float MassFactor { get; }

    public float DamageMultiplier { get; }
}
