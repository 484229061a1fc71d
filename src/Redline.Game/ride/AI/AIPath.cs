using Redline.Engine;

namespace Redline.Game.Ride.AI;

/// <summary>
/// An ordered list of waypoints turned into a smooth route measured by distance along it. Every lane of a road segment
/// carries one; the lanes' drivers sample it for the point a distance ahead. The route is cached at initialisation, so
/// after its waypoints move the path must be re-initialised.
/// </summary>
public partial class AIPath : MonoBehaviour
{
    /// <summary>The route closes from the last waypoint back to the first.</summary>
    public bool LoopedPath = true;

    /// <summary>Upper bound of every waypoint's speed limit, m/s.</summary>
    public float MaxSpeedLimit = 150f;

    /// <summary>Configuration for drivers on this path that have none of their own.</summary>
    public BaseAIConfigAsset? AIConfigAsset;

    /// <summary>The route's waypoints in driving order.</summary>
    public List<WaypointData> Waypoints = new();

    /// <summary>Registry of initialised paths (a path initialised twice is listed twice).</summary>
    public static List<AIPath> AIPaths = new();

    public int PointsCount;

    /// <summary>Cached waypoint positions (null until cached).</summary>
    public List<Vector3>? Points;

    /// <summary>Cumulative route distance at each cached point (null until cached).</summary>
    public List<float>? Distances;

    // Working state of the most recent sample; each call overwrites it.
    public int P0n;
    public int P1n;
    public int P2n;
    public int P3n;
    public float I;
    public Vector3 P0;
    public Vector3 P1;
    public Vector3 P2;
    public Vector3 P3;

    static AIPath() => EngineRuntime.Created += static _ =>
    {
        AIPaths = new List<AIPath>();
        FirstPath = null;
    };

    /// <summary>The path registered into an empty registry; drivers without a path take it.</summary>
    public static AIPath? FirstPath { get; set; }

    /// <summary>Route length in world units.</summary>
    public float Length { get; private set; }

    /// <summary>The <see cref="WaypointData.Point"/> of the last waypoint, or null when there is none.</summary>
    public Transform? GetLastPoint => Waypoints.Count > 0 ? Waypoints[Waypoints.Count - 1].Point : null;

    /// <inheritdoc/>
    protected override void Awake() => Initialize();

    /// <summary>Registers the path and caches its route (when it has at least two waypoints); clamps the speed limits.</summary>
    public void Initialize()
    {
        AIPaths.RemoveAll(static path => path is null || !path);
        if (AIPaths.Count == 0)
        {
            FirstPath = this;
        }

        AIPaths.Add(this);
        if (Waypoints.Count > 1)
        {
            CachePositionsAndDistances();
        }

        PointsCount = Waypoints.Count;
        for (int i = 0; i < Waypoints.Count; i++)
        {
            WaypointData waypoint = Waypoints[i];
            waypoint.SpeedLimit = Mathf.Clamp(waypoint.SpeedLimit, 0f, MaxSpeedLimit);
            Waypoints[i] = waypoint;
        }
    }

    /// <summary>Empties the whole registry (every path, not only this one), then initialises this path.</summary>
    public void ReInitialize()
    {
        AIPaths.Clear();
        Initialize();
    }

    /// <summary>
    /// Rebuilds <see cref="Points"/>, <see cref="Distances"/> and <see cref="Length"/> from the waypoints' positions,
    /// in the lists it has (a lane's path is cached again each time its road segment moves ahead).
    /// </summary>
    public void CachePositionsAndDistances()
    {
        Points ??= new List<Vector3>(Waypoints.Count + 1);
        Distances ??= new List<float>(Waypoints.Count + 1);
        Points.Clear();
        Distances.Clear();
        int n = Waypoints.Count;
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector3 a = Waypoints[i % n].position;
            Vector3 b = Waypoints[(i + 1) % n].position;
            Points.Add(a);
            Distances.Add(sum);
            sum += (a - b).Magnitude;
        }

        if (LoopedPath)
        {
            Distances.Add(sum);
            Points.Add(Waypoints[0].position);
        }

        Length = Distances.Count > 0 ? Distances[Distances.Count - 1] : 0f;
    }
}
