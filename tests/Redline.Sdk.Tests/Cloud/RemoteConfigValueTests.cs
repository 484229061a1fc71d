/*
 * Checks how remote config values, which are held as text, convert to long, bool and double, and
 * how default objects become text. Text that cannot be converted gives 0 or false instead of an
 * exception.
 */
using Redline.Sdk.Cloud;

namespace Redline.Sdk.Tests.Cloud;

public sealed class RemoteConfigValueTests
{
    /// <summary>
    /// 4294967299 is 2^32 + 3 and would shrink to 3 in 32 bits. 2.9 is cut to 2, not rounded to 3,
    /// and 1e30 is a valid number but too large for a long, so it gives 0.
    /// </summary>
    [Theory]
    [InlineData("3", 3L)]
    [InlineData(" 42 ", 42L)]
    [InlineData("4294967299", 4294967299L)]
    [InlineData("-7", -7L)]
    [InlineData("2.9", 2L)]
    [InlineData("abc", 0L)]
    [InlineData("", 0L)]
    [InlineData("1e30", 0L)]
    public void Long_values_read_whole_numbers_truncate_real_ones_and_give_0_for_the_rest(string text, long expected) =>
        Assert.Equal(expected, new RemoteConfigValue(text, ValueSource.RemoteValue).LongValue);

    /// <summary>
    /// Case does not matter, and any text not recognised as true, such as "maybe", reads as false.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("yes", true)]
    [InlineData("false", false)]
    [InlineData("0", false)]
    [InlineData("maybe", false)]
    public void Boolean_values(string text, bool expected) =>
        Assert.Equal(expected, new RemoteConfigValue(text, ValueSource.RemoteValue).BooleanValue);

    /// <summary>
    /// The bool must come out in lower case, whereas .NET's own ToString gives "True". Strings pass
    /// through unchanged, without added quotes.
    /// </summary>
    [Theory]
    [InlineData(true, "true")]
    [InlineData(3, "3")]
    [InlineData(2.5, "2.5")]
    [InlineData("{\"a\":1}", "{\"a\":1}")]
    public void Defaults_are_kept_as_invariant_text(object value, string expected) =>
        Assert.Equal(expected, RemoteConfigValue.ToText(value));

    /// <summary>
    /// Must hold on machines whose culture writes a decimal comma, so parsing may not depend on the
    /// current culture.
    /// </summary>
    [Fact]
    public void Double_values_use_the_invariant_decimal_point() =>
        Assert.Equal(0.25, new RemoteConfigValue("0.25", ValueSource.RemoteValue).DoubleValue);
}
