using Redline.Engine;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.Screens;

namespace Redline.Game.Ride.Flow;

/// <summary>
/// Shows the countdown "CanvasStartGameTimer" on the ride camera at plane distance 1. Showing it while a countdown
/// runs changes nothing; showing it after it hid itself starts a new countdown, and so does showing it while only
/// the closing word is left (that countdown has already handed the bike over, so a restart needs its own).
/// </summary>
public class UIStartGameTimeShowCommand : UIScreenShowCommand
{
    /// <inheritdoc/>
    public override int CanvasDistance => 1;

    /// <inheritdoc/>
    public override void Execute()
    {
        GameObject? instance = ShowScreenWithCamera(DialogNamesConst.CANVAS_START_GAME_TIMER);
        if (instance is null)
        {
            return;
        }

        if (!instance.ActiveSelf)
        {
            instance.SetActive(true);
        }
        else if (instance.GetComponent<StartGameTimerView>() is { IsClosing: true } view)
        {
            view.StartDelay();
        }
    }
}
