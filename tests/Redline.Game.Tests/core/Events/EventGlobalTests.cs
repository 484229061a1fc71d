/*
 * Pins the integer values of EventGlobal, so that inserting, removing or reordering a member fails
 * here. One test checks the whole range with its gaps, the other checks single names against their
 * numbers.
 */
using Redline.Game.Core.Events;

namespace Redline.Game.Tests.Core.Events;

public class EventGlobalTests
{
    [Fact]
    public void There_are_52_values_from_0_to_51_with_13_14_and_23_unnamed()
    {
        var values = Enum.GetValues<EventGlobal>().Select(v => (int)v).ToArray();

        Assert.Equal(49, values.Length);
        // Enum.GetValues sorts by value, so declaration order does not matter; 0 to 51 is 52
        // numbers, less three gaps gives 49.
        Assert.Equal(Enumerable.Range(0, 52).Except([13, 14, 23]), values);
        Assert.Equal(EventGlobal.E_UpdateUICoins, (EventGlobal)51);
        Assert.False(Enum.IsDefined((EventGlobal)13));
    }

    [Theory]
    [InlineData(EventGlobal.E_AppUpdate, 1)]
    [InlineData(EventGlobal.E_AppBackButton, 4)]
    [InlineData(EventGlobal.E_AdsReward, 15)]
    [InlineData(EventGlobal.E_GiveCoinsReward, 24)]
    [InlineData(EventGlobal.E_TryAddScore, 32)]
    [InlineData(EventGlobal.E_YouLossEndGame, 37)]
    [InlineData(EventGlobal.E_end, 43)]
    [InlineData(EventGlobal.E_BySecond, 46)]
    public void Values_keep_their_numbers(EventGlobal value, int number) => Assert.Equal(number, (int)value);
}
