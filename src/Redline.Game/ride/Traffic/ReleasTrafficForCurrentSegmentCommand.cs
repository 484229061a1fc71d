namespace Redline.Game.Ride.Traffic;

/// <summary>Releases the cars behind the bike on the segment entered previously.</summary>
public class ReleasTrafficForCurrentSegmentCommand : ReleaseTrafficCommand
{
    public override void Execute()
    {
        var road = GameModel.CurrentRoad;
        if (road is not null && road)
        {
            ReleaseToPool(road.Model);
        }
    }
}
