using System.Text.Json.Serialization;

namespace Redline.Engine;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time and the slopes (value per unit of time) with which
/// the curve arrives at and leaves the key. An infinite slope makes the segment a step.
/// </summary>
[Serializable]
[JsonConverter(typeof(KeyframeJsonConverter))]
public struct Keyframe : IEquatable<Keyframe>
{
    /// <summary>The weight that makes a weighted segment match the unweighted Hermite one.</summary>
    public const float DefaultWeight = 1f / 3f;

    public float Time;
    public float Value;
    public float InTangent;
    public float OutTangent;
    public float InWeight;
    public float OutWeight;
    public WeightedMode WeightedMode;

    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
        : this(time, value, inTangent, outTangent, DefaultWeight, DefaultWeight)
    {
    }

    /// <summary>
    /// A key with tangent weights. The weights only take effect once <see cref="WeightedMode"/> says so; this
    /// constructor leaves the mode at <see cref="Engine.WeightedMode.None"/>, as the engine does.
    /// </summary>
    public Keyframe(float time, float value, float inTangent, float outTangent, float inWeight, float outWeight)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        InWeight = inWeight;
        OutWeight = outWeight;
        WeightedMode = WeightedMode.None;
    }

    public readonly bool Equals(Keyframe other) =>
        Time.Equals(other.Time) && Value.Equals(other.Value) && InTangent.Equals(other.InTangent)
        && OutTangent.Equals(other.OutTangent) && InWeight.Equals(other.InWeight)
        && OutWeight.Equals(other.OutWeight) && WeightedMode == other.WeightedMode;

    public override readonly bool Equals(object? obj) => obj is Keyframe other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(Time, Value, InTangent, OutTangent, InWeight, OutWeight, WeightedMode);

    public static bool operator ==(Keyframe a, Keyframe b) => a.Equals(b);

    public static bool operator !=(Keyframe a, Keyframe b) => !a.Equals(b);

    public override readonly string ToString() =>
        $"Keyframe(t {Time}, v {Value}, in {InTangent}, out {OutTangent})";
}
