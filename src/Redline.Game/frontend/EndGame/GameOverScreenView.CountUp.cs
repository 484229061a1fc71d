using Redline.Engine.UI;
using Redline.Game.Frontend.Sound;
using Redline.Game.Ride.Scoring;

namespace Redline.Game.Frontend.EndGame;

public partial class GameOverScreenView
{
    private Action? _actionTotalCoins;
    private Action? _actionHeightSpeedCoins;
    private Action? _actionCloseOvertakesCoins;
    private Action? _actionTotalDistanceCoins;

    // The ride's coins as banked when the screen opened, whether x2 was paid, and whether the total step has begun:
    // the total step counts to what the purse got, so a doubling paid before it starts makes it count to twice.
    private int _rideCoins;
    private bool _isDoubled;
    private bool _totalStepStarted;

    /// <summary>What the total label ends at: the ride's coins, or twice them once x2 was paid.</summary>
    public int BankedRideCoins => _isDoubled ? RideBankDouble(_rideCoins) : _rideCoins;

    /// <summary>The coin sound for an amount: none for 0 or fewer, small up to 5, medium up to 20, large above.</summary>
    public static string? CoinsSoundName(int coins) =>
        coins <= 0 ? null
        : coins <= 5 ? SoundController.KEY_SOUND_COINS_SMALL
        : coins <= 20 ? SoundController.KEY_SOUND_COINS_MEDIUM
        : SoundController.KEY_SOUND_COINS_LARGE;

    /// <summary>Plays the coin sound of <paramref name="coins"/>; nothing for 0 or fewer.</summary>
    public void SoundCoinsSelector(int coins)
    {
        string? name = CoinsSoundName(coins);
        SoundController? sounds = SoundController;
        if (name is not null && sounds is not null && sounds)
        {
            sounds.PlayCoins(name, 1f);
        }
    }

    /// <summary>
    /// Closes the screen: the running count-up jumps to its end and no later step runs; the x2 mark is cleared.
    /// </summary>
    public void Close()
    {
        _isGetX2Clicked = false;
        _actionTotalCoins = null;
        _actionHeightSpeedCoins = null;
        _actionCloseOvertakesCoins = null;
        _actionTotalDistanceCoins = null;
        _isOpened = false;
        _isClose = true;
        _countUpTweener?.Kill(complete: true);
        _countUpTweener = null;
        _model = null;
        GameObject.SetActive(false);
    }

    private void CreateChain()
    {
        _actionTotalCoins = TotalCoinsStep;
        _actionHeightSpeedCoins = HeightSpeedCoinsStep;
        _actionCloseOvertakesCoins = CloseOvertakesCoinsStep;
        _actionTotalDistanceCoins = TotalDistanceCoinsStep;
    }

    private PlayerCurrentLevelModel? Level => _model?.Level;

    private void TotalDistanceCoinsStep() => Step(Level?.TotalDistanceCoins ?? 0, totalDistanceCoinsTxt, _actionCloseOvertakesCoins);

    private void CloseOvertakesCoinsStep() => Step(Level?.CloseOvertakesCoins ?? 0, closeOverTakesCoinsTxt, _actionHeightSpeedCoins);

    private void HeightSpeedCoinsStep() => Step(Level?.HightSpeedCoins ?? 0, heightSpeedCoinsTxt, _actionTotalCoins);

    private void TotalCoinsStep()
    {
        if (_isClose)
        {
            return;
        }

        _totalStepStarted = true;
        UpdateCoins();
        Step(BankedRideCoins, totalCoinsTxt, null);
    }

    private void Step(int amount, UIText? label, Action? next)
    {
        if (_isClose)
        {
            return;
        }

        SoundCoinsSelector(amount);
        _countUpTweener = ScoreHelper.CountUp(amount, label, _countUpTime, next, 0f);
    }

    private static int RideBankDouble(int coins) => Purchases.CoinMath.Add(coins, coins);
}
