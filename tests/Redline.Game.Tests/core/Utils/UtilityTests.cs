/*
 * Checks small helpers for car type names, layers, Unix time, arrays, enum parsing and the car
 * colours. Each test stands alone and mostly compares return values. Where bad text is turned into
 * a default value instead of an exception, some tests also read Log to see that the failure was
 * reported.
 */
using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Utils;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Tests.Core.Utils;

public class UtilityTests : GameFixture
{
    /// <summary>
    /// S34_Race is a prefix of S34_Race_ForCrazyroad, so anything looser than a full match could
    /// mix the two up.
    /// </summary>
    [Theory]
    [InlineData("S34_Race", TrafficAIType.S34_Race)]
    [InlineData("GMS_4x4", TrafficAIType.GMS_4x4)]
    [InlineData("Kavo86_Stock", TrafficAIType.Kavo86_Stock)]
    [InlineData("S34_Stock", TrafficAIType.S34_Stock)]
    [InlineData("S34_Race_ForCrazyroad", TrafficAIType.S34_Race_ForCrazyroad)]
    [InlineData("Truck", TrafficAIType.Truck)]
    [InlineData("truck", TrafficAIType.None)]
    [InlineData("", TrafficAIType.None)]
    [InlineData(null, TrafficAIType.None)]
    public void GetCarTypeEnum_matches_names_exactly(string? name, TrafficAIType expected)
        => Assert.Equal(expected, CarTypeConst.GetCarTypeEnum(name));

    [Fact]
    public void SetLayerRecursively_changes_every_object_of_a_three_level_tree()
    {
        // Two branches, one of them two levels deep, catch a walk that stops at direct children or
        // follows only the first child.
        var root = new GameObject("root");
        var child = new GameObject("child");
        var grandchild = new GameObject("grandchild");
        var sibling = new GameObject("sibling");
        child.Transform.SetParent(root.Transform);
        sibling.Transform.SetParent(root.Transform);
        grandchild.Transform.SetParent(child.Transform);

        root.SetLayerRecursively(9);

        Assert.All(new[] { root, child, grandchild, sibling }, go => Assert.Equal(9, go.Layer));
    }

    [Theory]
    [InlineData("0", 0L)]
    [InlineData("1000000000", 1_000_000_000L)]
    [InlineData("1.5", 1L)]
    public void UnixTimeStampToDateTime_is_the_epoch_plus_seconds_in_local_time(string stamp, long wholeSeconds)
    {
        var local = DateTimeExtensions.UnixTimeStampToDateTime(stamp);

        Assert.Equal(DateTimeKind.Local, local.Kind);
        // Takes off the fraction of a second before comparing: "1.5" gives 1.5 s after the epoch,
        // the remainder of 0.5 s is removed and 1 s is left.
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(wholeSeconds), local.ToUniversalTime().AddTicks(-(local.Ticks % TimeSpan.TicksPerSecond)));
    }

    [Fact]
    public void UnixTimeStampToDateTime_of_text_that_is_no_number_gives_the_epoch()
    {
        var local = DateTimeExtensions.UnixTimeStampToDateTime("yesterday");

        // The warning counted below is the only sign of failure, because the returned epoch is
        // also the valid result for "0".
        Assert.Equal(DateTime.UnixEpoch, local.ToUniversalTime());
        Assert.Equal(1, Log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(0L, "0", "0")]
    [InlineData(1_700_000_000L, "1700000000", "1700000000000")]
    public void ToUnixTime_writes_whole_seconds_and_milliseconds(long seconds, string expectedSeconds, string expectedMillis)
    {
        // The extra 0.4 ms must not show in either text, and the local time makes the helper
        // convert back to UTC.
        var time = DateTime.UnixEpoch.AddSeconds(seconds).AddMilliseconds(0.4).ToLocalTime();

        Assert.Equal(expectedSeconds, time.ToUnixTime());
        Assert.Equal(expectedMillis, time.ToUnixTimeMilliSeconds());
    }

    [Fact]
    public void ArrayExtentions_Add_appends_to_a_copy()
    {
        int[] original = [1, 2];

        var longer = original.Add(3);

        Assert.Equal([1, 2, 3], longer);
        Assert.Equal([1, 2], original);
        // An extension method can be called on null, and a null array counts as empty here.
        Assert.Equal([7], ((int[]?)null).Add(7));
        Assert.Equal([7], Array.Empty<int>().Add(7));
    }

    [Fact]
    public void TryStringToEnum_parses_names_only_and_logs_failures()
    {
        Assert.True(PlatformUtil.TryStringToEnum<TrafficAIType>("Truck", out var truck));
        Assert.Equal(TrafficAIType.Truck, truck);

        // Enum.TryParse would accept numeric text such as "3", so the helper has to reject it
        // separately.
        Assert.False(PlatformUtil.TryStringToEnum<TrafficAIType>("3", out _));
        Assert.False(PlatformUtil.TryStringToEnum<TrafficAIType>("bus", out var none));

        Assert.Equal(TrafficAIType.None, none);
        Assert.Contains((LogLevel.Error, "TryStringToEnum. enum: TrafficAIType string: bus"), Log.Entries);
    }

    [Fact]
    public void Car_colours_are_the_six_palette_entries()
    {
        Assert.Equal(6, ColorsConst.CarColors.Length);
        // Spot checks by index, because callers that pick a colour by number depend on the order;
        // 5 is the last of the six.
        Assert.Equal(new Color32(255, 9, 0, 255), ColorsConst.CarColors[2]);
        Assert.Equal(new Color32(51, 51, 51, 255), ColorsConst.CarColors[5]);
    }
}
