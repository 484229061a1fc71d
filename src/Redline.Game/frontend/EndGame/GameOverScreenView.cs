using System.Globalization;
using Redline.Engine;
using Redline.Engine.Localization;
using Redline.Engine.Tweening;
using Redline.Engine.UI;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Localization;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Frontend.Sound;
using Redline.Game.Ride.Scoring;
using Redline.Game.Services.RemoteConfig;
using Redline.Game.Services.Review;

namespace Redline.Game.Frontend.EndGame;

/// <summary>
/// The game-over screen "CanvasGameOver": banks the ride, counts its coin amounts up one after another with coin
/// sounds, shows distance, close passes, top speed and time near top revs, and offers x2 by a rewarded video,
/// restart and home. From the second game over of a run it asks for the review prompt.
/// </summary>
public partial class GameOverScreenView : EndGameScreenView
{
    public const string SpeedShortKey = "txt_speed_short";
    public const string DistanceShortKey = "txt_distance_short";

    public UIText? totalScoreTxt;
    public UIText? totalCoinsTxt;
    public UIText? totalDistanceScoreTxt;
    public UIText? closeOverTakesScoreTxt;
    public UIText? heightSpeedScoreTxt;
    public UIText? totalDistanceCoinsTxt;
    public UIText? closeOverTakesCoinsTxt;
    public UIText? heightSpeedCoinsTxt;
    public UIText? totalDistanceCountTxt;
    public UIText? closeOverTakesCountTxt;
    public UIText? hightSpeedCountTxt;

    /// <summary>Fields the count-up time is shared between.</summary>
    public int _countUpFieldsCount = 11;

    /// <summary>Seconds the whole count-up is given.</summary>
    public float _totalCountUpTime = 3f;

    private float _countUpTime = 3f / 11f;
    private Tween? _countUpTweener;
    private bool _isClose;
    private bool _isGetX2Clicked;
    private PlayerModel? _model;
    private bool _isOpened;

    /// <summary>True while the screen shows a ride.</summary>
    public bool IsOpened => _isOpened;

    /// <summary>True once the x2 video was asked for on this showing.</summary>
    public bool IsGetX2Clicked => _isGetX2Clicked;

    /// <summary>Seconds of one count-up step.</summary>
    public float CountUpTime => _countUpTime;

    public SoundController? SoundController => SoundController.Instance;

    /// <summary>Shows the ride of <paramref name="model"/>: banks it, fills the labels and starts the count-up. Ignored while open.</summary>
    public void Show(PlayerModel model)
    {
        if (_isOpened)
        {
            return;
        }

        _isOpened = true;
        SaveCoins(model);
        ResetCounters();
        _model = model;
        PlayerCurrentLevelModel level = model.Level;
        _rideCoins = level.TotalCoins;
        _isDoubled = false;
        _totalStepStarted = false;
        getTwiceCoinsBtn?.GameObject.SetActive(_rideCoins > 0);
        _countUpTime = _countUpFieldsCount > 0 ? _totalCountUpTime / _countUpFieldsCount : _totalCountUpTime;

        GameObject.SetActive(true);
        UpdateCoins();
        CreateChain();
        SetText(totalScoreTxt, level.TotalScore);
        _actionTotalDistanceCoins!();

        SetText(heightSpeedScoreTxt, level.HightSpeedScore);
        SetText(closeOverTakesScoreTxt, level.CloseOvertakesScore);
        SetText(totalDistanceScoreTxt, level.TotalDistanceScore);
        if (hightSpeedCountTxt is not null)
        {
            hightSpeedCountTxt.Text = level.MaxSpeedInHourInt.ToString(CultureInfo.InvariantCulture) + " " + Localized(SpeedShortKey) + " "
                + DurationText(level.HightSpeedTimerSecondCountInt);
        }

        SetText(closeOverTakesCountTxt, level.OvertakingCount);
        if (totalDistanceCountTxt is not null)
        {
            totalDistanceCountTxt.Text = level.TotalKmDistanceRangeOne.ToString(CultureInfo.CurrentCulture) + " " + Localized(DistanceShortKey);
        }

        GameConstants.GameOverCount++;
        if (GameConstants.GameOverCount > 1)
        {
            ReviewController.Instance?.ShowRateUs();
        }
    }

    /// <summary>Banks the ride of <paramref name="model"/>: its coins into the purse, its score into the total, both stored together.</summary>
    public static void SaveCoins(PlayerModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        RideBank.Bank(model, model.Level.TotalCoins, model.Level.TotalScore);
    }

    /// <summary>No count-up running, not closing, every number label at "0".</summary>
    public void ResetCounters()
    {
        _countUpTweener = null;
        _isClose = false;
        UIText?[] labels =
        {
            totalScoreTxt, totalCoinsTxt, totalDistanceScoreTxt, closeOverTakesScoreTxt, heightSpeedScoreTxt, totalDistanceCoinsTxt,
            closeOverTakesCoinsTxt, heightSpeedCoinsTxt, totalDistanceCountTxt, closeOverTakesCountTxt, hightSpeedCountTxt,
        };
        foreach (UIText? label in labels)
        {
            if (label is not null)
            {
                label.Text = "0";
            }
        }
    }

    /// <summary>Writes the purse, grouped the French way.</summary>
    public void UpdateCoins()
    {
        if (coinsTxt is not null && _model is not null)
        {
            coinsTxt.Text = CoinsText.Grouped(_model.TotalCoins);
        }
    }

    /// <summary>The time near top revs after the top speed: " (59s)", " (1m 0s)", " (2m 5s)".</summary>
    public static string DurationText(int seconds) =>
        seconds < 60
            ? " (" + seconds.ToString(CultureInfo.InvariantCulture) + "s)"
            : " (" + (seconds / 60).ToString(CultureInfo.InvariantCulture) + "m " + (seconds % 60).ToString(CultureInfo.InvariantCulture) + "s)";

    private static void SetText(UIText? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static string Localized(string key)
    {
        LocalizedManager? texts = LocalizedManager.Instance;
        if (texts is not null && texts)
        {
            return texts.GetLocalizedString(key);
        }

        return LocalizationSettings.TryGetLocalizedString(LocalizedManager.stringTableGeneralName, key, out string text) ? text : key;
    }
}
