using Redline.Engine;

namespace Kavo;

/// <summary>One hinge a loosened body part may hang on: anchor, axis, limits, spring, and optional speed-dependent
/// spring and detaching.</summary>
[Serializable]
public struct PartJoint
{
    /// <summary>Hinge point in the part's frame.</summary>
    public Vector3 hingeAnchor;

    public Vector3 hingeAxis;

    public bool useLimits;

    /// <summary>Angle limits in degrees.</summary>
    public float minLimit;

    public float maxLimit;

    public float bounciness;

    public bool useSpring;

    /// <summary>Spring target angle in degrees.</summary>
    public float springTargetPosition;

    public float springForce;

    public float springDamper;

    /// <summary>Stiffen the spring with speed and tear the part off above <see cref="maxDetachSpeed"/>.</summary>
    public bool UseDetachSpeed;

    public float springTargetPositionMaxSpeed;

    public float springForceMaxSpeed;

    /// <summary>Speed in m/s above which the part tears off after <see cref="DetachTime"/>.</summary>
    public float maxDetachSpeed;

    /// <summary>Compared by sign with the vehicle's direction of travel.</summary>
    public int carDirection;

    /// <summary>Seconds above <see cref="maxDetachSpeed"/> before the part tears off.</summary>
    public float DetachTime;
}
