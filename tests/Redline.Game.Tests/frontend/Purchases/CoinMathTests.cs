/*
 * Checks that CoinMath.Add clamps its sum: -50 plus 10 gives 0, and twice int.MaxValue gives
 * int.MaxValue instead of wrapping round to a negative.
 */
using Redline.Game.Frontend.Purchases;

namespace Redline.Game.Tests.Frontend.Purchases;

public sealed class CoinMathTests
{
    [Theory]
    [InlineData(500, 500, 1000)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-50, 10, 0)]
    [InlineData(100, int.MinValue, 0)]
    public void Coin_sums_stay_within_zero_and_int_max(int total, int amount, int expected) =>
        Assert.Equal(expected, CoinMath.Add(total, amount));
}
