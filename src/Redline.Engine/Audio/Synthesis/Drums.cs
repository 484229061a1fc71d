namespace Redline.Engine.Audio.Synthesis;

/// <summary>Synthesised drum hits for the step sequencer.</summary>
public static class Drums
{
    /// <summary>A kick: a sine that drops from about 150 Hz to 45 Hz with a short click on top.</summary>
    public static float[] Kick(float seconds = 0.35f, int sampleRate = Oscillator.DefaultSampleRate)
    {
        var body = Oscillator.Sweep(Waveform.Sine, 150f, 45f, seconds, 1f, sampleRate);
        Adsr.Percussive(seconds).Apply(body, seconds, sampleRate);
        var click = NoiseGenerator.White(0.004f, 0.4f, 7, sampleRate);
        OnePole.LowPass(click, 3000f, sampleRate);
        Signal.MixInto(body, click);
        return body;
    }

    /// <summary>A snare: band-passed noise over a quickly fading 180 Hz body.</summary>
    public static float[] Snare(float seconds = 0.2f, int sampleRate = Oscillator.DefaultSampleRate)
    {
        var noise = NoiseGenerator.White(seconds, 1f, 11, sampleRate);
        Biquad.Apply(noise, FilterType.BandPass, 1800f, 0.8f, sampleRate);
        Adsr.Percussive(seconds).Apply(noise, seconds, sampleRate);
        var body = Oscillator.Tone(Waveform.Triangle, 180f, seconds * 0.5f, 0.5f, sampleRate);
        Adsr.Percussive(seconds * 0.5f).Apply(body, seconds * 0.5f, sampleRate);
        var hit = Signal.Mix(noise, body);
        Signal.Normalize(hit, 0.9f);
        return hit;
    }

    /// <summary>A hi-hat: high-passed noise; short for closed (0.05 s), longer for open (0.3 s).</summary>
    public static float[] HiHat(bool open = false, int sampleRate = Oscillator.DefaultSampleRate)
    {
        float seconds = open ? 0.3f : 0.05f;
        var noise = NoiseGenerator.White(seconds, 1f, open ? 23u : 19u, sampleRate);
        Biquad.Apply(noise, FilterType.HighPass, 7000f, 0.7071f, sampleRate);
        Adsr.Percussive(seconds).Apply(noise, seconds, sampleRate);
        Signal.Normalize(noise, 0.5f);
        return noise;
    }
}
