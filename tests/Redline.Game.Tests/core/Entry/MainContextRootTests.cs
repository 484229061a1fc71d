/*
 * Checks what the root context binds at start: the shared instances, the event commands and the
 * start sequence that runs once. StartedRoot gives a fully launched context, while NoLaunchRoot
 * holds back the first launch so that the state before the start event can be examined. Both wrap
 * a fresh view and are started by hand, without running a frame. The two data sets list the
 * expected bindings, so a changed binding has to be changed there too.
 */
using Redline.Engine;
using Redline.Framework;
using Redline.Framework.Commands;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Core.Executors;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.Screens;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Tests.Core.Entry;

public class MainContextRootTests : GameFixture
{
    // The start sequence runs the real start-up commands, which need the shipped content.
    public MainContextRootTests() => Redline.Game.Content.GameContent.Install();

    /// <summary>
    /// Pairs of the key asked for and the concrete type expected back. A model bound to itself
    /// appears as both.
    /// </summary>
    public static TheoryData<Type, Type> Singletons => new()
    {
        { typeof(ICommandBinder), typeof(EventCommandBinder) },
        { typeof(IExecutor), typeof(RoutineExecutor) },
        { typeof(ITimerExecutor), typeof(TimerExecutor) },
        { typeof(GameSettingsModel), typeof(GameSettingsModel) },
        { typeof(SceneModel), typeof(SceneModel) },
        { typeof(PlayersHolderModel), typeof(PlayersHolderModel) },
        { typeof(GameModel), typeof(GameModel) },
        { typeof(SettingsModel), typeof(SettingsModel) },
        { typeof(ISoundExecutor), typeof(SoundExecutor) },
        { typeof(InGameSceneModel), typeof(InGameSceneModel) },
        { typeof(TrafficAIPool), typeof(TrafficAIPool) },
        { typeof(UIController), typeof(UIController) },
        { typeof(InGameCanvasPool), typeof(InGameCanvasPool) },
    };

    public static TheoryData<EventGlobal> BoundEvents => new()
    {
        EventGlobal.E_LoadGameScene, EventGlobal.E_GameSceneStart, EventGlobal.E_GarageSceneStart,
        EventGlobal.E_LoadGarageScene, EventGlobal.E_RestartGame, EventGlobal.E_StartGameTimerComplete,
        EventGlobal.E_NextRoadSegmentTriggerEnterFor, EventGlobal.E_PlayerTriggerEnterTrafficAI, EventGlobal.E_TryAddScore,
        EventGlobal.E_BySecond, EventGlobal.E_YouLossEndGame, EventGlobal.E_MainMenu, EventGlobal.E_RaceType,
        EventGlobal.E_SelectMap, EventGlobal.E_AdsReward, EventGlobal.E_Settings, EventGlobal.E_Garage,
        EventGlobal.E_PauseGame, EventGlobal.E_BikeSetup, EventGlobal.E_GiveCoinsReward, EventGlobal.E_BuyBike,
        EventGlobal.E_BuyRaceMap, EventGlobal.E_UpdateControlType, EventGlobal.E_YouWonEndGame,
        EventGlobal.E_ChangeMainMenuBike, EventGlobal.E_MuteVehicles, EventGlobal.E_UnmuteVehicles,
        EventGlobal.E_UpdateAndSaveCoins, EventGlobal.E_UpdateUICoins,
    };

    [Theory]
    [MemberData(nameof(Singletons))]
    public void Each_singleton_is_bound_to_its_instance_type_and_shared(Type key, Type expected)
    {
        var context = StartedRoot();

        var first = context.injectionBinder.GetInstance(key);

        // IsType demands the exact type, so a subclass would fail; the second lookup then shows
        // that the instance is shared.
        Assert.IsType(expected, first);
        Assert.Same(first, context.injectionBinder.GetInstance(key));
    }

