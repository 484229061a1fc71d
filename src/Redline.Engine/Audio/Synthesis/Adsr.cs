namespace Redline.Engine.Audio.Synthesis;

/// <summary>
/// An attack-decay-sustain-release envelope. Times are in seconds, <see cref="Sustain"/> is a level 0…1.
/// The gate is how long the note is held; release starts at the gate from whatever level was reached.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>
    /// A percussive envelope: instant attack, then a decay to silence over <paramref name="decay"/> seconds. It has no
    /// release, so apply it with a gate of at least <paramref name="decay"/>: a gate of 0 silences it at once.
    /// </summary>
    public static Adsr Percussive(float decay) => new(0f, decay, 0f, 0f);

    /// <summary>Level at <paramref name="time"/> seconds for a note held <paramref name="gate"/> seconds.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0f)
        {
            return 0f;
        }

        if (time < gate)
        {
            return Held(time);
        }

        if (Release <= 0f)
        {
            return 0f;
        }

        float fall = 1f - (time - gate) / Release;
        return fall <= 0f ? 0f : Held(gate) * fall;
    }

    /// <summary>Seconds until the envelope has fallen silent for a note held <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => gate + MathF.Max(0f, Release);

    /// <summary>Multiplies <paramref name="samples"/> (starting at the note's start) by the envelope.</summary>
    public void Apply(Span<float> samples, float gate, int sampleRate = Oscillator.DefaultSampleRate)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= Level((float)i / sampleRate, gate);
        }
    }

    private float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        float sinceAttack = time - Attack;
        if (sinceAttack < Decay)
        {
            return 1f - (1f - Sustain) * (sinceAttack / Decay);
        }

        return Sustain;
    }
}
