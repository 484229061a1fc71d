using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Ride.ScorePopups;

namespace Redline.Game.Ride.Scoring;

/// <summary>
/// Scores a close pass: a car within the rule's distance adds the rule's points, shows "+N" beside the bike on the
/// HUD and is recorded so it scores once. A car too far away is not recorded and can still score on a closer pass.
/// </summary>
public class OneCarScoreCommand : UpdatePlayerLeveOvertakingCommand
{
    /// <summary>Horizontal offset of the pop-up from the HUD's centre, canvas units (left of it for a car on the left).</summary>
    public const float PIXEL_OFFSET = 300.0f;

    [Inject]
    public InGameCanvasPool InGameCanvasPool { get; set; } = null!;

    // The rule's points hardly ever change, so the pooled command keeps the text of the last pop-up.
    private int popupScore;
    private string? popupText;

    public override void Execute()
    {
        TryAddScoreModel? model = GetEventModel();
        PlayerModel? player = PlayersHolder.MainPlayer;
        if (model is null || player is null)
        {
            return;
        }

        GameObject car = model.Car!;
        OneCarScoreModel rule = GameSettingsModel.oneCarScoreModel;
        if (CalculateSqrDistanceToBike(car) > rule.SqrDistanceToCar)
        {
            return;
        }

        AddCurrentLevelCloseOvertakesScore(player, rule.Score);
        ShowScoreValue(rule, CarToLeftOfBike(car) ? -PIXEL_OFFSET : PIXEL_OFFSET, 0f);
        string name = CarName(car);
        UpdateOvertakingData(name);
        Span<char> line = stackalloc char[192];
        if (line.TryWrite($"Score: {rule.Score}, car: {name}", out int written))
        {
            LogChars(line[..written]);
        }
        else
        {
            Log(string.Format("Score: {0}, car: {1}", rule.Score, name));
        }
    }

    /// <summary>Shows "+score" in the rule's colour at (x, y) on the HUD, from the score pop-up pool.</summary>
    public void ShowScoreValue(IScoreCase scoreCase, float x, float y)
    {
        InGameScoreValueView? view;
        try
        {
            view = InGameCanvasPool.GetPoolByType(InGameCanvasObjectId.ScoreValue).Get() as InGameScoreValueView;
        }
        catch (ArgumentOutOfRangeException)
        {
            // The pool is made when the ride scene starts; without it the score still counts.
            LogWarning("No score pop-up pool; the score is counted without its pop-up");
            return;
        }

        if (popupText is null || popupScore != scoreCase.Score)
        {
            popupScore = scoreCase.Score;
            popupText = string.Format("+{0}", scoreCase.Score);
        }

        view?.Show(popupText, scoreCase.Color, new Vector2(x, y));
    }
}
