/*
 * Supplies a bare view, a mediator that counts its callbacks and a command that logs one line per
 * level, for the tests to bind and observe.
 */
using Redline.Game.Core.Bases;

namespace Redline.Game.Tests.Core.Bases;

public sealed class ProbeScreenView : BaseView
{
}

public sealed class ProbeScreenMediator : BaseMediator
{
    public int BackPresses { get; private set; }

    public int Registers { get; private set; }

    public int Removes { get; private set; }

    public override void OnRegister()
    {
        // The base call keeps the real registration running, so the counter observes it without
        // replacing it.
        base.OnRegister();
        Registers++;
    }

    public override void OnRemove()
    {
        base.OnRemove();
        Removes++;
    }

    public override void onAppBackButton() => BackPresses++;
}

public sealed class LoggingCommand : BaseCommand
{
    public override void Execute()
    {
        Log("info line");
        LogWarning("warning line");
        LogError("error line");
    }
}
