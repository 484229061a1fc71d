/*
 * Checks the easing curves by evaluating them at chosen times and comparing with hand-worked
 * values, with their end points and with each other. The end-point test takes its cases from the
 * enum itself, so a newly added ease is covered without a change here, while the other tests list
 * their cases by hand.
 */
using Redline.Engine.Tweening;

namespace Redline.Engine.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 1e-5f);
    }

    /// <summary>
    /// InOutQuad joins two half curves: at 0.25 it gives 2 * 0.25² = 0.125 and at 0.75 it gives 1 -
    /// 2 * 0.25² = 0.875. InBack dips below zero before it rises.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 1e-4f);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_pass_beyond_the_end(Ease ease)
    {
        float highest = 0f;
        for (float t = 0f; t <= 1f; t += 0.01f)
        {
            highest = MathF.Max(highest, EaseFunctions.Evaluate(ease, t));
        }

        // The margin above 1 keeps a mere rounding error from passing as an overshoot.
        Assert.True(highest > 1.01f);
    }

    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    [InlineData(Ease.InSine, Ease.OutSine)]
    public void Out_eases_mirror_their_in_eases(Ease inEase, Ease outEase)
    {
        // Steps of 0.125 are exact in binary, so the loop reaches 1 itself. For InQuad at 0.25: 1
        // - 0.75² = 0.4375, which is OutQuad at 0.25.
        for (float t = 0f; t <= 1f; t += 0.125f)
        {
            Assert.Equal(1f - EaseFunctions.Evaluate(inEase, 1f - t), EaseFunctions.Evaluate(outEase, t), 1e-4f);
        }
    }
}
