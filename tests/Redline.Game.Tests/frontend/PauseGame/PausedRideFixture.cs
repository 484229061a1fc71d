using Kavo;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.BikeSetup;
using Redline.Game.Frontend.InGame;
using Redline.Game.Frontend.PauseGame;
using Redline.Game.Tests.Ride.Flow;

namespace Redline.Game.Tests.Frontend.PauseGame;

/// <summary>A ride started from the garage and ridden past its countdown, with the HUD's pause and setup at hand.</summary>
public abstract class PausedRideFixture : RideFlowFixture
{
    private readonly Dictionary<EventGlobal, int> raised = new();

    protected static GameHUDView Hud => EngineObject.FindObjectOfType<GameHUDView>()!;

    protected static T? Shown<T>() where T : Component => EngineObject.FindObjectOfType<T>();

    protected bool BikeMuted => Binder.GetInstance<PlayersHolderModel>().MainPlayer!.ControllerView!.GetComponentInChildren<CarSFX>()!.IsMute;

    /// <summary>Starts the ride and runs until just after "GO".</summary>
    protected void RideToGo()
    {
        StartRide();
        Frames(160);
        Assert.Null(Game.StartGameBikeAutoMove);
    }

    /// <summary>Counts every later dispatch of <paramref name="key"/>.</summary>
    protected void Count(EventGlobal key)
    {
        raised[key] = 0;
        Dispatcher.AddListener(key, () => raised[key]++);
    }

    protected int Raised(EventGlobal key) => raised[key];

    protected PauseGameView Pause()
    {
        Press(Hud.PauseBtn);
        return Shown<PauseGameView>() ?? throw new Xunit.Sdk.XunitException("the pause screen is not shown");
    }

    protected BikeSetupView Setup()
    {
        Press(Hud.BikeSetupBtn);
        return Shown<BikeSetupView>() ?? throw new Xunit.Sdk.XunitException("the bike-setup panel is not shown");
    }

    protected void Press(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.GameObject.ActiveInHierarchy, button.Name + " is hidden");
        button.OnClick.Invoke();
        Frames(2);
    }

    // A player's click: the toggle's own pointer handler, so its group has its say.
    protected void Click(Toggle? toggle)
    {
        Assert.NotNull(toggle);
        toggle!.OnPointerClick(new PointerEventData());
        Frames(1);
    }

    protected void Tap(KeyCode key)
    {
        Redline.Engine.Input.State.PressKey(key);
        Frames(1);
        Redline.Engine.Input.State.ReleaseKey(key);
        Frames(2);
    }

    protected void Type(InputField? field, string text)
    {
        Assert.NotNull(field);
        field!.Text = text;
    }
}
