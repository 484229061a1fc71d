namespace Redline.Game.Frontend.Garage.Data;

/// <summary>Traffic parameters of every map (remote key "endless_race_maps_params_config").</summary>
[Serializable]
public class RaceMapsConfigParamsData
{
    public List<RaceMapParamsData> endless_race_maps = new();
}
