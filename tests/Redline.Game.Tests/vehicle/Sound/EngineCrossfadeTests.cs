/*
 * Checks CarSFX.EngineLoopVolume, a static function of loop index, rev fraction t and the table of
 * range ends, so no engine runtime or bike is needed. Exact points pin the fades, and a sweep
 * checks that their sum stays bounded.
 */
using Kavo;

namespace Redline.Game.Tests.Vehicle.Sound;

/// <summary>The engine loops' cross-fade by engine-speed fraction t, for three and two loops.</summary>
public class EngineCrossfadeTests
{
    /// <summary>
    /// One range end per loop in ascending order; these are the values a bike with three loops
    /// reports in EngineSourcesRanges.
    /// </summary>
    private static readonly float[] Three = { 0.3f, 0.6f, 1f };
    private static readonly float[] Two = { 0.3f, 1f };

    /// <summary>
    /// The middle loop rises from 0.1 to 0.3, holds to 0.6 and is gone at 0.9; at 0.2 and at 0.75
    /// it is at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.1f, 1f, 0f, 0f)]
    [InlineData(0.2f, 1f, 0.5f, 0f)]
    [InlineData(0.3f, 1f, 1f, 0f)]
    [InlineData(0.45f, 0.5f, 1f, 0.25f)]
    [InlineData(0.6f, 0f, 1f, 1f)]
    [InlineData(0.75f, 0f, 0.5f, 1f)]
    [InlineData(0.9f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 1f)]
    public void Three_loops_hand_over_low_to_middle_to_high(float t, float low, float middle, float high)
    {
        Assert.Equal(low, CarSFX.EngineLoopVolume(0, t, Three), 4);
        Assert.Equal(middle, CarSFX.EngineLoopVolume(1, t, Three), 4);
        Assert.Equal(high, CarSFX.EngineLoopVolume(2, t, Three), 4);
    }

    [Theory]
    [InlineData(0.1f, 1f, 0f)]
    [InlineData(0.2f, 1f, 0.5f)]
    [InlineData(0.3f, 1f, 1f)]
    [InlineData(0.45f, 0.5f, 1f)]
    [InlineData(0.6f, 0f, 1f)]
    public void Two_loops_the_high_one_rises_from_a_tenth_and_the_low_one_is_gone_from_six_tenths(float t, float low, float high)
    {
        Assert.Equal(low, CarSFX.EngineLoopVolume(0, t, Two), 4);
        Assert.Equal(high, CarSFX.EngineLoopVolume(1, t, Two), 4);
    }

    [Fact]
    public void Across_the_whole_range_the_loops_never_leave_a_hole_nor_pile_up()
    {
        for (int i = 0; i <= 100; i++)
        {
            float t = i / 100f;
            float sum = 0f;
            for (int loop = 0; loop < 3; loop++)
            {
                sum += CarSFX.EngineLoopVolume(loop, t, Three);
            }

            // The volumes sum to 2 where two loops are full, as at t = 0.3 and 0.6, and to 1 where
            // one plays alone.
            Assert.InRange(sum, 1f, 2f);
        }
    }
}
