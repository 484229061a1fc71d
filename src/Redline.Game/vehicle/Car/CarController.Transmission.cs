using Redline.Engine;

namespace Kavo;

public partial class CarController
{
    /// <summary>One gear up (with a backfire chance), unless a shift runs or this is the top gear.</summary>
    public void NextGear()
    {
        if (!InChangeGear && CurrentGear < AllGearsRatio.Length - 2)
        {
            CurrentGear++;
            ChangeGearTimer = Gearbox.ChangeUpGearTime;
            PlayBackfireWithProbability();
        }
    }

    /// <summary>One gear down (to neutral, then reverse), unless a shift runs or the gear is already reverse.</summary>
    public void PrevGear()
    {
        if (!InChangeGear && CurrentGear >= 0)
        {
            CurrentGear--;
            ChangeGearTimer = Gearbox.ChangeDownGearTime;
        }
    }

    /// <summary>Drive torque for a wheel: full torque, turning into engine braking (at most the drive torque) once the
    /// wheel outruns the engine.</summary>
    /// <param name="torque">Torque the engine gives through the current gear, N·m.</param>
    /// <param name="engineRpm">Engine RPM.</param>
    /// <param name="ratio">Current gear ratio (0 in neutral).</param>
    /// <param name="wheelRpm">The wheel's RPM.</param>
    public static float WheelDriveTorque(float torque, float engineRpm, float ratio, float wheelRpm)
    {
        if (ratio == 0f)
        {
            return torque;
        }

        float matching = engineRpm / ratio;
        if (matching == 0f || matching * wheelRpm < 0f)
        {
            return torque;
        }

        float k = Mathf.Abs(wheelRpm) / (Mathf.Abs(400f / ratio) + Mathf.Abs(matching));
        // Engine braking never exceeds the drive torque: a wheel spinning far past the engine (wheelspin, a jump)
        // would otherwise get many times the engine's torque backwards and be spun the other way.
        return k >= 1f ? torque * (1f - Mathf.Min(k, 2f)) : torque;
    }

    /// <summary>The automatic up-shift rule: a drive wheel on the ground, none slipping, the engine above the up-shift
    /// RPM and a higher forward gear to go to.</summary>
    public static bool WantsUpShift(bool grounded, bool slipping, float engineRpm, int gear, int forwardGears, float rpmToNextGear) =>
        grounded && !slipping && engineRpm > rpmToNextGear && gear >= 0 && gear < forwardGears;

    /// <summary>The automatic down-shift rule: from gear g the RPM it would have in gear g - 1, plus the margin, stays
    /// under the up-shift RPM; from first gear (to neutral) only once the engine has fallen to idle.</summary>
    /// <param name="allGearsRatio">The ratio table, reverse first (see <see cref="GearboxConfig.BuildAllGearsRatio"/>).</param>
    public static bool WantsDownShift(int gear, float engineRpm, float[] allGearsRatio, EngineConfig engine)
    {
        if (gear < 1 || gear + 1 >= allGearsRatio.Length)
        {
            return false;
        }

        if (gear == 1)
        {
            return engineRpm + 10f <= engine.MinRPM;
        }

        float ratio = allGearsRatio[gear + 1];
        return ratio != 0f && engineRpm / ratio * allGearsRatio[gear] + engine.RPMToPrevGearDiff < engine.RPMToNextGear;
    }

    protected void TransmissionStep(float dt)
    {
        int gear = CurrentGear;
        if (Mathf.Approximately(CurrentAcceleration, 0f) || (!Gearbox.HasRGear && gear < 0))
        {
            for (int i = 0; i < DriveWheels.Length; i++)
            {
                DriveWheels[i].SetMotorTorque(0f);
            }
        }
        else
        {
            float ratio = GearRatio(gear);
            float torque = InChangeGear ? 0f : CurrentAcceleration * CurrentMotorTorque * MaxMotorTorque * ratio;
            for (int i = 0; i < DriveWheels.Length; i++)
            {
                Wheel wheel = DriveWheels[i];
                wheel.SetMotorTorque(WheelDriveTorque(torque, EngineRPM, ratio, wheel.RPM));
            }
        }

        if (ChangeGearTimer > 0f)
        {
            ChangeGearTimer -= dt;
        }

        if (ChangeGearTimer > 0f || !Gearbox.AutomaticGearBox)
        {
            return;
        }

        AutomaticShift();
    }

    private void AutomaticShift()
    {
        bool slipping = false;
        bool grounded = false;
        float rpmSum = 0f;
        for (int i = 0; i < DriveWheels.Length; i++)
        {
            Wheel wheel = DriveWheels[i];
            slipping |= wheel.ForwardSlipNormalized > 0.9f;
            grounded |= wheel.IsGrounded;
            rpmSum += wheel.RPM;
        }

        int gear = CurrentGear;
        if (WantsUpShift(grounded, slipping, EngineRPM, gear, ForwardGearCount, Engine.RPMToNextGear))
        {
            NextGear();
        }
        else if (WantsDownShift(gear, EngineRPM, AllGearsRatio, Engine))
        {
            PrevGear();
        }

        gear = CurrentGear;
        if (gear == 0)
        {
            if (CurrentBrake > 0f)
            {
                CurrentGear = -1;
            }
            else if (CurrentAcceleration > 0f)
            {
                CurrentGear = 1;
            }

            return;
        }

        if ((gear < 0 && rpmSum >= 0f) || VehicleDirection == 0)
        {
            if (Mathf.Approximately(CurrentAcceleration, 0f))
            {
                CurrentGear = 0;
            }
        }
    }
}
