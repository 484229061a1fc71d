using Kavo;
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Flow;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>A booted game with the desert ride started from the garage, as the map screen starts it.</summary>
public abstract class RideFlowFixture : BootedFixture
{
    protected int ticks;

    protected GameModel Game => Binder.GetInstance<GameModel>();

    protected CarControllerInput Input => Binder.GetInstance<InGameSceneModel>().InputController!;

    protected BikeController Bike => Binder.GetInstance<InGameSceneModel>().Player!.BikeController!;

    protected static StartGameTimerView Timer => EngineObject.FindObjectOfType<StartGameTimerView>(includeInactive: true)!;

    protected static string TimerText => Timer.text!.Text;

    /// <summary>Loads the desert ride and runs until just after its start sequence ran (countdown at "3").</summary>
    protected void StartRide()
    {
        Dispatcher.AddListener(EventGlobal.E_BySecond, () => ticks++);
        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, "desert");
        for (int i = 0; i < 400 && Game.GameStatus != GameStatus.InGame; i++)
        {
            Frames(1);
        }

        Assert.Equal(GameStatus.InGame, Game.GameStatus);
    }
}
