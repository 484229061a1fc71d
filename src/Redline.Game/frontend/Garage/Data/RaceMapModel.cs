namespace Redline.Game.Frontend.Garage.Data;

/// <summary>One race map: its id is also its string key, its scene name and its bought-flag key.</summary>
[Serializable]
public class RaceMapModel
{
    public string road_id = string.Empty;
    public bool is_coming_soon;
    public int coins_to_unblock;
}
