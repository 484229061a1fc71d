namespace Redline.Engine;

/// <summary>How a force or torque given to a <see cref="Rigidbody"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons (N·m for torque), scaled by mass and the step time.</summary>
    Force = 0,

    /// <summary>A continuous acceleration in m/s² (rad/s² for torque); mass is ignored.</summary>
    Acceleration = 5,

    /// <summary>An instant impulse in N·s (N·m·s for torque), scaled by mass.</summary>
    Impulse = 1,

    /// <summary>An instant change of velocity in m/s (rad/s for torque); mass is ignored.</summary>
    VelocityChange = 2,
}
