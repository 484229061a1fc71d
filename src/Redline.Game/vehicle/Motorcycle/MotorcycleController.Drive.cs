/*
 * Runs the motorcycle's gearbox, engine, steering, wheel visuals, balance and indicators on state
 * shared across the class. Inputs become steer angle and torque on the wheel colliders, whose
 * poses then place the visible suspension and wheels. EnginePower pulls engineRpm toward a value
 * derived from the rear wheel and the current ratio; the shifters change currentGear, which
 * selects the ratio for the next EnginePower call. The indicators run as coroutines, with at most
 * one lamp flashing.
 */
using System.Collections;
using Redline.Engine;

namespace Kavo;

public partial class MotorcycleController
{
    private WaitForSeconds? flashHalf;

    /// <summary>Manual up-shift: on the ground and below the last gear.</summary>
    public void ShiftUp()
    {
        if (BothGrounded && currentGear < GearCount - 1)
        {
            currentGear++;
        }
    }

    /// <summary>Manual down-shift: on the ground, above first gear and when the lower gear stays under the limit.</summary>
    public void ShiftDown()
    {
        if (!BothGrounded || currentGear <= 0)
        {
            return;
        }

        // Predicts the engine speed in the lower gear with a 2000 margin: wheel rpm 1000, ratio 2
        // and final drive 3 give 8000, so the shift needs a limit above 8000.
        minEngineRpm = MathF.Abs(RearRpm) * gearRatio[currentGear - 1] * finalDrive + 2000f;
        if (maxEngineRpm > minEngineRpm)
        {
            currentGear--;
            if (currentGear == 0 && !isBraking && verticalInput <= 0f)
            {
                cmpAudio?.DownGear();
            }
        }
    }

    /// <summary>Automatic gearbox: up at the limit, down while the lower gear stays 2000 under it.</summary>
    public void AutomaticShifter()
    {
        if (!BothGrounded)
        {
            return;
        }

        if (engineRpm > maxEngineRpm && currentGear < GearCount - 1)
        {
            currentGear++;
        }

        if (currentGear > 0)
        {
            // Uses currentGear after any up-shift above, so that shift is undone in the same call
            // if the gear just left, judged by wheel speed, still fits under the limit.
            minEngineRpm = MathF.Abs(RearRpm) * gearRatio[currentGear - 1] * finalDrive + 2000f;
            if (maxEngineRpm > minEngineRpm)
            {
                currentGear--;
                if (!isBraking)
                {
                    cmpAudio?.DownGear();
                }
            }
        }
    }

    private void Steer(float dt)
    {
        steeringAngle = maxSteerAngle * horizontalInput;
        if (frontWheelCollider is not null)
        {
            // Closes a fraction of the remaining gap per call, 4% at a dt of 0.02, so the wheel
            // eases into the angle.
            frontWheelCollider.SteerAngle = Mathf.Lerp(frontWheelCollider.SteerAngle, steeringAngle, Mathf.Clamp01(2f * dt));
        }

        if (handlebar is not null)
        {
            // Only the visible handlebar turns less with speed, half as far at 150; the collider
            // keeps the full angle.
            float angle = steeringAngle * (1f - Mathf.Clamp01(speed / 300f));
            Quaternion target = handlebarStartRot * Quaternion.AngleAxis(angle, Vector3.Up);
            handlebar.LocalRotation = Quaternion.Slerp(handlebar.LocalRotation, target, 2f * dt);
        }

        if (motorcycleMesh is not null)
        {
            float lean = LeanAngle(speed, steeringAngle, maxSteerAngle, horizontalInput);
            // Built from the body's rotation rather than the mesh's own, so the lean does not
            // accumulate from call to call.
            Quaternion target = Transform.Rotation * Quaternion.AngleAxis(-lean, Vector3.Forward);
            motorcycleMesh.Rotation = Quaternion.Slerp(motorcycleMesh.Rotation, target, 2f * dt);
        }
    }

    /// <summary>Body lean in degrees: up to 45 at 50 km/h and full steering.</summary>
    public static float LeanAngle(float speedKmh, float steeringAngle, float maxSteerAngle, float horizontalInput)
    {
        // The absolute value leaves the direction to horizontalInput. Since Steer derives the
        // angle from that same input, the lean grows with its square: input 0.5 at 50 km/h gives
        // 45 * 0.5 * 0.5 = 11.25 degrees.
        float steer = maxSteerAngle != 0f ? MathF.Min(1f, MathF.Abs(steeringAngle / maxSteerAngle)) : 0f;
        return Mathf.Clamp01(speedKmh / 50f) * 45f * steer * horizontalInput;
    }

    private void RearWheel(float dt)
    {
        if (rearWheelCollider is null)
        {
            return;
        }

        rearWheelCollider.GetWorldPose(out Vector3 wheelPosition, out _);
        if (offset_Wheel is not null && hinge_Rear is not null && susp_Rear is not null)
        {
            // Must be placed before the angle is measured, because the suspension is aimed from
            // the hinge to this marker.
            offset_Wheel.Position = wheelPosition + new Vector3(0f, offset, 0f);
            float a = Vector3.SignedAngle(offset_Wheel.Position - hinge_Rear.Position, -hinge_Rear.Forward, hinge_Rear.Right);
            Quaternion q = susp_Rear.LocalRotation;
            susp_Rear.LocalRotation = Quaternion.Euler(MathF.Max(0f, -a), q.Y, q.Z);
        }

        // One revolution per minute is 6 degrees per second, so 60 rpm turns the wheel 360 degrees
        // each second.
        wheel_Rear?.Rotate(Vector3.Right, rearWheelCollider.Rpm * 6f * dt, Space.Self);
    }

