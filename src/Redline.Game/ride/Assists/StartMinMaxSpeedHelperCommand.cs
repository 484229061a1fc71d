using System.Collections;
using Kavo;
using Redline.Engine;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Assists;

/// <summary>
/// While the ride is on, at the end of every frame: keeps the bike from falling below its minimum speed (throttle
/// 0.1) and slows it gently (brake 0.3) when the player neither accelerates nor brakes fully.
/// </summary>
public class StartMinMaxSpeedHelperCommand : BikeAssistCommand
{
    public const float MIN_SPEED_ACCELERATION = 0.1f;
    public const float RESET_ACCELERATION_VALUE = 0.3f;

    /// <summary>Real-time seconds a coasting mark lasts before it lapses for a frame.</summary>
    public const float ACCELERATION_TIMER_REST = 3f;

    public const float USER_INPUT_VALUE = 1f;

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    /// <summary>Real time at which the pending coasting mark lapses; negative when none is pending.</summary>
    private float tweenAccelerationReset = -1f;

    public bool isAccelerationReset;

    public override void Execute()
    {
        CarControllerInput? input = Input();
        BikeController? bike = Bike();
        if (input is null || bike is null)
        {
            return;
        }

        CancelReset();
        Executor.Execute(Helper(input, bike));
    }

    /// <summary>One frame's decision; public so a test can step it.</summary>
    public void Step(CarControllerInput input, BikeController bike)
    {
        if (tweenAccelerationReset >= 0f && Time.RealtimeSinceStartup >= tweenAccelerationReset)
        {
            // The delayed call has run: the mark lapses.
            CancelReset();
        }

        float minSpeed = bike.Bike.MinSpeed;
        if (input.Acceleration > 0f)
        {
            CancelReset();
            input.SetBrakeReverse(0f);
        }
        else if (input.BrakeReverse >= USER_INPUT_VALUE && bike.CurrentSpeed > minSpeed)
        {
            CancelReset();
        }
        else if (bike.CurrentSpeed <= minSpeed)
        {
            input.SetAcceleration(MIN_SPEED_ACCELERATION);
            CancelReset();
            input.SetBrakeReverse(0f);
        }
        else if (isAccelerationReset || tweenAccelerationReset >= 0f)
        {
            input.SetBrakeReverse(RESET_ACCELERATION_VALUE);
        }
        else
        {
            isAccelerationReset = true;
            tweenAccelerationReset = Time.RealtimeSinceStartup + ACCELERATION_TIMER_REST;
        }
    }

    private IEnumerator Helper(CarControllerInput input, BikeController bike)
    {
        yield return EndOfFrame;
        while (GameModel.GameStatus == GameStatus.InGame)
        {
            if (GameModel.StartGameBikeAutoMove is null && input && bike)
            {
                Step(input, bike);
            }

            yield return EndOfFrame;
        }

        CancelReset();
    }

    private void CancelReset()
    {
        tweenAccelerationReset = -1f;
        isAccelerationReset = false;
    }
}
