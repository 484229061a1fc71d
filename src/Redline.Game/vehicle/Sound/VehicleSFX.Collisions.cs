using Redline.Engine;
using Redline.Engine.Audio;

namespace Kavo;

public partial class VehicleSFX
{
    /// <summary>The largest divider a collision volume uses.</summary>
    public const float MaxMagnitudeDivider = 40f;

    /// <summary>Least real time between two plays of the same glass sound, in seconds.</summary>
    public const float MinTimeBetweenShards = 0.5f;

    private readonly List<FrictionSoundData> frictionList = new();

    /// <summary>Contact start: a one-shot chosen by the other object's layer and the impact strength.</summary>
    public void PlayCollisionSound(VehicleController vehicle, Collision collision)
    {
        if (!vehicle.VehicleIsVisible || Time.SinceStart - LastCollisionTime < MinTimeBetweenCollisions)
        {
            return;
        }

        LastCollisionTime = Time.SinceStart;
        Rigidbody? other = collision.Rigidbody;
        float m = other is not null
            ? (vehicle.RB.Velocity - other.Velocity).Magnitude
            : collision.RelativeVelocity.Magnitude;
        AudioClip? clip = GetClipForCollision(collision.GameObject.Layer, m, out float divider);
        AudioSource? source = OtherEffectsSource;
        if (clip is null || source is null || !source)
        {
            return;
        }

        source.PlayOneShot(clip, Mathf.Clamp01(m / Mathf.Clamp(divider, 0f, MaxMagnitudeDivider)));
    }

    /// <summary>The clip and full-volume strength for a contact on <paramref name="layer"/> of strength <paramref name="collisionMagnitude"/>.</summary>
    public AudioClip? GetClipForCollision(int layer, float collisionMagnitude, out float magnitudeDivider)
    {
        for (int i = 0; i < CollisionEvents.Count; i++)
        {
            ColissionEvent e = CollisionEvents[i];
            if (Matches(e, layer, collisionMagnitude))
            {
                magnitudeDivider = float.IsPositiveInfinity(e.MaxMagnitudeCollision) ? DefaultMagnitudeDivider : e.MaxMagnitudeCollision;
                return e.AudioClip;
            }
        }

        magnitudeDivider = DefaultMagnitudeDivider;
        return DefaultCollisionClip;
    }

    /// <summary>The scraping clip for a contact on <paramref name="layer"/> of strength <paramref name="collisionMagnitude"/>.</summary>
    public AudioClip? GetClipForFriction(int layer, float collisionMagnitude)
    {
        for (int i = 0; i < FrictionEvents.Count; i++)
        {
            ColissionEvent e = FrictionEvents[i];
            if (Matches(e, layer, collisionMagnitude))
            {
                return e.AudioClip;
            }
        }

        return DefaultFrictionClip;
    }

    private static bool Matches(in ColissionEvent e, int layer, float m) =>
        (e.CollisionMask.Value & (1 << layer)) != 0 && e.MinMagnitudeCollision <= m && m < e.MaxMagnitudeCollision;

    /// <summary>Each physics step of a lasting contact: a scrape unless the two bodies move together.</summary>
    public void PlayCollisionStayAction(VehicleController vehicle, Collision collision)
    {
        if (vehicle.CurrentSpeed < 1f)
        {
            return;
        }

        Rigidbody? other = collision.Rigidbody;
        if (other is not null && (vehicle.RB.Velocity - other.Velocity).SqrMagnitude <= 25f)
        {
            return;
        }

        PlayFrictionSound(collision, collision.RelativeVelocity.Magnitude);
    }

    /// <summary>Starts (or keeps alive) the scraping loop for this contact.</summary>
    public void PlayFrictionSound(Collision collision, float magnitude)
    {
        if (Vehicle is null || Vehicle.CurrentSpeed < 1f)
        {
            return;
        }

        AudioClip? clip = GetClipForFriction(collision.Collider.GameObject.Layer, magnitude);
        CurrentFrictionClip = clip;
        if (clip is null)
        {
            return;
        }

        if (!FrictionSounds.TryGetValue(clip, out FrictionSoundData? data) || data.Source is null || !data.Source)
        {
            AudioSource? template = FrictionEffectSourceRef;
            if (template is null || !template)
            {
                return;
            }

            data = new FrictionSoundData { Source = CreateSource(template.GameObject, clip, template) };
            FrictionSounds[clip] = data;
        }

        AudioSource source = data.Source!;
        if (!source.IsPlaying)
        {
            source.Play();
        }

        data.LastFrictionTime = Time.SinceStart;
    }

    /// <summary>Each frame: scraping loops fade to silence over <see cref="PlayFrictionTime"/> after their last contact.</summary>
    public void UpdateFrictions()
    {
        float k = Vehicle is null ? 0f : Mathf.Clamp01(Vehicle.CurrentSpeed / 30f);
        float pitch = 0.4f + 0.8f * k;
        float now = Time.SinceStart;
        frictionList.Clear();
        foreach (FrictionSoundData data in FrictionSounds.Values)
        {
            frictionList.Add(data);
        }

        for (int i = 0; i < frictionList.Count; i++)
        {
            FrictionSoundData data = frictionList[i];
            AudioSource? source = data.Source;
            if (source is null || !source || !source.IsPlaying)
            {
                continue;
            }

            float e = now - data.LastFrictionTime;
            if (e > PlayFrictionTime)
            {
                source.Pitch = 0f;
                source.Volume = 0f;
                source.Stop();
            }
            else
            {
                source.Pitch = pitch;
                source.Volume = k * (1f - e / PlayFrictionTime);
            }
        }
    }

    /// <summary>A breaking-glass sound at <paramref name="position"/>, at most once per 0.5 s of real time per type.</summary>
    public void PlayGlassShards(GlassShardsType shardsType, Vector3 position)
    {
        float now = Time.RealtimeSinceStartup;
        switch (shardsType)
        {
            case GlassShardsType.Easy:
                PlayShards(EasyShardsClip, ref EasyLastPlayTime, now, position);
                break;
            case GlassShardsType.Medium:
                PlayShards(MediumShardsClip, ref MediumLastPlayTime, now, position);
                break;
            case GlassShardsType.Hard:
                PlayShards(HardShardsClip, ref HardLastPlayTime, now, position);
                break;
        }
    }

    private void PlayShards(AudioClip? clip, ref float lastPlay, float now, Vector3 position)
    {
        if (clip is null || now - lastPlay <= MinTimeBetweenShards)
        {
            return;
        }

        // Like a one-shot at a point, but through "Master" too, so the sound switch silences breaking glass as well.
        var holder = new GameObject("One shot audio");
        holder.Transform.Position = position;
        AudioSource source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.Clip = clip;
        source.Mute = CreatedSourcesMuted;
        RouteToMaster(source);
        source.Play();
        Destroy(holder, clip.Length * Mathf.Max(Time.TimeScale, 0.01f));
        lastPlay = now;
    }
}
