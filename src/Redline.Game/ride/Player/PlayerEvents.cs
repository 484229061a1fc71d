using Redline.Game.Core.Events;

namespace Redline.Game.Ride.Player;

/// <summary>Event keys and data the bike's view raises, boxed once.</summary>
internal static class PlayerEvents
{
    public static readonly object YouLossKey = EventGlobal.E_YouLossEndGame;
    public static readonly object TryAddScoreKey = EventGlobal.E_TryAddScore;
    public static readonly object TrafficPassedKey = EventGlobal.E_PlayerTriggerEnterTrafficAI;
    public static readonly object AppUpdateKey = EventGlobal.E_AppUpdate;
    public static readonly object AppPostUpdateKey = EventGlobal.E_AppPostUpdate;

    /// <summary>Data of a collision or crash: the rider falls off as a ragdoll.</summary>
    public static readonly object Crash = true;

    /// <summary>Data of lying down: no ragdoll.</summary>
    public static readonly object LayDown = false;
}
