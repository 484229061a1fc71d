using System.Collections;
using Kavo;
using Redline.Engine;

namespace Redline.Game.Ride.Assists;

/// <summary>Before the countdown ends the bike creeps forward with a light throttle and the steering blocked and held straight.</summary>
public class StartBikeAutoMoveCommand : BikeAssistCommand
{
    /// <summary>The creeping throttle.</summary>
    public const float AutoMoveAcceleration = 0.05f;

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    /// <summary>Never set: the routine ends only when it is stopped.</summary>
    public bool breakFlag;

    public override void Execute()
    {
        CarControllerInput? input = Input();
        StopAutoMove(input);
        if (input is null)
        {
            return;
        }

        // The steering waits for GO: held straight whatever the player presses (the end of the countdown unblocks it).
        input.BlockInput = true;
        input.TargetHorizontal = 0f;
        GameModel.StartGameBikeAutoMove = Executor.Execute(AutoMove(input));
    }

    private IEnumerator AutoMove(CarControllerInput input)
    {
        yield return EndOfFrame;
        while (!breakFlag)
        {
            if (input)
            {
                input.TargetHorizontal = 0f;
                input.SetAcceleration(AutoMoveAcceleration);
            }

            yield return EndOfFrame;
        }
    }
}
