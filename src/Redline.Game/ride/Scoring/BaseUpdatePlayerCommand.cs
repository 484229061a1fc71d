/*
 * Gives the scoring commands one write path: Add and Remove work out a new value from the current
 * one and pass it to the matching Setup method, which stores it. The total score is clamped as it
 * is stored, while a ride score is stored as given and then clamped by Fixed, which also announces
 * it. The total's event carries a number, the ride's event the whole level model. Because Add and
 * Remove go through the virtual Setup methods, overriding a Setup method changes them too.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Scoring;

/// <summary>
/// Base of the commands that write scores: the player's total and the four parts of the current ride. Every write
/// keeps the scores at 0 or above and, for the main player, tells the HUD.
/// </summary>
public abstract class BaseUpdatePlayerCommand : BaseCommand
{
    private static readonly object TotalScoreKey = EventGlobal.E_MainPlayerUpdateTotalScore;
    private static readonly object LevelScoreKey = EventGlobal.E_UpdateCurrentLevelScore;

    [Inject]
    public PlayersHolderModel PlayersHolder { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public virtual void AddTotalScore(PlayerModel player, int score) => SetupTotalScore(player, player.TotalScore + score);

    public virtual void RemoveTotalScore(PlayerModel player, int score) => SetupTotalScore(player, player.TotalScore - score);

    /// <summary>
    /// Removing 50 from a total of 30 asks for -20 and stores 0; the event carries the stored
    /// value. It is sent even when the total has not changed, so adding 0 announces the current
    /// total again.
    /// </summary>
    public virtual void SetupTotalScore(PlayerModel player, int score)
    {
        player.TotalScore = Math.Max(0, score);
        if (player.Main)
        {
            dispatcher.Dispatch(TotalScoreKey, player.TotalScore);
        }
    }

    public virtual void AddCurrentLevelCloseOvertakesScore(PlayerModel player, int score) =>
        SetupCurrentLevelCloseOvertakesScore(player, player.Level.CloseOvertakesScore + score);

    public virtual void RemoveCurrentLevelCloseOvertakesScore(PlayerModel player, int score) =>
        SetupCurrentLevelCloseOvertakesScore(player, player.Level.CloseOvertakesScore - score);

    public virtual void SetupCurrentLevelCloseOvertakesScore(PlayerModel player, int score)
    {
        player.Level.CloseOvertakesScore = score;
        Fixed(player);
    }

    public virtual void AddCurrentLevelTotalDistanceScore(PlayerModel player, int score) =>
        SetupCurrentLevelTotalDistanceScore(player, player.Level.TotalDistanceScore + score);

    public virtual void RemoveCurrentLevelTotalDistanceScore(PlayerModel player, int score) =>
        SetupCurrentLevelTotalDistanceScore(player, player.Level.TotalDistanceScore - score);

    /// <summary>
    /// Replaces the score instead of adding to it. The distance command works it out from the whole
    /// ride each time, so running it twice does not count twice: 1234 units give 123 on both runs.
    /// </summary>
    public virtual void SetupCurrentLevelTotalDistanceScore(PlayerModel player, int score)
    {
        player.Level.TotalDistanceScore = score;
        Fixed(player);
    }

    public virtual void AddCurrentLevelHightSpeedScore(PlayerModel player, int score) =>
        SetupCurrentLevelHightSpeedScore(player, player.Level.HightSpeedScore + score);

    public virtual void RemoveCurrentLevelHightSpeedScore(PlayerModel player, int score) =>
        SetupCurrentLevelHightSpeedScore(player, player.Level.HightSpeedScore - score);

    public virtual void SetupCurrentLevelHightSpeedScore(PlayerModel player, int score)
    {
        player.Level.HightSpeedScore = score;
        Fixed(player);
    }

    public virtual void AddCurrentLevelOppositeDirectionsScore(PlayerModel player, int score) =>
        SetupCurrentLevelOppositeDirectionsScore(player, player.Level.OppositeDirectionsScore + score);

    public virtual void RemoveCurrentLevelOppositeDirectionsScore(PlayerModel player, int score) =>
        SetupCurrentLevelOppositeDirectionsScore(player, player.Level.OppositeDirectionsScore - score);

    public virtual void SetupCurrentLevelOppositeDirectionsScore(PlayerModel player, int score)
    {
        player.Level.OppositeDirectionsScore = score;
        Fixed(player);
    }

    /// <summary>Tells the HUD the main player's ride score changed.</summary>
    public void DispathUpdateCurrentLevelScore(PlayerModel player)
    {
        if (player.Main)
        {
            dispatcher.Dispatch(LevelScoreKey, player.Level);
        }
    }

    /// <summary>
    /// The clamp has to come before the event, which carries the level model itself; in the other
    /// order a listener could read a score below 0.
    /// </summary>
    private void Fixed(PlayerModel player)
    {
        player.Level.FixScore();
        DispathUpdateCurrentLevelScore(player);
    }
}
