namespace Redline.Game.Core.Constants;

public static class AudioConst
{
    /// <summary>The audio mixer group every game sound goes through.</summary>
    public const string Master = "Master";
}
