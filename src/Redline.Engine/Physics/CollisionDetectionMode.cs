namespace Redline.Engine;

/// <summary>How carefully a <see cref="Rigidbody"/> is kept from tunnelling through thin colliders.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Contacts are found at the end of each step only.</summary>
    Discrete = 0,

    /// <summary>Fast motion is swept so that the body does not pass through other colliders.</summary>
    Continuous = 1,

    /// <summary>Treated as <see cref="Continuous"/>.</summary>
    ContinuousDynamic = 2,

    /// <summary>Treated as <see cref="Continuous"/>.</summary>
    ContinuousSpeculative = 3,
}
