using Redline.Engine;

namespace Redline.Game.Ride.Rider;

/// <summary>
/// Poses the rider's limbs procedurally from the animator's values, since there are no clips: the torso leans over the
/// tank by the bike's shape and tucks with "MoveY", the rider hangs into the turn with "MoveX", the feet go from the
/// ground to the pegs as layer 1 weighs in (on the ground again when paddling backwards with "Reverse"), and the hands
/// reach their inverse-kinematics goals. Every bone is a direct child of the rider's root, so a limb body set free by
/// the ragdoll is never dragged by another one. The hands-only figure (first-person) has arms only, with fixed shoulders.
/// </summary>
public class RiderPose : MonoBehaviour
{
    public static readonly int MoveXId = Animator.StringToHash("MoveX");
    public static readonly int MoveYId = Animator.StringToHash("MoveY");
    public static readonly int ReverseId = Animator.StringToHash("Reverse");

    public Transform? pelvis;
    public Transform? chest;
    public Transform? head;
    public Transform? upperArmLeft;
    public Transform? forearmLeft;
    public Transform? upperArmRight;
    public Transform? forearmRight;
    public Transform? thighLeft;
    public Transform? shinLeft;
    public Transform? thighRight;
    public Transform? shinRight;

    /// <summary>Metres: pelvis origin to the spine's base, spine base to the neck, half the shoulder and hip widths.</summary>
    public float pelvisHeight = 0.08f;
    public float spineLength = 0.5f;
    public float shoulderHalfWidth = 0.16f;
    public float hipHalfWidth = 0.1f;
    public float upperArmLength = 0.3f;
    public float forearmLength = 0.33f;
    public float thighLength = 0.45f;
    public float shinLength = 0.47f;

    /// <summary>Where the pelvis sits and where the ankles rest on the pegs, in the rider's space (fitted to the bike).</summary>
    public Vector3 seat = new(0f, 0.94f, -0.2f);
    public Vector3 pegLeft = new(-0.19f, 0.46f, -0.3f);
    public Vector3 pegRight = new(0.19f, 0.46f, -0.3f);

    /// <summary>Ankle height above the ground with a foot down.</summary>
    public float footDownHeight = 0.08f;

    /// <summary>Degrees: the torso's lean over the tank (fitted to the grips), the extra tuck at "MoveY" 1 and the roll into a turn at "MoveX" ±1.</summary>
    public float baseLean = 30f;
    public float tuckLean = 12f;
    public float turnRoll = 8f;

    /// <summary>Sideways shift of the hips into a full turn, metres.</summary>
    public float hangOff = 0.03f;

    /// <summary>Shoulders of the hands-only figure, in its own space (used when there is no chest).</summary>
    public Vector3 fixedShoulderLeft = new(-0.2f, -0.28f, -0.1f);
    public Vector3 fixedShoulderRight = new(0.2f, -0.28f, -0.1f);

    public Animator? animator;

    /// <summary>Fits the seat, the pegs and the lean to a bike's markers ("RiderHips", "RiderFootLeft", "RiderFootRight") and grips.</summary>
    public void Fit(Transform? bike, Transform? rightGrip, Transform? leftGrip)
    {
        Transform root = Transform;
        Transform? hips = bike?.Find("RiderHips");
        if (hips is not null)
        {
            seat = root.InverseTransformPoint(hips.Position);
        }

        Transform? footLeft = bike?.Find("RiderFootLeft");
        Transform? footRight = bike?.Find("RiderFootRight");
        if (footLeft is not null && footRight is not null)
        {
            pegLeft = root.InverseTransformPoint(footLeft.Position);
            pegRight = root.InverseTransformPoint(footRight.Position);
        }

        if (chest is not null && rightGrip is not null && leftGrip is not null)
        {
            Vector3 grips = root.InverseTransformPoint((rightGrip.Position + leftGrip.Position) * 0.5f);
            baseLean = FitLean(grips);
        }
    }

    /// <summary>The lean (0–60 degrees) that leaves the arms slightly bent on the way to the grips.</summary>
    public float FitLean(Vector3 gripsMiddle)
    {
        float wanted = (upperArmLength + forearmLength) * 0.8f;
        float best = 0f;
        float bestError = float.MaxValue;
        Vector3 spineBase = seat + new Vector3(0f, pelvisHeight, 0f);
        for (int degrees = 0; degrees <= 60; degrees++)
        {
            Vector3 shoulders = spineBase + Quaternion.Euler(degrees, 0f, 0f) * new Vector3(0f, spineLength - 0.05f, 0f);
            float error = MathF.Abs(Vector3.Distance(shoulders, gripsMiddle) - wanted);
            if (error < bestError)
            {
                bestError = error;
                best = degrees;
            }
        }

        return best;
    }

