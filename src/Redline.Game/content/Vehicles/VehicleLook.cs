using Redline.Engine;

namespace Redline.Game.Content.Vehicles;

/// <summary>How the procedural mesh of a vehicle looks.</summary>
[Serializable]
public sealed class VehicleLook
{
    /// <summary>Shape family: bikes "sport", "naked", "supermoto", "tourer", "cruiser", "hyper"; cars "suv",
    /// "coupe", "race", "race_wide", "sedan", "truck".</summary>
    public string Style = "sport";

    public Color BodyColor = new(0.85f, 0.1f, 0.1f, 1f);

    public Color AccentColor = new(0.95f, 0.95f, 0.95f, 1f);

    public Color TrimColor = new(0.12f, 0.12f, 0.14f, 1f);

    /// <summary>Body length, width and height, m (cars); bikes use the wheel positions.</summary>
    public Vector3 Size = new(1.8f, 1.4f, 4.3f);
}
