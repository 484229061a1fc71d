/*
 * Runs the engine through starting, driving and stopping. EngineStep is the hub: while the engine
 * is off it waits for throttle and then calls StartEngine; while it is on it reads the pedals,
 * works out traction control, moves EngineRPM toward what the driven wheels demand, and then steps
 * turbo and boost. A start runs as a coroutine over several frames, and StartEngineRoutine is
 * non-null for as long as it is pending. The sequence clears that field at its end, and StopEngine
 * clears it when cutting a start short.
 */
using System.Collections;
using Redline.Engine;

namespace Kavo;

public partial class CarController
{
    /// <summary>Starts the engine-start routine unless one runs.</summary>
    public void StartEngine()
    {
        if (StartEngineRoutine is null)
        {
            // A pooled car starts its engine at every placement: the sequence and its handle are kept for the next.
            engineStart ??= new EngineStartSequence(this);
            // StartEngineRoutine can be null while the kept sequence is still at state 1 under a
            // handle that is not done, as after a stop half way. Rewinding it then would disturb
            // that handle, so this start gets a fresh iterator.
            if (engineStart.Running)
            {
                StartEngineRoutine = StartCoroutine(StartEngineSequence());
                return;
            }

            // Must come before the coroutine starts: a sequence left at state 2 would end on its
            // first MoveNext.
            engineStart.Begin();
            engineStartHandle = StartCoroutine(engineStart, engineStartHandle);
            StartEngineRoutine = engineStartHandle;
        }
    }

    /// <summary>Switches the engine off, including a start that is still running (it would turn the engine back on).</summary>
    public void StopEngine()
    {
        if (StartEngineRoutine is not null)
        {
            StopCoroutine(StartEngineRoutine);
            StartEngineRoutine = null;
        }

        EngineIsOn = false;
        EngineRPM = 0f;
        OnStopEngineAction?.Invoke();
    }

    public void PlayBackfireWithProbability() => PlayBackfireWithProbability(Engine.ProbabilityBackfire);

    /// <summary>Raises <see cref="BackFireAction"/> when p >= a uniform random number in 0..1.</summary>
    public void PlayBackfireWithProbability(float probability)
    {
        if (probability >= (float)Random.NextDouble())
        {
            BackFireAction?.Invoke();
        }
    }

    private EngineStartSequence? engineStart;
    private Coroutine? engineStartHandle;

    /// <summary>Makes the engine start's steps and handle with the car, so its first start makes no garbage either.</summary>
    protected void PrepareEngineStart()
    {
        engineStart ??= new EngineStartSequence(this);
        engineStartHandle ??= MakeRoutineHandle();
    }

    private IEnumerator StartEngineSequence()
    {
        float duration = StartEngineDellay;
        OnStartEngineAction?.Invoke(duration);
        float t = 0f;
        while (t < duration)
        {
            float f = t / duration;
            // The square makes the revs climb slowly at first: half way through the start they are
            // at a quarter of MinRPM.
            EngineRPM = MinRPM * f * f;
            yield return null;
            t += Time.DeltaTime;
        }

        EngineRPM = MinRPM;
        // Engine health is the chance of starting: at 0.7 about three starts in ten fail. A failed
        // start leaves the engine off with the routine cleared, so EngineStep tries again while
        // the throttle is above 0.5.
        EngineIsOn = EngineDamageableObject is null || EngineDamageableObject.HealthPercent >= (float)Random.NextDouble();
        StartEngineRoutine = null;
    }

    /// <summary>
    /// The engine start as a reusable step object, step for step the same as <see cref="StartEngineSequence"/>: the
    /// start event, the revs rising over the start time one frame at a time, then idle revs and the engine on.
    /// </summary>
    private sealed class EngineStartSequence : IEnumerator
    {
        private readonly CarController car;
        /// <summary>
        /// 0 = rewound, 1 = revs rising, 2 = finished; at 2 MoveNext keeps returning false until
        /// Begin or Reset.
        /// </summary>
        private int state;
        private float duration;
        private float t;

