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
        Vector3 Local(Vector3 world) => child.InverseTransformPoint(world);
        Assert.True((Local(new Vector3(0f, 0f, 2f)) - Vector3.Zero).Magnitude < 1e-5f);

        parent.Position = new Vector3(10f, 0f, 0f);
        Assert.True((Local(new Vector3(10f, 0f, 2f)) - Vector3.Zero).Magnitude < 1e-5f, "parent moved");
        child.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
        Assert.True((Local(new Vector3(11f, 0f, 2f)) - Vector3.Forward).Magnitude < 1e-5f, "own turn");
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        Assert.True((Local(new Vector3(10f, 0f, 4f)) - Vector3.Zero).Magnitude < 1e-5f, "parent scaled");
        child.SetParent(null, worldPositionStays: false);
        Assert.True((Local(new Vector3(0f, 0f, 2f)) - Vector3.Zero).Magnitude < 1e-5f, "parent gone");
        Assert.Equal(child.LocalToWorldMatrix.Inverse, child.WorldToLocalMatrix);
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
        Assert.True((b.LocalPosition - new Vector3(-2f, 1f, 1.5f)).Magnitude < 1e-4f);

        var c = new GameObject("c").Transform;
        c.LocalPosition = new Vector3(1f, 0f, 0f);
        c.SetParent(a, worldPositionStays: false);
        Assert.True((c.Position - new Vector3(7f, 0f, 0f)).Magnitude < 1e-4f);
    }

    [Fact]
    public void Changing_a_parent_marks_children_changed()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent);
        child.HasChanged = false;
        parent.Position = Vector3.One;
        Assert.True(child.HasChanged);
    }
}
