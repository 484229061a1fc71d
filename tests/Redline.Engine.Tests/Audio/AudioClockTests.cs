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
        source.Clip = AudioClip.Create("song", new float[44100 * 3], 1, 44100);
        source.Play();

        Runtime.RunFrames(60, 1f / 60f);
        Assert.Equal(1f, source.Time, 3);

        Time.TimeScale = 0f; // sound runs on real time
        Runtime.RunFrames(150, 1f / 60f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void The_same_script_renders_the_same_samples()
    {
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
            engine.Pitch = 0.5f + frame / 90f;
            engine.Transform.Position = new Vector3(MathF.Sin(frame * 0.1f) * 10f, 0f, 5f);
            if (frame % 20 == 0)
            {
                engine.PlayOneShot(horn, 0.5f);
            }

            runtime.Tick(1f / 60f);
        }

        listener.Transform.Rotation = Quaternion.Euler(0f, 45f, 0f);
        runtime.Tick(1f / 60f);
        var audio = AudioSystem.Current;
        audio.ClockedByFrames = false;
        var output = new float[4096];
        audio.Render(output);
        return output;
    }
}
