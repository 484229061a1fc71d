namespace Redline.Game.Frontend.Garage.Data;

/// <summary>The garage bike list; its index is the bike index used everywhere.</summary>
[Serializable]
public class GarageBikesDataModel
{
    public GarageBike[] garageBikes = Array.Empty<GarageBike>();
}
