using Kavo;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Road;

namespace Redline.Game.Core.Models;

public partial class InGameSceneModel
{
    /// <summary>The road segments in ring order (at least two).</summary>
    public RoadSegmentView[] roadsSegmentView = [];

    /// <summary>The terrain pieces in ring order (at least two).</summary>
    public TerrainSegmentView[] terrainSegmentView = [];

    /// <summary>The last segment of the forward chain the traffic drivers follow.</summary>
    public RoadSegmentView? lastRoadSegmentView;

    /// <summary>The ride view on the player's bike, set when the bike is spawned.</summary>
    public PlayerControllerView? player;

    /// <summary>The chase camera rig.</summary>
    public CameraController? _cameraController;

    /// <summary>The player's input holder.</summary>
    public CarControllerInput? inputController;

    public RoadSegmentView[] RoadsSegmentView => roadsSegmentView;

    public TerrainSegmentView[] TerrainSegmentView => terrainSegmentView;

    public PlayerControllerView? Player => player;

    public CarControllerInput? InputController => inputController;

    public CameraController? CameraController => _cameraController;

    public RoadSegmentView? LastRoadSegmentView => lastRoadSegmentView;

    public void SetPlayer(PlayerControllerView? view) => player = view;

    public void SetLastRoadSegmentView(RoadSegmentView? view) => lastRoadSegmentView = view;
}
