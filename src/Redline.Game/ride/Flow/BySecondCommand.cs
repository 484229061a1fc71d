using System.Collections;
using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Executors;

namespace Redline.Game.Ride.Flow;

/// <summary>
/// Starts the ride's once-per-second tick on the routine executor: every second of game time it raises
/// <see cref="EventGlobal.E_BySecond"/>. A paused game holds it; stopping the executor's routines ends it.
/// </summary>
public class BySecondCommand : BaseCommand
{
    private static readonly object BySecondKey = EventGlobal.E_BySecond;

    private readonly WaitForSeconds _waitSecond = new(1f);

    [Inject]
    public IExecutor Executor { get; set; } = null!;

    public override void Execute() => Executor.Execute(Loop(dispatcher, _waitSecond));

    // The dispatcher is taken at start: the pooled command may be reused while the tick runs.
    private static IEnumerator Loop(IEventDispatcher target, WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
            target.Dispatch(BySecondKey);
        }
    }
}
