namespace Redline.Game.Core.Constants;

/// <summary>Depths of the field containers (kept for the shared vocabulary; nothing reads them).</summary>
public static class ViewDepth
{
    public const int BALL = 0;
    public const int VFX = -2;
    public const int SPLASH = -9;
    public const int GROUND = 0;
    public const int TARGET = -1;
}
