namespace Redline.Engine;

public sealed partial class Animator
{
    private readonly IKGoalState[] ikGoals = NewGoals();

    /// <summary>World position the limb end is pulled to (with <see cref="GetIKPositionWeight"/>).</summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => ikGoals[(int)goal].Position;

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => ikGoals[(int)goal].Position = position;

    /// <summary>How strongly the limb end follows its goal position, 0–1.</summary>
    public float GetIKPositionWeight(AvatarIKGoal goal) => ikGoals[(int)goal].PositionWeight;

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => ikGoals[(int)goal].PositionWeight = Mathf.Clamp01(weight);

    /// <summary>World rotation the limb end is turned to (with <see cref="GetIKRotationWeight"/>).</summary>
    public Quaternion GetIKRotation(AvatarIKGoal goal) => ikGoals[(int)goal].Rotation;

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => ikGoals[(int)goal].Rotation = rotation;

    /// <summary>How strongly the limb end follows its goal rotation, 0–1.</summary>
    public float GetIKRotationWeight(AvatarIKGoal goal) => ikGoals[(int)goal].RotationWeight;

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => ikGoals[(int)goal].RotationWeight = Mathf.Clamp01(weight);

    private static IKGoalState[] NewGoals()
    {
        var goals = new IKGoalState[4];
        for (int i = 0; i < goals.Length; i++)
        {
            goals[i].Rotation = Quaternion.Identity;
        }

        return goals;
    }

    private struct IKGoalState
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
    }
}
