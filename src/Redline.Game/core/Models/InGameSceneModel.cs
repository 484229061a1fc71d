using Kavo;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Core.Models;

/// <summary>
/// References of the loaded ride scene. The ride scene's start view carries its own instance; the context's singleton
/// is filled from it at each ride start. The traffic-spawner reference is added with the traffic.
/// </summary>
[Serializable]
public partial class InGameSceneModel
{
    /// <summary>Id of the race map this scene is; matched against the remote parameters' race id.</summary>
    public string raceId = string.Empty;

    /// <summary>Where the bike starts.</summary>
    public Transform? startPosition;

    /// <summary>Road segments passed; starts at 0 and is never reset.</summary>
    public int currentSegment;

    /// <summary>Traffic types this map uses.</summary>
    public TrafficAIType[] carAITypes = [];

    /// <summary>The ride HUD's canvas; looked up only while it is dead or unset.</summary>
    public Canvas? _hud;

    public string RaceId => raceId;

    public Transform? StartPositionRotation => startPosition;

    public int CurrentSegment => currentSegment;

    public TrafficAIType[] CarAITypes => carAITypes;

    public Canvas? Hud => _hud;

    /// <summary>
    /// Copies the scene's references (an unset camera rig or input holder is looked up among the live objects); the race id, the
    /// segment count and the last road segment are not copied.
    /// </summary>
    public void Initialize(InGameSceneModel? model)
    {
        if (model == null)
        {
            Debug.LogError("InGameSceneModel is null");
            return;
        }

        roadsSegmentView = model.roadsSegmentView;
        player = model.player;
        terrainSegmentView = model.terrainSegmentView;
        startPosition = model.startPosition;
        carAITypes = model.carAITypes;
        inputController = model.inputController;
        _cameraController = model._cameraController;
        if (_cameraController is null || !_cameraController)
        {
            _cameraController = EngineObject.FindObjectOfType<CameraController>();
        }

        if (inputController is null || !inputController)
        {
            inputController = EngineObject.FindObjectOfType<CarControllerInput>();
        }

        if (_hud == null || !_hud)
        {
            _hud = GameObject.Find("GamePanelUI")?.GetComponent<Canvas>();
        }
    }

    /// <summary>The map's traffic types from their names, in list order; an unknown name gives <see cref="TrafficAIType.None"/>.</summary>
    public void SetupTrafficType(IReadOnlyList<string>? carTypes)
    {
        if (carTypes == null)
        {
            carAITypes = [];
            return;
        }

        var types = new TrafficAIType[carTypes.Count];
        for (var i = 0; i < types.Length; i++)
        {
            types[i] = CarTypeConst.GetCarTypeEnum(carTypes[i]);
        }

        carAITypes = types;
    }

    public void IncrementRoadSegment() => currentSegment++;
}
