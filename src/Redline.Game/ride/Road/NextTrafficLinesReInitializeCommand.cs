namespace Redline.Game.Ride.Road;

/// <summary>Lets the next segment's lane routes follow its moved waypoints before traffic is placed on them.</summary>
public class NextTrafficLinesReInitializeCommand : MoveRoadCommand
{
    public override void Execute()
    {
        RoadSegmentView? next = GameModel.NextRoad;
        if (next is not null)
        {
            TraficLinesReInitialize(next.Model.traficLines);
        }
    }
}
