using Kavo;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Content.Sound;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Content.Vehicles.Sound;

/// <summary>
/// Puts the sound on a vehicle tree: a "Sound" child with a <see cref="CarSFX"/> and one child per source (engine,
/// wheels, scrape, one-shots, wind), every source spatial and routed to the game mixer's "Master" when the vehicle wakes.
/// </summary>
public static class VehicleSoundRig
{
    public const string SoundObjectName = "Sound";

    private static readonly GroundType[] Grounds =
    {
        GroundType.Asphalt, GroundType.Ground, GroundType.Sand, GroundType.Gravel, GroundType.Dirt, GroundType.Desert,
    };

    private static AudioMixer? fallbackMixer;
    private static AudioMixer? controllerMixer;

    static VehicleSoundRig() => EngineRuntime.Created += static _ =>
    {
        fallbackMixer = null;
        controllerMixer = null;
    };

    /// <summary>Makes vehicle sounds find the game's mixer when they wake.</summary>
    public static void Install() => VehicleSFX.DefaultMixerProvider = ResolveMixer;

    /// <summary>The mixer vehicles play through: the live sound controller's, else one game mixer for this runtime
    /// (looked for again at the next vehicle, so vehicles made after the controller use its mixer).</summary>
    public static AudioMixer ResolveMixer()
    {
        if (controllerMixer is not null && controllerMixer)
        {
            return controllerMixer;
        }

        SoundController? controller = EngineObject.FindObjectOfType<SoundController>(true);
        if (controller is not null && controller.audioMixerGroup is not null && controller.audioMixerGroup)
        {
            controllerMixer = controller.audioMixerGroup;
            return controllerMixer;
        }

        if (fallbackMixer is null || !fallbackMixer)
        {
            fallbackMixer = GameMixer.Create();
        }

        return fallbackMixer;
    }

    /// <summary>Adds the sound to <paramref name="root"/>; a bike also hears the wind. Returns the new component.</summary>
    public static CarSFX Add(GameObject root, bool isBike)
    {
        VehicleSoundLibrary clips = VehicleSoundLibrary.Shared;
        var holder = new GameObject(SoundObjectName);
        holder.Transform.SetParent(root.Transform, false);

        CarSFX sfx = holder.AddComponent<CarSFX>();
        // The mixer is found when a live copy wakes (see Install), not baked into the template.
        sfx.EngineSourceRef = Source(holder, "Engine", clips.EngineLow, loop: true, playOnAwake: true, volume: isBike ? 1f : 0.6f);
        sfx.LowEngineClip = clips.EngineLow;
        sfx.MediumEngineClip = clips.EngineMedium;
        sfx.HighEngineClip = clips.EngineHigh;
        sfx.StartEngineClip = clips.EngineStart;
        sfx.StopEngineClip = clips.EngineStop;
        sfx.MinEnginePitch = isBike ? 0.5f : 0.4f;
        sfx.MaxEnginePitch = isBike ? 2f : 1.4f;

        sfx.WheelsEffectSourceRef = Source(holder, "Wheels", clips.Rolling(GroundType.Asphalt), loop: true, playOnAwake: false, volume: 0f);
        // Asphalt first: the template's clip picks its record, and a ground type without a record borrows the first.
        for (int i = 0; i < Grounds.Length; i++)
        {
            sfx.GroundSounds.Add(new VehicleSFX.GroundSound
            {
                GroundType = Grounds[i],
                IdleGroundClip = clips.Rolling(Grounds[i]),
                SlipGroundClip = clips.Slip(Grounds[i]),
            });
        }

        sfx.FrictionEffectSourceRef = Source(holder, "Scrape", clips.Scrape, loop: true, playOnAwake: false, volume: 0f);
        sfx.DefaultFrictionClip = clips.Scrape;

        sfx.OtherEffectsSource = Source(holder, "Effects", null, loop: false, playOnAwake: false, volume: 1f);
        sfx.LowSuspensionClip = clips.KnockLight;
        sfx.MediumSuspensionClip = clips.KnockMedium;
        sfx.HighSuspensionClip = clips.KnockHeavy;
        sfx.DefaultCollisionClip = clips.CrashMedium;
        sfx.CollisionEvents.Add(Event(clips.CrashLight, 0f, 6f));
        sfx.CollisionEvents.Add(Event(clips.CrashMedium, 6f, 18f));
        sfx.CollisionEvents.Add(Event(clips.CrashHeavy, 18f, float.PositiveInfinity));
        sfx.EasyShardsClip = clips.GlassEasy;
        sfx.MediumShardsClip = clips.GlassMedium;
        sfx.HardShardsClip = clips.GlassHard;
        sfx.BackFireClips.AddRange(clips.Backfires);

        if (isBike)
        {
            sfx.SpeedWindSource = Source(holder, "Wind", clips.Wind, loop: true, playOnAwake: false, volume: 0f);
            sfx.WindSoundStartSpeed = 12f;
            sfx.WindSoundMaxSpeed = 70f;
        }

        return sfx;
    }

    private static VehicleSFX.ColissionEvent Event(AudioClip clip, float min, float max) => new()
    {
        AudioClip = clip,
        CollisionMask = -1,
        MinMagnitudeCollision = min,
        MaxMagnitudeCollision = max,
    };

    private static AudioSource Source(GameObject holder, string name, AudioClip? clip, bool loop, bool playOnAwake, float volume)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(holder.Transform, false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.MinDistance = 4f;
        source.MaxDistance = 200f;
        return source;
    }
}
