/*
 * Exercises the animator as a store that game code writes and reads: typed parameters, triggers,
 * layer weights, hand goals and the speed and enabled switches. Parameters are reached by name or
 * by the hash of the name, and the tests mix the two to show that both lead to the same entry.
 * Reads of something unset fall back to a neutral value instead of throwing. xUnit builds a new
 * instance of the class for each test, so no parameter or weight carries over.
 */
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Animation;

public class AnimatorTests : EngineFixture
{
    private static readonly int MoveX = Animator.StringToHash("MoveX");
    private static readonly int Reverse = Animator.StringToHash("Reverse");

    private readonly Animator animator = new GameObject("rider").AddComponent<Animator>();

    [Fact]
    public void Parameters_read_back_by_name_or_id()
    {
        animator.SetFloat("MoveX", 0.4f);
        animator.SetBool(Reverse, true);
        animator.SetInteger("Gear", 3);

        Assert.Equal(0.4f, animator.GetFloat(MoveX));
        Assert.True(animator.GetBool("Reverse"));
        Assert.Equal(3, animator.GetInteger(Animator.StringToHash("Gear")));
        // Three distinct names were written, and reading them through the other kind of key added
        // no further entry.
        Assert.Equal(3, animator.ParameterCount);
        Assert.Equal(AnimatorControllerParameterType.Int, animator.GetParameterType(Animator.StringToHash("Gear")));
    }

    [Fact]
    public void Missing_parameters_and_other_types_read_as_zero()
    {
        // The stored bool is true, so a conversion would read as 1; getting 0 shows that a read of
        // another type does not convert.
        animator.SetBool("LightIsOn", true);
        Assert.Equal(0f, animator.GetFloat("LightIsOn"));
        Assert.Equal(0, animator.GetInteger("LightIsOn"));
        Assert.Equal(0f, animator.GetFloat("Nothing"));
        Assert.False(animator.GetBool("Nothing"));
        Assert.False(animator.HasParameter(Animator.StringToHash("Nothing")));
    }

    [Fact]
    public void Hashes_are_stable_and_tell_names_apart()
    {
        Assert.Equal(Animator.StringToHash("MoveY"), Animator.StringToHash("MoveY"));
        Assert.NotEqual(Animator.StringToHash("MoveX"), Animator.StringToHash("MoveY"));
        // The constant is above int.MaxValue, so unchecked wraps it to −2128831035. This pins an
        // exact result, where the asserts above merely compare hashes with each other.
        Assert.Equal(unchecked((int)2166136261u), Animator.StringToHash(string.Empty));
    }

    [Fact]
    public void A_trigger_stays_set_until_consumed_or_reset()
    {
        animator.SetTrigger("IsBroken");
        Assert.True(animator.GetBool("IsBroken"));
        // Consuming reads and clears in one step, so the second call gets false. The GetBool
        // before it only looks and leaves the trigger set.
        Assert.True(animator.ConsumeTrigger("IsBroken"));
        Assert.False(animator.ConsumeTrigger("IsBroken"));

        animator.SetTrigger("IsBroken");
        animator.ResetTrigger("IsBroken");
        Assert.False(animator.GetBool("IsBroken"));
    }

    [Fact]
    public void A_damped_float_eases_toward_its_target()
    {
        float previous = 0f;
        for (int i = 0; i < 60; i++)
        {
            // Sixty steps of 1/60 s make one second, ten times the damping time of 0.1, which
            // leaves ample room to pass 0.95.
            animator.SetFloat(MoveX, 1f, 0.1f, 1f / 60f);
            float now = animator.GetFloat(MoveX);
            // Checked at each step, because an overshoot or a dip along the way would not show in
            // the final value.
            Assert.True(now >= previous && now <= 1f);
            previous = now;
        }

        Assert.True(previous > 0.95f, previous.ToString());
    }

    [Fact]
    public void Layer_weights_are_clamped_and_the_base_layer_stays_whole()
    {
        // Before anything is set, the base layer reads 1 and a layer not yet written reads 0.
        Assert.Equal(1f, animator.GetLayerWeight(0));
        Assert.Equal(0f, animator.GetLayerWeight(1));

        animator.SetLayerWeight(1, 0.4f);
        animator.SetLayerWeight(2, 7f);
        // Unlike the clamped 7 on layer 2, this in-range value is ignored: layer 0 still reads 1
        // afterwards.
        animator.SetLayerWeight(0, 0.2f);

        Assert.Equal(0.4f, animator.GetLayerWeight(1));
        Assert.Equal(1f, animator.GetLayerWeight(2));
        Assert.Equal(1f, animator.GetLayerWeight(0));
        // The highest index written is 2, so the count including the base layer is 3.
        Assert.Equal(3, animator.LayerCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.SetLayerWeight(-1, 1f));
    }

    [Fact]
    public void Hand_goals_hold_positions_rotations_and_weights()
    {
        // A goal that was never set gives the identity, a usable rotation, rather than a zeroed
        // quaternion.
        Assert.Equal(Quaternion.Identity, animator.GetIKRotation(AvatarIKGoal.LeftHand));
        animator.SetIKPosition(AvatarIKGoal.RightHand, new Vector3(1f, 2f, 3f));
        // Above the range, so it is clamped and reads back as 1.
        animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1.5f);
        animator.SetIKRotation(AvatarIKGoal.RightHand, Quaternion.Euler(0f, 90f, 0f));
        animator.SetIKRotationWeight(AvatarIKGoal.RightHand, 1f);

        Assert.Equal(new Vector3(1f, 2f, 3f), animator.GetIKPosition(AvatarIKGoal.RightHand));
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
        // Compares the angle between the rotations, because components may round and a quaternion
        // and its negative mean the same rotation.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 90f, 0f), animator.GetIKRotation(AvatarIKGoal.RightHand)) < 0.01f);
    }

    [Fact]
    public void Speed_and_enabled_are_plain_switches()
    {
        Assert.Equal(1f, animator.Speed);
        animator.Speed = 0f;
        animator.Enabled = false;
        Assert.Equal(0f, animator.Speed);
        Assert.False(animator.Enabled);
        // Disabling the animator does not hide it from a component lookup.
        Assert.Same(animator, animator.GameObject.GetComponent<Animator>());
    }
}
