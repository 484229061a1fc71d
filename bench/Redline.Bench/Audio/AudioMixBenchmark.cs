/*
 * Builds a one-listener scene with 32 looping voices once, then times filling one audio buffer
 * from it. Setup creates the runtime first, because the audio system and the game objects are
 * taken from it afterwards. The two benchmarks share that system and buffer: one only renders, the
 * other publishes before each render, so their difference shows the cost of publishing.
 */
using BenchmarkDotNet.Attributes;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;

namespace Redline.Bench.Audio;

/// <summary>
/// One device buffer (1024 frames) with 32 voices: spatial engine loops at varied pitch, half of them through a
/// mixer group, plus the main thread's per-frame publish. Both must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AudioMixBenchmark
{
    private const int Voices = 32;
    private readonly float[] buffer = new float[1024 * 2];
    private AudioSystem system = null!;

    [GlobalSetup]
    public void Setup()
    {
        new EngineRuntime(new EngineOptions());
        system = AudioSystem.Current;
        system.ClockedByFrames = false;
        new GameObject("listener").AddComponent<AudioListener>();
        var mixer = new AudioMixer();
        var engines = mixer.CreateGroup("Engines");
        var mono = Signal.ToClip(HarmonicStack.RenderLoop(45f, new[] { 1f, 0.6f, 0.4f, 0.3f, 0.2f }, 0.5f), "engine");
        var stereo = Signal.ToStereoClip(NoiseGenerator.Brown(1f, 0.5f, 1), NoiseGenerator.Brown(1f, 0.5f, 2), "wind");
        for (int i = 0; i < Voices; i++)
        {
            var source = new GameObject("voice").AddComponent<AudioSource>();
            source.Transform.Position = new Vector3(i * 3f - 48f, 0f, 10f);
            // Every fourth voice is stereo, 8 of 32. Those indices are even, so all stereo voices
            // also pass through the group.
            source.Clip = i % 4 == 0 ? stereo : mono;
            source.Loop = true;
            source.Pitch = 0.6f + i * 0.03f;
            source.SpatialBlend = 1f;
            source.OutputAudioMixerGroup = i % 2 == 0 ? engines : null;
            source.Play();
        }

        // One frame runs here, so the first frame after Play is not part of the measurement.
        EngineRuntime.Current.Tick(1f / 60f);
    }

    [Benchmark]
    public void Render1024Frames() => system.Render(buffer);

    [Benchmark]
    public void PublishAndRender1024Frames()
    {
        system.Publish();
        system.Render(buffer);
    }
}
