/*
 * Checks that sound keeps correct time when frames, not an audio device, move it forward, and that
 * a run is repeatable. RunClock and RunScript each create their own runtime, which becomes the
 * current one, tick it and then switch ClockedByFrames off to render a short probe buffer. While
 * that switch is on, ticking advances the voices; once it is off, calls to Render do. Comparing
 * the probe buffers shows whether the voices ended up in the same place.
 */
using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Audio;

/// <summary>Headless runs with no device: the system keeps time by the frames.</summary>
public class AudioClockTests : EngineFixture
{
    [Fact]
    public void With_no_device_play_positions_follow_the_frame_clock()
    {
        var go = new GameObject("music");
        var source = go.AddComponent<AudioSource>();
        // Three seconds of silence: this test reads positions, not samples.
        source.Clip = AudioClip.Create("song", new float[44100 * 3], 1, 44100);
        source.Play();

        Runtime.RunFrames(60, 1f / 60f);
        Assert.Equal(1f, source.Time, 3);

        Time.TimeScale = 0f; // sound runs on real time
        // Another 2.5 s brings the total to 3.5 s, past the end of the clip, so the source stops
        // and its time reads 0 again.
        Runtime.RunFrames(150, 1f / 60f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// The clip lasts 1 s. At pitch 0.73, 200 frames cover 3.33 · 0.73 = 2.43 s, so the loop wraps
    /// twice; at 1.9, 50 frames cover 1.58 s and the clip ends; a negative pitch wraps backwards.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30)]
    [InlineData(0.73f, true, 200)]
    [InlineData(1.9f, false, 50)] // runs out part-way
    [InlineData(-1.2f, true, 120)]
    public void Keeping_time_without_mixing_leaves_every_voice_where_mixing_would(float pitch, bool loop, int frames)
    {
        (float time, bool playing, float[] after) clocked = RunClock(pitch, loop, frames, pulled: false);
        (float time, bool playing, float[] after) pulled = RunClock(pitch, loop, frames, pulled: true);
        Assert.Equal(pulled.playing, clocked.playing);
        Assert.Equal(pulled.time, clocked.time, 4);
        // The clip is a ramp, so differing samples mean differing play positions.
        for (int i = 0; i < pulled.after.Length; i++)
        {
            Assert.Equal(pulled.after[i], clocked.after[i], 4);
        }
    }

    [Theory]
    [InlineData(1f, false, 30)]
    [InlineData(0.73f, true, 200)]
    [InlineData(1.9f, false, 50)]
    public void A_run_nobody_hears_keeps_every_voice_on_the_same_clock(float pitch, bool loop, int frames)
    {
        (float time, bool playing, float[] after) heard = RunClock(pitch, loop, frames, pulled: false);
        (float time, bool playing, float[] after) unheard = RunClock(pitch, loop, frames, pulled: false, presented: false);
        Assert.Equal(heard.playing, unheard.playing);
        Assert.Equal(heard.time, unheard.time);
        // The ramp starts at 1/44100 and holds no zero, so a heard voice that is still playing has
        // to give some nonzero sample.
        Assert.Equal(heard.playing, heard.after.Any(s => s != 0f));
        Assert.All(unheard.after, s => Assert.Equal(0f, s)); // its loudness was never worked out
    }

    /// <summary>A ramp clip played for some frames, either clocked by the frames or pulled a frame's worth at a time.</summary>
    private static (float, bool, float[]) RunClock(float pitch, bool loop, int frames, bool pulled, bool presented = true)
    {
        // A new runtime per call gives the compared runs the same starting state.
        var runtime = new EngineRuntime(new EngineOptions { RethrowExceptions = true, Presented = presented });
        var source = new GameObject("ramp").AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("ramp", Enumerable.Range(1, 44100).Select(i => i / 44100f).ToArray(), 1, 44100);
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        AudioSystem audio = AudioSystem.Current;
        audio.ClockedByFrames = !pulled;
        // One frame's worth of output: 44100 / 60 = 735 stereo frames, two floats each.
        var frame = new float[735 * 2];
        for (int i = 0; i < frames; i++)
        {
            runtime.Tick(1f / 60f);
            if (pulled)
            {
                audio.Render(frame);
            }
        }

        // Time and state are read before the probe below, because rendering moves the voice on.
        float time = source.Time;
        bool playing = source.IsPlaying;
        audio.ClockedByFrames = false;
        var after = new float[256];
        audio.Render(after);
        return (time, playing, after);
    }

    [Fact]
    public void The_same_script_renders_the_same_samples()
    {
        // Compares the buffers sample by sample and exactly, so any dependence on wall-clock time
        // or leftover state would fail it.
        Assert.Equal(RunScript(), RunScript());
    }

    private static float[] RunScript()
    {
        var runtime = new EngineRuntime(new EngineOptions { RethrowExceptions = true });
        var listener = new GameObject("ears").AddComponent<AudioListener>();
        var engine = new GameObject("engine").AddComponent<AudioSource>();
        engine.Clip = Signal.ToClip(HarmonicStack.RenderLoop(40f, new[] { 1f, 0.5f, 0.3f }, 0.5f), "engine");
        engine.Loop = true;
        engine.SpatialBlend = 1f;
        engine.Play();
        var horn = Signal.ToClip(NoiseGenerator.White(0.2f, 0.3f, 3), "horn");
        for (int frame = 0; frame < 90; frame++)
        {
            // Pitch climbs from 0.5 to about 1.49 while the source swings 10 units to either side,
            // so pitch and panning change from frame to frame.
            engine.Pitch = 0.5f + frame / 90f;
            engine.Transform.Position = new Vector3(MathF.Sin(frame * 0.1f) * 10f, 0f, 5f);
            // Fires at frames 0, 20, 40, 60 and 80, which mixes one-shots with the loop.
            if (frame % 20 == 0)
            {
                engine.PlayOneShot(horn, 0.5f);
            }

            runtime.Tick(1f / 60f);
        }

        listener.Transform.Rotation = Quaternion.Euler(0f, 45f, 0f);
        // The turned listener takes effect through a tick, so one more runs before the render.
        runtime.Tick(1f / 60f);
        var audio = AudioSystem.Current;
        audio.ClockedByFrames = false;
        var output = new float[4096];
        audio.Render(output);
        return output;
    }
}
