/*
 * Checks the PlatformUtil helpers that look up animation clip lengths and those that change sprite
 * renderers. RiderAnimator builds the animator for the length tests, while the renderer test
 * repeats its calls after destroying the object to show that they no longer act.
 */
using Redline.Engine;
using Redline.Game.Core.Utils;

namespace Redline.Game.Tests.Core.Utils;

public sealed class RendererAndAnimationUtilTests : GameFixture
{
    private static Animator RiderAnimator()
    {
        Animator animator = new GameObject("Rider").AddComponent<Animator>();
        // The second Idle lasts 9 s, so taking the last match would give 9 and adding both would
        // give 10.25 instead of 1.25.
        animator.RuntimeAnimatorController = new RuntimeAnimatorController("Rider",
            new AnimationClip("Idle", 1.25f), new AnimationClip("Fall", 0.5f), new AnimationClip("Idle", 9f));
        return animator;
    }

    [Theory]
    [InlineData("Idle", 1.25f)] // the first clip of that name
    [InlineData("Fall", 0.5f)]
    [InlineData("fall", 0f)] // names match exactly
    [InlineData("", 0f)]
    [InlineData(null, 0f)]
    public void Animation_length_is_the_first_matching_clips(string? name, float expected) =>
        Assert.Equal(expected, PlatformUtil.GetAnimationLenght(RiderAnimator(), name));

    [Fact]
    public void Animation_lengths_add_up_over_names_and_are_0_without_animator_controller_or_names()
    {
        Animator animator = RiderAnimator();
        // 1.25 + 0.5 = 1.75; the unknown name adds 0 and does not spoil the sum.
        Assert.Equal(1.75f, PlatformUtil.GetAnimationLenght(animator, ["Idle", "Fall", "Missing"]));
        Assert.Equal(0f, PlatformUtil.GetAnimationLenght(animator, Array.Empty<string>()));
        // The cast selects the array overload, since a bare null would fit the single-name one as
        // well.
        Assert.Equal(0f, PlatformUtil.GetAnimationLenght(animator, (string[]?)null));
        Assert.Equal(0f, PlatformUtil.GetAnimationLenght(null, "Idle"));
        Assert.Equal(0f, PlatformUtil.GetAnimationLenght(new GameObject("Bare").AddComponent<Animator>(), "Idle"));
    }

    [Fact]
    public void Sorting_order_and_the_sprite_overload_act_on_live_renderers_only()
    {
        SpriteRenderer sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        PlatformUtil.SetSortingOrder(sprite, 4);
        PlatformUtil.SetActive(sprite, false);
        Assert.Equal(4, sprite.SortingOrder);
        Assert.False(sprite.GameObject.ActiveSelf);

        EngineObject.Destroy(sprite.GameObject);
        PlatformUtil.SetSortingOrder(sprite, 9);
        PlatformUtil.SetActive(sprite, true);
        PlatformUtil.SetSortingOrder(null, 1);
        // The destroyed component's C# object can still be read, and its order is 4 because the
        // request for 9 was ignored.
        Assert.Equal(4, sprite.SortingOrder);
    }
}
