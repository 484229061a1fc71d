using Redline.Engine;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Sound;
using Redline.Game.Ride.ScorePopups;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Core.Models;

/// <summary>
/// The game settings asset's values and the current map's traffic density. The context's singleton receives a copy
/// of the asset's model through <see cref="Initialize"/>. The close-pass score case is added with the scoring.
/// </summary>
[Serializable]
public partial class GameSettingsModel
{
    public bool disableEngineLog;

    /// <summary>Wait between the end of a ride and the game-over screen, in seconds.</summary>
    public float waitForSecondBeforeGameOverScreen = 2f;

    /// <summary>Traffic cars placed on the next road segment.</summary>
    public int countTrafficForOneSegmentRoad = 10;

    public int countTrafficForOneSegmentRoadMin = 10;

    public int countTrafficForOneSegmentRoadMax = 10;

    /// <summary>Road segments between two density steps of the traffic placement.</summary>
    public int trafficDistanceIncrement = 1;

    /// <summary>Cars added to the count at each density step.</summary>
    public int trafficAmountIncrement = 1;

    /// <summary>Size of each traffic pool.</summary>
    public int precacheCountForOneTrafficType;

    /// <summary>Minimum spacing between cars along a lane, in units.</summary>
    public int minDistanceBetweenCar = 25;

    /// <summary>One traffic car template per traffic type.</summary>
    public TrafficAIView[]? traficAITemplate;

    public InGameCanvasObjectView[]? inGameCanvasObjectsTemplate;

    public SoundController? soundControllerTemplate;

    /// <summary>Bike templates, indexed by the garage's selected bike index.</summary>
    public GameObject[]? gameBikes;

    public GameObject? rider;

    public GameObject? riderHands;

    /// <summary>The race-map list asset.</summary>
    public RaceMapHolder? raceMapHolder;

    public bool DisableEngineLog => disableEngineLog;

    public float WaitForSecondBeforeGameOverScreen => waitForSecondBeforeGameOverScreen;

    public int CountTrafficForOneSegmentRoad => countTrafficForOneSegmentRoad;

    public int TrafficDistanceIncrement => trafficDistanceIncrement;

    public int PrecacheCountForOneTrafficType => precacheCountForOneTrafficType;

    public int MinDistanceBetweenCar => minDistanceBetweenCar;

    public TrafficAIView[]? TraficAITemplate => traficAITemplate;

    public InGameCanvasObjectView[]? InGameCanvasObjectsTemplate => inGameCanvasObjectsTemplate;

    public SoundController? SoundControllerTemplate => soundControllerTemplate;

    public GameObject[]? GameBikes => gameBikes;

    public GameObject? Rider => rider;

    public GameObject? RiderHands => riderHands;

    public RaceMapHolder? RaceMapHolder => raceMapHolder;
}
