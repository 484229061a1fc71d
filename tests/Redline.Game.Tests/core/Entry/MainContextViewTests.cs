/*
 * Runs the root view through engine frames and watches what it puts on the event bus. The first
 * frame builds and starts the context, so most tests run one frame before they add listeners,
 * while others act earlier to check that nothing happens yet. Listeners write to the heard list,
 * whose order is then compared. Further tests cover the static bus calls, allocation per tick and
 * survival across scene loads.
 */
using Redline.Engine;
using Redline.Framework;
using Redline.Framework.Dispatch;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;

namespace Redline.Game.Tests.Core.Entry;

public class MainContextViewTests : GameFixture
{
    // The start sequence runs the real start-up commands, which need the shipped content.
    public MainContextViewTests() => Redline.Game.Content.GameContent.Install();

    /// <summary>
    /// Shared by the listeners and the probe command, so its order is the order in which they ran.
    /// </summary>
    private readonly List<string> heard = new();

    [Fact]
    public void The_first_frame_builds_the_context_and_raises_no_frame_event()
    {
        var view = NewRootView();

        Frames(1);

        Assert.Same(view, MainContextView.instance);
        Assert.True(view.isRunContext);
        var context = Assert.IsType<MainContextInput>(view.context);
        Assert.True(context.IsStarted);
        Assert.Null(context.commandBinder!.GetBinding(ContextEvent.START)); // the start sequence ran (and was once)
        AssertNoBusErrors();
    }

    [Fact]
    public void From_the_second_frame_on_every_frame_raises_update_physics_and_post_update_with_float_data()
    {
        var view = NewRootView();
        Frames(1);
        var bus = view.context!.dispatcher!;
        bus.AddListener(EventGlobal.E_AppUpdate, (IEvent e) => heard.Add("update:" + Describe(e.Data)));
        bus.AddListener(EventGlobal.E_AppPhysicsUpdate, (IEvent e) => heard.Add("physics:" + Describe(e.Data)));
        bus.AddListener(EventGlobal.E_AppPostUpdate, (IEvent e) => heard.Add("post:" + Describe(e.Data)));

        Frames(2, 0.02f);

        // A frame of 0.02 s holds one fixed step, so each frame gives physics, update, post.
        // "Single" in the text proves that the data is a float and not a double.
        Assert.Equal(
            ["physics:Single 0.02", "update:Single 0.02", "post:Single 0.02", "physics:Single 0.02", "update:Single 0.02", "post:Single 0.02"],
            heard);
    }

    [Fact]
    public void In_a_frame_with_the_back_key_its_sequence_and_listeners_run_before_the_frame_event()
    {
        var view = NewRootView();
        Frames(1);
        var context = view.context!;
        context.commandBinder!.Bind(EventGlobal.E_AppBackButton).To<BackProbeCommand>().InSequence().Pooled();
        // The binder creates the command itself, so the test hands over its list through a static
        // property. It is set before the key is tapped, because Execute relies on it.
        BackProbeCommand.Heard = heard;
        context.dispatcher!.AddListener(EventGlobal.E_AppBackButton, () => heard.Add("back-listener"));
        context.dispatcher.AddListener(EventGlobal.E_AppUpdate, (IEvent e) => heard.Add("update:" + Describe(e.Data)));

        Input.State.TapKey(KeyCode.Escape);
        Runtime.Tick(0.03f);
        // The second tick shows that one tap counts once: it adds only another update, which makes
        // four entries in all.
        Runtime.Tick(0.03f);

        Assert.Equal(["back-command", "back-listener", "update:Single 0.03", "update:Single 0.03"], heard);
        Assert.Contains("Escape Key EVENT", Log.Lines);
    }

    [Fact]
    public void The_tick_events_allocate_nothing_per_frame_once_warm()
    {
        var view = NewRootView();
        Frames(1);
        var input = (MainContextInput)view.context!;
        var total = 0f;
        // The delegate is created once, before measuring, so its own allocation is not counted.
        Action<IEvent> add = e => total += (float)e.Data!;
        input.dispatcher!.AddListener(EventGlobal.E_AppUpdate, add);
        input.dispatcher.AddListener(EventGlobal.E_AppPostUpdate, add);
        // One round before measuring keeps first-call costs, such as lazy set-up, out of the
        // count.
        input.FrameUpdate();
        input.PostUpdate();

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result. Over 100 rounds even one small object per tick would show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            input.FrameUpdate();
            input.PostUpdate();
            input.PhysicsUpdate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: the listeners must really have been called with a
        // positive time.
        Assert.True(total > 0f);
    }

