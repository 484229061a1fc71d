/*
 * Builds a HUD for its test classes without the game's own startup: the constructor makes the
 * objects, the view and default settings, and Register then adds the mediator and hands it its
 * models. The models and the dispatcher are shared, so a test steers the mediator by changing them
 * or by dispatching events.
 */
using System.Globalization;
using Kavo;
using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Game.Content.UI.InGame;
using Redline.Game.Core.Models;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.InGame;
using Redline.Game.Ride.Scoring;
using Redline.Game.Tests.Services.Analytics;

namespace Redline.Game.Tests.Frontend.InGame;

/// <summary>The ride HUD built from its template on a player-controller object, with its mediator wired by hand.</summary>
public abstract class HudFixture : AnalyticsTestBase, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to the invariant one.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    protected HudFixture()
    {
        // Keeps a decimal point in texts such as 1.2km on any machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Install();
        InGameHudScreen.Register();
        PlayerObject = new GameObject("PlayerController");
        PlayerObject.AddComponent<PlayerController>();
        var inputObject = new GameObject("CarControllerInput");
        inputObject.SetActive(false);
        Input = inputObject.AddComponent<CarControllerInput>();
        View = InGameHudScreen.Attach(PlayerObject, Input)!;
        Players.Players.Add(new PlayerModel { Main = true, CurrentBikeName = "bike_2" });
        Settings.ControlType = ControlType.Buttons;
        Settings.ControlComplexity = 500f;
        Settings.IsAccelerationRight = true;
    }

    protected GameObject PlayerObject { get; }

    protected CarControllerInput Input { get; }

    protected GameHUDView View { get; }

    /// <summary>
    /// Null until Register has run.
    /// </summary>
    protected GameHUDMediator Mediator { get; private set; } = null!;

    protected SettingsModel Settings { get; } = new();

    protected PlayersHolderModel Players { get; } = new();

    protected GameModel Game { get; } = new() { GameStatus = GameStatus.InGame };

    protected EventDispatcher Dispatcher { get; } = new();

    /// <summary>
    /// OnRegister reads the view, the settings and the dispatcher, so it has to come after the
    /// assignments.
    /// </summary>
    protected void Register()
    {
        Mediator = PlayerObject.AddComponent<GameHUDMediator>();
        Mediator.ViewLoader = View;
        Mediator.SettingsModel = Settings;
        Mediator.PlayersHolderModel = Players;
        Mediator.GameModel = Game;
        Mediator.dispatcher = Dispatcher;
        Mediator.OnRegister();
    }

    protected static PlayerCurrentLevelModel Ride(float metres, int score = 0) =>
        new() { TotalUnitDistance = metres, TotalDistanceScore = score };

    protected string[] Milestones => CloudIds.Where(id => id.StartsWith("action_distance_achieved", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Hides the base method instead of overriding it. The class lists IDisposable again, so a call
    /// through the interface lands here, and the base clean-up runs only because of the explicit
    /// call.
    /// </summary>
    public new void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        base.Dispose();
    }
}
