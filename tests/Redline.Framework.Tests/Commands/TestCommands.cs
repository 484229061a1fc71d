/*
 * Test commands that leave a record of how they were run. TestCommand.Execute counts the run,
 * writes its type name, instance and event to the injected RunLog, then calls Act, where
 * subclasses retain, release, fail, cancel or throw, and finally raises OnExecute. Counting
 * derives straight from Command and only bumps a counter.
 */
using Redline.Framework.Commands;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;

namespace Redline.Framework.Tests.Commands;

internal abstract class TestCommand : Command
{
    [Inject]
    public RunLog log = null!;

    [Inject]
    public IEvent evt = null!;

    [Inject]
    public IEventDispatcher dispatcher { get; set; } = null!;

    public int Runs { get; private set; }

    public override void Execute()
    {
        // Restore clears log and evt but not Runs, so the count spans every run of a reused
        // instance.
        Runs++;
        log.Lines.Add(GetType().Name);
        log.Executed.Add(this);
        log.Events.Add(evt);
        // The log is filled before Act, so a command that throws there is still recorded, though
        // OnExecute is then not reached.
        Act();
        log.OnExecute?.Invoke(this);
    }

    protected virtual void Act()
    {
    }

    public override void Restore()
    {
        base.Restore();
        log = null!;
        evt = null!;
    }
}

internal sealed class A : TestCommand
{
}

internal sealed class B : TestCommand
{
}

internal sealed class C : TestCommand
{
}

internal sealed class Retaining : TestCommand
{
    protected override void Act()
    {
        Retain();
        // Keyed by type, so a later Retaining run replaces the earlier instance.
        log.Retained[typeof(Retaining)] = this;
    }
}

internal sealed class RetainAndReleaseAtOnce : TestCommand
{
    protected override void Act()
    {
        Retain();
        Release();
    }
}

internal sealed class Failing : TestCommand
{
    protected override void Act() => Fail();
}

internal sealed class Cancelling : TestCommand
{
    protected override void Act() => Cancel();
}

/// <summary>Fails only when the event's data is the text "fail".</summary>
internal sealed class Guard : TestCommand
{
    protected override void Act()
    {
        if (evt.Data is "fail")
        {
            Fail();
        }
    }
}

internal sealed class Throwing : TestCommand
{
    protected override void Act() => throw new InvalidOperationException("boom");
}

/// <summary>Counts its runs and reads its event, with both kinds of injection point and nothing that allocates.</summary>
internal sealed class Counting : Command
{
    [Inject]
    public IEvent evt = null!;

    [Inject]
    public RunLog log { get; set; } = null!;

    /// <summary>
    /// Data "skip" adds 0; other data, null included, adds 1.
    /// </summary>
    public override void Execute() => log.Counted += evt.Data is "skip" ? 0 : 1;
}

internal enum KeysA
{
    Zero = 0,
    One = 1,
    Two = 2,
}

internal enum KeysB
{
    Zero = 0,
}
