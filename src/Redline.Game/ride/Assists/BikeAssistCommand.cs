using Kavo;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Executors;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Assists;

/// <summary>Base of the commands that drive the player's input holder: the ride's models, the executor and the two look-ups.</summary>
public abstract class BikeAssistCommand : BaseCommand
{
    [Inject]
    public GameModel GameModel { get; set; } = null!;

    [Inject]
    public InGameSceneModel InGameSceneModel { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    [Inject]
    public IExecutor Executor { get; set; } = null!;

    /// <summary>The player's input holder, or null (logged) when the scene has none.</summary>
    protected CarControllerInput? Input()
    {
        CarControllerInput? input = InGameSceneModel.InputController;
        if (input is null || !input)
        {
            LogError("CarControllerInput is null");
            return null;
        }

        return input;
    }

    /// <summary>The player's bike, or null when there is no ride view or bike.</summary>
    protected BikeController? Bike()
    {
        BikeController? bike = PlayersHolderModel.MainPlayer?.ControllerView?.BikeController;
        return bike is not null && bike ? bike : null;
    }

    /// <summary>Throttle off and the auto-move routine stopped.</summary>
    protected void StopAutoMove(CarControllerInput? input)
    {
        input?.SetAcceleration(0f);
        if (GameModel.StartGameBikeAutoMove is not null)
        {
            Executor.StopExecution(GameModel.StartGameBikeAutoMove);
            GameModel.StartGameBikeAutoMove = null;
        }
    }
}
