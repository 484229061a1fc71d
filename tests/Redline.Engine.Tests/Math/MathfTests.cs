/*
 * Pins down Mathf's edge cases: the sign of zero, angles that wrap and a step longer than the
 * distance left.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Math;

public class MathfTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2f, -1f)]
    [InlineData(3f, 1f)]
    public void Sign_treats_zero_as_positive(float value, float expected) => Assert.Equal(expected, Mathf.Sign(value));

    /// <summary>
    /// From 10 to 350 is +340 the long way, so -20; a half turn stays +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    public void DeltaAngle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(from, to), 3);

    [Fact]
    public void MoveTowards_never_overshoots()
    {
        // Only 0.1 is left, so the 0.5 step lands exactly on 1.
        Assert.Equal(1f, Mathf.MoveTowards(0.9f, 1f, 0.5f));
        Assert.Equal(0.5f, Mathf.MoveTowards(0f, 1f, 0.5f));
    }
}