    private void FrontWheel(float dt)
    {
        if (frontWheelCollider is null)
        {
            return;
        }

        frontWheelCollider.GetWorldPose(out Vector3 wheelPosition, out _);
        if (susp_Front is not null && hinge_Front is not null)
        {
            // Only the height follows the collider; X and Z stay at their starting values.
            susp_Front.LocalPosition = new Vector3(startLocalPos.X, wheelPosition.Y - hinge_Front.Position.Y + startLocalPos.Y, startLocalPos.Z);
        }

        wheel_Front?.Rotate(Vector3.Right, frontWheelCollider.Rpm * 6f * dt, Space.Self);
    }

    /// <summary>Holds the body upright and lets it turn: a torque impulse toward world up against the spin, and a
    /// yaw push from the steering while rolling on both wheels.</summary>
    private void Stabilizer()
    {
        if (isCrashed || rb is null)
        {
            return;
        }

        // The cross product is zero when upright and grows with the sine of the tilt: 30 degrees
        // gives a length of 25 before the X part is reduced.
        Vector3 c = Vector3.Cross(Transform.Up, Vector3.Up) * 50f;
        c = new Vector3(c.X * 0.4f, c.Y, c.Z);
        // Subtracting the spin damps the correction, so the body does not keep swinging past
        // upright.
        rb.AddTorque((c - rb.AngularVelocity) * rb.Mass * 0.02f, ForceMode.Impulse);
        if (rb.Velocity.Magnitude > 1f && BothGrounded)
        {
            Vector3 w = rb.AngularVelocity;
            w.Y += (engineRpm >= 0f ? 0.02f : -0.02f) * horizontalInput;
            rb.AngularVelocity = w;
        }
    }

    private void EnginePower()
    {
        if (rearWheelCollider is null || frontWheelCollider is null)
        {
            return;
        }

        // Negative input drives the wheel only near standstill, at a tenth: -1 gives -0.1. At
        // higher speeds it yields 0, leaving no engine drive.
        acceleration = verticalInput > 0f ? verticalInput
            : RearRpm <= 1f && speed < 5f ? verticalInput * 0.1f
            : 0f;
        bool grounded = BothGrounded;
        // The band of 100 above the limit makes a rev limiter: with a limit of 14000, 14120 cuts
        // the torque and drops to 14070, and the next grounded call applies power again.
        if (grounded && engineRpm < maxEngineRpm + 100f)
        {
            float target = MathF.Abs(RearRpm) * gearRatio[currentGear] * finalDrive + 1000f;
            // Moves part of the way per call: with a 0.02 step, 1000 heading for 6000 becomes
            // 2000.
            engineRpm = Mathf.Lerp(engineRpm, target, Mathf.Clamp01(10f * Time.FixedDeltaTime));
            totalPower = enginePower.Evaluate(engineRpm) * finalDrive * acceleration;
            rearWheelCollider.MotorTorque = RearTorque(totalPower, verticalInput, speed, currentGear == GearCount - 1);
        }
        else if (grounded)
        {
            rearWheelCollider.MotorTorque = 0f;
            engineRpm -= 50f;
        }
        else
        {
            rearWheelCollider.MotorTorque = 0f;
            // Airborne, the engine speed falls by 5 per call instead of 50, and wheel speed has no
            // influence on it.
            engineRpm -= 5f;
        }
    }

    /// <summary>The rear wheel's torque: none without throttle input or above 325 km/h, a third in the last gear.</summary>
    public static float RearTorque(float totalPower, float verticalInput, float speedKmh, bool lastGear)
    {
        if (verticalInput == 0f || speedKmh > 325f)
        {
            return 0f;
        }

        return lastGear ? totalPower / 3f : totalPower;
    }

    /// <summary>The engine speed the model follows: wheel rpm through the gear and final drive, plus 1000.</summary>
    public static float TargetEngineRpm(float rearRpm, float ratio, float finalDrive) => MathF.Abs(rearRpm) * ratio * finalDrive + 1000f;

    public void RightIndicator()
    {
        // Flash may be stopped while its lamp is lit, so both lamps are switched off here.
        TurnLightsOff();
        // Has to come before StartCoroutine, or it would end the new flash too; it stops every
        // coroutine running on this component.
        StopAllCoroutines();
        // A second press on the same side only switches it off, while pressing the other side
        // moves the flashing across.
        isRigthLightIndicator = !isRigthLightIndicator;
        if (isRigthLightIndicator)
        {
            isLeftLightIndicator = false;
            StartCoroutine(Flash(turnRightLight));
        }
    }

    public void LeftIndicator()
    {
        TurnLightsOff();
        StopAllCoroutines();
        isLeftLightIndicator = !isLeftLightIndicator;
        if (isLeftLightIndicator)
        {
            isRigthLightIndicator = false;
            StartCoroutine(Flash(turnLeftLight));
        }
    }

    private void TurnLightsOff()
    {
        turnLeftLight?.SetActive(false);
        turnRightLight?.SetActive(false);
    }

    /// <summary>Shown, half a second later hidden, and so on until the routines are stopped.</summary>
    private IEnumerator Flash(GameObject? lamp)
    {
        flashHalf ??= new WaitForSeconds(0.5f);
        while (true)
        {
            lamp?.SetActive(true);
            yield return flashHalf;
            lamp?.SetActive(false);
            yield return flashHalf;
        }
    }
}
