/*
 * Drives SoftwareMixer directly, without sources or a runtime, and checks the samples it writes. A
 * voice goes through Allocate for a slot, Start with a clip, a start frame and a VoiceMix, then
 * Render, which advances it, with GetStatus reporting its position and whether it has ended. The
 * VoiceMix carries left gain, right gain, clip frames per output frame, and flags. Running voices
 * change through Update, or through Stage followed by CommitAll, and Release frees the slot.
 */
using Redline.Engine.Audio;

namespace Redline.Engine.Tests.Audio;

public class SoftwareMixerTests
{
    /// <summary>
    /// Values run from 1 / frames up to 1, so no sample is zero and no two are alike. A zero in the
    /// output therefore means silence, and a sample tells which clip frame was read.
    /// </summary>
    private static AudioClip Ramp(int frames, int frequency = 44100)
    {
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            samples[i] = (i + 1) / (float)frames;
        }

        return AudioClip.Create("ramp", samples, 1, frequency);
    }

    /// <summary>
    /// Renders into a new buffer of two floats per frame, left first. Successive calls continue
    /// where the voices stood.
    /// </summary>
    private static float[] Render(SoftwareMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Render(buffer);
        return buffer;
    }

    [Fact]
    public void A_looping_clip_repeats_sample_for_sample_across_the_seam()
    {
        var clip = Ramp(100);
        var mixer = new SoftwareMixer(4);
        int slot = mixer.Allocate();
        mixer.Start(slot, clip, 0, new VoiceMix(1f, 0.5f, 1.0, loop: true));

        var output = Render(mixer, 350);

        for (int i = 0; i < 350; i++)
        {
            Assert.Equal(clip.Data[i % 100], output[2 * i]);
            Assert.Equal(clip.Data[i % 100] * 0.5f, output[2 * i + 1]);
        }

        Assert.False(mixer.GetStatus(slot).Ended);
        // 350 frames through a 100-frame loop end at 350 % 100 = 50.
        Assert.Equal(50, mixer.GetStatus(slot).Position, 6);
    }

    [Theory]
    [InlineData(2.0, 44100, 50)]
    [InlineData(0.5, 44100, 200)]
    [InlineData(1.0, 22050, 200)]
    public void Pitch_and_clip_rate_scale_how_long_a_clip_sounds(double pitch, int clipRate, int expectedFrames)
    {
        var clip = Ramp(100, clipRate);
        var mixer = new SoftwareMixer(2);
        int slot = mixer.Allocate();
        // The step combines pitch with the ratio of clip rate to output rate. A 22050 Hz clip at
        // pitch 1 steps 0.5 frames at a time, so 100 frames last 200.
        mixer.Start(slot, clip, 0, new VoiceMix(1f, 1f, pitch * clipRate / SoftwareMixer.OutputRate, loop: false));

        var output = Render(mixer, 400);

        Assert.NotEqual(0f, output[2 * (expectedFrames - 1)]);
        Assert.Equal(0f, output[2 * expectedFrames]);
        var status = mixer.GetStatus(slot);
        Assert.True(status.Ended);
        // A voice that has run out reports position 0, not the clip length.
        Assert.Equal(0, status.Position);
    }

    [Fact]
    public void Resampling_interpolates_between_neighbouring_samples()
    {
        var clip = AudioClip.Create("steps", new[] { 0f, 1f, 0f, -1f }, 1, 44100);
        var mixer = new SoftwareMixer(1);
        mixer.Start(mixer.Allocate(), clip, 0, new VoiceMix(1f, 1f, 0.5, loop: true));

        var output = Render(mixer, 8);

        // A step of 0.5 lands between samples at odd frames. The last one sits at 3.5, between -1
        // and the first sample 0, so -0.5 shows that interpolation wraps round the loop.
        float[] expected = { 0f, 0.5f, 1f, 0.5f, 0f, -0.5f, -1f, -0.5f };
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], output[2 * i], 6);
        }
    }

    [Fact]
    public void Stereo_clips_keep_their_channels()
    {
        var clip = AudioClip.Create("stereo", new[] { 0.25f, -0.5f, 0.25f, -0.5f }, 2, 44100);
        var mixer = new SoftwareMixer(1);
        mixer.Start(mixer.Allocate(), clip, 0, new VoiceMix(1f, 1f, 1.0, loop: true));

        var output = Render(mixer, 4);

        // The clip has two frames, so output frame 2, at indices 4 and 5, is clip frame 0 again,
        // after the loop has wrapped.
        Assert.Equal(0.25f, output[4]);
        Assert.Equal(-0.5f, output[5]);
    }

    [Fact]
    public void Gain_changes_ramp_instead_of_stepping()
    {
        var clip = AudioClip.Create("dc", Enumerable.Repeat(1f, 64).ToArray(), 1, 44100);
        var mixer = new SoftwareMixer(1);
        int slot = mixer.Allocate();
        mixer.Start(slot, clip, 0, new VoiceMix(1f, 1f, 1.0, loop: true));
        // The voice must already be sounding at gain 1 so that the drop to 0 starts from there.
        Render(mixer, 16);

        mixer.Update(slot, new VoiceMix(0f, 0f, 1.0, loop: true));
        var output = Render(mixer, 1024);

        // The clip is a constant 1, so the output equals the gain itself: near 1 at first, about
        // half midway, and exactly 0 once RampFrames have passed. The 1024 frames rendered must be
        // more than RampFrames for the index to exist.
        Assert.InRange(output[0], 0.99f, 1f);
        Assert.InRange(output[2 * (SoftwareMixer.RampFrames / 2)], 0.45f, 0.55f);
        Assert.Equal(0f, output[2 * SoftwareMixer.RampFrames]);
        Assert.Equal(0f, output[2047]);
    }

    [Fact]
    public void Paused_voices_hold_their_position_and_released_slots_fall_silent()
    {
        var clip = Ramp(1000);
        var mixer = new SoftwareMixer(2);
        int slot = mixer.Allocate();
        mixer.Start(slot, clip, 0, new VoiceMix(1f, 1f, 1.0, loop: false));
        Render(mixer, 100);

        mixer.Update(slot, new VoiceMix(1f, 1f, 1.0, loop: false, paused: true));
        // Pausing silences the output from the first sample, with no ramp.
        Assert.All(Render(mixer, 100), s => Assert.Equal(0f, s));
        Assert.Equal(100, mixer.GetStatus(slot).Position, 6);

        mixer.Update(slot, new VoiceMix(1f, 1f, 1.0, loop: false));
        // The held voice resumes on frame 100 at full gain, so nothing is skipped or faded in.
        Assert.Equal(clip.Data[100], Render(mixer, 1)[0]);

        mixer.Release(slot);
        Assert.All(Render(mixer, 100), s => Assert.Equal(0f, s));
        // With the only slot released, the high-water mark is back at zero.
        Assert.Equal(0, mixer.HighWater);
    }

    [Fact]
    public void The_listener_pause_holds_every_voice_but_those_that_ignore_it()
    {
        var clip = Ramp(1000);
        var mixer = new SoftwareMixer(2);
        int held = mixer.Allocate();
        int free = mixer.Allocate();
        // The held voice is sent to the left and the free one to the right, so one buffer shows
        // both apart. Indices 18 and 19 below are the two sides of frame 9.
        mixer.Start(held, clip, 0, new VoiceMix(1f, 0f, 1.0, loop: false));
        mixer.Start(free, clip, 0, new VoiceMix(0f, 1f, 1.0, loop: false, ignoreListenerPause: true));

        mixer.ListenerPaused = true;
        var output = Render(mixer, 10);

        Assert.Equal(0f, output[18]);
        Assert.Equal(clip.Data[9], output[19]);
        Assert.Equal(0, mixer.GetStatus(held).Position);
    }

    [Fact]
    public void A_voice_at_pitch_zero_is_silent_and_holds_its_place()
    {
        var clip = Ramp(100);
        var mixer = new SoftwareMixer(1);
        int slot = mixer.Allocate();
        mixer.Start(slot, clip, 10, new VoiceMix(1f, 1f, 0.0, loop: true));

        // A step of 0 stays on frame 10, whose sample is 0.11, yet the output must be zero rather
        // than that value held.
        Assert.All(Render(mixer, 64), s => Assert.Equal(0f, s));
        Assert.Equal(10, mixer.GetStatus(slot).Position);
        Assert.False(mixer.GetStatus(slot).Ended);
    }

    [Fact]
    public void A_full_table_refuses_new_voices()
    {
        var mixer = new SoftwareMixer(2);
        // Slots are handed out from 0 upwards, -1 means the table is full, and a released slot can
        // be taken again without rendering in between.
        Assert.Equal(0, mixer.Allocate());
        Assert.Equal(1, mixer.Allocate());
        Assert.Equal(-1, mixer.Allocate());
        mixer.Release(0);
        Assert.Equal(0, mixer.Allocate());
    }

    [Fact]
    public void Rendering_from_another_thread_while_the_main_thread_commits_stays_consistent()
    {
        var clip = AudioClip.Create("dc", Enumerable.Repeat(0.5f, 441).ToArray(), 1, 44100);
        var mixer = new SoftwareMixer(8);
        var slots = new int[8];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = mixer.Allocate();
            mixer.Start(slots[i], clip, 0, new VoiceMix(0.1f, 0.1f, 1.0, loop: true));
        }

        using var stop = new CancellationTokenSource();
        // Holds the highest sample heard. The audio thread writes it, and the test reads it after
        // Join, when that thread has ended.
        float worst = 0f;
        var audio = new Thread(() =>
        {
            var buffer = new float[512];
            while (!stop.IsCancellationRequested)
            {
                mixer.Render(buffer);
                foreach (float s in buffer)
                {
                    worst = MathF.Max(worst, s);
                }
            }
        });
        audio.Start();
        for (int frame = 0; frame < 2000; frame++)
        {
            for (int i = 0; i < slots.Length; i++)
            {
                // Staging for all eight voices comes before the single CommitAll. The left gain
                // flips between 0.1 and 0.05 each frame to keep changes flowing while the other
                // thread renders.
                mixer.Stage(slots[i], new VoiceMix(frame % 2 == 0 ? 0.1f : 0.05f, 0.1f, 1.0, loop: true));
            }

            mixer.CommitAll();
        }

        stop.Cancel();
        audio.Join();
        // Eight voices of 0.5 at gain 0.1 sum to 0.4, so a higher peak would mean a gain that was
        // never set. The lower bound shows that sound was rendered at all.
        Assert.InRange(worst, 0.1f, 8 * 0.5f * 0.1f + 1e-5f);
    }
}
