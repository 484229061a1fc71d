using Kavo;
using Redline.Engine;
using Redline.Game.Ride.AI;
using Redline.Game.Ride.Road;

namespace Redline.Game.Content.Ride;

/// <summary>
/// Builds one road segment of a ride scene: the shared road meshes, the ground and side colliders, the trigger the
/// bike drives through near the segment's start, and an <see cref="AIPath"/> per lane from the segment's start to its end.
/// </summary>
internal static class RoadSegmentFactory
{
    /// <summary>Where the trigger stands along the segment, metres from its start.</summary>
    public const float TriggerX = 30f;

    /// <summary>Waypoints per lane path (evenly spaced over the segment, both ends included).</summary>
    public const int WaypointsPerLane = 9;

    /// <summary>Speed limit written on every lane waypoint, m/s.</summary>
    public const float LaneSpeedLimit = 40f;

    /// <summary>How far a driver may leave its lane centre on either side, metres.</summary>
    public const float OvertakeZone = 1.2f;

    public static RoadSegmentView Build(int index, List<SceneryChunk> lit, List<SceneryChunk> glow, Material road, Material glowMaterial)
    {
        var root = new GameObject("RoadSegment_" + index);
        Transform t = root.Transform;
        t.Position = new Vector3(RoadSegmentModel.SegmentLength * index, 0f, 0f);

        MeshRenderer? renderer = null;
        for (int i = 0; i < lit.Count; i++)
        {
            MeshRenderer? r = lit[i].AddTo(t, road);
            renderer ??= r;
        }

        for (int i = 0; i < glow.Count; i++)
        {
            glow[i].AddTo(t, glowMaterial);
        }

        AddColliders(root);
        Collider trigger = AddTrigger(t);

        var lines = new TrafficLine[RoadMeshes.LaneCentres.Length];
        for (int lane = 0; lane < lines.Length; lane++)
        {
            lines[lane] = new TrafficLine(AddLane(t, lane), new Vector2(1f, 0f));
        }

        // The view sits on the trigger's object: a static trigger reports its entries to its own object only.
        RoadSegmentView view = trigger.GameObject.AddComponent<RoadSegmentView>();
        view.model = new RoadSegmentModel
        {
            road = t,
            meshRenderer = renderer,
            triggerCollider = trigger,
            offset = Vector3.Zero,
            traficLines = lines,
        };
        return view;
    }

    private static void AddColliders(GameObject root)
    {
        const float length = RoadSegmentModel.SegmentLength;
        BoxCollider ground = root.AddComponent<BoxCollider>();
        ground.Center = new Vector3(length * 0.5f, -0.5f, 0f);
        ground.Size = new Vector3(length, 1f, RoadMeshes.SideZ * 2f + 1f);
        root.AddComponent<ObjectGroundEntity>().GroundType = GroundType.Asphalt;

        // The road's sides: riding into a rail (or the kerb-side wall) is a crash like any other contact.
        for (int side = -1; side <= 1; side += 2)
        {
            var wall = new GameObject(side < 0 ? "SideRight" : "SideLeft");
            wall.Transform.SetParent(root.Transform, false);
            BoxCollider box = wall.AddComponent<BoxCollider>();
            box.Center = new Vector3(length * 0.5f, 0.6f, side * (RoadMeshes.SideZ + 0.15f));
            box.Size = new Vector3(length, 1.2f, 0.3f);
        }
    }

    private static Collider AddTrigger(Transform parent)
    {
        var go = new GameObject("Trigger") { Layer = Vehicles.VehicleLayers.RoadTrigger };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(TriggerX, 2f, 0f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 4f, RoadMeshes.SideZ * 2f);
        return box;
    }

    private static AIPath AddLane(Transform parent, int lane)
    {
        var go = new GameObject("Lane_" + lane);
        go.Transform.SetParent(parent, false);
        // Lane indices grow towards the driver's right, and +Z is the driver's left: lane 0 is the leftmost centre.
        float[] centres = RoadMeshes.LaneCentres;
        go.Transform.LocalPosition = new Vector3(0f, 0f, centres[centres.Length - 1 - lane]);
        AIPath path = go.AddComponent<AIPath>();
        path.LoopedPath = false;
        float step = RoadSegmentModel.SegmentLength / (WaypointsPerLane - 1);
        for (int i = 0; i < WaypointsPerLane; i++)
        {
            var point = new GameObject("Waypoint_" + i);
            point.Transform.SetParent(go.Transform, false);
            point.Transform.LocalPosition = new Vector3(i * step, 0f, 0f);
            path.Waypoints.Add(new WaypointData(point.Transform, OvertakeZone, OvertakeZone, LaneSpeedLimit));
        }

        return path;
    }
}
