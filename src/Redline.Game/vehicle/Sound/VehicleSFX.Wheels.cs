/*
 * Turns wheel state into ground loops and suspension knocks. UpdateWheels works in two passes: it
 * tallies wheels and the largest slip into the record that WheelSounds holds for the ground type,
 * getting one from AddGroundSource when the type has none, then walks activeGroundSounds to blend
 * volume and pitch and clear the tallies. SetupWheelsSource runs earlier, from OnFirstFrame, so
 * that the template source can itself serve as a loop. Knocks run apart from this in the physics
 * step: UpdateSuspensionKnocks picks a wheel, PlayKnock the clip and volume.
 */
using Redline.Engine;
using Redline.Engine.Audio;

namespace Kavo;

public partial class VehicleSFX
{
    /// <summary>Normalised slip from which a ground plays its skid loop.</summary>
    public const float SlipSoundThreshold = 0.9f;

    /// <summary>Scene time before which no knock plays (the vehicle settles on its springs).</summary>
    public const float KnockQuietTime = 0.5f;

    /// <summary>
    /// Holds each record once, even when WheelSounds maps several ground types to it; walking the
    /// dictionary instead would blend a shared record twice in a frame, the second time with
    /// cleared tallies.
    /// </summary>
    private readonly List<GroundSound> activeGroundSounds = new();

    private void SetupWheelsSource(AudioSource source)
    {
        source.Volume = 0f;
        if (source.Clip is null)
        {
            source.Stop();
            return;
        }

        for (int i = 0; i < GroundSounds.Count; i++)
        {
            GroundSound sound = GroundSounds[i];
            // The match is by clip, not ground type. Without a match the template stays
            // unregistered at volume 0 and only serves AddGroundSource as a pattern.
            if (ReferenceEquals(sound.IdleGroundClip, source.Clip))
            {
                sound.Source = source;
                RegisterGroundSound(sound.GroundType, sound);
                return;
            }
        }
    }

    private void RegisterGroundSound(GroundType type, GroundSound sound)
    {
        WheelSounds[type] = sound;
        if (!activeGroundSounds.Contains(sound))
        {
            activeGroundSounds.Add(sound);
        }
    }

    /// <summary>Each frame: the rolling or skid loop of each ground under the wheels, by speed and slip.</summary>
    public void UpdateWheels()
    {
        VehicleController? vehicle = Vehicle;
        if (vehicle is null)
        {
            return;
        }

        Wheel[] wheels = vehicle.Wheels;
        for (int i = 0; i < wheels.Length; i++)
        {
            Wheel wheel = wheels[i];
            if (wheel is null || !wheel)
            {
                continue;
            }

            GroundType type = wheel.CurrentGroundConfig.GroundType;
            if (!WheelSounds.TryGetValue(type, out GroundSound? sound))
            {
                // A null result leaves the wheel uncounted this frame; the lookup is tried again
                // on the next one.
                sound = AddGroundSource(type);
                if (sound is null)
                {
                    continue;
                }
            }

            sound.WheelsCount += 1;
            sound.Slip = Mathf.Max(sound.Slip, wheel.SlipNormalized);
        }

        // Speed 15 gives a rolling volume of 0.5, and 30 or more gives 1. The step closes a fifth
        // of the volume gap in a 0.02 s frame and all of it from 0.1 s up.
        float k = Mathf.Clamp01(vehicle.CurrentSpeed / 30f);
        float step = Mathf.Clamp01(Time.DeltaTime * 10f);
        for (int i = 0; i < activeGroundSounds.Count; i++)
        {
            GroundSound sound = activeGroundSounds[i];
            AudioSource? source = sound.Source;
            if (source is null || !source)
            {
                // The tallies are cleared here too, or they would pile up while the source is
                // gone.
                sound.Slip = 0f;
                sound.WheelsCount = 0;
                continue;
            }

            bool slipping = sound.Slip >= SlipSoundThreshold;
            AudioClip? clip = slipping ? sound.SlipGroundClip : sound.IdleGroundClip;
            // Skid volume follows slip, not speed: slip 0.9 gives 0.4 and slip 1 gives 0.5.
            float target = slipping ? Mathf.Clamp01(sound.Slip - 0.5f) : k;
            if (clip is not null && !ReferenceEquals(source.Clip, clip))
            {
                source.Clip = clip;
            }

            // A standing vehicle or a ground without wheels fades out instead of being cut; the
            // source stops only once its volume is near 0.
            if (k == 0f || sound.WheelsCount == 0 || clip is null)
            {
                target = 0f;
            }

            source.Volume = Mathf.Lerp(source.Volume, target, step);
            // Pitch follows the volume just blended, from 0.7 when silent to 1.2 at full; volume
            // 0.5 gives 0.95.
            source.Pitch = 0.7f + 0.5f * Mathf.Clamp01(source.Volume);
            sound.Slip = 0f;
            sound.WheelsCount = 0;
            SetPlaying(source, !Mathf.Approximately(source.Volume, 0f));
        }
    }

