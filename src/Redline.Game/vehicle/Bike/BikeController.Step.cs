using Redline.Engine;

namespace Kavo;

public partial class BikeController
{
    /// <summary>Roll beyond this (degrees) at walking speed means the bike lies on its side.</summary>
    public const float LayDownRollAngle = 54f;

    /// <summary>Below this <see cref="VehicleController.SpeedInHour"/> a bike on its side has lost the ride.</summary>
    public const float LayDownSpeedInHour = 2.8f;

    /// <summary>The signed lean of the bike against the ground normal in degrees (positive leans left).</summary>
    public float CurrentLean { get; private set; }

    /// <summary>The lean the roll control works toward this step, degrees.</summary>
    public float TargetLean { get; private set; }

    /// <summary>How far ahead, in seconds, the anti-wheelie reads the pitch from its current rate.</summary>
    public const float AntiWheelieLookAhead = 0.15f;

    /// <summary>Nose-up pitch against the ground, degrees, measured this step.</summary>
    public float CurrentPitch { get; private set; }

    /// <summary>Throttle share the anti-wheelie leaves (1 = no cut); taken by the next step's engine torque.</summary>
    public float WheelieMultiplayer { get; private set; } = 1f;

    /// <inheritdoc/>
    protected override float AssistTorqueFactor => WheelieMultiplayer;

    /// <summary>The anti-wheelie's throttle share: the pitch expected <see cref="AntiWheelieLookAhead"/> s ahead
    /// (from the nose-up pitch and its rate in degrees per second) is held below <paramref name="cutAngle"/>; the cut
    /// begins at half of it. A cut angle of 0 or less switches the assist off.</summary>
    public static float AntiWheelieFactor(float cutAngle, float pitchDegrees, float pitchRateDegrees)
    {
        if (cutAngle <= 0f)
        {
            return 1f;
        }

        float expected = pitchDegrees + Mathf.Max(0f, pitchRateDegrees) * AntiWheelieLookAhead;
        return Mathf.Clamp01((cutAngle - expected) / (cutAngle * 0.5f));
    }

    /// <summary>The lay-down rule: roll beyond 54 degrees either way below 2.8 km/h (or mph).</summary>
    public static bool IsLyingDown(float rollDegrees, float speedInHour) =>
        Mathf.Abs(rollDegrees) > LayDownRollAngle && speedInHour < LayDownSpeedInHour;

    /// <summary>The crash rule: a squared change of local velocity above the limit in one step, or rolling backward
    /// faster than the limit with a wheel on the ground.</summary>
    public static bool IsCrashJolt(Vector3 velocityChange, float localForwardSpeed, bool grounded, BikeConfig config) =>
        velocityChange.SqrMagnitude > config.MaxSqrGForceForCrash
        || (grounded && localForwardSpeed < -config.MaxReverseSpeedForCrash);

    /// <summary>The signed angle in degrees from the ground normal to the bike's up around the bike's forward axis
    /// (positive leans left). Both are taken in the plane across the bike, so pitching on the suspension does not
    /// read as lean.</summary>
    public static float LeanAngle(Vector3 groundNormal, Vector3 up, Vector3 forward)
    {
        Vector3 n = Vector3.ProjectOnPlane(groundNormal, forward);
        Vector3 u = Vector3.ProjectOnPlane(up, forward);
        if (n.SqrMagnitude < 1e-12f || u.SqrMagnitude < 1e-12f)
        {
            return 0f;
        }

        // atan2 keeps small angles exact where an arc cosine of a near-1 dot product would not.
        float sin = Vector3.Dot(Vector3.Cross(n, u), forward.Normalized);
        return MathF.Atan2(sin, Vector3.Dot(n, u)) * Mathf.Rad2Deg;
    }

    /// <summary>The roll Euler angle wrapped into -180..180.</summary>
    public float RollAngle => WrapAngle(Transform.EulerAngles.Z);

    private static float WrapAngle(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
        {
            degrees -= 360f;
        }
        else if (degrees < -180f)
        {
            degrees += 360f;
        }

        return degrees;
    }

