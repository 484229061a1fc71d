using System.Text.Json;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles;

/// <summary>JSON form of <see cref="VehicleTuning"/>: public fields under their own names, curves as
/// {"keys":[…]} and vectors and colours as objects of their fields.</summary>
internal static class VehicleTuningJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The tuning in <paramref name="json"/>, or null with a log line when it does not parse.</summary>
    public static VehicleTuning? Read(string json, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<VehicleTuning>(json, Options);
        }
        catch (JsonException e)
        {
            Debug.LogError("Vehicle tuning '" + source + "' does not parse: " + e.Message);
            return null;
        }
    }
}
