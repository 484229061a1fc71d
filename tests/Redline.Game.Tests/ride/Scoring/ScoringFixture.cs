using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Game.Content.Settings;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Ride.Scoring;

/// <summary>The scoring commands with their models and a bus, no scene: the main player has no bike.</summary>
public abstract class ScoringFixture : GameFixture
{
    private readonly InjectionBinder binder = new();

    protected ScoringFixture()
    {
        Settings.oneCarScoreModel = GameSettingsContent.CreateClosePassRule();
        Players.Players.Add(new PlayerModel { Name = "Player", Main = true });
        binder.Bind<IEventDispatcher>().ToValue(Bus);
        binder.Bind<PlayersHolderModel>().ToValue(Players);
        binder.Bind<GameSettingsModel>().ToValue(Settings);
        binder.Bind<GameModel>().ToValue(Game);
        binder.Bind<InGameCanvasPool>().ToValue(new InGameCanvasPool());
    }

    protected EventDispatcher Bus { get; } = new();

    protected PlayersHolderModel Players { get; } = new();

    protected GameSettingsModel Settings { get; } = new();

    protected GameModel Game { get; } = new();

    protected PlayerModel Main => Players.MainPlayer!;

    /// <summary>Runs a command as its sequence would: injected with a running event carrying <paramref name="data"/>, then executed.</summary>
    protected T Run<T>(T command, object? data = null) where T : BaseCommand
    {
        binder.Inject(command, new TestEvent(data, Bus));
        command.Execute();
        return command;
    }

    /// <summary>Every data value raised with <paramref name="key"/> from now on.</summary>
    protected List<object?> Record(object key)
    {
        var seen = new List<object?>();
        Bus.AddListener(key, (IEvent e) => seen.Add(e.Data));
        return seen;
    }

    protected static GameObject Car(string name) => new(name);

    private sealed record TestEvent(object? Data, IEventDispatcher Target) : IEvent
    {
        public object Type => "test";
    }
}
