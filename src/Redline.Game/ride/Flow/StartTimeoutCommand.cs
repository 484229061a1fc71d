using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Executors;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Flow;

/// <summary>Starts a ride timeout. No event is bound to it.</summary>
public class StartTimeoutCommand : BaseCommand
{
    private static readonly object TimeoutStartKey = EventGlobal.E_TimeoutStart;
    private static readonly object TimeoutEndKey = EventGlobal.E_TimeoutEnd;
    private static readonly object StartEndGameKey = EventGlobal.E_StartEndGame;

    [Inject]
    public ITimerExecutor Timer { get; set; } = null!;

    [Inject]
    public GameModel Game { get; set; } = null!;

    public override void Execute()
    {
        Log("Timeout Start");
        dispatcher.Dispatch(TimeoutStartKey, 0);
    }

    /// <summary>The timeout ran out: raises its end, then the end of the game.</summary>
    public void End()
    {
        dispatcher.Dispatch(TimeoutEndKey);
        dispatcher.Dispatch(StartEndGameKey);
    }
}
