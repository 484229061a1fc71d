using Redline.Engine;
using Redline.Engine.Audio;

namespace Kavo;

public partial class CarSFX
{
    private readonly Random backFireRandom = new(0xB0F);

    /// <summary>Each frame with turbo: whistle by turbo pressure; a blow-off when the throttle lifts or the gear changes.</summary>
    public void UpdateTurbo()
    {
        CarController? car = Car;
        AudioSource? source = TurboSource;
        if (car is null || source is null || !source || !car.Engine.EnableTurbo)
        {
            return;
        }

        float u = car.CurrentTurbo;
        source.Volume = Mathf.Clamp01(u) * MaxTurboVolume;
        source.Pitch = MinTurboPith + Mathf.Clamp01(u) * (MaxTurboPith - MinTurboPith);
        float now = Time.RealtimeSinceStartup;
        if (u > 0.2f && (car.CurrentAcceleration < 0.2f || car.ChangeGearTimer > 0f)
            && now - LastBlowOffTime > MinTimeBetweenBlowOffSounds && TurboBlowOffClip is not null)
        {
            source.PlayOneShot(TurboBlowOffClip, MaxBlowOffVolume * u);
            LastBlowOffTime = now;
        }
    }

    /// <summary>Each frame with boost: the boost loop sounds while the car is in boost.</summary>
    public void UpdateBoost()
    {
        CarController? car = Car;
        AudioSource? source = BoostSource;
        if (car is null || source is null || !source)
        {
            return;
        }

        if (car.InBoost && !source.IsPlaying)
        {
            source.Play();
        }
        else if (!car.InBoost && source.IsPlaying)
        {
            source.Stop();
        }
    }

    /// <summary>Each frame: wind grows with speed on the player's vehicle; other vehicles have none.</summary>
    public void UpdateWindEffect()
    {
        VehicleController? vehicle = Vehicle;
        AudioSource? source = SpeedWindSource;
        if (vehicle is null || source is null || !source)
        {
            return;
        }

        if (!vehicle.IsPlayerVehicle)
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }

            return;
        }

        float a = WindAmount(vehicle.CurrentSpeed);
        if (a > 0f && !source.IsPlaying)
        {
            source.Play();
        }

        source.Volume = a;
        source.Pitch = WindSoundStartPitch + a * (WindSoundMaxPitch - WindSoundStartPitch);
    }

    /// <summary>Wind loudness 0..1 at <paramref name="speed"/> m/s (0 when the start and full speeds are equal).</summary>
    public float WindAmount(float speed) =>
        Mathf.Approximately(WindSoundMaxSpeed, WindSoundStartSpeed)
            ? 0f
            : Mathf.Clamp01((speed - WindSoundStartSpeed) / (WindSoundMaxSpeed - WindSoundStartSpeed));

    /// <summary>A backfire pop, drawn at random from every clip of <see cref="BackFireClips"/>.</summary>
    public void OnBackFire()
    {
        AudioSource? source = OtherEffectsSource;
        if (BackFireClips.Count == 0 || source is null || !source || !source.GameObject.ActiveInHierarchy)
        {
            return;
        }

        // Every clip can be drawn, the last one included.
        source.PlayOneShot(BackFireClips[backFireRandom.Next(BackFireClips.Count)]);
    }
}
