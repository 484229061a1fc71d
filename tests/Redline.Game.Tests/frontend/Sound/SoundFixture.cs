using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Content.Sound;
using Redline.Game.Frontend.Sound;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Frontend.Sound;

/// <summary>
/// A live sound controller made from the shipped template, in a runtime with a start scene ("Start", 0) and the
/// garage ("Garage", 1). The playlist has not started until <see cref="LoadScene"/>("Garage").
/// </summary>
public abstract class SoundFixture : GameFixture
{
    protected const float Dt = 0.02f;

    protected SoundFixture()
    {
        SceneManager.Register("Start", 0, static _ => { });
        SceneManager.Register("Garage", 1, static _ => { });
        SceneManager.Register("desert", 2, static _ => { });
        LoadScene("Start");
        SoundContent.Register();
        Template = SoundContent.LoadTemplate()!;
        Executor = new SoundExecutor();
        Executor.InstanceController(Template);
        Frames(1);
        Controller = Executor.Controller!;
    }

    protected SoundController Template { get; }

    protected SoundExecutor Executor { get; }

    protected SoundController Controller { get; }

    protected AudioSource Music => Controller.music!;

    protected void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        Frames(1);
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt), Dt);

    /// <summary>A short tone to stand in for a song, so playlist tests need not wait out a real one.</summary>
    protected static AudioClip ShortSong(string name, float seconds = 0.2f)
    {
        var samples = new float[(int)(seconds * 44100)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(2f * MathF.PI * 220f * i / 44100f);
        }

        return AudioClip.Create(name, samples, 1, 44100);
    }

    /// <summary>Renders <paramref name="seconds"/> of the mixer's output after one more frame; returns the peak.</summary>
    protected float RenderPeak(float seconds = 0.1f)
    {
        AudioSystem.Current.ClockedByFrames = false;
        Frames(1);
        var buffer = new float[(int)(seconds * AudioSystem.SampleRate) * 2];
        AudioSystem.Current.Render(buffer);
        float peak = 0f;
        foreach (float s in buffer)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }
}