    [Fact]
    public void A_physics_step_before_the_first_update_does_nothing_and_logs_nothing()
    {
        NewRootView();

        Frames(1, 0.05f); // two fixed steps run before the first Update builds the context

        Assert.True(Runtime.FixedStepCount >= 2);
        AssertNoBusErrors();
    }

    [Fact]
    public void Static_bus_calls_before_the_first_frame_log_one_error_each_and_do_nothing()
    {
        NewRootView();
        Action callback = () => heard.Add("called");
        Action<IEvent> withEvent = _ => heard.Add("called");

        MainContextView.DispatchContextEvent(EventGlobal.E_MainMenu);
        MainContextView.DispatchContextEvent(EventGlobal.E_BuyBike, 1);
        MainContextView.AddListenerContextEvent(EventGlobal.E_MainMenu, callback);
        MainContextView.AddListenerContextEvent(EventGlobal.E_MainMenu, withEvent);
        MainContextView.RemoveListenerContextEvent(EventGlobal.E_MainMenu, callback);
        MainContextView.RemoveListenerContextEvent(EventGlobal.E_MainMenu, withEvent);
        var has = MainContextView.HasListenerContextEvent(EventGlobal.E_MainMenu, withEvent);

        Assert.False(has);
        // Two dispatches, two adds, two removes and one query make seven calls, hence seven lines.
        Assert.Equal(7, Log.Lines.Count(l => l == "contextDispatcher Not Redy"));
        Assert.Empty(heard);
    }

    [Fact]
    public void Static_bus_calls_reach_the_root_dispatcher_once_it_exists()
    {
        NewRootView();
        Frames(1);
        // The same delegate instance is added and then asked for, as a lookup needs the listener
        // that was registered.
        Action<IEvent> withEvent = e => heard.Add("menu:" + e.Type);

        MainContextView.AddListenerContextEvent(EventGlobal.E_MainMenu, withEvent);
        MainContextView.DispatchContextEvent(EventGlobal.E_MainMenu);

        Assert.True(MainContextView.HasListenerContextEvent(EventGlobal.E_MainMenu, withEvent));
        Assert.Equal(["menu:E_MainMenu"], heard);
        AssertNoBusErrors();
    }

    [Fact]
    public void A_scene_load_leaves_the_root_view_its_context_and_the_cached_dispatcher()
    {
        // The root view is made by the first scene only, so after the later loads it can be there
        // only if it survived them.
        SceneManager.Register("Start", 0, _ => NewRootView());
        SceneManager.Register("Garage", 1, _ => new GameObject("garage floor"));
        SceneManager.Register("desert", 2, _ => new GameObject("sand"));
        SceneManager.LoadScene("Start");
        Frames(2);
        var view = MainContextView.instance!;
        var context = view.context;

        SceneManager.LoadScene("Garage");
        Frames(2);
        SceneManager.LoadScene("desert");
        Frames(2);

        // Tests the engine's own idea of being alive; a destroyed object could still pass the
        // reference checks below.
        Assert.True(view);
        Assert.Same(view, MainContextView.instance);
        Assert.Same(context, view.context);
        // Adding goes through the static call and dispatching through the context kept from before
        // the loads. The single entry shows that both still use the same bus.
        MainContextView.AddListenerContextEvent(EventGlobal.E_Garage, () => heard.Add("garage"));
        context!.dispatcher!.Dispatch(EventGlobal.E_Garage);
        Assert.Equal(["garage"], heard);
    }

    private sealed class BackProbeCommand : Redline.Game.Core.Bases.BaseCommand
    {
        public static List<string>? Heard { get; set; }

        public override void Execute() => Heard!.Add("back-command");
    }

    // The start sequence's own commands may log about missing content in a bare test runtime; what matters here is
    // that the bus itself never reports a missing dispatcher or context.
    private void AssertNoBusErrors()
        => Assert.DoesNotContain(Log.Lines, l => l.Contains("dispatcher == null") || l == "contextDispatcher Not Redy" || l.Contains("context Not Started"));

    private static MainContextView NewRootView() => new GameObject("MainContextView").AddComponent<MainContextView>();

    /// <summary>
    /// Puts the type name before the value so that tests can tell a float from a double. The
    /// invariant culture keeps the decimal point, so 0.02 reads the same on every machine.
    /// </summary>
    private static string Describe(object? data)
        => data == null ? "null" : data.GetType().Name + " " + Convert.ToString(data, System.Globalization.CultureInfo.InvariantCulture);
}
