namespace Redline.Game.Core.Constants;

/// <summary>Kept for the shared vocabulary; nothing reads it.</summary>
public static class TagHolder
{
    public const string GROUND = "Ground";
}