    [Fact]
    public void Executors_are_made_on_first_injection_not_at_start()
    {
        // Without the start event: its sequence is the first thing that injects the routine executor.
        var context = new NoLaunchRoot(NewView());
        context.Start();
        // The executors' worker objects serve as the evidence: each appears in the scene only once
        // its executor has been made.
        Assert.Null(GameObject.Find("RoutineWorker"));
        Assert.Null(GameObject.Find("TimerExecutor"));

        context.injectionBinder.GetInstance<IExecutor>();

        Assert.NotNull(GameObject.Find("RoutineWorker"));
        // Asking for one executor must not create the other.
        Assert.Null(GameObject.Find("TimerExecutor"));

        context.injectionBinder.GetInstance<ITimerExecutor>();

        Assert.NotNull(GameObject.Find("TimerExecutor"));
    }

    [Theory]
    [MemberData(nameof(BoundEvents))]
    public void Every_bound_event_is_pooled_and_in_sequence(EventGlobal key)
    {
        var binding = StartedRoot().commandBinder!.GetBinding(key);

        Assert.NotNull(binding);
        // Not being once matters as much as the other two flags: a once binding is gone after its
        // first run, and later dispatches of that event would do nothing.
        Assert.True(binding!.IsPooled && binding.IsSequence && !binding.IsOnce);
    }

    [Fact]
    public void The_start_binding_runs_once_and_unbound_events_have_no_binding()
    {
        var context = new NoLaunchRoot(NewView());
        context.Start();

        var start = context.commandBinder!.GetBinding(ContextEvent.START);
        // The binding can be inspected here only because NoLaunchRoot held back the launch; a
        // normal start would already have used it up.
        Assert.True(start!.IsOnce && start.IsPooled && start.IsSequence);
        Assert.Null(context.commandBinder.GetBinding(EventGlobal.E_None));
        Assert.Null(context.commandBinder.GetBinding(EventGlobal.E_AppUpdate));
        Assert.Null(context.commandBinder.GetBinding(EventGlobal.E_UpdateCurrentLevelCoins));

        // This second call goes through to the base launch, which fires the start event and so
        // removes its once binding.
        context.Launch();
        Assert.Null(context.commandBinder.GetBinding(ContextEvent.START));
    }

    [Fact]
    public void E_None_and_the_start_event_are_different_keys()
    {
        var context = new NoLaunchRoot(NewView());
        context.Start();
        var heard = new List<string>();
        context.dispatcher!.AddListener(ContextEvent.START, () => heard.Add("start"));
        context.dispatcher.AddListener(EventGlobal.E_None, () => heard.Add("none"));

        // Both keys have the value 0, as the last two asserts show. Were bindings looked up by
        // number alone, this dispatch would also wake the start listener and use up the start
        // binding.
        context.dispatcher.Dispatch(EventGlobal.E_None);

        Assert.Equal(["none"], heard);
        Assert.NotNull(context.commandBinder!.GetBinding(ContextEvent.START));
        Assert.Equal(0, (int)EventGlobal.E_None);
        Assert.Equal(0, (int)ContextEvent.START);
    }

    [Fact]
    public void Dispatching_an_event_with_no_binding_and_no_listener_has_no_effect()
    {
        var context = StartedRoot();
        var linesBefore = Log.Lines.Count;

        context.dispatcher!.Dispatch(EventGlobal.E_AppPhysicsUpdate, 0.02f);
        context.dispatcher.Dispatch(EventGlobal.E_UpdateCurrentLevelCoins);

        // An unchanged line count shows that the bus accepts unhandled events silently, with or
        // without data.
        Assert.Equal(linesBefore, Log.Lines.Count);
    }

    private static MainContextView NewView() => new GameObject("MainContextView").AddComponent<MainContextView>();

    /// <summary>
    /// Start also launches, so the start sequence has already run when the context is returned.
    /// </summary>
    private static MainContextInput StartedRoot()
    {
        var context = new MainContextInput(NewView());
        context.Start();
        return context;
    }

    /// <summary>
    /// A root whose first Launch, the one made while starting, does nothing but open the way for
    /// the next. Tests can look at the bindings in between and then call Launch themselves.
    /// </summary>
    private sealed class NoLaunchRoot : MainContextRoot
    {
        /// <summary>
        /// False until the first Launch call has been swallowed.
        /// </summary>
        private bool launchAllowed;

        public NoLaunchRoot(MainContextView view)
            : base(view)
        {
        }

        public override void Launch()
        {
            if (launchAllowed)
            {
                base.Launch();
            }

            launchAllowed = true;
        }
    }
}
