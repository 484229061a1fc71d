namespace Redline.Game.Ride.Assists;

/// <summary>The end of the countdown: the steering goes back to the player.</summary>
public class UnblockBikeInputCommand : BikeAssistCommand
{
    public override void Execute()
    {
        var input = Input();
        if (input is not null)
        {
            input.BlockInput = false;
        }
    }
}
