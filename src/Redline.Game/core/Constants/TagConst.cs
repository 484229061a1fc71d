/*
 * Gives object tags one spelling for code that sets or compares them.
 */
namespace Redline.Game.Core.Constants;

/// <summary>Object tags.</summary>
public static class TagConst
{
    public const string PLAYER = "Player";
    public const string TRAFFIC_AI = "TrafficAI";
    public const string CRASH_CAMERA = "CrashCamera";
}
