using Redline.Engine;
using Redline.Game.Ride.AI;

namespace Kavo;

/// <summary>A driver that follows an <see cref="AIPath"/> and keeps track of how far along it the car is.</summary>
public class PositioningAIControl : BaseAIControl
{
    /// <summary>Route distance of the first candidate of the nearest-progress search.</summary>
    private const float FirstCandidateDistance = 500f;

    /// <summary>Sample step of the nearest-progress search, m.</summary>
    private const float SearchStep = 0.5f;

    /// <summary>The smallest progress made by one catch-up pass, m.</summary>
    private const float MinProgressStep = 0.5f;

    /// <summary>Bound of the catch-up passes of one step, so a car far off a looped route cannot hang the step.</summary>
    private const int MaxCatchUpPasses = 4096;

    public RoutePoint progressPoint;

    /// <summary>The route followed.</summary>
    public AIPath? AIPath;

    /// <summary>Speed limit at the progress point, m/s.</summary>
    public float SpeedLimit;

    /// <summary>Route distance reached, m.</summary>
    public float ProgressDistance { get; set; }

    /// <summary>The route point at <see cref="ProgressDistance"/>.</summary>
    public RoutePoint ProgressPoint { get; set; }

    /// <summary>False on a looped path; otherwise whether the progress reached the path's end.</summary>
    public bool Finished => AIPath is not null && !AIPath.LoopedPath && ProgressDistance >= AIPath.Length;

    /// <inheritdoc/>
    public override void InitDriver()
    {
        driverReady = false;
        if (AIPath is null || !AIPath)
        {
            AIPath = AIPath.FirstPath;
        }

        if (AIPath is null || !AIPath)
        {
            Debug.LogError("AIPath not found");
            Enabled = false;
            return;
        }

        if (AIPath.Points is null || AIPath.Points.Count == 0)
        {
            // A path with fewer than two waypoints has no route to sample.
            Debug.LogError("AIPath not found");
            Enabled = false;
            return;
        }

        if (AIConfigAsset is null || !AIConfigAsset)
        {
            AIConfigAsset = AIPath.AIConfigAsset;
            if (AIConfigAsset is null || !AIConfigAsset)
            {
                Debug.LogError("AIConfig not found");
                Enabled = false;
                return;
            }
        }

        base.InitDriver();
        BaseAIConfig = AIConfigAsset.AIConfig;
        if (Car is null)
        {
            return;
        }

        ProgressDistance = NearestProgress(AIPath, Car.Transform.Position);
        ProgressPoint = AIPath.GetRoutePoint(ProgressDistance);
    }

    /// <summary>The sampled route distance nearest to <paramref name="position"/> (0.5 m samples, first candidate 500).</summary>
    public static float NearestProgress(AIPath path, Vector3 position)
    {
        float best = FirstCandidateDistance;
        float bestSqr = (path.GetRoutePoint(best).Position - position).SqrMagnitude;
        float previous = 0f;
        float length = path.Length;
        for (float d = SearchStep; previous < length; d += SearchStep)
        {
            float sqr = (path.GetRoutePoint(d).Position - position).SqrMagnitude;
            if (sqr < bestSqr)
            {
                bestSqr = sqr;
                best = d;
            }

            previous = d;
        }

        return best;
    }

    /// <inheritdoc/>
    public override void PhysicsUpdate()
    {
        if (AIPath is null || Car is null)
        {
            return;
        }

        Vector3 carPosition = Car.Transform.Position;
        RoutePoint point = ProgressPoint;
        int passes = 0;
        while (Vector3.Dot(point.Direction, point.Position - carPosition) < 0f && passes++ < MaxCatchUpPasses)
        {
            ProgressDistance += Mathf.Max(Car.CurrentSpeed * Time.FixedDeltaTime, MinProgressStep);
            point = AIPath.GetRoutePoint(ProgressDistance);
        }

        ProgressPoint = point;
        SpeedLimit = point.SpeedLimit;
    }
}
