using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Rider;

namespace Redline.Game.Content.Garage;

/// <summary>
/// Seats the ride's rider on a showroom bike: a working rider from the game's rider template is posed once on the
/// bike's own markers (hips, pegs) with its hands on the grips, the way a ride poses it, and its parts in that pose
/// are baked into one mesh that stays on the bike. The working rider is then destroyed, so nothing of its ragdoll,
/// joints or animation is left in the garage. One mesh instead of eleven parts keeps the carousel, which shows up to
/// seven riders at once, as quick to draw as with the old one-piece rider.
/// </summary>
internal static class ShowroomRider
{
    /// <summary>
    /// Seats a rider on <paramref name="bikeCopy"/>, the visual copy of <paramref name="rideBike"/>; returns the seated
    /// rider, or null when there is no rider template or the ride bike has no ride view.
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

            return Bake(working.Transform, body, template.Name);
        }
        finally
        {
            EngineObject.DestroyImmediate(working);
        }
    }

    /// <summary>The posed parts (the rider's direct children) as one mesh in the rider's space, placed as the rider was.</summary>
    private static Transform? Bake(Transform posed, Transform parent, string name)
    {
        var parts = new List<CombineInstance>(posed.ChildCount);
        Material?[]? materials = null;
        for (int i = 0; i < posed.ChildCount; i++)
        {
            Transform part = posed.GetChild(i);
            MeshFilter? filter = part.GetComponent<MeshFilter>();
            MeshRenderer? renderer = part.GetComponent<MeshRenderer>();
            if (part.GameObject.ActiveSelf && filter?.SharedMesh is not null && renderer is not null)
            {
                parts.Add(new CombineInstance(filter.SharedMesh, Matrix4x4.TRS(part.LocalPosition, part.LocalRotation, part.LocalScale)));
                materials ??= renderer.SharedMaterials;
            }
        }

        if (parts.Count == 0)
        {
            return null;
        }

        Mesh mesh = MeshBuilder.Combine(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts));
        mesh.Name = "Showroom Rider";
        var rider = new GameObject(name);
        rider.Transform.SetParent(parent, worldPositionStays: false);
        rider.Transform.SetLocalPositionAndRotation(posed.LocalPosition, posed.LocalRotation);
        rider.Transform.LocalScale = posed.LocalScale;
        rider.AddComponent<MeshFilter>().SharedMesh = mesh;
        rider.AddComponent<MeshRenderer>().SharedMaterials = materials!;
        return rider.Transform;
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
