namespace Redline.Engine;

/// <summary>A spring with a damper and a rest position, as used by the wheel suspension.</summary>
public struct JointSpring
{
    /// <summary>Spring rate in N/m.</summary>
    public float Spring;

    /// <summary>Damping rate in N·s/m.</summary>
    public float Damper;

    /// <summary>
    /// Rest position along the suspension travel: 0 = fully compressed, 1 = fully extended.
    /// </summary>
    public float TargetPosition;

    public JointSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }
}
