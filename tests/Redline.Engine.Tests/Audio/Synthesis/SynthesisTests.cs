/*
 * Checks the synthesis building blocks, from oscillators, harmonic stacks, filters and noise up to
 * envelopes, note names and the step sequencer. The pieces work on plain float arrays: generators
 * return new ones, while the filters, fades and Signal.Multiply change the array they are given,
 * so tests clone an input they need again. Expected values are mostly small enough to work out by
 * hand; filters and instruments are judged by loudness through Rms or Signal.Peak.
 */
using Redline.Engine.Audio.Synthesis;

namespace Redline.Engine.Tests.Audio.Synthesis;

public class SynthesisTests
{
    /// <summary>
    /// Root mean square, the measure of loudness used here. A full-scale sine gives about 0.707.
    /// The span must not be empty, since 0 / 0 would give NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return (float)System.Math.Sqrt(sum / samples.Length);
    }

    [Fact]
    public void A_harmonic_loop_joins_its_end_to_its_start_without_a_jump()
    {
        float[] amplitudes = { 1f, 0.5f, 0.25f, 0.6f };
        // 57 Hz for 0.3 s is 17.1 cycles, which does not close on itself. LoopFrequency gives the
        // pitch for the length actually made, and it may stray from 57 Hz by at most 1 Hz.
        var loop = HarmonicStack.RenderLoop(57f, amplitudes, 0.3f);

        // The step from the last sample back to the first is no larger than the largest step inside the loop.
        float largestStep = 0f;
        for (int i = 1; i < loop.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(loop[i] - loop[i - 1]));
        }

        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= largestStep * 1.01f);
        Assert.InRange(HarmonicStack.LoopFrequency(57f, loop.Length), 56f, 58f);
    }

    [Fact]
    public void Harmonics_sound_at_multiples_of_the_fundamental()
    {
        // Index 0 of the amplitudes is the fundamental, so { 0, 1 } leaves just the second
        // harmonic: 2 × 100 Hz, the same as a plain 200 Hz sine.
        var stack = HarmonicStack.Render(100f, new[] { 0f, 1f }, 0.1f);
        var pure = Oscillator.Tone(Waveform.Sine, 200f, 0.1f);

        for (int i = 0; i < pure.Length; i += 97)
        {
            Assert.Equal(pure[i], stack[i], 4);
        }
    }

    /// <summary>
    /// The damped tones lie at least three octaves from the cutoff. The band-pass is tried on both
    /// sides, at 8 times and at 1/8 of its centre.
    /// </summary>
    [Theory]
    [InlineData(FilterType.LowPass, 1000f, 0.7071f, 100f, 8000f)]
    [InlineData(FilterType.HighPass, 2000f, 0.7071f, 8000f, 100f)]
    [InlineData(FilterType.BandPass, 1000f, 2f, 1000f, 8000f)]
    [InlineData(FilterType.BandPass, 1000f, 2f, 1000f, 125f)]
    public void Filters_keep_their_band_and_damp_the_rest(FilterType type, float cutoff, float q, float kept, float damped)
    {
        var pass = Oscillator.Tone(Waveform.Sine, kept, 0.5f);
        var stop = Oscillator.Tone(Waveform.Sine, damped, 0.5f);
        Biquad.Apply(pass, type, cutoff, q);
        Biquad.Apply(stop, type, cutoff, q);

        // The first 4410 samples are skipped so that the filter's settling does not count. A kept
        // sine stays near 0.707, well above the 0.5 limit.
        Assert.True(Rms(pass.AsSpan(4410)) > 0.5f);
        Assert.True(Rms(stop.AsSpan(4410)) < 0.1f);
    }

    [Fact]
    public void One_pole_filters_split_a_signal_into_low_and_high_parts()
    {
        var noise = NoiseGenerator.White(0.5f, 1f, 42);
        var low = (float[])noise.Clone();
        var high = (float[])noise.Clone();
        OnePole.LowPass(low, 500f);
        OnePole.HighPass(high, 500f);

        Assert.True(Rms(low) < Rms(noise) * 0.5f);
        // Low and high parts must add up to the input sample by sample, so the two filters have to
        // stay complementary if either is changed.
        for (int i = 0; i < noise.Length; i += 1001)
        {
            Assert.Equal(noise[i], low[i] + high[i], 4);
        }
    }

    [Fact]
    public void Mixing_joining_modulating_and_fading_signals()
    {
        float[] a = { 1f, 1f, 1f, 1f };
        float[] b = { 0.5f, -0.5f };

        // The mix takes the length of the longer input, and the shorter one adds nothing past its
        // end.
        Assert.Equal(new[] { 1.5f, 0.5f, 1f, 1f }, Signal.Mix(a, b));
        Assert.Equal(new[] { 1f, 1f, 1f, 1f, 0.5f, -0.5f }, Signal.Concat(a, b));

        var modulated = (float[])a.Clone();
        Signal.Multiply(modulated, b);
        // Samples beyond the end of the shorter modulator are left as they were, not zeroed.
        Assert.Equal(new[] { 0.5f, -0.5f, 1f, 1f }, modulated);

        var wrapped = new float[4];
        Signal.MixWrapped(wrapped, new[] { 1f, 2f, 3f }, offset: 2);
        // From offset 2, the values 1 and 2 land at indices 2 and 3, and the 3 wraps round to
        // index 0.
        Assert.Equal(new[] { 3f, 0f, 1f, 2f }, wrapped);

        var faded = (float[])a.Clone();
        Signal.FadeIn(faded, 2);
        Signal.FadeOut(faded, 2);
        // Over two samples the fade-in gains are 0 and 0.5, and the fade-out mirrors them as 0.5
        // and 0, so the outermost samples are exactly silent.
        Assert.Equal(new[] { 0f, 0.5f, 0.5f, 0f }, faded);
    }

    [Fact]
    public void A_seamless_noise_loop_continues_across_its_seam()
    {
        var noise = NoiseGenerator.White(0.1f, 1f, 9);
        // The loop is 100 samples shorter than the noise. Its last and first samples were
        // neighbours in the noise, so the jump back sounds like any other step.
        var loop = Signal.SeamlessLoop(noise, 100);

        Assert.Equal(noise.Length - 100, loop.Length);
        Assert.Equal(noise[^100], loop[0]); // the loop's start takes up where its end leaves off
        Assert.Equal(noise[^101], loop[^1]); // and its end is untouched
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed()
    {
        Assert.Equal(NoiseGenerator.White(0.01f, 1f, 5), NoiseGenerator.White(0.01f, 1f, 5));
        Assert.NotEqual(NoiseGenerator.White(0.01f, 1f, 5), NoiseGenerator.White(0.01f, 1f, 6));
        // The second argument sets the peak, so brown noise has to be scaled to 0.5 whatever its
        // random walk reached.
        Assert.InRange(Signal.Peak(NoiseGenerator.Brown(0.2f, 0.5f)), 0.499f, 0.501f);
    }

    /// <summary>
    /// With attack 0.1, decay 0.1, sustain 0.5 and release 0.2, time 0.15 is halfway down from 1 to
    /// 0.5, giving 0.75. The gate closes at 1, so 1.1 is halfway through the release at 0.25, and
    /// 1.3 lies past its end.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.3f, 0f)]
    public void Adsr_rises_decays_holds_and_releases(float time, float level)
    {
        var envelope = new Adsr(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(level, envelope.Level(time, gate: 1f), 3);
    }

    [Fact]
    public void A_release_before_the_sustain_starts_from_the_level_reached()
    {
        var envelope = new Adsr(0.2f, 0.1f, 0.5f, 0.1f);
        // The gate closes halfway up the 0.2 s attack, at level 0.5. At 0.15 half of the 0.1 s
        // release has passed, which leaves 0.25.
        Assert.Equal(0.25f, envelope.Level(0.15f, gate: 0.1f), 3);
    }

    /// <summary>
    /// The number is 12 × (octave + 1) plus the semitone above C: F#3 is 48 + 6 and Bb1 is 24 + 10.
    /// The minus in C-1 belongs to the octave.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb1", 34)]
    [InlineData("C-1", 0)]
    public void Note_names_parse_to_midi_numbers(string name, int midi) => Assert.Equal(midi, Note.Parse(name));

    /// <summary>
    /// Letters outside A to G and names without an octave must fail with FormatException, not be
    /// guessed at.
    /// </summary>
    [Theory]
    [InlineData("H2")]
    [InlineData("C")]
    [InlineData("")]
    public void Bad_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Note.Parse(name));

    [Fact]
    public void The_sequencer_places_hits_on_their_steps_and_loops_in_whole_steps()
    {
        var click = new[] { 1f };
        // Spaces in a pattern merely group it, so this is 8 steps, and two repeats make 16. A
        // small x plays at 0.75 and a capital X at full level.
        var sequencer = new StepSequencer(bpm: 120, stepsPerBeat: 4).Hits("x... X...", click);

        var loop = sequencer.Render(repeats: 2);

        int step = sequencer.StepFrames;
        Assert.Equal(5512, step); // 44100 × 60 / (120 × 4) = 5512.5, rounded to even
        Assert.Equal(16 * step, loop.Length);
        Assert.Equal(0.75f, loop[0]);
        Assert.Equal(1f, loop[4 * step]);
        Assert.Equal(0.75f, loop[8 * step]);
        Assert.Equal(0f, loop[step]);
    }

    [Fact]
    public void Held_notes_last_longer_and_tails_wrap_onto_the_start()
    {
        var gates = new List<float>();
        // Stands in for an instrument. It records the gate it is given, in seconds, and returns a
        // constant 0.1 that outlasts the gate by 10 samples, which forms the tail.
        float[] Recorder(float frequency, float gate, int rate)
        {
            gates.Add(gate);
            return Enumerable.Repeat(0.1f, (int)(gate * rate) + 10).ToArray();
        }

        // A dot is a rest and a dash holds the note for one more step, so C2 lasts 3 of the 5
        // steps and ends exactly at the end of the loop.
        var sequencer = new StepSequencer(bpm: 150, stepsPerBeat: 4).Notes(". . C2 - -", Recorder);
        var loop = sequencer.Render();

        Assert.Equal(3 * sequencer.StepFrames / (float)sequencer.SampleRate, gates.Single(), 4);
        Assert.Equal(5 * sequencer.StepFrames, loop.Length);
        // The tail of about 10 samples wraps to the start, so index 5 hears it and index 20 does
        // not. The loop itself is not lengthened.
        Assert.Equal(0.1f, loop[5], 5);
        Assert.Equal(0f, loop[20]);
    }

    [Fact]
    public void The_built_in_instruments_make_sound()
    {
        var music = new StepSequencer(bpm: 128)
            .Hits("X... x... X... x...", Drums.Kick())
            .Hits(".... x... .... x...", Drums.Snare())
            .Hits("x.x. x.x. x.x. x.x.", Drums.HiHat())
            .Notes("C2 - . C2 . . G1 - C2 - . . Eb2 - . .", Instruments.Bass)
            .Notes("C4 - Eb4 - G4 - - . F4 - Eb4 - D4 - - .", Instruments.Lead)
            .Render();

        // The bounds are wide: loud enough not to be silence, without runaway levels. Tracks are
        // summed, so the limit may exceed 1.
        Assert.InRange(Rms(music), 0.05f, 2f);
    }

    public static TheoryData<string> DrumHits() => new() { "kick", "snare", "closed hat", "open hat" };

    [Theory]
    [MemberData(nameof(DrumHits))]
    public void A_drum_hit_strikes_loud_and_dies_away(string name)
    {
        // The default arm makes the open hat, so a name added to DrumHits needs its own arm here
        // or it will test the open hat again.
        var hit = name switch
        {
            "kick" => Drums.Kick(),
            "snare" => Drums.Snare(),
            "closed hat" => Drums.HiHat(),
            _ => Drums.HiHat(open: true),
        };

        int tenth = hit.Length / 10;
        // The hit must peak above 0.3 within its first three tenths and stay below 0.15 in its
        // last tenth.
        Assert.True(Signal.Peak(hit.AsSpan(0, tenth * 3)) > 0.3f);
        Assert.True(Signal.Peak(hit.AsSpan(hit.Length - tenth)) < 0.15f);
    }
}
