using System.Collections;
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Executors;

namespace Redline.Game.Ride.Flow;

/// <summary>Holds its sequence for half a second of game time. No event is bound to it.</summary>
public class WaitForSecondHalfSecondCommand : BaseCommand
{
    private static readonly WaitForSeconds HalfSecond = new(0.5f);

    [Inject]
    public IExecutor Executor { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        Executor.Execute(Wait());
    }

    private IEnumerator Wait()
    {
        yield return HalfSecond;
        Release();
    }
}
