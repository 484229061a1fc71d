namespace Redline.Game.Core.Data;

/// <summary>Resource paths of the data assets.</summary>
public static class PathHelper
{
    public const string GameSettings = "Settings/GameSettings";
}
