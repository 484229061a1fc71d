/*
 * Pins down how an animation curve evaluates, edits its keys and survives copying and JSON. Curves
 * are built from keyframes or the static factories and read back through Evaluate, with expected
 * values worked out from cubic Hermite interpolation between keys and from held end values outside
 * them. The editing tests check returned indices as well as contents, because the index tells a
 * caller where a key landed, or with -1 that it was refused. The Instantiate test creates an
 * EngineRuntime first, since it works with game objects.
 */
using System.Text.Json;

namespace Redline.Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Absolute allowance for rounding in interpolated results; the straight-line and weighted
    /// comparisons pass a wider 1e-4.
    /// </summary>
    private const float Tolerance = 1e-5f;

    [Fact]
    public void An_empty_curve_evaluates_to_zero_and_a_single_key_everywhere_to_its_value()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        // The tangents of 5 would show up if a lone key extrapolated: 7 + 5 · 98 would give 497 at
        // time 100 instead of 7.
        var single = new AnimationCurve(new Keyframe(2f, 7f, 5f, 5f));
        Assert.Equal(7f, single.Evaluate(-100f));
        Assert.Equal(7f, single.Evaluate(2f));
        Assert.Equal(7f, single.Evaluate(100f));
    }

    /// <summary>
    /// The times fall before the first key, on it, on the last key and after it. The results are
    /// compared exactly, because a held value is returned without interpolation error.
    /// </summary>
    [Theory]
    [InlineData(-5f, 2f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, 6f)]
    [InlineData(99f, 6f)]
    public void Outside_the_keys_the_curve_holds_the_end_values_whatever_the_tangents(float time, float expected)
    {
        // Steep end tangents must not extrapolate.
        var curve = new AnimationCurve(new Keyframe(1f, 2f, 50f, 50f), new Keyframe(3f, 6f, -50f, -50f));
        Assert.Equal(expected, curve.Evaluate(time));
    }

    /// <summary>
    /// Worked at 0.25: 3 · 0.0625 − 2 · 0.015625 = 0.15625. The value at 0.75 mirrors it, 1 −
    /// 0.15625 = 0.84375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    public void EaseInOut_is_the_smooth_step(float time, float expected)
    {
        // Flat tangents at both ends give 3s² − 2s³.
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), Tolerance);
    }

    /// <summary>
    /// The slope is (30 − 10) / (6 − 2) = 5 per second, so 5.5 gives 10 + 3.5 · 5 = 27.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(3f, 15f)]
    [InlineData(5.5f, 27.5f)]
    [InlineData(6f, 30f)]
    public void Linear_is_a_straight_line_between_its_ends(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.Linear(2f, 10f, 6f, 30f).Evaluate(time), 1e-4f);
    }

    [Fact]
    public void Factories_with_equal_times_make_one_key()
    {
        // Equal times leave no segment to divide by. The first value is the one kept, which is why
        // the last assert reads 4 and not 9.
        Assert.Equal(1, AnimationCurve.Linear(1f, 4f, 1f, 9f).Length);
        Assert.Equal(1, AnimationCurve.EaseInOut(1f, 4f, 1f, 9f).Length);
        Assert.Equal(4f, AnimationCurve.Linear(1f, 4f, 1f, 9f).Evaluate(5f));
    }

    [Fact]
    public void Constant_is_flat()
    {
        var curve = AnimationCurve.Constant(0f, 10f, 3.5f);
        Assert.Equal(3.5f, curve.Evaluate(-1f));
        // Inside the keys the value passes through the interpolation and may round, so this assert
        // alone has a tolerance; the held ends are exact.
        Assert.Equal(3.5f, curve.Evaluate(4.2f), Tolerance);
        Assert.Equal(3.5f, curve.Evaluate(11f));
    }

    [Fact]
    public void Hermite_segment_uses_tangents_scaled_by_the_segment_length()
    {
        // Keys 2 s apart: p(s) = h00·p0 + h10·(m0·2) + h01·p1 + h11·(m1·2), with s = 0.5 at t = 1.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, 3f), new Keyframe(2f, 2f, -1f, 0f));
        // The out tangent 3 becomes 6 over 2 s and the in tangent −1 becomes −2, so the sum is 0.5
        // + 0.75 + 1 + 0.25 = 2.5. Without the scaling it would be 2.
        float expected = (0.5f * 1f) + (0.125f * 6f) + (0.5f * 2f) + (-0.125f * -2f);
        Assert.Equal(expected, curve.Evaluate(1f), Tolerance);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_every_segment_is_found()
    {
        var curve = new AnimationCurve(
            new Keyframe(3f, 30f, 10f, 10f),
            new Keyframe(0f, 0f, 10f, 10f),
            new Keyframe(2f, 20f, 10f, 10f),
            new Keyframe(1f, 10f, 10f, 10f));

        Assert.Equal([0f, 1f, 2f, 3f], curve.Keys.Select(k => k.Time));
        // A step of 0.25 is exact in binary, so the loop lands on the keys themselves as well as
        // between them, and reaches 3.
        for (float t = 0f; t <= 3f; t += 0.25f)
        {
            Assert.Equal(t * 10f, curve.Evaluate(t), 1e-4f); // tangents match the slope: a straight line
        }
    }

    [Fact]
    public void An_infinite_tangent_makes_a_step_that_holds_the_left_value()
    {
        // The infinite out tangent must be caught before the Hermite formula, where it would turn
        // the result into an infinity or NaN. The step holds right up to the next key, whose own
        // time already reads the new value.
        var curve = new AnimationCurve(
            new Keyframe(0f, 1f, 0f, float.PositiveInfinity),
            new Keyframe(1f, 5f, 0f, 0f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void Weighted_tangents_of_one_third_match_the_unweighted_segment(float time)
    {
        var plain = new AnimationCurve(new Keyframe(0f, 0f, -0.8f, -0.8f), new Keyframe(1f, 1f, -1.4f, -1.4f));
        // No weight is set here, so the keys carry their default. With handles one third of the
        // way along the segment, time runs linearly in the Bézier parameter and the weighted curve
        // reduces to the plain Hermite one.
        var from = new Keyframe(0f, 0f, -0.8f, -0.8f) { WeightedMode = WeightedMode.Out };
        var to = new Keyframe(1f, 1f, -1.4f, -1.4f) { WeightedMode = WeightedMode.In };
        var weighted = new AnimationCurve(from, to);
        Assert.Equal(plain.Evaluate(time), weighted.Evaluate(time), 1e-4f);
    }

    [Fact]
    public void Weights_are_ignored_until_the_key_says_it_is_weighted()
    {
        // The damage restore curve's defaults: weights given, weighted mode left off.
        var curve = new AnimationCurve(
            new Keyframe(0f, 0f, -0.8f, -0.8f, 0f, 0.8f),
            new Keyframe(1f, 1f, -1.4f, -1.4f, 0.7f, -0.1f));
        var plain = new AnimationCurve(new Keyframe(0f, 0f, -0.8f, -0.8f), new Keyframe(1f, 1f, -1.4f, -1.4f));
        // Exact equality, since an ignored weight must leave the same calculation, not merely a
        // close one.
        Assert.Equal(plain.Evaluate(0.3f), curve.Evaluate(0.3f));
    }

    [Fact]
    public void A_heavy_out_weight_pulls_the_curve_along_its_tangent_for_longer()
    {
        // Both keys have flat tangents and differ only in how far the handle reaches, so the gap
        // at 0.5 comes from the weight alone.
        var light = new Keyframe(0f, 0f, 0f, 0f) { WeightedMode = WeightedMode.Out, OutWeight = 0.05f };
        var heavy = new Keyframe(0f, 0f, 0f, 0f) { WeightedMode = WeightedMode.Out, OutWeight = 0.9f };
        var end = new Keyframe(1f, 1f, 0f, 0f);
        float lightValue = new AnimationCurve(light, end).Evaluate(0.5f);
        float heavyValue = new AnimationCurve(heavy, end).Evaluate(0.5f);
        Assert.True(heavyValue < lightValue, $"{heavyValue} should stay nearer the flat start than {lightValue}");
    }

    [Fact]
    public void AddKey_inserts_in_time_order_and_refuses_a_second_key_at_the_same_time()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0, curve.AddKey(1f, 10f));
        // The new key goes in front of the one at time 1, so index 0 is returned again and the
        // older key shifts to 1.
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(2, curve.AddKey(2f, 20f));
        // A refused key changes nothing: the length stays 3 and the key at time 1 keeps its value
        // 10, not 99.
        Assert.Equal(-1, curve.AddKey(1f, 99f));
        Assert.Equal(3, curve.Length);
        Assert.Equal(10f, curve[1].Value);
    }

    [Fact]
    public void MoveKey_resorts_and_refuses_to_land_on_another_key()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 2f));
        // The return value is the index after sorting: the key moved from time 0 to 3 ends up
        // last, at 2.
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(3f, 3f)));
        Assert.Equal([1f, 2f, 3f], curve.Keys.Select(k => k.Time));
        // Key 0 now sits at time 1, and time 2 is taken by another key. The move fails as a whole,
        // so its value stays 1 rather than becoming 5.
        Assert.Equal(-1, curve.MoveKey(0, new Keyframe(2f, 5f)));
        Assert.Equal(1f, curve[0].Value);
        Assert.Equal(0, curve.MoveKey(0, new Keyframe(1f, 7f))); // same time, new value
        Assert.Equal(7f, curve[0].Value);
    }

    [Fact]
    public void Keys_hands_out_a_copy()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var keys = curve.Keys;
        // Editing the returned array must not reach the curve; the change takes effect once the
        // array is assigned back through the setter.
        keys[1].Value = 100f;
        Assert.Equal(1f, curve.Evaluate(1f));
        curve.Keys = keys;
        Assert.Equal(100f, curve.Evaluate(1f));
    }

    [Fact]
    public void RemoveKey_and_ClearKeys()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 4f));
        curve.RemoveKey(1);
        Assert.Equal([0f, 2f], curve.Keys.Select(k => k.Time));
        // Two keys are left, so the valid indices are 0 and 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(2));
        curve.ClearKeys();
        Assert.Equal(0, curve.Length);
    }

    [Fact]
    public void A_curve_round_trips_through_json_including_steps_and_weights()
    {
        // Infinite tangents are included because System.Text.Json does not write them as numbers
        // by default; they have to travel as the strings "Infinity" and "-Infinity".
        var weighted = new Keyframe(1f, 2f, 0.5f, float.PositiveInfinity, 0.2f, 0.7f) { WeightedMode = WeightedMode.Both };
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1.5f), weighted, new Keyframe(2f, -3f, float.NegativeInfinity, 0f));

        string json = JsonSerializer.Serialize(curve);
        var back = JsonSerializer.Deserialize<AnimationCurve>(json);

        // Compares by content, as the deserialized curve is a different object.
        Assert.Equal(curve, back);
        Assert.Contains("\"outTangent\":\"Infinity\"", json);
    }

    [Fact]
    public void Json_keys_may_omit_tangents_and_weights_and_come_in_any_order()
    {
        // The keys are listed backwards and carry names the curve does not use, so reading has to
        // sort and to skip unknown properties at both levels.
        const string Json = """{"keys":[{"time":1,"value":10},{"value":0,"time":0,"extra":true}],"preWrap":2}""";
        var curve = JsonSerializer.Deserialize<AnimationCurve>(Json)!;

        Assert.Equal(2, curve.Length);
        Assert.Equal(0f, curve[0].Time);
        Assert.Equal(Keyframe.DefaultWeight, curve[1].InWeight);
        // Halfway between 0 and 10. Equal tangents cancel at the midpoint, as their factors are
        // 0.125 and −0.125.
        Assert.Equal(5f, curve.Evaluate(0.5f), Tolerance);
    }

    /// <summary>
    /// Carries a curve in a public field, so that cloning the component has a reference-type value
    /// to duplicate.
    /// </summary>
    public class CurveHolder : MonoBehaviour
    {
        public AnimationCurve Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    }

    [Fact]
    public void Instantiate_gives_each_copy_its_own_curve()
    {
        // Constructing the runtime is enough to make it the current one, so the result is
        // discarded. The random folder name keeps runs from sharing data.
        _ = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-tests", Guid.NewGuid().ToString("N")) });
        var original = new GameObject("damage").AddComponent<CurveHolder>();
        var copy = EngineObject.Instantiate(original);

        Assert.NotSame(original.Curve, copy.Curve);
        Assert.Equal(original.Curve, copy.Curve);
        // Growing the copy's curve to three keys would also show in the original if the two shared
        // key storage.
        copy.Curve.AddKey(2f, 5f);
        Assert.Equal(2, original.Curve.Length);
    }

    /// <summary>
    /// The cases put a number where the key list belongs, an array where the object belongs and
    /// text where a time belongs. ThrowsAny also accepts types derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("""{"keys":5}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"keys":[{"time":"soon"}]}""")]
    public void Malformed_curve_json_is_a_json_error(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<AnimationCurve>(json));
    }
}
