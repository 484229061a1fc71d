namespace Redline.Game.Core.Constants;

/// <summary>Scene names (kept for the shared vocabulary; the game loads scenes by race map id and <see cref="SceneConst"/>).</summary>
public static class SceneNamesHelper
{
    public const string MAIN = "MainScene";
    public const string GARAGE = "Garage";
    public const string GAME_SCENE_DESERT = "desert";
    public const string GAME_SCENE_HIGHWAY = "highway";
    public const string GAME_SCENE_SNOW = "snow";
    public const string GAME_SCENE_CITY = "city";
}
