using Redline.Engine;

namespace Redline.Game.Content.Vehicles;

/// <summary>JSON form of <see cref="VehicleTuning"/>: the engine's JSON utility (public fields under their own names,
/// curves as {"keys":[…]}, vectors and colours as objects of their fields).</summary>
internal static class VehicleTuningJson
{
    /// <summary>The tuning in <paramref name="json"/>, or null (logged by the JSON utility) when it does not parse.</summary>
    public static VehicleTuning? Read(string json, string source) => JsonUtility.FromJson<VehicleTuning>(json);
}
