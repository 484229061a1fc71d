using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Core.Settings;
using Redline.Game.Core.Utils;
using Redline.Game.Ride.Scoring;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.InGame;

/// <summary>
/// Drives the ride's HUD: the score and distance as the ride reports them, the distance milestones for analytics,
/// pause and bike setup (which stop time), the pedal locks of the countdown and the control scheme from the settings.
/// </summary>
public partial class GameHUDMediator : BaseMediator
{
    /// <summary>The first distance milestone, km.</summary>
    public const float FirstMilestone = 0.1f;

    [Inject]
    public GameHUDView ViewLoader { get; set; } = null!;

    [Inject]
    public SettingsModel SettingsModel { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    /// <summary>The ride's status: pause and bike setup act only while the ride is in play.</summary>
    [Inject]
    public GameModel GameModel { get; set; } = null!;

    private float _distance = FirstMilestone;

    /// <summary>The next distance milestone, km.</summary>
    public float NextMilestone => _distance;

    /// <inheritdoc/>
    public override void OnRegister()
    {
        base.OnRegister();
        SetGameControlType();
        AddHandlers();
        ViewLoader.LoadView();
    }

    /// <inheritdoc/>
    public override void OnRemove()
    {
        base.OnRemove();
        RemoveHandlers();
        ViewLoader?.RemoveView();
    }

    /// <summary>Shows the stored control scheme and applies the tilt smoothing and the accelerate side to both schemes.</summary>
    public void SetGameControlType()
    {
        GameHUDView view = ViewLoader;
        switch (SettingsModel.ControlType)
        {
            case ControlType.Buttons:
                PlatformUtil.SetActive(view.accelerometerControl, false);
                PlatformUtil.SetActive(view.buttonsControl, true);
                break;
            case ControlType.Accelerometer:
                PlatformUtil.SetActive(view.accelerometerControl, true);
                PlatformUtil.SetActive(view.buttonsControl, false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(SettingsModel.ControlType), SettingsModel.ControlType, "Unknown control type.");
        }

        if (view.customAccelerometerControls is { } tilt && tilt)
        {
            tilt.AccelerometerLerpSpeed = SettingsModel.ControlComplexity;
        }

        bool right = SettingsModel.IsAccelerationRight;
        if (view.customButtonControls is { } buttons && buttons)
        {
            buttons.ChangeControlSide(right);
        }

        if (view.customAccelerometerControls is { } tiltScheme && tiltScheme)
        {
            tiltScheme.ChangeControlSide(right);
        }
    }

    /// <summary>Nothing is reported.</summary>
    public void CoinsAnalytics()
    {
    }

    /// <summary>Sends the next distance milestone once the ride has reached it (at most one per call).</summary>
    public void CheckDistanceMilestone(float kilometres)
    {
        if (kilometres < _distance)
        {
            return;
        }

        string bike = PlayersHolderModel.MainPlayer?.CurrentBikeName ?? string.Empty;
        MonitoringActions.EventAchieved(MonitoringActions.ActionDistanceAchived, bike, _distance);
        _distance = NextMilestoneAfter(_distance);
    }

    /// <summary>0.1 → 0.5 → 1, then every kilometre up to 5, then every 5 km.</summary>
    public static float NextMilestoneAfter(float milestone)
    {
        if (milestone < 0.5f)
        {
            return 0.5f;
        }

        if (milestone < 1f)
        {
            return 1f;
        }

        return milestone < 5f ? milestone + 1f : milestone + 5f;
    }

    private void OnScore(IEvent e)
    {
        if (e.Data is PlayerCurrentLevelModel level)
        {
            ViewLoader.SetScore(level.TotalScore);
        }
    }

    private void OnDistance(IEvent e)
    {
        if (e.Data is not PlayerCurrentLevelModel level)
        {
            return;
        }

        ViewLoader.SetTotalDistance(level.TotalKmDistanceRangeOne);
        CheckDistanceMilestone(level.TotalKmDistance);
    }

    private void OnRestart()
    {
        ViewLoader.SetScore(0);
        ViewLoader.SetTotalDistance(0f);
        _distance = FirstMilestone;
    }

    private void OnPause() => StopTimeAndRaise(EventGlobal.E_PauseGame);

    private void OnBikeSetup() => StopTimeAndRaise(EventGlobal.E_BikeSetup);

    private void StopTimeAndRaise(EventGlobal next)
    {
        // Between a crash and the game-over screen (or once the ride has ended) a pause would freeze the game-over
        // flow under a screen that restarts the ride, so the buttons answer only while the ride is in play.
        if (GameModel is null || GameModel.GameStatus != GameStatus.InGame)
        {
            return;
        }

        dispatcher?.Dispatch(EventGlobal.E_MuteVehicles);
        Time.TimeScale = 0f;
        dispatcher?.Dispatch(next);
    }
}
