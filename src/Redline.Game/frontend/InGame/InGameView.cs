/*
 * Writes a score into one text label, starting from 0 when InGameMediator loads the view; without
 * a label the update is skipped, and removal leaves the text alone.
 */
using System.Globalization;
using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.InGame;

/// <summary>A score label of the ride canvas ("x 0").</summary>
public class InGameView : BaseView
{
    public UIText? player1Score;

    public override void LoadView() => MainPlayerUpdateScore(0);

    public void MainPlayerUpdateScore(int score)
    {
        if (player1Score is not null && player1Score)
        {
            player1Score.Text = string.Format(CultureInfo.CurrentCulture, "x {0}", score);
        }
    }

    public override void RemoveView()
    {
    }
}
