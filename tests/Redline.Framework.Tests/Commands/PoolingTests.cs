/*
 * Checks when a pooled binding may reuse its command objects, and that each command sees the event
 * of its own run. Every test binds a key on a fresh CommandBus, dispatches, and reads the RunLog
 * that the commands fill. Commands are free for reuse only when their run has ended, so a waiting
 * or nested run forces the next one to use others. Events follow the same idea: one that a command
 * still holds must not change under it.
 */
namespace Redline.Framework.Tests.Commands;

public class PoolingTests
{
    private readonly CommandBus bus = new();

    [Fact]
    public void Pooled_commands_are_reused_with_fresh_injection_and_event_each_run()
    {
        bus.Binder.Bind(KeysA.One).To<A>().InSequence().Pooled();

        bus.Dispatcher.Dispatch(KeysA.One, 1);
        bus.Dispatcher.Dispatch(KeysA.One, 2);

        // The first run had ended before the second dispatch, so its object was free to serve
        // again.
        Assert.Same(bus.Log.Executed[0], bus.Log.Executed[1]);
        Assert.Equal(1, bus.Log.Events[0].Data);
        Assert.Equal(2, bus.Log.Events[1].Data);
        // Both runs counted on the same object, so Runs stands at 2.
        Assert.Equal(2, bus.Log.Executed[1].Runs);
        Assert.Same(bus.Log, bus.Log.Executed[1].log); // cleared by Restore, injected again
    }

    [Fact]
    public void Unpooled_commands_are_new_each_run()
    {
        bus.Binder.Bind(KeysA.One).To<A>().InSequence();

        bus.Dispatcher.Dispatch(KeysA.One);
        bus.Dispatcher.Dispatch(KeysA.One);

        Assert.NotSame(bus.Log.Executed[0], bus.Log.Executed[1]);
    }

    [Fact]
    public void A_pooled_sequence_that_waits_never_lends_its_commands_to_a_second_run()
    {
        bus.Binder.Bind(KeysA.One).To<A>().To<Retaining>().To<C>().InSequence().Pooled();

        bus.Dispatcher.Dispatch(KeysA.One, "first");
        // Fetched before the next dispatch, because Retained holds one command per type and the
        // second run replaces the entry.
        var firstWaiting = bus.Log.Retained[typeof(Retaining)];
        bus.Dispatcher.Dispatch(KeysA.One, "second");
        var secondWaiting = bus.Log.Retained[typeof(Retaining)];

        Assert.NotSame(firstWaiting, secondWaiting);
        // Entries 0 and 2 are the A commands of the two runs. The first A has finished, but its
        // run still waits, so it must not be lent out.
        Assert.NotSame(bus.Log.Executed[0], bus.Log.Executed[2]);
        Assert.Equal("first", firstWaiting.evt.Data);

        firstWaiting.Release();
        Assert.Equal("first", bus.Log.Events[^1].Data); // C of the first run sees the first event
        secondWaiting.Release();
        Assert.Equal("second", bus.Log.Events[^1].Data);
        Assert.Equal(["A", "Retaining", "A", "Retaining", "C", "C"], bus.Log.Lines);
    }

    [Fact]
    public void A_retained_command_keeps_its_event_while_later_dispatches_reuse_theirs()
    {
        bus.Binder.Bind(KeysA.One).To<Retaining>().To<C>().InSequence();
        var heard = new List<object?>();
        bus.Dispatcher.AddListener(KeysA.Two, (Redline.Framework.Dispatch.IEvent e) => heard.Add(e.Data));

        bus.Dispatcher.Dispatch(KeysA.One, "kept");
        bus.Dispatcher.Dispatch(KeysA.Two, "x");
        bus.Dispatcher.Dispatch(KeysA.Two, "y");
        // Runs C only now, after two other dispatches; its event must still be the one its own run
        // started with.
        bus.Log.Retained[typeof(Retaining)].Release();

        Assert.Equal(["x", "y"], heard);
        Assert.Equal("kept", bus.Log.Events[^1].Data);
        Assert.Equal(KeysA.One, bus.Log.Events[^1].Type);
    }

    [Fact]
    public void Reentrant_dispatch_of_the_same_pooled_binding_uses_other_commands()
    {
        bus.Binder.Bind(KeysA.One).To<A>().To<B>().InSequence().Pooled();
        var depth = 0;
        bus.Log.OnExecute = c =>
        {
            // Only the first A dispatches again; without the counter the inner A would do so too,
            // without end.
            if (c is A && depth++ == 0)
            {
                c.dispatcher.Dispatch(KeysA.One, "inner");
            }
        };

        bus.Dispatcher.Dispatch(KeysA.One, "outer");

        // The inner run finishes inside the outer A, so the order is outer A, inner A, inner B,
        // outer B.
        Assert.Equal(["A", "A", "B", "B"], bus.Log.Lines);
        Assert.NotSame(bus.Log.Executed[0], bus.Log.Executed[1]);
        Assert.Equal("outer", bus.Log.Events[3].Data); // the outer B still sees its own event
    }

    [Theory]
    [InlineData(null)]
    [InlineData("tick")]
    public void A_pooled_sequence_run_again_with_the_same_data_allocates_nothing_once_warm(string? data)
    {
        bus.Binder.Bind(KeysA.One).To<Counting>().To<Counting>().InSequence().Pooled();
        // Converted to object once, so that a value-type key is not boxed on each call in the
        // loop.
        object key = KeysA.One;
        // The first run creates the commands and whatever else is kept for reuse, so it stays
        // outside the measurement.
        bus.Dispatcher.Dispatch(key, data);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            bus.Dispatcher.Dispatch(key, data);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One warm-up run and 1000 measured runs of two commands each make 2002, which proves that
        // the loop did execute them.
        Assert.Equal(2002, bus.Log.Counted);
    }

    [Fact]
    public void An_event_a_command_kept_never_changes_when_later_runs_share_or_replace_it()
    {
        bus.Binder.Bind(KeysA.One).To<A>().InSequence().Pooled();
        var heard = new List<object?>();
        bus.Dispatcher.AddListener(KeysA.One, (Redline.Framework.Dispatch.IEvent e) => heard.Add(e.Data));

        bus.Dispatcher.Dispatch(KeysA.One, "x");
        bus.Dispatcher.Dispatch(KeysA.One, "x");
        // This key has no command or listener here, so it adds nothing to either list, but it must
        // not alter the events already kept.
        bus.Dispatcher.Dispatch(KeysA.Two, "listener only");
        bus.Dispatcher.Dispatch(KeysA.One, "y");
        bus.Dispatcher.Dispatch(KeysA.One);

        Assert.Equal(["x", "x", "y", null], heard);
        // Data is read after all dispatches, so an event object overwritten by a later run would
        // show the wrong value in an earlier place.
        Assert.Equal(["x", "x", "y", null], bus.Log.Events.Select(e => e.Data));
        Assert.All(bus.Log.Events, e => Assert.Equal(KeysA.One, e.Type));
        Assert.Same(bus.Dispatcher, bus.Log.Events[0].Target);
    }
}
