namespace Redline.Engine.Audio.Synthesis;

/// <summary>Ready-made melodic voices for the step sequencer.</summary>
public static class Instruments
{
    /// <summary>A round bass: a low-passed saw with a short pluck.</summary>
    public static readonly Instrument Bass = RenderBass;

    /// <summary>A bright lead: a square and a slightly detuned saw, gently low-passed.</summary>
    public static readonly Instrument Lead = RenderLead;

    private static float[] RenderBass(float frequency, float gate, int sampleRate)
    {
        var envelope = new Adsr(0.005f, 0.12f, 0.6f, 0.06f);
        var samples = Oscillator.Tone(Waveform.Saw, frequency, envelope.Length(gate), 0.8f, sampleRate);
        Biquad.Apply(samples, FilterType.LowPass, MathF.Min(700f, frequency * 6f), 0.9f, sampleRate);
        envelope.Apply(samples, gate, sampleRate);
        return samples;
    }

    private static float[] RenderLead(float frequency, float gate, int sampleRate)
    {
        var envelope = new Adsr(0.01f, 0.15f, 0.5f, 0.12f);
        float seconds = envelope.Length(gate);
        var square = Oscillator.Tone(Waveform.Square, frequency, seconds, 0.35f, sampleRate);
        var saw = Oscillator.Tone(Waveform.Saw, frequency * 1.005f, seconds, 0.3f, sampleRate);
        var samples = Signal.Mix(square, saw);
        Biquad.Apply(samples, FilterType.LowPass, 3200f, 0.7071f, sampleRate);
        envelope.Apply(samples, gate, sampleRate);
        return samples;
    }
}
