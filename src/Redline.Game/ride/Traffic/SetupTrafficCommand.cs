using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Ride.Road;

namespace Redline.Game.Ride.Traffic;

/// <summary>
/// Places a road segment's traffic, one car per frame: spread along the segment at a fixed spacing, each on a random
/// lane and of a random type, skipping positions within 12 m (along the road) of a car still on the segment behind.
/// </summary>
public abstract partial class SetupTrafficCommand : BaseCommand
{
    /// <summary>No car is placed this close (along the road, m) to a car of the segment behind.</summary>
    public const float CollisionHalfWidth = 12f;

    /// <summary>On a ride's first segment no car starts before this x.</summary>
    public const float FirstSegmentMinX = 50f;

    /// <summary>Seed of the first ride of a run; each later ride of the run takes the next seed.</summary>
    public const int FirstRideSeed = 0x7AF1C;

    /// <summary>Random source of lanes, types and the drivers' seeds; restarted at every ride's first placement.</summary>
    public static Random Random = new(FirstRideSeed);

    private static int rides;

    static SetupTrafficCommand() => EngineRuntime.Created += static _ =>
    {
        rides = 0;
        Random = new Random(FirstRideSeed);
    };

    /// <summary>
    /// A new ride of the run: the draws restart from that ride's seed, so the n-th ride of a run always gets the same
    /// traffic for the same riding, while rides one after another differ.
    /// </summary>
    public static void StartRide()
    {
        Random = new Random(FirstRideSeed + rides * 7919);
        rides++;
    }

    [Inject]
    public GameModel GameModel { get; set; } = null!;

    [Inject]
    public TrafficAIPool TrafficAIPool { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolder { get; set; } = null!;

    /// <summary>Starts the placement and returns at once; the cars appear over the next frames.</summary>
    public void Setup(RoadSegmentView? roadSegmentView, TrafficAIType[]? trafficAIType, List<TrafficAIView>? checkCollisionList, bool useStartOffset)
    {
        int count = GameSettingsModel.countTrafficForOneSegmentRoad;
        float length = roadSegmentView is not null && roadSegmentView ? roadSegmentView.Model.Lenght : RoadSegmentModel.SegmentLength;
        float spacing = Spacing(length, count, GameSettingsModel.minDistanceBetweenCar);
        if (trafficAIType is null || trafficAIType.Length == 0)
        {
            Debug.LogError("Setup cars type count: 0 ");
            return;
        }

        if (count > 0)
        {
            Placement.Start(this, roadSegmentView, trafficAIType, checkCollisionList, useStartOffset, count, new Vector3(spacing, 0f, 0f));
        }
    }

    /// <summary>One car of a running placement, in its frame: false when the placement ends here.</summary>
    private bool PlaceOne(RoadSegmentView? view, TrafficAIType[] types, List<TrafficAIView>? list, Vector3 offset, int i, bool useStartOffset)
    {
        TrafficAIView? car = GetRandomTrafficObj(types);
        if (car is null)
        {
            // The pools are gone (the ride ended): the placement ends at this car.
            return false;
        }

        if (view is null || !view || !car)
        {
            return true;
        }

        car.GameObject.SetActive(false);
        SetupCarOnRoad(view, list, offset, i, car, useStartOffset);
        return true;
    }

    /// <summary>Length × 0.5 / count, raised to the minimum spacing.</summary>
    public static float Spacing(float length, int count, int minDistance)
    {
        float spacing = count > 0 ? length * 0.5f / count : length * 0.5f;
        return spacing < minDistance ? minDistance : spacing;
    }

    /// <summary>Density step before a segment's placement: every few segments the count grows by the map's step.</summary>
    public void IncreaseTraffic(InGameSceneModel inGameSceneModel)
    {
        inGameSceneModel.IncrementRoadSegment();
        int segment = inGameSceneModel.currentSegment;
        int every = GameSettingsModel.trafficDistanceIncrement;
        int remainder = every == 0 ? segment : segment % every;
        if (segment >= 1 && remainder == 0)
        {
            GameSettingsModel.IncreaseTraffic();
        }
    }
}
