using Redline.Engine;

namespace Kavo;

/// <summary>The player's bike: a two-wheeled car that keeps itself upright by setting its roll rate toward a lean that
/// depends on speed and slide, shifts its centre of mass with the pitch input, rotates in the air, detects crashes and
/// lying down, and animates its handlebar and forks. Wheels[0] is the front wheel, Wheels[1] the rear.</summary>
public partial class BikeController : CarController
{
    public BikeConfig Bike = new();

    public Transform? Handlebar;

    public Transform? FrontFork;

    public Transform? RearForkParent;

    public Transform? RearFork;

    /// <summary>Centre-of-mass marker used with forward pitch input.</summary>
    public Transform? FrontComPosition;

    /// <summary>Centre-of-mass marker used with backward pitch input.</summary>
    public Transform? RearComPosition;

    /// <summary>Raised once when a hit or fast backward rolling crashes the bike (not when it lies down).</summary>
    public event Action? OnCrashAction;

    public bool InCrash;

    public Quaternion HandlebarAwakeRotation = Quaternion.Identity;

    public Vector3 FrontForkAwakePosition;

    public Quaternion RearForkAwakeLockRotation = Quaternion.Identity;

    /// <summary>Body velocity of the last step in the bike's local space.</summary>
    public Vector3 PrevVelocity;

    public float AdditionalPitchAngular;

    public float AdditionalYawAngular;

    private IBikeRideView? _playerControllerView;

    private bool bikeCreationDone;

    public Wheel FrontWheel => Wheels[0];

    public Wheel RearWheel => Wheels[1];

    /// <summary>Crashed, or a wheel is dead.</summary>
    public bool IsCrash() => InCrash || FrontWheel.IsDead || RearWheel.IsDead;

    /// <summary>Stores the ride view told when the bike lies down.</summary>
    public void SetPlayerView(IBikeRideView? view) => _playerControllerView = view;

    /// <summary>Derives again what the drive model takes from its configs at creation (gear table, torque per drive
    /// wheel, boost reserve, steering wheels) after they were edited. Objects and rest poses made at creation stay.</summary>
    public void ReInit() => InitVehicle();

    /// <inheritdoc/>
    protected override void InitVehicle()
    {
        base.InitVehicle();
        if (bikeCreationDone)
        {
            return;
        }

        bikeCreationDone = true;
        if (RearForkParent is null && RearFork is not null)
        {
            var parent = new GameObject(RearFork.GameObject.Name + "_Parent");
            parent.Transform.SetParent(RearFork.Parent, false);
            parent.Transform.LocalPosition = RearFork.LocalPosition;
            parent.Transform.LocalRotation = Quaternion.Identity;
            RearFork.SetParent(parent.Transform, true);
            RearForkParent = parent.Transform;
        }

        if (Handlebar is not null)
        {
            HandlebarAwakeRotation = Handlebar.LocalRotation;
        }

        if (FrontFork is not null)
        {
            FrontForkAwakePosition = FrontFork.LocalPosition;
        }

        if (RearFork is not null && Wheels.Length > 1)
        {
            Vector3 v = RearFork.InverseTransformPoint(RearWheel.Transform.Position);
            if (v.SqrMagnitude > 1e-8f)
            {
                Vector3 a = Quaternion.LookRotation(-v).EulerAngles;
                RearForkAwakeLockRotation = Quaternion.Euler(-a.X, a.Y, a.Z);
            }
        }
    }

    /// <inheritdoc/>
    public override void ResetVehicle()
    {
        base.ResetVehicle();
        InCrash = false;
        BlockControl = false;
        PrevVelocity = Vector3.Zero;
        WheelieMultiplayer = 1f;
    }

    /// <inheritdoc/>
    protected override float LerpCurrentSteerAngle(float current, float target, float changeSpeed, float steerMultiplier) =>
        Mathf.MoveTowards(current, target, changeSpeed * steerMultiplier * Time.DeltaTime);
}
