/*
 * Writes a log line, then raises E_TimeoutDisable without a payload; Execute changes no timer or
 * game state itself, so any effect on the timeout comes from the listeners of that event.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Executors;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Flow;

/// <summary>Switches a ride timeout off. No event is bound to it.</summary>
public class DisableTimeoutCommand : BaseCommand
{
    private static readonly object TimeoutDisableKey = EventGlobal.E_TimeoutDisable;

    [Inject]
    public ITimerExecutor Timer { get; set; } = null!;

    [Inject]
    public GameModel Game { get; set; } = null!;

    public override void Execute()
    {
        Log("Timeout Disable");
        dispatcher.Dispatch(TimeoutDisableKey);
    }
}
