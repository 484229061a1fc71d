using Kavo;
using Redline.Engine;
using Redline.Framework.Commands;
using Redline.Framework.Dispatch;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Flow;
using Redline.Game.Ride.Player;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Ride.Player;

/// <summary>A booted game in the desert ride scene with the player's bike set up by the ride's first command.</summary>
public abstract class RideSceneFixture : BootedFixture
{
    private readonly List<(object Key, Action<IEvent> Listener)> listeners = new();

    protected RideSceneFixture()
    {
        // These tests run the ride start's steps one at a time, so the scene start runs no sequence of its own.
        Binder.GetInstance<ICommandBinder>().Unbind(EventGlobal.E_GameSceneStart);
        SceneManager.LoadScene("desert");
        Frames(5);
        StartView = EngineObject.FindObjectOfType<InGameSceneStartView>()!;
    }

    protected InGameSceneStartView StartView { get; }

    protected InGameSceneModel Scene => Binder.GetInstance<InGameSceneModel>();

    protected PlayersHolderModel Players => Binder.GetInstance<PlayersHolderModel>();

    protected GameSettingsModel Settings => Binder.GetInstance<GameSettingsModel>();

    protected PlayerControllerView View => Scene.Player!;

    protected BikeController Bike => View.BikeController!;

    protected void SpawnBike() => Run(new InitializeInGameSceneModelCommand(), StartView.model);

    /// <summary>Every data value raised with <paramref name="key"/> from now on.</summary>
    protected List<object?> Record(object key)
    {
        var seen = new List<object?>();
        Action<IEvent> listener = e => seen.Add(e.Data);
        Dispatcher.AddListener(key, listener);
        listeners.Add((key, listener));
        return seen;
    }

    public override void Dispose()
    {
        foreach ((object key, Action<IEvent> listener) in listeners)
        {
            Dispatcher.RemoveListener(key, listener);
        }

        base.Dispose();
    }
}
