/*
 * Checks the order in which a dispatched key runs its bound commands and its listeners, and what
 * retaining, releasing, failing, cancelling or throwing does to a run. Each test binds commands on
 * a fresh CommandBus and compares the names they log. In a sequence, a retained command holds up
 * those after it until Release, while Dispatch itself goes on to the listeners and returns. Fail
 * and Cancel end the current run but leave the binding in place for the next dispatch.
 */
using Redline.Framework.Commands;
using Redline.Framework.Dispatch;

namespace Redline.Framework.Tests.Commands;

public class SequenceTests
{
    private readonly CommandBus bus = new();

    [Fact]
    public void Dispatch_runs_the_whole_sequence_in_order_then_the_listeners()
    {
        bus.Binder.Bind(KeysA.One).To<A>().To<B>().To<C>().InSequence().Pooled();
        bus.Dispatcher.AddListener(KeysA.One, () => bus.Log.Lines.Add("plain"));
        bus.Dispatcher.AddListener(KeysA.One, (IEvent e) => bus.Log.Lines.Add("event:" + e.Data));

        bus.Dispatcher.Dispatch(KeysA.One, "x");

        Assert.Equal(["A", "B", "C", "plain", "event:x"], bus.Log.Lines);
    }

    [Fact]
    public void Listeners_run_after_the_sequence_reached_its_first_retained_command()
    {
        bus.Binder.Bind(KeysA.One).To<A>().To<Retaining>().To<C>().InSequence();
        bus.Dispatcher.AddListener(KeysA.One, () => bus.Log.Lines.Add("listener"));

        bus.Dispatcher.Dispatch(KeysA.One);

        // Dispatch does not wait for the release: the listener runs while the sequence is held,
        // and C stays out because nobody releases it.
        Assert.Equal(["A", "Retaining", "listener"], bus.Log.Lines);
    }

    [Fact]
    public void A_dispatch_from_inside_a_command_runs_completely_inside_that_command()
    {
        bus.Binder.Bind(KeysA.One).To<A>().To<B>().InSequence();
        bus.Binder.Bind(KeysA.Two).To<C>().InSequence();
        bus.Dispatcher.AddListener(KeysA.Two, () => bus.Log.Lines.Add("two-listener"));
        bus.Log.OnExecute = c =>
        {
            if (c is A)
            {
                c.dispatcher.Dispatch(KeysA.Two);
            }
        };

        bus.Dispatcher.Dispatch(KeysA.One);

        // The inner dispatch runs its command and its listener to the end before A returns, so B
        // comes last.
        Assert.Equal(["A", "C", "two-listener", "B"], bus.Log.Lines);
    }

    [Fact]
    public void Release_resumes_the_sequence_inside_the_release_call()
    {
        bus.Binder.Bind(KeysA.One).To<Retaining>().To<B>().To<C>().InSequence();
        bus.Dispatcher.Dispatch(KeysA.One);
        Assert.Equal(["Retaining"], bus.Log.Lines);

        bus.Log.Retained[typeof(Retaining)].Release();

        // B and C are logged as soon as Release returns; no further dispatch or frame is needed to
        // resume.
        Assert.Equal(["Retaining", "B", "C"], bus.Log.Lines);
    }

    [Fact]
    public void Release_without_retain_or_a_second_time_does_nothing()
    {
        bus.Binder.Bind(KeysA.One).To<A>().To<Retaining>().To<C>().InSequence();
        bus.Dispatcher.Dispatch(KeysA.One);
        var first = bus.Log.Executed[0];

        first.Release(); // A never retained
        Assert.Equal(["A", "Retaining"], bus.Log.Lines);

        var retained = bus.Log.Retained[typeof(Retaining)];
        retained.Release();
        // The run has already moved on, so a second call must not run C again.
        retained.Release();
        Assert.Equal(["A", "Retaining", "C"], bus.Log.Lines);
    }

    [Fact]
    public void Retain_then_release_inside_execute_goes_straight_on()
    {
        bus.Binder.Bind(KeysA.One).To<RetainAndReleaseAtOnce>().To<B>().InSequence();

        bus.Dispatcher.Dispatch(KeysA.One);

        // Release comes while Execute is still running. B must appear once: neither held back by
        // the retain nor started twice, by the release and by the normal advance.
        Assert.Equal(["RetainAndReleaseAtOnce", "B"], bus.Log.Lines);
    }

