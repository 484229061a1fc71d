/*
 * Raises the win event by hand on a started ride, then checks the turning beams, the restart
 * button and that a hidden screen stands still.
 */
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.EndGame;
using Redline.Game.Tests.Ride.Flow;

namespace Redline.Game.Tests.Frontend.EndGame;

/// <summary>The win screen, which no ride raises yet, shown by its event.</summary>
public sealed class WinScreenTests : RideFlowFixture
{
    [Fact]
    public void The_win_screen_turns_its_beams_each_frame_and_its_restart_starts_a_new_countdown()
    {
        StartRide();
        Frames(160);
        // The started ride is already InGame, so without this change the status check after the
        // restart click would prove nothing.
        Game.GameStatus = GameStatus.GameEnd;

        Dispatcher.Dispatch(EventGlobal.E_YouWonEndGame);
        YouWinScreenView view = EngineObject.FindObjectOfType<YouWinScreenView>()!;
        Frames(50); // one second
        // 30 degrees a second is 0.6 a frame at 50 frames; the angle is unsigned, so the direction
        // is not checked.
        Assert.Equal(30f, Quaternion.Angle(Quaternion.Identity, view.beamsImageRect!.LocalRotation), 1);

        view.newGameBtn!.OnClick.Invoke();
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
        Assert.True(Timer.GameObject.ActiveSelf);

        view.GameObject.SetActive(false);
        Quaternion stopped = view.beamsImageRect.LocalRotation;
        Frames(10);
        Assert.Equal(stopped, view.beamsImageRect.LocalRotation);
    }
}
