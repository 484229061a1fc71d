using Redline.Engine.Tests.Core;
using Redline.Engine.Tweening;

namespace Redline.Engine.Tests.Tweening;

public class TweenShortcutTests : EngineFixture
{
    private readonly Transform parent;
    private readonly Transform transform;

    public TweenShortcutTests()
    {
        parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        transform = new GameObject("child").Transform;
        transform.SetParent(parent, worldPositionStays: false);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Moves_in_world_and_local_space()
    {
        transform.DoMove(new Vector3(20f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Frames(5, 0.1f);
        Near(new Vector3(15f, 0f, 0f), transform.Position);
        Frames(5, 0.1f);
        Near(new Vector3(20f, 0f, 0f), transform.Position);

        transform.DoLocalMove(new Vector3(0f, 4f, 0f), 1f).SetEase(Ease.Linear);
        Frames(10, 0.1f);
        Near(new Vector3(0f, 4f, 0f), transform.LocalPosition);
        Near(new Vector3(10f, 4f, 0f), transform.Position);
    }

    [Fact]
    public void Scales_uniformly_or_per_axis()
    {
        transform.DoScale(2.5f, 0.1f);
        Frames(2, 0.1f);
        Near(new Vector3(2.5f, 2.5f, 2.5f), transform.LocalScale);

        transform.DoScale(new Vector3(1f, 2f, 3f), 0.1f);
        Frames(2, 0.1f);
        Near(new Vector3(1f, 2f, 3f), transform.LocalScale);
    }

    [Fact]
    public void Rotation_takes_the_short_way_round()
    {
        transform.Rotation = Quaternion.Euler(0f, 350f, 0f);
        transform.DoRotate(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);

        Frames(5, 0.1f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 0f, 0f), transform.Rotation) < 0.01f);
        Frames(5, 0.1f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 10f, 0f), transform.Rotation) < 0.01f);
    }

    [Fact]
    public void Local_rotation_follows_the_parent()
    {
        parent.Rotation = Quaternion.Euler(0f, 90f, 0f);
        transform.DoLocalRotate(new Vector3(30f, 0f, 0f), 0.1f);
        Frames(2, 0.1f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(30f, 0f, 0f), transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Destroying_the_target_stops_its_tweens_quietly()
    {
        bool called = false;
        transform.DoMove(new Vector3(50f, 0f, 0f), 1f).OnComplete(() => called = true).OnKill(() => called = true);
        Frames(2, 0.1f);

        EngineObject.Destroy(parent.GameObject);
        Frames(20, 0.1f);

        Assert.False(called);
        Assert.Equal(0, Tween.ActiveCount);
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void A_sequence_stops_quietly_when_one_of_its_targets_is_destroyed()
    {
        bool completed = false;
        var sequence = Tween.Sequence().Append(transform.DoMove(Vector3.One, 1f));
        sequence.OnComplete(() => completed = true);
        Frames(2, 0.1f);

        EngineObject.Destroy(transform.GameObject);
        Frames(20, 0.1f);

        Assert.False(completed);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void Tweens_are_killed_by_target()
    {
        var fader = new Fader();
        var move = transform.DoMove(Vector3.One, 1f);
        var scale = transform.DoScale(3f, 1f);
        var fade = fader.DoFade(0f, 1f);

        Assert.Equal(2, transform.DoKill());
        Assert.False(move.IsActive() || scale.IsActive());
        Assert.True(fade.IsActive());
        Assert.Same(fader, fade.Target);

        Assert.Equal(1, fader.DoKill(complete: true));
        Assert.Equal(0f, fader.Alpha);
    }

    private sealed class Fader : IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }
}
