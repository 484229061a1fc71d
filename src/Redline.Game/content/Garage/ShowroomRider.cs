using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Rider;

namespace Redline.Game.Content.Garage;

/// <summary>
/// Seats the ride's rider on a showroom bike: a working rider from the game's rider template is posed once on the
/// bike's own markers (hips, pegs) with its hands on the grips, the way a ride poses it, and a copy of its looks
/// in that pose stays on the bike. The working rider is then destroyed, so nothing of its ragdoll, joints or
/// animation is left in the garage.
/// </summary>
internal static class ShowroomRider
{
    /// <summary>
    /// Seats a rider on <paramref name="bikeCopy"/>, the visual copy of <paramref name="rideBike"/>; returns the rider's
    /// copy, or null when there is no rider template or the ride bike has no ride view.
    /// </summary>
    public static Transform? Seat(GameObject rideBike, Transform bikeCopy)
    {
        PlayerControllerView? view = rideBike.GetComponent<PlayerControllerView>();
        GameObject? template = Resources.Exists(RiderTemplates.RiderPath) ? Resources.Load<GameObject>(RiderTemplates.RiderPath) : null;
        if (view is null || template is null)
        {
            return null;
        }

        // The same places a ride uses: the rider under the bike's body, the hands on the grips of the bars.
        Transform body = VisualCopy.Counterpart(rideBike.Transform, view.BikeBody, bikeCopy) ?? bikeCopy;
        Transform? rightGrip = VisualCopy.Counterpart(rideBike.Transform, view.RiderRightHand, bikeCopy);
        Transform? leftGrip = VisualCopy.Counterpart(rideBike.Transform, view.RiderLeftHand, bikeCopy);

        GameObject working = EngineObject.Instantiate(template, body);
        working.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        try
        {
            RiderPose? pose = working.GetComponent<RiderPose>();
            Animator? animator = pose?.animator;
            if (pose is null || animator is null)
            {
                return null;
            }

            pose.Fit(bikeCopy, rightGrip, leftGrip);
            animator.SetLayerWeight(1, 1f); // feet up on the pegs
            HandOn(animator, AvatarIKGoal.RightHand, rightGrip);
            HandOn(animator, AvatarIKGoal.LeftHand, leftGrip);
            pose.Apply();

            Transform rider = VisualCopy.Copy(working.Transform, body);
            rider.GameObject.Name = template.Name;
            return rider;
        }
        finally
        {
            EngineObject.DestroyImmediate(working);
        }
    }

    private static void HandOn(Animator animator, AvatarIKGoal goal, Transform? grip)
    {
        if (grip is null)
        {
            return;
        }

        animator.SetIKPositionWeight(goal, 1f);
        animator.SetIKPosition(goal, grip.Position);
    }
}
