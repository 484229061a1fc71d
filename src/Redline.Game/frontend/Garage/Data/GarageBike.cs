namespace Redline.Game.Frontend.Garage.Data;

/// <summary>One entry of the garage bike list (a JSON record).</summary>
[Serializable]
public class GarageBike
{
    public string id = string.Empty;
    public string name = string.Empty;
    public bool isLocked;
    public int cost;
}
