namespace Redline.Engine;

/// <summary>Angle limits of a hinge, in degrees from the pose the joint was made in.</summary>
public struct JointLimits
{
    public float Min;
    public float Max;

    /// <summary>Kept for the game's data; the limit stops without a bounce.</summary>
    public float Bounciness;

    public JointLimits(float min, float max, float bounciness = 0f)
    {
        Min = min;
        Max = max;
        Bounciness = bounciness;
    }
}
