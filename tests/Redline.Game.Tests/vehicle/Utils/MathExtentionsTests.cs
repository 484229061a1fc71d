/*
 * Pins the edge cases of the number helpers in MathExtentions and of the layer test in
 * MaskExtentions: rounding, wrapping, byte packing, clamping and bit lookup. The functions are
 * static and pure, so each row is an input with its exact result.
 */
using Kavo;

namespace Redline.Game.Tests.Vehicle.Utils;

public class MathExtentionsTests
{
    /// <summary>
    /// Finite values too large for an int saturate at the nearer end, but NaN and both infinities
    /// give int.MinValue, even positive infinity.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(2.4999f, 2)]
    [InlineData(-0.6f, -1)]
    [InlineData(0f, 0)]
    [InlineData(float.NaN, int.MinValue)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(1e12f, int.MaxValue)]
    [InlineData(-1e12f, int.MinValue)]
    public void ToInt_rounds_halves_to_even_and_maps_non_numbers_to_the_minimum(float value, int expected) =>
        Assert.Equal(expected, MathExtentions.ToInt(value));

    /// <summary>
    /// The range 1 to 10 holds ten values, so 12 becomes 2 and 0 becomes 10. The int.MinValue row
    /// catches overflow when min is subtracted; an empty or reversed range returns min.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 10, 2)]
    [InlineData(0, 1, 10, 10)]
    [InlineData(1, 1, 10, 1)]
    [InlineData(10, 1, 10, 10)]
    [InlineData(-19, 1, 10, 1)]
    [InlineData(1_000_000_007, 1, 10, 7)]
    [InlineData(int.MinValue, 1, 10, 2)]
    [InlineData(7, 3, 3, 3)]
    [InlineData(7, 5, 2, 5)]
    public void Repeat_int_wraps_into_the_inclusive_range(int value, int min, int max, int expected) =>
        Assert.Equal(expected, MathExtentions.Repeat(value, min, max));

    /// <summary>
    /// The upper end is excluded, so 10 wraps to 0. An empty or reversed range and non-finite input
    /// all return min.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 0f, 10f, 2.5f)]
    [InlineData(-0.5f, 0f, 10f, 9.5f)]
    [InlineData(10f, 0f, 10f, 0f)]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(370f, -180f, 180f, 10f)]
    [InlineData(5f, 3f, 3f, 3f)]
    [InlineData(5f, 4f, 3f, 4f)]
    [InlineData(float.NaN, 0f, 10f, 0f)]
    [InlineData(float.PositiveInfinity, 0f, 10f, 0f)]
    public void Repeat_float_wraps_into_the_half_open_range_and_never_loops_forever(float value, float min, float max, float expected) =>
        Assert.Equal(expected, MathExtentions.Repeat(value, min, max), 4);

    [Fact]
    public void Repeat_float_of_a_huge_value_still_lands_in_range()
    {
        // Near 1e9 neighbouring floats are 64 apart, so subtracting 0.1 repeatedly would change
        // nothing and never end.
        float r = MathExtentions.Repeat(1e9f, 0f, 0.1f);
        Assert.InRange(r, 0f, 0.1f);
    }

    /// <summary>
    /// The mapping is 128 + value * 128, cut down to a whole number and clamped: 0.5 gives 192, and
    /// 1 would give 256 but is held at 255. NaN packs like 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 255)]
    [InlineData(2f, 255)]
    [InlineData(0.999f, 255)]
    [InlineData(0.5f, 192)]
    [InlineData(0f, 128)]
    [InlineData(-0.5f, 64)]
    [InlineData(-1f, 0)]
    [InlineData(-1.5f, 0)]
    [InlineData(float.NaN, 128)]
    public void ToByte01_packs_minus_one_to_one_without_overflow(float value, byte expected) =>
        Assert.Equal(expected, MathExtentions.ToByte01(value));

    /// <summary>
    /// The inverse is (value - 128) / 128, so the top byte gives 127 / 128 and never quite reaches
    /// 1.
    /// </summary>
    [Theory]
    [InlineData((byte)128, 0f)]
    [InlineData((byte)0, -1f)]
    [InlineData((byte)192, 0.5f)]
    [InlineData((byte)255, 0.9921875f)]
    public void ToFloat01_unpacks(byte value, float expected) => Assert.Equal(expected, MathExtentions.ToFloat01(value), 6);

    /// <summary>
    /// Packing cuts downwards, so the result may be up to 1/128 low but not high: 0.1 packs to 140
    /// and returns as 0.09375.
    /// </summary>
    [Theory]
    [InlineData(-0.25f)]
    [InlineData(0.75f)]
    [InlineData(0.1f)]
    public void A_packed_value_comes_back_within_one_step(float value) =>
        Assert.InRange(MathExtentions.ToFloat01(MathExtentions.ToByte01(value)), value - 1f / 128f, value + 1e-6f);

    [Theory]
    [InlineData(-3f, 0f, 1f, 1f)]
    [InlineData(-0.4f, 0f, 1f, 0.4f)]
    [InlineData(-7f, 2f, 5f, 5f)]
    [InlineData(0.5f, 2f, 5f, 2f)]
    public void AbsClamp_clamps_the_absolute_value(float value, float min, float max, float expected) =>
        Assert.Equal(expected, MathExtentions.AbsClamp(value, min, max));

    /// <summary>
    /// Layers outside 0 to 31 need an explicit check: C# uses only the low five bits of a shift
    /// count, so 1 &lt;&lt; 32 would test bit 0.
    /// </summary>
    [Theory]
    [InlineData(0b1010, 1, true)]
    [InlineData(0b1010, 2, false)]
    [InlineData(int.MinValue, 31, true)]
    [InlineData(-1, 32, false)]
    [InlineData(-1, -1, false)]
    public void LayerInMask_tests_the_layer_bit(int mask, int layer, bool expected) =>
        Assert.Equal(expected, MaskExtentions.LayerInMask(mask, layer));
}
