namespace Redline.Game.Ride.Assists;

/// <summary>The end of the countdown: throttle off and the creeping stopped.</summary>
public class StopBikeAutoMoveCommand : BikeAssistCommand
{
    public override void Execute() => StopAutoMove(Input());
}
