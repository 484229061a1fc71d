using Redline.Engine;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Ride.Scoring;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Core.Models;

public partial class GameSettingsModel
{
    /// <summary>
    /// Copies the asset's values. The race-map list asset is shared, not copied. The density bounds and the two increments are not copied: they keep their defaults
    /// until <see cref="SetConfig"/>.
    /// </summary>
    public void Initialize(GameSettingsModel? obj)
    {
        if (obj == null)
        {
            Debug.LogError("GameSettingsModel: the game settings asset holds no model; the defaults stay");
            return;
        }

        disableEngineLog = obj.disableEngineLog;
        soundControllerTemplate = obj.soundControllerTemplate;
        traficAITemplate = obj.traficAITemplate;
        countTrafficForOneSegmentRoad = obj.countTrafficForOneSegmentRoad;
        precacheCountForOneTrafficType = obj.precacheCountForOneTrafficType;
        minDistanceBetweenCar = obj.minDistanceBetweenCar;
        waitForSecondBeforeGameOverScreen = obj.waitForSecondBeforeGameOverScreen;
        inGameCanvasObjectsTemplate = obj.inGameCanvasObjectsTemplate;
        gameBikes = obj.gameBikes;
        rider = obj.rider;
        riderHands = obj.riderHands;
        raceMapHolder = obj.raceMapHolder;
        oneCarScoreModel = obj.oneCarScoreModel ?? new OneCarScoreModel();
    }

    /// <summary>
    /// Takes the chosen map's traffic parameters. The distance increment is truncated toward zero and then doubled
    /// (1.5 gives 2, 2.9 gives 4, 0.4 gives 0), as the traffic placement's tuning expects.
    /// </summary>
    public void SetConfig(RaceMapParamsData? raceMapParams)
    {
        if (raceMapParams == null)
        {
            Debug.LogError("GameSettingsModel: no traffic parameters for this map; the current ones stay");
            return;
        }

        trafficAmountIncrement = raceMapParams.traffic_amount_increment;
        trafficDistanceIncrement = (int)raceMapParams.traffic_distance_increment * 2;
        countTrafficForOneSegmentRoadMin = raceMapParams.traffic_on_one_segment_road_min;
        countTrafficForOneSegmentRoadMax = raceMapParams.traffic_on_one_segment_road_max;
        countTrafficForOneSegmentRoad = countTrafficForOneSegmentRoadMin;
    }

    /// <summary>Back to the map's fewest cars per segment.</summary>
    public void ResetTrafficComplexity() => countTrafficForOneSegmentRoad = countTrafficForOneSegmentRoadMin;

    /// <summary>
    /// Adds one density step, kept within [minimum, maximum]: below the minimum gives the minimum, above the maximum
    /// the maximum (so with a minimum above the maximum every sum not below the minimum gives the maximum).
    /// </summary>
    public void IncreaseTraffic()
    {
        var sum = countTrafficForOneSegmentRoad + trafficAmountIncrement;
        if (sum < countTrafficForOneSegmentRoadMin)
        {
            sum = countTrafficForOneSegmentRoadMin;
        }
        else if (sum > countTrafficForOneSegmentRoadMax)
        {
            sum = countTrafficForOneSegmentRoadMax;
        }

        countTrafficForOneSegmentRoad = sum;
    }

    /// <summary>The first live template of <paramref name="type"/>; null for <see cref="TrafficAIType.None"/> or none found.</summary>
    public TrafficAIView? GetTrafficAIViewByType(TrafficAIType type)
    {
        if (type == TrafficAIType.None || traficAITemplate == null)
        {
            return null;
        }

        foreach (var template in traficAITemplate)
        {
            if (template != null && template && template.id == type)
            {
                return template;
            }
        }

        return null;
    }
}
