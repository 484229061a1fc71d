/*
 * Checks the random helpers by drawing many times and testing the share, the bounds or the set of
 * values seen. The constructor reseeds the static generator, and xUnit builds a new instance for
 * each test case, so each one starts from the same seed.
 */
using Redline.Engine;
using Redline.Game.Core.Utils;

namespace Redline.Game.Tests.Core.Utils;

public class RandomUtilTests
{
    public RandomUtilTests()
    {
        RandomUtil.Reseed(12345);
    }

    [Fact]
    public void NextBool_is_true_slightly_less_than_half_the_time()
    {
        // Gives about 49,000 trues with a standard deviation near 157, or 0.0016 as a share. The
        // range below reaches about five deviations down and three up, and leaves out an even 0.5.
        const int draws = 99_000;
        var trues = 0;
        for (var i = 0; i < draws; i++)
        {
            if (RandomUtil.NextBool())
            {
                trues++;
            }
        }

        // 49 of 99 outcomes: 0.4949…
        Assert.InRange(trues / (double)draws, 0.487, 0.4999);
    }

    [Fact]
    public void GetRandomValue_draws_from_the_whole_array_last_element_included()
    {
        int[] values = [10, 20, 30];
        var seen = new HashSet<int>();
        // With three values, the chance of missing a given one in 300 draws is (2/3)^300,
        // practically zero.
        for (var i = 0; i < 300; i++)
        {
            seen.Add(RandomUtil.GetRandomValue(values));
        }

        Assert.Equal([10, 20, 30], seen.Order());
    }

    [Fact]
    public void GetRandomValue_of_one_element_null_or_empty()
    {
        Assert.Equal("only", RandomUtil.GetRandomValue(["only"]));
        Assert.Null(RandomUtil.GetRandomValue<string>(null));
        Assert.Null(RandomUtil.GetRandomValue(Array.Empty<string>()));
    }

    [Theory]
    [InlineData(-2f, 3f)]
    [InlineData(5f, 5f)]
    [InlineData(1f, -1f)]
    public void NextFloat_stays_between_its_bounds(float min, float max)
    {
        for (var i = 0; i < 1000; i++)
        {
            var value = RandomUtil.NextFloat(min, max);
            // The bounds may come in reverse order, as in (1, -1), so they are sorted before the
            // comparison.
            Assert.InRange(value, MathF.Min(min, max), MathF.Max(min, max));
        }
    }

    [Fact]
    public void Directions_are_unit_length_and_top_to_bottom_points_down()
    {
        for (var i = 0; i < 100; i++)
        {
            var d = RandomUtil.CalculateRandomDirection();
            Assert.InRange(d.Magnitude, 0.999f, 1.001f);
        }

        Assert.Equal(new Vector2(0f, -1f), RandomUtil.CalculateTopToBottomDirection());
    }

    [Fact]
    public void Random_top_position_lies_in_the_band_above_the_rectangle()
    {
        // X runs from 10 to 10 + 20 = 30, and the band starts at the top edge, 5 + 15 = 20.
        var rect = new Rect(10f, 5f, 20f, 15f); // y from 5 to 20

        for (var i = 0; i < 200; i++)
        {
            var p = RandomUtil.CalculateRandomTopPosition(rect);
            Assert.InRange(p.X, 10f, 30f);
            Assert.InRange(p.Y, 20f, 40f);
        }
    }
}