    /// <summary>A new ground loop for a ground type that has none yet: the list's entry for that type, or its first.</summary>
    private GroundSound? AddGroundSource(GroundType type)
    {
        AudioSource? template = WheelsEffectSourceRef;
        if (template is null || !template || GroundSounds.Count == 0)
        {
            return null;
        }

        // A type without an entry borrows the first record, so two types can end up feeding the
        // same tallies and source.
        GroundSound sound = GroundSounds[0];
        for (int i = 0; i < GroundSounds.Count; i++)
        {
            if (GroundSounds[i].GroundType == type)
            {
                sound = GroundSounds[i];
                break;
            }
        }

        // A record shared by two ground types moves to the new source; the old one would sound on unattended.
        if (sound.Source is not null && sound.Source)
        {
            sound.Source.Stop();
        }

        AudioSource source = CreateSource(template.GameObject, sound.IdleGroundClip, template);
        // PlayOnAwake is copied from the template, so the new source is stopped and silenced here;
        // UpdateWheels then fades it in.
        source.Stop();
        source.Volume = 0f;
        sound.Source = source;
        RegisterGroundSound(type, sound);
        return sound;
    }

    /// <summary>Each physics step: a knock for the wheel whose suspension moved most.</summary>
    private void UpdateSuspensionKnocks()
    {
        VehicleController? vehicle = Vehicle;
        if (vehicle is null || Time.SinceSceneLoad < KnockQuietTime
            || (LowSuspensionClip is null && MediumSuspensionClip is null && HighSuspensionClip is null))
        {
            return;
        }

        Wheel? strongest = null;
        Wheel[] wheels = vehicle.Wheels;
        for (int i = 0; i < wheels.Length; i++)
        {
            Wheel wheel = wheels[i];
            // The comparison is signed and strict: on a tie the earlier wheel stays.
            if (wheel is not null && wheel && (strongest is null || wheel.SuspensionPosDiff > strongest.SuspensionPosDiff))
            {
                strongest = wheel;
            }
        }

        if (strongest is null)
        {
            return;
        }

        float distance = strongest.WheelCollider is null ? 0f : strongest.WheelCollider.SuspensionDistance;
        // A difference of 0.25 on a suspension distance of 0.2 gives strength 0.5, a medium knock
        // at the default thresholds.
        PlayKnock(strongest.SuspensionPosDiff * distance * 10f);
    }

    /// <summary>Plays the knock for strength <paramref name="s"/> at volume clamp01(s + 0.4), unless its clip just played.</summary>
    public void PlayKnock(float s)
    {
        AudioClip? clip = null;
        // Tested from strongest to weakest, and a missing clip falls through to the next: strength
        // 0.7 without a high clip plays the medium one.
        if (s >= HighSuspensionForce && HighSuspensionClip is not null)
        {
            clip = HighSuspensionClip;
        }
        else if (s >= MediumSuspensionForce && MediumSuspensionClip is not null)
        {
            clip = MediumSuspensionClip;
        }
        else if (s >= LowSuspensionForce && LowSuspensionClip is not null)
        {
            clip = LowSuspensionClip;
        }

        AudioSource? source = OtherEffectsSource;
        if (clip is null || source is null || !source || !source.GameObject.ActiveInHierarchy)
        {
            return;
        }

        float now = Time.SinceSceneLoad;
        // The gap is kept per clip, so a medium knock may directly follow a low one. A clip with
        // no entry yet has no gap to wait for.
        if (LastPlaySoundTime.TryGetValue(clip, out float last) && now - last < MinTimeBetweenSuspensionSounds)
        {
            return;
        }

        source.PlayOneShot(clip, Mathf.Clamp01(s + 0.4f));
        // Noted only after a real play, so refused knocks do not lengthen the wait.
        LastPlaySoundTime[clip] = now;
    }

    /// <summary>Starts a silent source or stops a playing one.</summary>
    protected static void SetPlaying(AudioSource source, bool play)
    {
        if (play)
        {
            if (!source.IsPlaying)
            {
                source.Play();
            }
        }
        else if (source.IsPlaying)
        {
            source.Stop();
        }
    }
}
