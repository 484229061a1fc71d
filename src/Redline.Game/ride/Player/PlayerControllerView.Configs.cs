/*
 * Tunes the bike from local data assets that a remote record can override. LoadView calls
 * SetupConfigs, which looks up the record, lets CopyRemote write it into the assets' models, and
 * then initializes the bike, engine, steering and gearbox from those models. The models are the
 * only channel between the two stages, so a remote value reaches the bike only by being written
 * there first.
 */
using Kavo;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Ride.Player;

public partial class PlayerControllerView
{
    /// <summary>
    /// Copies the bike's remote record (key: the bike's vehicle name) into the four shared data assets, then gives the
    /// bike every value of the assets' records. Curves stay as the assets hold them; without a remote record the
    /// assets' values are used unchanged.
    /// </summary>
    public void SetupConfigs()
    {
        if (bikeController is null || !bikeController)
        {
            return;
        }

        BikeData? data = RemoteConfigController.appController.GetJSON<BikeData>(bikeController.VehicleName);
        // The copy has to precede the Initialize calls below, so that they are handed models
        // already holding the remote values.
        if (data is not null)
        {
            CopyRemote(data);
        }

        // Each of the four assets is optional: when one is unset, its Initialize is skipped and
        // this method leaves that part of the bike as it was.
        if (bikeConfig is not null)
        {
            bikeController.Bike.Initialize(bikeConfig.model);
        }

        if (engineConfig is not null)
        {
            bikeController.Engine.Initialize(engineConfig.model);
        }

        if (steerConfig is not null)
        {
            bikeController.Steer.Initialize(steerConfig.model);
        }

        if (gearboxConfig is not null)
        {
            bikeController.Gearbox.Initialize(gearboxConfig.model);
        }
    }

    /// <summary>
    /// Writes straight into the assets' model objects, so the values stay there after this call and
    /// are seen by whatever else uses the same assets. A remote field takes effect only if it is
    /// assigned here; one without a line leaves the asset's value in force.
    /// </summary>
    private void CopyRemote(BikeData data)
    {
        // A section is copied only when both the asset's model and the remote section exist. A
        // record holding just a gearbox section changes the gearbox model and leaves the other
        // three alone.
        if (bikeConfig?.model is { } bike && data.bikeConfig is { } b)
        {
            bike.WheelOffsetInMaxRoll = b.wheelOffsetInMaxRoll;
            bike.MaxHeightDiffWheelsForChangeCom = b.maxHeightDiffWheelsForChangeCom;
            bike.MaxPitchAngularInAir = b.maxPitchAngularInAir;
            bike.MaxYawAngularInAir = b.maxYawAngularInAir;
            bike.MaxReverseSpeedForCrash = b.maxReverseSpeedForCrash;
            bike.MaxSqrGForceForCrash = b.maxSqrGForceForCrash;
            bike.TargetReverseSpeed = b.targetReverseSpeed;
            bike.UseMinSpeed = b.useMinSpeed;
            bike.MinSpeed = b.minSpeed;
        }

        // Within a section that is present, every value listed is overwritten, including with zero
        // or false, so a section has to be complete and not just hold the differences.
        if (engineConfig?.model is { } engine && data.bikeEngineConfig is { } e)
        {
            engine.MaxMotorTorque = e.maxMotorTorque;
            engine.MaxRPM = e.maxRPM;
            engine.MinRPM = e.minRPM;
            engine.RPMEngineToRPMWheelsFast = e.rpmEngineToRPMWheelsFast;
            engine.RPMEngineToRPMWheelsSlow = e.rpmEngineToRPMWheelsSlow;
            engine.SpeedLimit = e.speedLimit;
            engine.CutOffRPM = e.cutOffRPM;
            engine.TargetCutOffRPM = e.targetCutOffRPM;
            engine.CutOffTime = e.cutOffTime;
            engine.EnableTurbo = e.enableTurbo;
            engine.TurboIncreaseSpeed = e.turboIncreaseSpeed;
            engine.TurboDecreaseSpeed = e.turboDecreaseSpeed;
            engine.TurboAdditionalTorque = e.turboAdditionalTorque;
            engine.EnableBoost = e.enableBoost;
            engine.BoostAmount = e.boostAmount;
            engine.BoostAdditionalPower = e.boostAdditionalPower;
            engine.ProbabilityBackfire = e.probabilityBackfire;
            engine.RPMToNextGear = e.rpmToNextGear;
            engine.RPMToPrevGearDiff = e.rpmToPrevGearDiff;
        }

        if (gearboxConfig?.model is { } gearbox && data.bikeGearboxConfig is { } g)
        {
            gearbox.ChangeUpGearTime = g.changeUpGearTime;
            gearbox.ChangeDownGearTime = g.changeDownGearTime;
            gearbox.AutomaticGearBox = g.automaticGearBox;
            gearbox.GearsRatio = g.gearsRatio;
            gearbox.MainRatio = g.mainRatio;
            gearbox.HasRGear = g.hasRGear;
            gearbox.ReversGearRatio = g.reversGearRatio;
        }

        // The sections do not depend on one another, so steering is still copied when any of the
        // earlier ones was skipped.
        if (steerConfig?.model is { } steer && data.bikeSteerConfig is { } s)
        {
            steer.MaxSteerAngle = s.maxSteerAngle;
            steer.EnableSteerLimit = s.enableSteerLimit;
            steer.MaxVelocityAngleForHelp = s.maxVelocityAngleForHelp;
            steer.MinSpeedForHelp = s.minSpeedForHelp;
            steer.HelpDriftIntensity = s.helpDriftIntensity;
            steer.MaxSpeedForMaxAngularHelp = s.maxSpeedForMaxAngularHelp;
            steer.DriftLimitAngle = s.driftLimitAngle;
            steer.ABS = s.abs;
            steer.TCS = s.tcs;
        }
    }
}
