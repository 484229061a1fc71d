namespace Redline.Engine;

/// <summary>A limb end that inverse kinematics can pin.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
