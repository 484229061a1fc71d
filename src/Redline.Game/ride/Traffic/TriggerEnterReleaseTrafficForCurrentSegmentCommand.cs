namespace Redline.Game.Ride.Traffic;

/// <summary>Releases the cars behind the bike on the current segment, each time the bike passes a car.</summary>
public class TriggerEnterReleaseTrafficForCurrentSegmentCommand : ReleaseTrafficCommand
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
