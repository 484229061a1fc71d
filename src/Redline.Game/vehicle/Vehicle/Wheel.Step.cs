/*
 * Sets a wheel up and runs its physics step. SetupObject finds the vehicle and collider, records
 * the visual wheel's parts and subscribes to the vehicle's reset event, which OnDestroy releases.
 * On each FixedUpdate, PhysicsStep first derives slip, ground, suspension and temperature from the
 * collider, and only then writes friction, brake torque and anti-roll force, since those use the
 * fresh readings. Slips and ground config return to defaults when the wheel leaves the ground or
 * the vehicle is reset.
 */
using Redline.Engine;

namespace Kavo;

public partial class Wheel
{
    /// <inheritdoc/>
    public override void SetupObject()
    {
        Vehicle = GetComponentInParent<VehicleController>();
        if (Vehicle is null)
        {
            Debug.LogError("[Wheel] Parents without CarController");
            Destroy(this);
            return;
        }

        WheelCollider = GetComponent<WheelCollider>();
        WheelCollider?.ConfigureVehicleSubsteps(SubstepSpeedThreshold, SubstepsBelowThreshold, SubstepsAboveThreshold);

        LocalPositionOnAwake = Transform.LocalPosition;
        InitialPos = Transform.LocalPosition;
        InitDamageObject();

        if (WheelView is not null)
        {
            int count = WheelView.ChildCount;
            ViewChilds = new Transform[count];
            InitialChildRotations.Clear();
            for (int i = 0; i < count; i++)
            {
                Transform child = WheelView.GetChild(i);
                ViewChilds[i] = child;
                InitialChildRotations[child] = child.LocalRotation;
            }

            InitialParent = WheelView.Parent;
        }

        CurrentGroundConfig = DefaultGroundConfig;
        Vehicle.AfterResetVehicleAction += OnResetAction;

        TakePose();
        LocalPosition = Position - Transform.Position;
        SuspensionPos = PrevSuspensionPos = SuspensionFractionOf(LocalPosition.Y);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Vehicle is not null)
        {
            Vehicle.AfterResetVehicleAction -= OnResetAction;
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate() => PhysicsStep(Time.DeltaTime);

    /// <summary>Measures the wheel and applies stiffness, brake and anti-roll for one physics step.</summary>
    protected void PhysicsStep(float dt)
    {
        if (WheelCollider is null)
        {
            return;
        }

        // The step needs where the wheel is, not how it is turned (that is the visuals').
        Position = WheelCollider.GetWorldPosition();
        LocalPosition = Transform.InverseTransformPoint(Position);

        float targetTemperature = 0f;
        hasHit = WheelCollider.GetGroundHit(out Hit);
        if (hasHit)
        {
            // Half the old value plus half the new reading smooths out spikes: a steady slip of
            // 0.4 starting from 0 gives 0.2, 0.3, 0.35. The sign is dropped, so slip in either
            // direction counts alike.
            CurrentForwardSlip = (CurrentForwardSlip + Mathf.Abs(Hit.ForwardSlip)) * 0.5f;
            CurrentSidewaysSlip = (CurrentSidewaysSlip + Mathf.Abs(Hit.SidewaysSlip)) * 0.5f;
            HitPoint = Hit.Point;
            ForwardSlipNormalized = NormalisedSlip(CurrentForwardSlip, WheelCollider.ForwardFriction.ExtremumSlip);
            SidewaysSlipNormalized = NormalisedSlip(CurrentSidewaysSlip, WheelCollider.SidewaysFriction.ExtremumSlip);
            SlipNormalized = Mathf.Max(ForwardSlipNormalized, SidewaysSlipNormalized);

            IGroundEntity? entity = GroundEntityOf(Hit.Collider);
            CurrentGroundConfig = entity is null ? DefaultGroundConfig : entity.GetGroundConfig(Hit.Point);

            targetTemperature = HasForwardSlip || HasSideSlip ? 1f : 0f;
            PrevSuspensionPos = SuspensionPos;
            SuspensionPos = SuspensionFractionOf(LocalPosition.Y);
            SuspensionPosDiff = SuspensionPos - PrevSuspensionPos;
        }
        else
        {
            ClearSlips();
            CurrentGroundConfig = DefaultGroundConfig;
            SuspensionPos = PrevSuspensionPos = SuspensionPosDiff = 0f;
        }

        // At 0.1 per second a cold wheel needs ten seconds of slipping to reach 1, and as long to
        // cool down again.
        WheelTemperature = Mathf.MoveTowards(WheelTemperature, targetTemperature, TemperatureChangeSpeed * dt);

        ApplyStiffness();
        ApplyBrake(dt);
        ApplyAntiRollForce();
    }

    /// <summary>The ground entity under the wheel; a wheel rolls on the same collider step after step, so the last
    /// answer is kept for it.</summary>
    private IGroundEntity? GroundEntityOf(Collider? collider)
    {
        if (collider is null)
        {
            return null;
        }

        // A null entity is a kept answer too, so ground without one is looked up once while the
        // wheel stays on it, not on every step.
        if (!ReferenceEquals(collider, groundCollider))
        {
            groundEntity = GroundDetection.GetGroundEntity(collider.GameObject);
            // A miss because the scene has no registry yet is asked again next step.
            groundCollider = GroundDetection.HasInstance ? collider : null;
        }

        return groundEntity;
    }

    /// <summary>
    /// Slip as a multiple of the curve's extremum slip: 0.3 over 0.2 gives 1.5, with no upper
    /// limit. An extremum of zero or less gives 0 instead of a division by zero.
    /// </summary>
    private static float NormalisedSlip(float slip, float extremumSlip) => extremumSlip > 0f ? slip / extremumSlip : 0f;

    private void ClearSlips()
    {
        CurrentForwardSlip = 0f;
        CurrentSidewaysSlip = 0f;
        ForwardSlipNormalized = 0f;
        SidewaysSlipNormalized = 0f;
        SlipNormalized = 0f;
    }

    /// <summary>Reads <see cref="Position"/> and <see cref="Rotation"/> from the wheel collider now.</summary>
    public void TakePose()
    {
        if (WheelCollider is not null)
        {
            WheelCollider.GetWorldPose(out Position, out Rotation);
        }
    }

    /// <summary>
    /// Scales both friction curves by the ground and cuts side grip as forward slip grows. Up to a
    /// normalised slip of 1 the side factor stays 1, at 1.5 it is 0.65, and from 2 on it is 0.3.
    /// </summary>
    private void ApplyStiffness()
    {
        WheelFrictionCurve forward = WheelCollider!.ForwardFriction;
        forward.Stiffness = GroundStiffness;
        WheelCollider.ForwardFriction = forward;

        WheelFrictionCurve sideways = WheelCollider.SidewaysFriction;
        sideways.Stiffness = GroundStiffness * SideStiffnessFactor(ForwardSlipNormalized);
        WheelCollider.SidewaysFriction = sideways;
    }

    /// <summary>
    /// Ramps from the torque the collider has now: with BrakeSpeed 2 and a 0.02 s step, a request
    /// of 1000 gives 40, then 78.4. A lower request applies at once.
    /// </summary>
    private void ApplyBrake(float dt) =>
        WheelCollider!.BrakeTorque = RampBrake(WheelCollider.BrakeTorque, CurrentBrakeTorque, BrakeSpeed, dt);

    /// <summary>
    /// Pushes the body up at this wheel when it is more compressed than AntiRollWheel, and down
    /// when it is less. With mass 1000, fractions 0.6 and 0.4 and an AntiRollBar of 1, the force is
    /// 600. The other wheel's fraction can date from the previous step, depending on which wheel
    /// steps first.
    /// </summary>
    private void ApplyAntiRollForce()
    {
        if (AntiRollWheel is null || !IsGrounded)
        {
            return;
        }

        Rigidbody? body = WheelCollider!.AttachedRigidbody;
        if (body is null)
        {
            return;
        }

        Vector3 force = Transform.Up * (body.Mass * (SuspensionPos - AntiRollWheel.SuspensionPos) * AntiRollBar * 3f);
        body.AddForceAtPosition(force, Transform.Position);
    }

    /// <summary>After every vehicle reset: slips cleared, default ground.</summary>
    private void OnResetAction()
    {
        ClearSlips();
        CurrentGroundConfig = DefaultGroundConfig;
    }
}
