using Redline.Engine;
using Redline.Game.Ride.AI;
using Redline.Game.Ride.Road;

namespace Kavo;

/// <summary>
/// The lane-following driver of traffic: aims at a point ahead on its lane, picks a speed from the limit, the bend ahead
/// and the car in front, moves sideways within the overtake zones to pass, changes lane once past 200 m and hands itself
/// over to the same lane of the next road segment past 500 m.
/// </summary>
public partial class RaceAIControl : PositioningAIControl
{
    /// <summary>Progress on a segment's lane past which one lane change is tried, m.</summary>
    public const float ChangePathProgress = 200f;

    /// <summary>Progress on a segment's lane past which the car moves on to the next segment, m.</summary>
    public const float NextSegmentProgress = 500f;

    public float progressDistance;

    public RoadSegmentView? roadSegmentView;

    public int lineIndex;

    public RaceAIConfig RaceAIConfig = new();

    public LayerMask _layerMasks;

    public bool Reverse;

    public float ReverseTimer;

    public float LastReverseTime;

    public bool _canChangePath;

    public Vector3 HorizontalOffset;

    public Rigidbody? AheadRB;

    public float DistanceToAheadCollider = float.MaxValue;

    public RaycastHit[] MainHits = new RaycastHit[3];

    public RaycastHit[] AdditionalHits = new RaycastHit[2];

    public Vector3[] MainHitPoints = new Vector3[3];

    public Vector3[] AdditionalHitPoints = new Vector3[2];

    public float LastMainHitsTime;

    public float LastAdditionalHitsTime;

    public float TargetDist { get; set; }

    public RoutePoint TargetPoint { get; set; }

    public RoutePoint TurnPredictionPoint { get; set; }

    /// <summary>Sideways offset from the route, m; positive is right of the route direction.</summary>
    public float CurrentHorizontalOffset { get; set; }

    public float Aggressiveness => RaceAIConfig.Aggressiveness;

    public float ObstacleHitDistance => RaceAIConfig.ObstacleHitDistance;

    public float HitPointHeight => RaceAIConfig.HitPointHeight;

    public float ChangeHorizontalOffsetSpeed => RaceAIConfig.ChangeHorizontalOffsetSpeed;

    public float OffsetForMainHitPoints => RaceAIConfig.OffsetForMainHitPoints;

    public float OffsetForMainHitDirections => RaceAIConfig.OffsetForMainHitDirections;

    public float OffsetForAdditionalHitPoints => RaceAIConfig.OffsetForAdditionalHitPoints;

    public float MainHitDellayTime => RaceAIConfig.MainHitDellayTime;

    public float AdditionalHitDellayTime => RaceAIConfig.AdditionalHitDellayTime;

    /// <inheritdoc/>
    protected override void Awake() => _layerMasks = new LayerMask(LayerMask.GetMask("Car", "Bike"));

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        AIPath = null;
        ProgressDistance = 0f;
    }

    /// <summary>Binds the car to lane <paramref name="index"/> of <paramref name="roadSegment"/> and allows one lane change.</summary>
    public void SetRoadSegmentView(RoadSegmentView? roadSegment, int index)
    {
        roadSegmentView = roadSegment;
        lineIndex = index;
        _canChangePath = true;
    }

    /// <inheritdoc/>
    public override void InitDriver()
    {
        base.InitDriver();
        if (!Enabled || !driverReady || AIPath is null || Car is null)
        {
            return;
        }

        RaceAIConfig = AIConfigAsset is RaceAIConfigAsset race ? race.RaceAIConfig : new RaceAIConfig();
        StartHits();
        TargetPoint = AIPath.GetRoutePoint(ProgressDistance + OffsetToTargetPoint + SpeedFactorToTargetPoint * Car.CurrentSpeed);
    }

    /// <summary>Places the origins of the front and rear-corner rays from the car's bounds.</summary>
    public void StartHits()
    {
        if (Car is null)
        {
            return;
        }

        Bounds bounds = Car.Bounds;
        Vector3 s = bounds.Size;
        float h = HitPointHeight;
        MainHitPoints[0] = new Vector3(-(s.X / 2f + OffsetForMainHitPoints), h, s.Z / 2f);
        MainHitPoints[1] = new Vector3(s.X / 2f + OffsetForMainHitPoints, h, s.Z / 2f);
        MainHitPoints[2] = new Vector3(bounds.Center.X, h, s.Z / 2f + 1f);
        AdditionalHitPoints[0] = new Vector3(-(s.X / 2f + OffsetForAdditionalHitPoints), h, -s.Z / 2f);
        AdditionalHitPoints[1] = new Vector3(s.X / 2f + OffsetForAdditionalHitPoints, h, -s.Z / 2f);
    }

    /// <inheritdoc/>
    public override void PhysicsUpdate()
    {
        if (AIPath is null || Car is null)
        {
            return;
        }

        if (float.IsNaN(Car.Transform.Position.X))
        {
            Debug.LogError("Nan Error");
            Car.GameObject.SetActive(false);
            return;
        }

        if (!AIPath.LoopedPath && ProgressDistance >= AIPath.Length)
        {
            HandBrake = true;
            Horizontal = 0f;
            Vertical = 0f;
            return;
        }

        HandBrake = false;
        base.PhysicsUpdate();
        progressDistance = ProgressDistance;
        if (progressDistance > ChangePathProgress && _canChangePath)
        {
            ChangePath();
        }

        if (progressDistance > NextSegmentProgress)
        {
            FindNewPath();
            if (!GameObject.ActiveInHierarchy || AIPath is null)
            {
                return;
            }
        }

        if (Reverse)
        {
            ReverseMove();
            return;
        }

        ForwardMove();
        UpdateMainHits();
        UpdateAdditionalHits();
    }

    /// <summary>One physics step of reversing: the inputs set when it started stay until it has lasted <see cref="BaseAIControl.ReverseTime"/>.</summary>
    public virtual void ReverseMove()
    {
        if (ReverseTimer < ReverseTime)
        {
            ReverseTimer += Time.FixedDeltaTime;
            return;
        }

        LastReverseTime = Time.SinceStart;
        ReverseTimer = 0f;
        Reverse = false;
    }
}
