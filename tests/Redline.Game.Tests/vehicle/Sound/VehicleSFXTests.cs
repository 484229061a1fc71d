/*
 * Checks the sounds VehicleSFX makes from wheels, suspension, collisions and glass, using a bike
 * from SoundBike. Wheel tests set slip and call UpdateWheels directly; the others call the play or
 * lookup methods and read back timestamps, clips or the one-shot sources created. Repeat limits
 * depend on game time, so those tests first run the clock forward.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.Audio;

namespace Redline.Game.Tests.Vehicle.Sound;

/// <summary>Tyres, knocks, crashes and glass of a bike from the templates.</summary>
public class VehicleSFXTests : SoundWorld
{
    /// <summary>
    /// The threshold is inclusive: 0.89 keeps the rolling clip and 0.9 already switches to the slip
    /// clip on the same source.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.89f, false)]
    [InlineData(0.9f, true)]
    [InlineData(1.5f, true)]
    public void The_tyres_squeal_only_from_the_slip_threshold(float slip, bool squeals)
    {
        (BikeController bike, CarSFX sfx) = SoundBike(speed: 20f);
        for (int i = 0; i < bike.Wheels.Length; i++)
        {
            bike.Wheels[i].SlipNormalized = slip;
        }

        sfx.UpdateWheels();

        VehicleSFX.GroundSound asphalt = sfx.WheelSounds[GroundType.Asphalt];
        Assert.Same(squeals ? asphalt.SlipGroundClip : asphalt.IdleGroundClip, asphalt.Source!.Clip);
        // If both clips were the same object, the check above would pass for any slip.
        Assert.NotSame(asphalt.SlipGroundClip, asphalt.IdleGroundClip);
    }

    [Fact]
    public void Rolling_noise_grows_with_speed_and_a_skid_is_louder_the_harder_it_slides()
    {
        (BikeController bike, CarSFX sfx) = SoundBike(speed: 15f);
        AudioSource tyres = sfx.WheelsEffectSourceRef!;
        // The volume moves to its target over several updates, so 60 calls let it settle. At 15
        // m/s the target is about 15 / 30 = 0.5.
        for (int i = 0; i < 60; i++)
        {
            sfx.UpdateWheels();
        }

        Assert.Equal(Mathf.Clamp01(bike.CurrentSpeed / 30f), tyres.Volume, 2);
        Assert.True(tyres.Volume > 0.3f);
        Assert.True(tyres.IsPlaying);
        Assert.Single(sfx.WheelSounds);

        for (int i = 0; i < 60; i++)
        {
            // Slip on the first wheel alone is enough for the skid. The settled volume is 0.8,
            // which gives a pitch of 0.7 + 0.5 * 0.8 = 1.1.
            bike.Wheels[0].SlipNormalized = 1.3f;
            sfx.UpdateWheels();
        }

        Assert.Equal(0.8f, tyres.Volume, 2);
        Assert.Equal(0.7f + 0.5f * 0.8f, tyres.Pitch, 2);
    }

    [Fact]
    public void A_standing_bike_makes_no_tyre_noise()
    {
        (_, CarSFX sfx) = SoundBike();
        for (int i = 0; i < 10; i++)
        {
            sfx.UpdateWheels();
        }

        Assert.Equal(0f, sfx.WheelsEffectSourceRef!.Volume, 3);
    }

    [Fact]
    public void A_knock_of_half_strength_is_the_medium_one_and_repeats_only_after_the_gap()
    {
        (_, CarSFX sfx) = SoundBike();
        // Runs time forward so that a knock from the bike settling on the road cannot hold back
        // the first one here.
        Seconds(0.6f);
        sfx.PlayKnock(0.5f);
        Assert.True(sfx.LastPlaySoundTime.TryGetValue(sfx.MediumSuspensionClip!, out float first));

        Frames(2);
        sfx.PlayKnock(0.5f);
        // Only 0.04 s have passed, so the call is dropped and the stored time stays as it was.
        Assert.Equal(first, sfx.LastPlaySoundTime[sfx.MediumSuspensionClip!]);
        // The gap is kept per clip: strength 0.7 picks the high clip, which has its own entry.
        sfx.PlayKnock(0.7f);
        Assert.True(sfx.LastPlaySoundTime.ContainsKey(sfx.HighSuspensionClip!), "another knock clip is not held back");

        // Together with the two frames this makes 0.34 s since the first knock, enough for the
        // medium clip to play again.
        Seconds(0.3f);
        sfx.PlayKnock(0.5f);
        Assert.True(sfx.LastPlaySoundTime[sfx.MediumSuspensionClip!] > first);
    }

    [Theory]
    [InlineData(3f, "CrashLight", 20f)]
    [InlineData(10f, "CrashMedium", 18f)]
    [InlineData(30f, "CrashHeavy", 20f)]
    public void A_crash_clip_is_chosen_by_strength_and_the_open_ended_one_uses_the_default_divider(float strength, string clip, float divider)
    {
        (_, CarSFX sfx) = SoundBike();
        AudioClip? chosen = sfx.GetClipForCollision(0, strength, out float d);
        Assert.Equal(clip, chosen?.Name);
        // The light clip is compared with 6, not with its row's third value; the other rows use
        // their own, 18 and 20.
        Assert.Equal(clip == "CrashLight" ? 6f : divider, d);
    }

    [Fact]
    public void A_layer_outside_every_event_gets_the_default_crash()
    {
        (_, CarSFX sfx) = SoundBike();
        var e = sfx.CollisionEvents[0];
        // The only event left accepts layer 3 alone, so the lookup for layer 5 matches nothing and
        // falls back to the default clip and divider.
        e.CollisionMask = 1 << 3;
        sfx.CollisionEvents.Clear();
        sfx.CollisionEvents.Add(e);

        Assert.Same(sfx.DefaultCollisionClip, sfx.GetClipForCollision(5, 1f, out float divider));
        Assert.Equal(sfx.DefaultMagnitudeDivider, divider);
    }

    [Fact]
    public void Glass_breaking_twice_at_once_plays_one_shard_sound_through_Master()
    {
        (_, CarSFX sfx) = SoundBike();
        Seconds(0.6f);
        // Puts the last hard shard sound far in the past, so the first call is sure to play and
        // the second, at the same game time, is held back.
        sfx.HardLastPlayTime = -10f;
        sfx.PlayGlassShards(VehicleSFX.GlassShardsType.Hard, Vector3.Zero);
        sfx.PlayGlassShards(VehicleSFX.GlassShardsType.Hard, Vector3.Zero);
        sfx.PlayGlassShards(VehicleSFX.GlassShardsType.None, Vector3.Zero);

        AudioSource[] all = EngineObject.FindObjectsOfType<AudioSource>();
        int shards = 0;
        foreach (AudioSource source in all)
        {
            // One-shot sounds live on objects of their own, found here by name; three calls must
            // leave one, as None plays nothing.
            if (source.GameObject.Name == "One shot audio")
            {
                shards++;
                Assert.Equal("Master/Effects", source.OutputAudioMixerGroup?.Path);
                Assert.Same(sfx.HardShardsClip, source.Clip);
            }
        }

        Assert.Equal(1, shards);
    }

    [Fact]
    public void Taking_the_ears_off_the_bike_removes_its_listener()
    {
        (BikeController bike, CarSFX sfx) = SoundBike();
        Assert.NotNull(bike.GetComponent<AudioListener>());
        sfx.RemoveAudioListiner();
        // The removal takes effect with the frame, so the lookup comes after it.
        Frames(1);
        Assert.Null(bike.GetComponent<AudioListener>());
    }
}
