namespace Redline.Game.Ride.Assists;

/// <summary>The end of a ride: the player's steering is held at 0.</summary>
public class BlockBikeInputCommand : BikeAssistCommand
{
    public override void Execute()
    {
        var input = Input();
        if (input is not null)
        {
            input.BlockInput = true;
        }
    }
}