    /// <inheritdoc/>
    protected override void PhysicsUpdate()
    {
        base.PhysicsUpdate();
        LayDownCheck();

        float dt = Time.DeltaTime;
        Vector3 v = Transform.InverseTransformDirection(RB.Velocity);
        Vector3 change = PrevVelocity - v;
        PrevVelocity = v;
        if (IsCrash())
        {
            return;
        }

        if (IsCrashJolt(change, v.Z, VehicleIsGrounded, Bike))
        {
            InCrash = true;
            OnCrashAction?.Invoke();
            BlockControl = true;
            RB.CenterOfMass = ComLocal;
            return;
        }

        float lean = LeanAngle(GroundNormal(), Transform.Up, Transform.Forward);
        CurrentLean = lean;

        float target = Bike.SpeedRollAngle.Evaluate(CurrentSpeed);
        target = FrontWheel.IsGrounded ? target * Mathf.Clamp(VelocityAngle / 5f, -1f, 1f) : -target * HorizontalControl;
        TargetLean = target;

        ICarControl? input = CarControl;
        if (input is not null)
        {
            PitchAndAirControl(input, dt);
        }

        if (CurrentGear == -1)
        {
            ReverseDrive(v, input, dt);
        }

        float error = target - lean;
        Vector3 angular = Transform.InverseTransformDirection(RB.AngularVelocity);
        AntiWheelieStep(angular);
        angular.X += AdditionalPitchAngular;
        angular.Z = Mathf.Sign(error) * Bike.RollAngualrLimit.Evaluate(Mathf.Abs(error));
        Vector3 world = Transform.TransformDirection(angular);
        world.Y += AdditionalYawAngular;
        RB.AngularVelocity = world;

        float shift = -Bike.WheelOffsetInMaxRoll * Mathf.Clamp(lean / 90f, -1f, 1f);
        FrontWheel.Transform.SetLocalX(shift);
        RearWheel.Transform.SetLocalX(shift);
    }

    /// <summary>Measures the nose-up pitch against the ground and sets the throttle share for the next step. Only
    /// a rear wheel pushing on the ground can lift the front, so in the air the throttle is left alone.</summary>
    private void AntiWheelieStep(Vector3 localAngular)
    {
        Vector3 normal = RearWheel.IsGrounded ? RearWheel.GetHit.Normal : Vector3.Up;
        CurrentPitch = MathF.Asin(Mathf.Clamp(Vector3.Dot(Transform.Forward, normal), -1f, 1f)) * Mathf.Rad2Deg;
        // Turning about the bike's right axis the positive way dips the nose.
        float rate = -localAngular.X * Mathf.Rad2Deg;
        WheelieMultiplayer = RearWheel.IsGrounded ? AntiWheelieFactor(Bike.AntiWheelieAngle, CurrentPitch, rate) : 1f;
    }

    private Vector3 ComLocal => COM is null ? RB.CenterOfMass : COM.LocalPosition;

    private Vector3 GroundNormal()
    {
        if (!VehicleIsGrounded)
        {
            return Vector3.Up;
        }

        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < Wheels.Length; i++)
        {
            Wheel wheel = Wheels[i];
            if (wheel.IsGrounded)
            {
                sum += wheel.GetHit.Normal;
            }
        }

        return sum.SqrMagnitude > 0f ? sum.Normalized : Vector3.Up;
    }

    private void PitchAndAirControl(ICarControl input, float dt)
    {
        AdditionalYawAngular = FrontWheel.IsGrounded ? 0f : Bike.MaxYawAngularInAir * dt * input.Horizontal;
        if (VehicleIsGrounded)
        {
            float h = Bike.MaxHeightDiffWheelsForChangeCom != 0f
                ? (FrontWheel.Transform.Position.Y - RearWheel.Transform.Position.Y) / Bike.MaxHeightDiffWheelsForChangeCom
                : 0f;
            float pitch = input.Pitch;
            Vector3 com = ComLocal;
            if (pitch > 0f && FrontComPosition is not null)
            {
                com = Vector3.Lerp(FrontComPosition.LocalPosition, com, Mathf.Clamp01(-h));
            }
            else if (pitch < 0f && RearComPosition is not null)
            {
                com = Vector3.Lerp(RearComPosition.LocalPosition, com, Mathf.Clamp01(h));
            }

            RB.CenterOfMass = com;
            AdditionalPitchAngular = 0f;
        }
        else
        {
            AdditionalPitchAngular = Bike.MaxPitchAngularInAir * dt * input.Pitch;
        }
    }

    /// <summary>Reversing is a direct velocity drive toward the reverse speed, not engine torque.</summary>
    private void ReverseDrive(Vector3 localVelocity, ICarControl? input, float dt)
    {
        RearWheel.SetMotorTorque(RearWheel.RPM == 0f ? -0.001f : 0f);
        float wanted = -((input?.BrakeReverse ?? 0f) * Bike.TargetReverseSpeed);
        localVelocity.Z = Mathf.MoveTowards(localVelocity.Z, wanted, 5f * dt);
        RB.Velocity = Transform.TransformDirection(localVelocity);
    }

    private void LayDownCheck()
    {
        if (InCrash)
        {
            return;
        }

        if (IsLyingDown(RollAngle, SpeedInHour))
        {
            InCrash = true;
            _playerControllerView?.BikeLayLoseGame();
        }
    }
}
