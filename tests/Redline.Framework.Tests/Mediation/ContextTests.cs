/*
 * Checks how a Context starts up and how views and mediators join it. The probe types write each
 * step to the static Trace list, and the tests compare that list with the expected order.
 * Constructing a context runs only its first stage; Start does the rest, and Launch fires the
 * start event when the startup mode is manual. Most view tests therefore start a manual context
 * first and then add a view component.
 */
using Redline.Engine;
using Redline.Framework.Commands;
using Redline.Framework.Dispatch;
using Redline.Framework.Mediation;
using Redline.Framework.Tests.Commands;

namespace Redline.Framework.Tests.Mediation;

public class ContextTests : EngineFixture
{
    public ContextTests()
    {
        // Trace is static and outlives each test, so lines from an earlier test would break the
        // exact comparisons below.
        Trace.Lines.Clear();
    }

    [Fact]
    public void Construction_binds_and_start_runs_core_map_post_then_the_start_event()
    {
        var context = new ProbeContext(NewContextView(), ContextStartup.AutoLaunch);
        Assert.Equal(["core"], Trace.Lines);
        // Construction has only registered the core bindings; the dispatcher itself is not there
        // until Start.
        Assert.Null(context.dispatcher);

        context.Start();

        Assert.Equal(["core", "instantiate", "map", "post", "start-command"], Trace.Lines);
        // StartProbeCommand is bound with Once, so its binding is gone as soon as it has run.
        Assert.Null(context.commandBinder!.GetBinding(ContextEvent.START));
    }

    [Fact]
    public void Without_auto_launch_start_dispatches_nothing_until_launch()
    {
        var context = new ProbeContext(NewContextView(), ContextStartup.Manual);
        context.Start();
        Assert.DoesNotContain("start-command", Trace.Lines);

        context.Launch();
        // The first Launch uses up the Once binding, so the second has no start command left to
        // run.
        context.Launch();

        Assert.Single(Trace.Lines, "start-command");
    }

    [Fact]
    public void The_start_event_and_a_zero_game_event_are_different_keys()
    {
        var context = new ProbeContext(NewContextView(), ContextStartup.Manual);
        context.Start();
        var heard = new List<object>();
        context.dispatcher!.AddListener(ContextEvent.START, (IEvent e) => heard.Add(e.Type));
        context.dispatcher.AddListener(KeysA.Zero, (IEvent e) => heard.Add(e.Type));

        // The game key must reach only its own listener; the start command stays unrun until
        // Launch.
        context.dispatcher.Dispatch(KeysA.Zero);
        Assert.DoesNotContain("start-command", Trace.Lines);
        context.Launch();

        Assert.Equal([KeysA.Zero, ContextEvent.START], heard);
        Assert.Contains("start-command", Trace.Lines);
    }

    [Fact]
    public void Core_singletons_are_made_once_and_the_command_binder_hears_the_dispatcher()
    {
        var context = new ProbeContext(NewContextView(), ContextStartup.Manual);
        context.Start();

        Assert.Same(context.dispatcher, context.injectionBinder.GetInstance<IEventDispatcher>());
        Assert.Same(context.commandBinder, context.injectionBinder.GetInstance<ICommandBinder>());
        Assert.Same(context, context.injectionBinder.GetInstance<Context>());
    }

    [Fact]
    public void A_mediator_is_enabled_before_injection_and_registered_after_it()
    {
        StartedContext();
        // Drops the lines the context wrote while starting, leaving only the mediator's.
        Trace.Lines.Clear();
        var go = new GameObject("screen");

        var view = go.AddComponent<ProbeView>();

        // False in the first two lines means the dispatcher was still null in Awake and OnEnable;
        // True means both dispatcher and view were set by OnRegister.
        Assert.Equal(["awake:False", "enable:False", "preregister", "register:True"], Trace.Lines);
        var mediator = go.GetComponent<ProbeMediator>();
        Assert.NotNull(mediator);
        Assert.Same(view, mediator!.mediatedView);
        Assert.NotNull(view.dispatcher);
    }

    [Fact]
    public void A_view_without_a_mediator_binding_is_still_injected()
    {
        StartedContext();

        var view = new GameObject("plain").AddComponent<UnboundView>();

        Assert.NotNull(view.dispatcher);
        Assert.True(view.registeredWithContext);
    }

    [Fact]
    public void Destroying_the_view_removes_its_mediator_and_remove_may_run_twice()
    {
        StartedContext();
        var go = new GameObject("screen");
        go.AddComponent<ProbeView>();
        var mediator = go.GetComponent<ProbeMediator>()!;

        // This direct call is the first removal and the destruction below causes the second, hence
        // the 2.
        mediator.OnRemove(); // a subclass's own switch-off path may already have run it
        EngineObject.Destroy(go);
        // Destroy takes effect as the frame runs, so the checks have to wait for it.
        Frames(1);

        Assert.Equal(2, mediator.Removes);
        // The C# reference is still there, as the read of Removes shows; a destroyed engine object
        // converts to false.
        Assert.False(mediator);
    }

    [Fact]
    public void A_view_that_wakes_before_any_context_registers_when_one_starts()
    {
        // With no context to join, the view has to be remembered and picked up later by Start, not
        // by the constructor.
        var view = new GameObject("early").AddComponent<ProbeView>();
        Assert.False(view.registeredWithContext);

        var context = new ProbeContext(NewContextView(), ContextStartup.Manual);
        Assert.False(view.registeredWithContext); // not started yet
        context.Start();

        Assert.True(view.registeredWithContext);
        Assert.NotNull(view.GameObject.GetComponent<ProbeMediator>());
    }

    [Fact]
    public void A_view_outside_every_context_view_falls_back_to_the_first_context()
    {
        var first = StartedContext();
        var second = new ProbeContext(NewContextView(), ContextStartup.Manual);
        second.Start();

        var inside = new GameObject("inside");
        // The parent is set before the view is added, because a view looks for its context as it
        // wakes.
        inside.Transform.SetParent(second.contextView.Transform);
        var viewInside = inside.AddComponent<UnboundView>();
        var viewOutside = new GameObject("outside").AddComponent<UnboundView>();

        Assert.Same(second.dispatcher, viewInside.dispatcher);
        // This object has no parent, so no context view is above it and the context started first
        // takes it.
        Assert.Same(first.dispatcher, viewOutside.dispatcher);
        Assert.Same(first, Context.FirstContext);
    }

    private ProbeContext StartedContext()
    {
        var context = new ProbeContext(NewContextView(), ContextStartup.Manual);
        context.Start();
        return context;
    }

    private static ContextView NewContextView() => new GameObject("context").AddComponent<ContextView>();
}
