/*
 * Builds a small ring of road segments and terrain pieces in a booted game and drives the road
 * commands by hand, so a test can step through the loop one trigger entry at a time. BuildRing
 * comes first, since it fills the scene model; FirstLayout then places the pieces, and Enter plays
 * one entry, guard first. Tests call Frames(1) between entries, because the next trigger is armed
 * a frame later. Roads and Terrain keep the views in ring order, whatever their current positions
 * are.
 */
using Redline.Engine;
using Redline.Game.Core.Models;
using Redline.Game.Ride.AI;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Road;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Ride.Road;

/// <summary>A booted game with a ring of plain road segments and terrain pieces, and the trigger sequence run by hand.</summary>
public abstract class RoadLoopFixture : BootedFixture
{
    /// <summary>
    /// Equals four road segments of 512 units, which is why the tests expect a terrain move at
    /// every fourth entry.
    /// </summary>
    public const float TerrainLength = 2048f;

    protected InGameSceneModel Scene => Binder.GetInstance<InGameSceneModel>();

    protected GameModel Game => Binder.GetInstance<GameModel>();

    protected GameSettingsModel Settings => Binder.GetInstance<GameSettingsModel>();

    protected PlayersHolderModel Players => Binder.GetInstance<PlayersHolderModel>();

    protected RoadSegmentView[] Roads { get; private set; } = [];

    protected TerrainSegmentView[] Terrain { get; private set; } = [];

    /// <summary>Builds <paramref name="count"/> segments (all at x = 0, triggers 30 m in) and two terrain pieces.</summary>
    protected void BuildRing(int count, float offsetX = 0f, int terrainPieces = 2)
    {
        Roads = new RoadSegmentView[count];
        for (int i = 0; i < count; i++)
        {
            var root = new GameObject("Road" + i);
            var trigger = new GameObject("Trigger");
            trigger.Transform.SetParent(root.Transform, false);
            trigger.Transform.LocalPosition = new Vector3(30f, 2f, 0f);
            BoxCollider box = trigger.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2f, 4f, 20f);
            // The test subclass is used so that a test can cast the view and call its trigger
            // handler directly.
            TestRoadSegmentView view = root.AddComponent<TestRoadSegmentView>();
            view.model = new RoadSegmentModel
            {
                road = root.Transform,
                triggerCollider = box,
                offset = new Vector3(offsetX, 0f, 0f),
                traficLines = [new TrafficLine(Lane(root.Transform), new Vector2(1f, 0f))],
            };
            // Loaded only after the model is filled, so the view has its road, collider and lanes
            // by then.
            view.LoadView();
            Roads[i] = view;
        }

        Terrain = new TerrainSegmentView[terrainPieces];
        for (int i = 0; i < terrainPieces; i++)
        {
            var root = new GameObject("Terrain" + i);
            TerrainSegmentView view = root.AddComponent<TerrainSegmentView>();
            view.model = new TerrainSegmentModel { lenght = TerrainLength, transform = root.Transform };
            Terrain[i] = view;
        }

        var model = new InGameSceneModel { roadsSegmentView = Roads, terrainSegmentView = Terrain };
        Scene.Initialize(model);
        Frames(1);
    }

    /// <summary>
    /// Makes a straight, open lane with waypoints at x = 0, 256 and 512, so its route spans exactly
    /// one segment and its end meets the next segment's start.
    /// </summary>
    private static AIPath Lane(Transform parent)
    {
        var lane = new GameObject("Lane");
        // The lane stays inactive until its waypoints are added, so nothing that runs on
        // activation can see a half-built path.
        lane.SetActive(false);
        lane.Transform.SetParent(parent, false);
        AIPath path = lane.AddComponent<AIPath>();
        path.LoopedPath = false;
        for (int i = 0; i < 3; i++)
        {
            var point = new GameObject("Waypoint" + i);
            point.Transform.SetParent(lane.Transform, false);
            point.Transform.LocalPosition = new Vector3(256f * i, 0f, -1.75f);
            path.Waypoints.Add(new WaypointData(point.Transform, 1f, 1f, 30f));
        }

        lane.SetActive(true);
        return path;
    }

    /// <summary>The ride-start layout: road, terrain, then every segment after the first.</summary>
    protected void FirstLayout()
    {
        Run(new PregameSetupRoadCommand());
        Run(new PregameSetupTerrainCommand());
        Run(new SetupSecondSegmentRoadOnStartCommand());
    }

    /// <summary>The trigger sequence's loop steps for an entry into <paramref name="road"/>; false when the guard failed it.</summary>
    protected bool Enter(RoadSegmentView road)
    {
        ValidationTriggerEnterCommand guard = Run(new ValidationTriggerEnterCommand(), road.Model);
        // A failed guard returns before the move commands run, so a refused entry leaves the road
        // and terrain where they were.
        if (guard.IsFailed)
        {
            return false;
        }

        Run(new MoveRoadCommand(), road.Model);
        Run(new NextTrafficLinesReInitializeCommand(), road.Model);
        Run(new MoveTerrainCommand(), road.Model);
        return true;
    }

    /// <summary>Puts a stand-in of the player's bike view at <paramref name="position"/>.</summary>
    protected PlayerControllerView PlaceBike(Vector3 position)
    {
        var bike = new GameObject("Bike");
        bike.Transform.Position = position;
        PlayerControllerView view = bike.AddComponent<PlayerControllerView>();
        // Needs a main player to exist already; a second call replaces the view set by the first.
        Players.MainPlayer!.ControllerView = view;
        return view;
    }

    protected static float X(RoadSegmentView view) => view.Model.road!.Position.X;

    protected static float X(TerrainSegmentView view) => view.Model.transform!.Position.X;

    /// <summary>
    /// Searches the whole captured log for a case-sensitive part of a line, so a match may come
    /// from an earlier step of the same test.
    /// </summary>
    protected bool Logged(string text)
    {
        foreach (string line in Log.Lines)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
