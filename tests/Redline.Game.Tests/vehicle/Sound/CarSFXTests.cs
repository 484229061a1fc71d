/*
 * Checks how CarSFX turns engine state, speed and ground type into pitch, volume and play state on
 * its audio sources. Most tests take a bike from SoundBike, then call Rev or UpdateWheels
 * directly, so the values they set reach the sound code without a frame in between. The level
 * tests instead run frames and pull the mix through AudioSystem.Render, which works because
 * SoundWorld turns off frame clocking. Two tests build the bike themselves, since they must change
 * the sound set before the object is activated.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.Audio;

namespace Redline.Game.Tests.Vehicle.Sound;

/// <summary>The engine sound of a bike from the templates: loops built at the first frame, pitch and cross-fade by
/// engine speed, the glide down when the engine stops, muting, and every source on "Master".</summary>
public class CarSFXTests : SoundWorld
{
    [Fact]
    public void Three_engine_loops_are_built_named_in_order_and_the_template_becomes_the_low_one()
    {
        (_, CarSFX sfx) = SoundBike();

        Assert.Equal(3, sfx.EngineSources.Count);
        Assert.Equal(new[] { 0.3f, 0.6f, 1f }, sfx.EngineSourcesRanges);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal("Engine source (" + i + ")", sfx.EngineSources[i].GameObject.Name);
        }

        // The template source is reused as loop 0 rather than copied, so changing EngineSourceRef
        // also changes the low loop.
        Assert.Same(sfx.EngineSourceRef, sfx.EngineSources[0]);
        Assert.Same(sfx.LowEngineClip, sfx.EngineSources[0].Clip);
        Assert.Same(sfx.MediumEngineClip, sfx.EngineSources[1].Clip);
        Assert.Same(sfx.HighEngineClip, sfx.EngineSources[2].Clip);
    }

    /// <summary>
    /// Each row holds the rev fraction t between MinRPM and MaxRPM, then the low, middle and high
    /// volumes. At 0.45 the low loop is halfway out (0.5), the middle one full and the high one a
    /// quarter in.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.45f, 0.5f, 1f, 0.25f)]
    [InlineData(1f, 0f, 0f, 1f)]
    public void The_loops_follow_the_revs_in_pitch_and_cross_fade(float t, float low, float middle, float high)
    {
        (_, CarSFX sfx) = SoundBike();
        EngineConfig engine = sfx.Car!.Engine;

        Rev(sfx, engine.MinRPM + t * (engine.MaxRPM - engine.MinRPM));

        // All three loops share one pitch, linear in t, whatever their volume; only the volumes
        // differ between them.
        float pitch = sfx.MinEnginePitch + (sfx.MaxEnginePitch - sfx.MinEnginePitch) * t;
        float[] expected = { low, middle, high };
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(pitch, sfx.EngineSources[i].Pitch, 3);
            Assert.Equal(expected[i], sfx.EngineSources[i].Volume, 3);
            // A loop faded to zero must be stopped, not left playing silently, so at t = 0 only
            // the low loop runs.
            Assert.Equal(expected[i] > 0f, sfx.EngineSources[i].IsPlaying);
        }
    }

    [Fact]
    public void Revs_below_idle_and_above_the_limit_hold_the_pitch_at_its_ends()
    {
        (_, CarSFX sfx) = SoundBike();
        // The engine is still on here, so zero revs clamp to the idle pitch; with the engine off
        // the same revs would take the pitch towards zero.
        Rev(sfx, 0f);
        Assert.Equal(sfx.MinEnginePitch, sfx.EngineSources[0].Pitch, 4);
        Rev(sfx, sfx.Car!.Engine.MaxRPM * 3f);
        Assert.Equal(sfx.MaxEnginePitch, sfx.EngineSources[2].Pitch, 4);
    }

    [Fact]
    public void A_stopped_engine_glides_the_low_loop_down_at_most_one_per_second_and_stops_the_others_at_once()
    {
        (_, CarSFX sfx) = SoundBike();
        // Starts from high revs so that the low loop's pitch is well above the target and the
        // limit on its fall can show.
        Rev(sfx, sfx.Car!.Engine.MaxRPM * 0.7f);
        float before = sfx.EngineSources[0].Pitch;
        float rpm = sfx.Car.Engine.MinRPM * 0.5f;

        Rev(sfx, rpm, on: false);

        // Below idle the target pitch scales with the revs: half of MinRPM gives half of
        // MinEnginePitch.
        float target = sfx.MinEnginePitch * 0.5f;
        // One update lowers the pitch by no more than Time.DeltaTime, which is 0.02 at the 50 Hz
        // step.
        Assert.Equal(before - Time.DeltaTime, sfx.EngineSources[0].Pitch, 4);
        for (int i = 1; i < 3; i++)
        {
            Assert.Equal(target, sfx.EngineSources[i].Pitch, 4);
            Assert.False(sfx.EngineSources[i].IsPlaying);
        }

        // 200 updates of 0.02 allow a fall of up to 4 in pitch, enough to reach the target, where
        // the glide must then stay.
        for (int i = 0; i < 200; i++)
        {
            Rev(sfx, rpm, on: false);
        }

        Assert.Equal(target, sfx.EngineSources[0].Pitch, 4);
    }

    [Fact]
    public void An_engine_run_down_to_standstill_stops_its_loop_and_a_restart_brings_it_back()
    {
        (_, CarSFX sfx) = SoundBike();
        // With zero revs the target pitch is 0, and 100 updates allow a fall of 2. The loop stops
        // only once its pitch has got there.
        for (int i = 0; i < 100; i++)
        {
            Rev(sfx, 0f, on: false);
        }

        Assert.Equal(0f, sfx.EngineSources[0].Pitch);
        Assert.False(sfx.EngineSources[0].IsPlaying);

        // Only the fall is limited: a single update with the engine on puts the pitch straight
        // back to idle.
        Rev(sfx, sfx.Car!.Engine.MinRPM);
        Assert.True(sfx.EngineSources[0].IsPlaying);
        Assert.Equal(sfx.MinEnginePitch, sfx.EngineSources[0].Pitch, 4);
    }

    [Fact]
    public void Every_source_of_the_vehicle_plays_through_Master_including_the_engine_copies()
    {
        (BikeController bike, _) = SoundBike();
        AudioSource[] sources = bike.GetComponentsInChildren<AudioSource>(true);
        // Without a minimum count the loop below would pass on an empty or half-built set of
        // sources. The true argument above includes inactive objects.
        Assert.True(sources.Length >= 7, "sources: " + sources.Length);
        foreach (AudioSource source in sources)
        {
            Assert.Equal("Master/Effects", source.OutputAudioMixerGroup?.Path);
        }
    }

    [Fact]
    public void A_ground_loop_made_later_for_a_new_ground_type_reaches_Master_and_starts_muted_on_a_muted_bike()
    {
        (BikeController bike, CarSFX sfx) = SoundBike(speed: 20f);
        // Muting comes before the gravel source exists, so the test covers a source that must take
        // over the mute state when it is made.
        sfx.Mute();
        for (int i = 0; i < bike.Wheels.Length; i++)
        {
            bike.Wheels[i].CurrentGroundConfig = GroundDetection.GetGroundConfig(GroundType.Gravel);
        }

        sfx.UpdateWheels();

        VehicleSFX.GroundSound gravel = sfx.WheelSounds[GroundType.Gravel];
        AudioSource made = gravel.Source!;
        // A second ground type gets a source of its own; the template source stays with the first
        // one.
        Assert.NotSame(sfx.WheelsEffectSourceRef, made);
        Assert.Equal("Master/Effects", made.OutputAudioMixerGroup?.Path);
        Assert.True(made.Mute);
        Assert.Same(gravel.IdleGroundClip, made.Clip);
    }

    [Fact]
    public void Mute_silences_the_whole_bike_and_unmute_brings_the_engine_back()
    {
        (_, CarSFX sfx) = SoundBike(speed: 20f);
        Frames(2);
        float running = RenderRms();
        // Proves the bike is audible first; otherwise the silence check after Mute would pass on a
        // bike that never made a sound.
        Assert.True(running > 0.02f, "engine level " + running);

        sfx.Mute();
        Frames(2);
        Assert.True(sfx.IsMute);
        Assert.True(RenderRms() < 1e-4f, "a muted bike is silent");
        for (int i = 0; i < sfx.EngineSources.Count; i++)
        {
            // Mute stops the engine loops as well as silencing them, so Unmute has to get them
            // playing again.
            Assert.False(sfx.EngineSources[i].IsPlaying);
        }

        sfx.Unmute();
        Frames(2);
        Assert.False(sfx.IsMute);
        Assert.True(RenderRms() > running * 0.5f, "the engine is heard again");
    }

    [Fact]
    public void A_sound_set_with_a_single_engine_loop_follows_the_revs_and_glides_down_when_stopped()
    {
        GameObject root = Redline.Game.Content.Vehicles.VehicleFactory.BuildBike(
            Redline.Game.Content.Vehicles.VehicleTunings.LoadBike("bike_3"));
        CarSFX sfx = root.GetComponentInChildren<CarSFX>(true)!;
        // The clips are removed before SetActive and the first frames, because the loops are built
        // then from the clips present.
        sfx.MediumEngineClip = null;
        sfx.HighEngineClip = null;
        root.SetActive(true);
        sfx.AddAudioListiner();
        Frames(2);
        Assert.Single(sfx.EngineSources);
        AudioSource loop = sfx.EngineSources[0];

        CarController car = sfx.Car!;
        // Halfway between MinRPM and MaxRPM the only loop must sit at the midpoint of the two
        // pitch limits.
        Rev(sfx, car.Engine.MinRPM + (car.Engine.MaxRPM - car.Engine.MinRPM) * 0.5f);
        Assert.Equal((sfx.MinEnginePitch + sfx.MaxEnginePitch) * 0.5f, loop.Pitch, 3);
        Assert.True(loop.IsPlaying);
        // Brings the pitch to a known maximum, so the single step of the glide below can be
        // computed exactly.
        Rev(sfx, car.Engine.MaxRPM);
        Assert.Equal(sfx.MaxEnginePitch, loop.Pitch, 3);

        // Stopped: down toward the idle pitch for the revs left, at most one per second.
        Rev(sfx, 0f, on: false);
        Assert.Equal(sfx.MaxEnginePitch - Time.DeltaTime, loop.Pitch, 3);
    }

    [Fact]
    public void A_bike_muted_before_it_wakes_stays_silent()
    {
        GameObject root = Redline.Game.Content.Vehicles.VehicleFactory.BuildBike(
            Redline.Game.Content.Vehicles.VehicleTunings.LoadBike("bike_3"));
        CarSFX sfx = root.GetComponentInChildren<CarSFX>(true)!;
        // Mute is called while the bike is still inactive, so the state has to survive the later
        // wake-up and the building of the loops.
        sfx.Mute();
        root.SetActive(true);
        sfx.AddAudioListiner();
        BikeController bike = root.GetComponent<BikeController>()!;
        Frames(2);
        bike.EngineIsOn = true;
        // Half revs with the engine on would be clearly audible if the early mute had been lost.
        bike.EngineRPM = bike.Engine.MaxRPM * 0.5f;
        Frames(2);

        Assert.True(RenderRms() < 1e-4f);
        foreach (AudioSource source in root.GetComponentsInChildren<AudioSource>(true))
        {
            Assert.True(source.Mute || !source.IsPlaying, source.GameObject.Name);
        }
    }

    [Fact]
    public void A_rev_from_idle_to_the_limit_through_the_mixer_never_drops_out_nor_clips()
    {
        (BikeController bike, _) = SoundBike();
        bike.Enabled = false; // the revs are set by hand
        // Room for one 50 Hz frame of stereo sound: SampleRate / 50 samples for each of two
        // channels.
        var buffer = new float[AudioSystem.SampleRate / 50 * 2];
        float quietest = float.MaxValue;
        float peak = 0f;
        for (int f = 0; f <= 100; f++)
        {
            bike.EngineIsOn = true;
            bike.EngineRPM = bike.Engine.MinRPM + f / 100f * (bike.Engine.MaxRPM - bike.Engine.MinRPM);
            // The frame lets CarSFX apply the new revs itself; Render then pulls just the sound of
            // that frame.
            Frames(1);
            AudioSystem.Current.Render(buffer);
            double sum = 0;
            for (int i = 0; i < buffer.Length; i++)
            {
                sum += buffer[i] * (double)buffer[i];
                peak = MathF.Max(peak, MathF.Abs(buffer[i]));
            }

            // The level is taken per frame and the lowest kept, so one short gap during a
            // hand-over shows up instead of being averaged away.
            quietest = MathF.Min(quietest, (float)Math.Sqrt(sum / buffer.Length));
        }

        Assert.True(quietest > 0.05f, "quietest frame " + quietest);
        Assert.True(peak < 0.98f, "peak " + peak);
    }

    /// <summary>
    /// Wind runs linearly from 12 to 70 m/s and is clamped outside: at 41 it is (41 - 12) / (70 -
    /// 12) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(41f, 0.5f)]
    [InlineData(70f, 1f)]
    [InlineData(120f, 1f)]
    public void Wind_grows_with_speed_between_its_start_and_full_speeds(float speed, float amount)
    {
        (_, CarSFX sfx) = SoundBike();
        Assert.Equal(amount, sfx.WindAmount(speed), 3);
    }

    [Fact]
    public void Wind_blows_only_for_the_players_vehicle()
    {
        (BikeController bike, CarSFX sfx) = SoundBike(speed: 40f);
        // At about 40 m/s the wind amount is well above zero, so the player flag alone decides
        // whether the source plays.
        bike.IsPlayerVehicle = true;
        Frames(1);
        Assert.True(sfx.SpeedWindSource!.IsPlaying);
        Assert.True(sfx.SpeedWindSource.Volume > 0f);

        bike.IsPlayerVehicle = false;
        Frames(1);
        Assert.False(sfx.SpeedWindSource.IsPlaying);
    }

    [Fact]
    public void Without_a_vehicle_in_the_parents_both_sounds_say_so_and_switch_off()
    {
        var lone = new GameObject("Lonely");
        CarSFX sfx = lone.AddComponent<CarSFX>();
        Frames(1);

        Assert.False(sfx.Enabled);
        // Both messages are expected from one component, each starting with the name of the object
        // it sits on.
        Assert.Contains(Log.Lines, l => l.Contains("[Lonely] VehicleSFX without VehicleController in parent"));
        Assert.Contains(Log.Lines, l => l.Contains("[Lonely] CarSFX without CarController in parent"));
    }
}