        public EngineStartSequence(CarController car) => this.car = car;

        /// <summary>Started and not yet through (or stopped half way, when its handle says done).</summary>
        public bool Running => state == 1 && car.engineStartHandle is { IsDone: false };

        public object? Current => null;

        public void Begin() => state = 0;

        public bool MoveNext()
        {
            if (state == 0)
            {
                duration = car.StartEngineDellay;
                car.OnStartEngineAction?.Invoke(duration);
                t = 0f;
            }
            else if (state == 1)
            {
                t += Time.DeltaTime;
            }
            else
            {
                return false;
            }

            // The first call gets here with t at 0, so a start time of 0 finishes within that
            // call.
            if (t < duration)
            {
                float f = t / duration;
                car.EngineRPM = car.MinRPM * f * f;
                state = 1;
                return true;
            }

            car.EngineRPM = car.MinRPM;
            car.EngineIsOn = car.EngineDamageableObject is null || car.EngineDamageableObject.HealthPercent >= (float)car.Random.NextDouble();
            car.StartEngineRoutine = null;
            state = 2;
            return false;
        }

        public void Reset() => state = 0;
    }

    /// <summary>Traction-control throttle factor: clamp01((tcs × 0.5 + mean normalised slip - 2) × -2).</summary>
    public static float TcsFactor(float tcs, float meanForwardSlipNormalized) =>
        Mathf.Clamp01((tcs * 0.5f + meanForwardSlipNormalized - 2f) * -2f);

    protected void EngineStep(float dt)
    {
        if (!EngineIsOn)
        {
            // During a start the sequence owns EngineRPM; resetting it here would wipe out the
            // rising revs.
            if (StartEngineRoutine is null)
            {
                EngineRPM = 0f;
                CurrentTurbo = 0f;
                CurrentBrake = 0f;
                CurrentAcceleration = 0f;
                // Without an input source there is no throttle to start on.
                if ((carControl?.Acceleration ?? 0f) > 0.5f)
                {
                    StartEngine();
                }
            }

            return;
        }

        ReadPedals();

        TCSMultiplayer = 1f;
        if (Steer.TCS > 0f && CurrentAcceleration > 0.1f)
        {
            // With TCS at 1 the factor is 1 up to a mean slip of 1.0, 0.5 at 1.25 and 0 from 1.5
            // on. It is kept apart from CurrentAcceleration.
            TCSMultiplayer = TcsFactor(Steer.TCS, MeanDriveForwardSlip());
        }

        // Does not build up over steps, because ReadPedals sets the throttle afresh each time.
        CurrentAcceleration *= EngineHealth;

        if (InCutOff)
        {
            if (CutOffTimer > 0f)
            {
                CutOffTimer -= dt;
                EngineRPM = Mathf.Lerp(EngineRPM, Engine.TargetCutOffRPM, Engine.RPMEngineToRPMWheelsFast * dt);
            }
            else
            {
                // Clearing the flag here lets the wheel coupling below run in this same step,
                // starting from TargetCutOffRPM.
                InCutOff = false;
                EngineRPM = Engine.TargetCutOffRPM;
            }
        }

        float wheelRpm = MeanDriveRpm();
        EngineLoad = 0f;
        if (!InCutOff)
        {
            float target;
            int gear = CurrentGear;
            if (!Gearbox.HasRGear && gear == -1)
            {
                // The clamp below raises this to MinRPM, so the engine idles.
                target = 0f;
            }
            else if (wheelRpm * gear > 0f || InHandBrake)
            {
                // Wheel RPM and gear share a sign when the car rolls the way the gear drives: -200
                // RPM in gear -1 counts as 200 times the ratio.
                target = Mathf.Abs(wheelRpm) * Mathf.Abs(GearRatio(gear));
            }
            else
            {
                // Free revving in neutral or against the wheels' direction.
                target = (EngineRPM + 1000f) * CurrentAcceleration;
            }

            TargetRPM = Mathf.Clamp(target, MinRPM, MaxRPM);
            // The fast rate applies only when the throttle is open and the revs must climb;
            // falling revs use the slow one.
            float rate = Mathf.Abs(CurrentAcceleration) > 0.1f && TargetRPM > EngineRPM
                ? Engine.RPMEngineToRPMWheelsFast
                : Engine.RPMEngineToRPMWheelsSlow;
            // Taken before EngineRPM moves, while the gap is still whole: 150 RPM short at 0.8
            // throttle gives 0.4. It turns negative when the revs are above the target.
            EngineLoad = Mathf.Clamp(TargetRPM - EngineRPM, -300f, 300f) / 300f * CurrentAcceleration;
            EngineRPM = Mathf.Lerp(EngineRPM, TargetRPM, rate * dt);

            if (EngineRPM >= Engine.CutOffRPM)
            {
                PlayBackfireWithProbability();
                InCutOff = true;
                CutOffTimer = Engine.CutOffTime;
            }
        }

        TurboStep(dt);
        BoostStep(dt);
    }