    [Theory]
    [InlineData(typeof(Failing))]
    [InlineData(typeof(Cancelling))]
    public void Fail_or_cancel_ends_only_that_run_and_the_binding_stays(Type stopper)
    {
        // Kept in a variable because To needs its type at compile time; the branches below append
        // the chosen stopper to this same binding.
        var binding = bus.Binder.Bind(KeysA.One).To<A>();
        if (stopper == typeof(Failing))
        {
            binding.To<Failing>();
        }
        else
        {
            binding.To<Cancelling>();
        }

        binding.To<C>().InSequence().Pooled();
        bus.Dispatcher.AddListener(KeysA.One, () => bus.Log.Lines.Add("listener"));

        bus.Dispatcher.Dispatch(KeysA.One);
        bus.Dispatcher.Dispatch(KeysA.One);

        var name = stopper.Name;
        // C is cut off in both runs, yet the listener still runs, and the second dispatch starts
        // again at A.
        Assert.Equal(["A", name, "listener", "A", name, "listener"], bus.Log.Lines);
        Assert.NotNull(bus.Binder.GetBinding(KeysA.One));
    }

    [Fact]
    public void A_guard_stops_its_run_for_one_dispatch_and_the_next_runs_from_the_first_command()
    {
        bus.Binder.Bind(KeysA.One).To<Guard>().To<B>().InSequence().Pooled();

        bus.Dispatcher.Dispatch(KeysA.One, "fail");
        bus.Dispatcher.Dispatch(KeysA.One, "go");

        // The guard stops the first run before B; the second, with other data, passes it and goes
        // on.
        Assert.Equal(["Guard", "Guard", "B"], bus.Log.Lines);
    }

    [Fact]
    public void Fail_of_a_waiting_command_ends_its_run_and_a_later_release_does_nothing()
    {
        bus.Binder.Bind(KeysA.One).To<Retaining>().To<C>().InSequence().Pooled();
        bus.Dispatcher.Dispatch(KeysA.One);
        var waiting = bus.Log.Retained[typeof(Retaining)];

        waiting.Fail();
        // The run has ended, so this late release must not start C.
        waiting.Release();

        Assert.Equal(["Retaining"], bus.Log.Lines);
        bus.Dispatcher.Dispatch(KeysA.One);
        // C did not execute, so entry 1 is the second run's Retaining, and it is the same object.
        Assert.Same(waiting, bus.Log.Executed[1]); // the ended run went back to the pool
    }

    [Fact]
    public void Once_binding_is_gone_after_its_run_and_cannot_rerun_from_inside()
    {
        bus.Binder.Bind(KeysA.One).To<A>().To<B>().InSequence().Pooled().Once();
        bus.Log.OnExecute = c =>
        {
            if (c is A)
            {
                // Needs no depth counter: the binding can no longer be run at this point. If it
                // could, A would dispatch itself without end.
                c.dispatcher.Dispatch(KeysA.One);
            }
        };

        bus.Dispatcher.Dispatch(KeysA.One);
        bus.Dispatcher.Dispatch(KeysA.One);

        // One run in total, although the key was dispatched three times, once of them from inside
        // A.
        Assert.Equal(["A", "B"], bus.Log.Lines);
        Assert.Null(bus.Binder.GetBinding(KeysA.One));
    }

    [Fact]
    public void Not_in_sequence_every_command_runs_even_after_a_retain()
    {
        // Without InSequence the commands do not wait for each other, so B runs though nothing
        // releases the first.
        bus.Binder.Bind(KeysA.One).To<Retaining>().To<B>();

        bus.Dispatcher.Dispatch(KeysA.One);

        Assert.Equal(["Retaining", "B"], bus.Log.Lines);
    }

    [Fact]
    public void A_throwing_command_propagates_and_the_next_dispatch_runs_on_fresh_commands()
    {
        bus.Binder.Bind(KeysA.One).To<A>().To<Throwing>().To<C>().InSequence().Pooled();

        // The exception leaves through Dispatch to the caller, and the binding must still work for
        // the second call.
        Assert.Throws<InvalidOperationException>(() => bus.Dispatcher.Dispatch(KeysA.One));
        var firstA = bus.Log.Executed[0];
        Assert.Throws<InvalidOperationException>(() => bus.Dispatcher.Dispatch(KeysA.One));

        // Each run executes A and Throwing, so entry 2 is the second A. A run broken off by an
        // exception does not give its commands back for reuse, unlike one ended by Fail.
        Assert.NotSame(firstA, bus.Log.Executed[2]);
    }
}
