/*
 * Checks that world poses, matrices and their inverses stay in step with local poses as transforms
 * move, turn, scale and change parent. Expected values are worked out from the hierarchy by hand,
 * or rebuilt as the parent's matrix times the local pose. Tests read a result, change something
 * and read again, so a value kept from before the change would show up as a failure.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Core;

public class TransformTests : EngineFixture
{
    [Fact]
    public void Child_world_pose_follows_parent_and_local_pose_is_kept()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0f, 0f, 2f);
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = Quaternion.Euler(0f, 90f, 0f);
        // A yaw of 90 degrees turns the child's offset of 2 along Z onto X, so it lands at 10 + 2
        // = 12. The same turn makes its forward point right.
        Assert.True((child.Position - new Vector3(12f, 0f, 0f)).Magnitude < 1e-4f);
        Assert.True((child.Forward - Vector3.Right).Magnitude < 1e-4f);
        Assert.True((child.InverseTransformPoint(new Vector3(12f, 0f, 0f)) - Vector3.Zero).Magnitude < 1e-4f);
    }

    [Fact]
    public void The_inverse_follows_every_change_of_the_world_pose_its_own_a_parents_or_a_new_parent()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0f, 0f, 2f);
        // Reads the inverse through the child each time, so every call after a change tests that
        // the inverse has been brought up to date.
        Vector3 Local(Vector3 world) => child.InverseTransformPoint(world);
        Assert.True((Local(new Vector3(0f, 0f, 2f)) - Vector3.Zero).Magnitude < 1e-5f);

        parent.Position = new Vector3(10f, 0f, 0f);
        Assert.True((Local(new Vector3(10f, 0f, 2f)) - Vector3.Zero).Magnitude < 1e-5f, "parent moved");
        child.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
        // The child sits at (10, 0, 2) and now faces along X, so a point one unit further along X
        // is one unit ahead of it in local space.
        Assert.True((Local(new Vector3(11f, 0f, 2f)) - Vector3.Forward).Magnitude < 1e-5f, "own turn");
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        // Doubling the parent's scale doubles the child's offset from 2 to 4, while the parent's
        // own position stays at 10.
        Assert.True((Local(new Vector3(10f, 0f, 4f)) - Vector3.Zero).Magnitude < 1e-5f, "parent scaled");
        // With the world pose not kept, the local position (0, 0, 2) is read as a world position
        // once the parent is gone.
        child.SetParent(null, worldPositionStays: false);
        Assert.True((Local(new Vector3(0f, 0f, 2f)) - Vector3.Zero).Magnitude < 1e-5f, "parent gone");
        Assert.Equal(child.LocalToWorldMatrix.Inverse, child.WorldToLocalMatrix);
    }

    /// <summary>
    /// Each name has to match a case in the switch of the theory below; an unmatched name would
    /// exercise only the parents' moves.
    /// </summary>
    public static TheoryData<string> LocalPoseChanges => new()
    {
        "LocalPosition", "LocalRotation", "LocalScale", "Position", "Rotation", "SetPositionAndRotation",
        "SetLocalPositionAndRotation", "SetParent keeping the world pose", "SetParent to another parent",
    };

    [Theory]
    [MemberData(nameof(LocalPoseChanges))]
    public void A_childs_matrix_is_its_parents_times_its_own_pose_after_every_change_of_either(string change)
    {
        var root = new GameObject("root").Transform;
        var parent = new GameObject("parent").Transform;
        var other = new GameObject("other").Transform;
        var child = new GameObject("child").Transform;
        var grandchild = new GameObject("grandchild").Transform;
        parent.SetParent(root);
        child.SetParent(parent);
        grandchild.SetParent(child);
        other.Position = new Vector3(-3f, 1f, 7f);
        child.LocalPosition = new Vector3(0.7f, -0.3f, 1.9f);
        grandchild.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);

        // Checking the grandchild as well shows that a change to the child passes down. Reading
        // both matrices also means that the next change starts from values already computed.
        void AssertMatrices(string when)
        {
            foreach (Transform t in new[] { child, grandchild })
            {
                Matrix4x4 expected = t.Parent!.LocalToWorldMatrix * Matrix4x4.TRS(t.LocalPosition, t.LocalRotation, t.LocalScale);
                Assert.True(expected == t.LocalToWorldMatrix, $"{t.Name} {when}");
            }
        }

        // Repeating the change matters for reparenting: odd steps move the child to other and even
        // steps bring it back to parent, so both directions are covered.
        for (int step = 1; step <= 3; step++)
        {
            // The parents move, turn and scale between the child's own changes, as a car does under its wheels.
            root.SetPositionAndRotation(new Vector3(step * 3.1f, 0.2f, -step), Quaternion.Euler(step * 7f, step * 31f, 2f));
            parent.LocalScale = new Vector3(1f + step * 0.1f, 1f, 1f);
            AssertMatrices($"after the parents moved, step {step}");

            Vector3 p = new(step * 0.37f, -0.21f, 1.3f * step);
            Quaternion q = Quaternion.Euler(step * 11f, -step * 5f, step * 3f);
            switch (change)
            {
                case "LocalPosition": child.LocalPosition = p; break;
                case "LocalRotation": child.LocalRotation = q; break;
                case "LocalScale": child.LocalScale = new Vector3(1f, 1f + step * 0.25f, 0.5f); break;
                case "Position": child.Position = p; break;
                case "Rotation": child.Rotation = q; break;
                case "SetPositionAndRotation": child.SetPositionAndRotation(p, q); break;
                case "SetLocalPositionAndRotation": child.SetLocalPositionAndRotation(p, q); break;
                // Here the local pose must be recomputed against the new parent, whereas the next
                // case leaves it alone and lets the world pose jump.
                case "SetParent keeping the world pose": child.SetParent(step % 2 == 1 ? other : parent, worldPositionStays: true); break;
                case "SetParent to another parent": child.SetParent(step % 2 == 1 ? other : parent, worldPositionStays: false); break;
            }

            AssertMatrices($"after {change}, step {step}");
        }
    }

    [Fact]
    public void Reparenting_keeps_world_pose_unless_told_otherwise()
    {
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(5f, 0f, 0f);
        a.LocalScale = new Vector3(2f, 2f, 2f);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(1f, 2f, 3f);
        b.SetParent(a);
        Assert.True((b.Position - new Vector3(1f, 2f, 3f)).Magnitude < 1e-4f);
        // The world offset from a is (1 - 5, 2, 3) = (-4, 2, 3); divided by the scale of 2 it
        // gives (-2, 1, 1.5).
        Assert.True((b.LocalPosition - new Vector3(-2f, 1f, 1.5f)).Magnitude < 1e-4f);

        var c = new GameObject("c").Transform;
        c.LocalPosition = new Vector3(1f, 0f, 0f);
        c.SetParent(a, worldPositionStays: false);
        // The local offset of 1 is scaled by 2 and added to the parent's 5, giving 7.
        Assert.True((c.Position - new Vector3(7f, 0f, 0f)).Magnitude < 1e-4f);
    }

    [Fact]
    public void Changing_a_parent_marks_children_changed()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent);
        // Cleared after parenting, so the flag read below can only have been set by the parent's
        // move.
        child.HasChanged = false;
        parent.Position = Vector3.One;
        Assert.True(child.HasChanged);
    }
}
