namespace Redline.Game.Frontend.Garage.Data;

/// <summary>The race maps in display order (remote key "endless_race_maps").</summary>
[Serializable]
public class RaceMapDataModel
{
    public RaceMapModel[] raceMaps = Array.Empty<RaceMapModel>();
}
