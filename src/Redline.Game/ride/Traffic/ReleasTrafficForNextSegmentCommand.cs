namespace Redline.Game.Ride.Traffic;

/// <summary>Releases the cars behind the bike on the segment placed after it.</summary>
public class ReleasTrafficForNextSegmentCommand : ReleaseTrafficCommand
{
    public override void Execute()
    {
        var road = GameModel.NextRoad;
        if (road is not null && road)
        {
            ReleaseToPool(road.Model);
        }
    }
}
