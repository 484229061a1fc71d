namespace Redline.Game.Core.Constants;

public static class SceneConst
{
    /// <summary>The garage scene's name.</summary>
    public const string Garage = "Garage";
}
