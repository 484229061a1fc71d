/*
 * Asks the injected executor to stop all execution; it calls no Retain, so no Release is owed.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Executors;

namespace Redline.Game.Core.Start;

public class StopAllRoutinesCommand : BaseCommand
{
    [Inject]
    public IExecutor Executor { get; set; } = null!;

    public override void Execute() => Executor.StopAllExecution();
}