    private void ReadPedals()
    {
        if (carControl is null || BlockControl)
        {
            CurrentAcceleration = 0f;
            CurrentBrake = 0f;
        }
        else if (Gearbox.AutomaticGearBox && CurrentGear < 0)
        {
            // In reverse an automatic gearbox swaps the pedals: the brake pedal drives backwards
            // and the accelerator brakes.
            CurrentAcceleration = carControl.BrakeReverse;
            CurrentBrake = carControl.Acceleration;
        }
        else
        {
            CurrentAcceleration = carControl.Acceleration;
            CurrentBrake = carControl.BrakeReverse;
        }
    }

    private void TurboStep(float dt)
    {
        if (!Engine.EnableTurbo)
        {
            return;
        }

        float r = Engine.CutOffRPM > 0f ? Mathf.Clamp01(EngineRPM / Engine.CutOffRPM) : 0f;
        float target = InChangeGear || CurrentAcceleration < 0.2f ? 0f : r;
        // Build-up is scaled by the revs as well, so at half of CutOffRPM the turbo aims for 0.5
        // at half the increase speed.
        float rate = target > CurrentTurbo ? r * Engine.TurboIncreaseSpeed : Engine.TurboDecreaseSpeed;
        CurrentTurbo = Mathf.Lerp(CurrentTurbo, target, rate * dt);
    }

    private void BoostStep(float dt)
    {
        if (!Engine.EnableBoost)
        {
            return;
        }

        if (carControl is not null && carControl.Boost && BoostAmount > 0f)
        {
            // The reserve is counted in seconds of use. Blocked controls switch the boost off
            // without draining it.
            InBoost = !BlockControl;
            if (!BlockControl)
            {
                BoostAmount = Mathf.Max(0f, BoostAmount - dt);
            }
        }
        else
        {
            InBoost = false;
        }
    }

    private float MeanDriveForwardSlip()
    {
        if (DriveWheels.Length == 0)
        {
            return 0f;
        }

        float sum = 0f;
        for (int i = 0; i < DriveWheels.Length; i++)
        {
            sum += DriveWheels[i].ForwardSlipNormalized;
        }

        return sum / DriveWheels.Length;
    }

    private float MeanDriveRpm()
    {
        float sum = 0f;
        int count = 0;
        for (int i = 0; i < DriveWheels.Length; i++)
        {
            Wheel wheel = DriveWheels[i];
            if (wheel.Enabled)
            {
                sum += wheel.RPM;
                count++;
            }
        }

        // Disabled wheels are left out of the mean. With none left, MinRPM stands in as a forward
        // wheel speed, so a forward gear still gets a target.
        return count > 0 ? sum / count : MinRPM;
    }
}