    /// <summary>Poses every bone from the animator's current values; does nothing while the animator is off (ragdoll).</summary>
    public void Apply()
    {
        if (animator is null || !animator || !animator.Enabled)
        {
            return;
        }

        float moveX = Mathf.Clamp(animator.GetFloat(MoveXId), -1f, 1f);
        float moveY = Mathf.Clamp01(animator.GetFloat(MoveYId));
        float feetUp = animator.GetLayerWeight(1);
        bool reverse = animator.GetBool(ReverseId);

        Vector3 shoulderLeft = fixedShoulderLeft;
        Vector3 shoulderRight = fixedShoulderRight;
        Quaternion torso = Quaternion.Identity;
        if (chest is not null)
        {
            float roll = -turnRoll * moveX;
            Quaternion hips = Quaternion.Euler(0f, 0f, roll * 0.4f);
            Vector3 hip = seat + new Vector3(hangOff * moveX, 0f, 0f);
            Place(pelvis, hip, hips);

            torso = Quaternion.Euler(0f, 0f, roll) * Quaternion.Euler(baseLean + tuckLean * moveY, 0f, 0f);
            Vector3 spineBase = hip + hips * new Vector3(0f, pelvisHeight, 0f);
            Place(chest, spineBase, torso);
            Vector3 neck = spineBase + torso * new Vector3(0f, spineLength, 0f);
            float lean = baseLean + tuckLean * moveY;
            Place(head, neck, Quaternion.Euler(0f, 0f, roll * 0.5f) * Quaternion.Euler(lean * 0.3f, 0f, 0f));
            shoulderLeft = spineBase + torso * new Vector3(-shoulderHalfWidth, spineLength - 0.05f, 0f);
            shoulderRight = spineBase + torso * new Vector3(shoulderHalfWidth, spineLength - 0.05f, 0f);

            Leg(thighLeft, shinLeft, hip + hips * new Vector3(-hipHalfWidth, 0f, 0f), pegLeft, -1f, feetUp, reverse);
            Leg(thighRight, shinRight, hip + hips * new Vector3(hipHalfWidth, 0f, 0f), pegRight, 1f, feetUp, reverse);
        }

        Arm(upperArmLeft, forearmLeft, shoulderLeft, AvatarIKGoal.LeftHand, -1f, torso);
        Arm(upperArmRight, forearmRight, shoulderRight, AvatarIKGoal.RightHand, 1f, torso);
    }

    private void Arm(Transform? upper, Transform? lower, Vector3 shoulder, AvatarIKGoal goal, float side, Quaternion torso)
    {
        if (upper is null || lower is null)
        {
            return;
        }

        Vector3 rest = shoulder + torso * new Vector3(0f, -0.45f, 0.2f);
        float weight = animator!.GetIKPositionWeight(goal);
        Vector3 hand = weight > 0f ? Vector3.Lerp(rest, Transform.InverseTransformPoint(animator.GetIKPosition(goal)), weight) : rest;

        // Elbows out and down, as a rider's are on the bars.
        LimbSolver.Solve(shoulder, hand, upperArmLength, forearmLength, new Vector3(side * 0.7f, -0.5f, -0.3f),
            out Quaternion upperRotation, out Quaternion lowerRotation, out Vector3 elbow);
        Place(upper, shoulder, upperRotation);
        Place(lower, elbow, lowerRotation);
    }

    private void Leg(Transform? thigh, Transform? shin, Vector3 hip, Vector3 peg, float side, float feetUp, bool reverse)
    {
        if (thigh is null || shin is null)
        {
            return;
        }

        // A foot down stands beside the bike just ahead of the hips; paddling backwards it reaches further forward.
        var ground = new Vector3(side * 0.3f, footDownHeight, seat.Z + (reverse ? 0.35f : 0.12f));
        Vector3 ankle = Vector3.Lerp(ground, peg, reverse ? 0f : feetUp);
        LimbSolver.Solve(hip, ankle, thighLength, shinLength, new Vector3(side * 0.25f, 0.3f, 1f),
            out Quaternion thighRotation, out Quaternion shinRotation, out Vector3 knee);
        Place(thigh, hip, thighRotation);
        Place(shin, knee, shinRotation);
    }

    private static void Place(Transform? bone, Vector3 position, Quaternion rotation)
    {
        if (bone is not null)
        {
            bone.SetLocalPositionAndRotation(position, rotation);
        }
    }
}
