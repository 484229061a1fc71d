using Redline.Engine.Audio;
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Audio;

/// <summary>A fresh runtime whose audio is pulled by the test, like a device would, so rendered levels can be read.</summary>
public abstract class AudioFixture : EngineFixture
{
    protected AudioFixture()
    {
        Audio = AudioSystem.Current;
        Audio.ClockedByFrames = false;
    }

    protected AudioSystem Audio { get; }

    /// <summary>Renders <paramref name="frames"/> frames of interleaved stereo.</summary>
    protected float[] Render(int frames)
    {
        var buffer = new float[frames * 2];
        Audio.Render(buffer);
        return buffer;
    }

    /// <summary>Runs a frame (so the audio system publishes), lets any gain ramp settle and reads the last frame's level.</summary>
    protected (float Left, float Right) Level()
    {
        Frames(1);
        var buffer = Render(SoftwareMixer.RampFrames + 16);
        return (buffer[^2], buffer[^1]);
    }

    /// <summary>A clip holding <paramref name="value"/> in every sample, so rendered samples show the gain directly.</summary>
    protected static AudioClip Constant(float value, int frames = 44100, int channels = 1, int frequency = 44100) =>
        AudioClip.Create("constant", Enumerable.Repeat(value, frames * channels).ToArray(), channels, frequency);

    /// <summary>A clip whose sample i is (i + 1) / frames, so a rendered sample tells the play position.</summary>
    protected static AudioClip Ramp(int frames, int frequency = 44100) =>
        AudioClip.Create("ramp", Enumerable.Range(1, frames).Select(i => i / (float)frames).ToArray(), 1, frequency);

    protected static AudioClip Sine(int periodFrames, int periods) =>
        AudioClip.Create("sine", Enumerable.Range(0, periodFrames * periods)
            .Select(i => MathF.Sin(2f * MathF.PI * i / periodFrames)).ToArray(), 1, 44100);

    protected static AudioSource NewSource(AudioClip clip, bool loop = false, Vector3 position = default)
    {
        var go = new GameObject("source");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    protected static AudioListener NewListener(Vector3 position = default, float yaw = 0f)
    {
        var go = new GameObject("listener");
        go.Transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        return go.AddComponent<AudioListener>();
    }
}
