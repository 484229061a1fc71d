/*
 * Measures the shared library's clips and holds the numbers against thresholds. Clips are fetched
 * through Clips, their samples copied out with ClipMeasure, and level, seam, tone strength or
 * spectral centre worked out from that copy. Loop turns a theory's name into a clip, while
 * AssertOrdered and Energy rank the one-shots from light to heavy. The tests only read the
 * library, so they do not depend on the order they run in.
 */
using Kavo;
using Redline.Engine.Audio;
using Redline.Game.Content.Vehicles.Sound;

namespace Redline.Game.Tests.Content.Vehicles.Sound;

/// <summary>The procedural vehicle sounds, judged by their numbers: engines are rich harmonic tones with noise, loops
/// have no seam, and strength orders the one-shots.</summary>
public class VehicleSoundLibraryTests
{
    private static VehicleSoundLibrary Clips => VehicleSoundLibrary.Shared;

    public static TheoryData<string> Loops => new()
    {
        "EngineLow", "EngineMedium", "EngineHigh", "RollingAsphalt", "RollingGravel", "RollingDirt", "RollingSand",
        "Squeal", "ScrubDirt", "Wind", "Scrape",
    };

    /// <summary>
    /// The last arm catches any other name and returns the scrape clip. A name added to Loops
    /// without an arm here therefore fails the clip name check in the loop test.
    /// </summary>
    private static AudioClip Loop(string name) => name switch
    {
        "EngineLow" => Clips.EngineLow,
        "EngineMedium" => Clips.EngineMedium,
        "EngineHigh" => Clips.EngineHigh,
        "RollingAsphalt" => Clips.Rolling(GroundType.Asphalt),
        "RollingGravel" => Clips.Rolling(GroundType.Gravel),
        "RollingDirt" => Clips.Rolling(GroundType.Dirt),
        "RollingSand" => Clips.Rolling(GroundType.Sand),
        "Squeal" => Clips.Slip(GroundType.Asphalt),
        "ScrubDirt" => Clips.Slip(GroundType.Dirt),
        "Wind" => Clips.Wind,
        _ => Clips.Scrape,
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_is_audible_within_full_scale_and_repeats_without_a_click(string name)
    {
        AudioClip clip = Loop(name);
        float[] s = ClipMeasure.Samples(clip);
        Assert.Equal(name, clip.Name);
        Assert.InRange(ClipMeasure.Peak(s), 0.3f, 1f);
        Assert.True(ClipMeasure.Rms(s) > 0.05f, name + " rms " + ClipMeasure.Rms(s));
        // The jump from end to start is divided by the clip's mean step. With a mean step of 0.01
        // the jump must stay below 0.08, otherwise the repeat could be heard as a click.
        Assert.True(ClipMeasure.SeamRatio(s) < 8f, name + " seam " + ClipMeasure.SeamRatio(s));
    }

    [Theory]
    [InlineData(EngineSounds.LowFiringHz)]
    [InlineData(EngineSounds.MediumFiringHz)]
    [InlineData(EngineSounds.HighFiringHz)]
    public void An_engine_loop_is_a_stack_of_firing_harmonics_with_half_orders_and_noise_not_a_sine(float firingHz)
    {
        // Exact float comparison works here because the theory passes these very constants.
        AudioClip clip = firingHz == EngineSounds.LowFiringHz ? Clips.EngineLow
            : firingHz == EngineSounds.MediumFiringHz ? Clips.EngineMedium : Clips.EngineHigh;
        float[] s = ClipMeasure.Samples(clip);
        int rate = clip.Frequency;
        // RMS times the square root of two is the amplitude of a single sine with the clip's whole
        // power: an RMS of 0.354 gives about 0.5. The limits below are fractions of it, so they do
        // not depend on loudness.
        float total = ClipMeasure.Rms(s) * MathF.Sqrt(2f);

        int strong = 0;
        float strongest = 0f;
        // k counts half orders: 1 is half the firing frequency, 2 the firing frequency itself and
        // 24 its twelfth harmonic. Only even k can add to strong, so six of twelve harmonics must
        // pass.
        for (int k = 1; k <= 24; k++)
        {
            float a = ClipMeasure.Tone(s, firingHz * 0.5f * k, rate);
            strongest = MathF.Max(strongest, a);
            if (k % 2 == 0 && a > 0.03f * total)
            {
                strong++;
            }
        }

        Assert.True(strong >= 6, "firing harmonics heard: " + strong);
        // Squares compare power, so the strongest partial must hold less than half of it. A pure
        // sine would have a ratio near 1 and fail.
        Assert.True(strongest * strongest < 0.5f * total * total, "no single partial carries the sound");
        Assert.True(ClipMeasure.Tone(s, firingHz * 0.5f, rate) > 0.01f * total, "the half order gives the beat");
        // Between the harmonics there is noise as well: a pure stack would be silent there.
        float between = 0f;
        for (int k = 1; k <= 8; k++)
        {
            // A quarter above harmonic k misses both the harmonic and the half order at k + 0.5.
            // For k = 1 it probes 1.25 times the firing frequency.
            between += ClipMeasure.Tone(s, firingHz * (k + 0.25f), rate);
        }

        Assert.True(between / 8f > 0.002f * total, "noise between the harmonics " + between / 8f / total);
    }

    [Fact]
    public void The_engine_loops_get_brighter_from_low_to_high()
    {
        // The low loop's rate serves all three measurements, so the comparison relies on the three
        // clips sharing one rate.
        int rate = Clips.EngineLow.Frequency;
        float low = ClipMeasure.Centroid(ClipMeasure.Samples(Clips.EngineLow), rate);
        float middle = ClipMeasure.Centroid(ClipMeasure.Samples(Clips.EngineMedium), rate);
        float high = ClipMeasure.Centroid(ClipMeasure.Samples(Clips.EngineHigh), rate);
        Assert.True(low < middle && middle < high, low + " < " + middle + " < " + high);
    }

    [Fact]
    public void Each_ground_rolls_differently_and_a_squeal_is_a_tone_near_a_kilohertz()
    {
        Assert.NotSame(Clips.Rolling(GroundType.Asphalt), Clips.Rolling(GroundType.Gravel));
        Assert.NotSame(Clips.Rolling(GroundType.Asphalt), Clips.Rolling(GroundType.Sand));
        Assert.Same(Clips.Rolling(GroundType.Sand), Clips.Rolling(GroundType.Desert));
        AudioClip squeal = Clips.Slip(GroundType.Asphalt);
        float[] s = ClipMeasure.Samples(squeal);
        float centre = ClipMeasure.Centroid(s, squeal.Frequency, 50f, 5000f);
        Assert.InRange(centre, 800f, 2500f);
        // Measured on the same 50 Hz grid below 5000 Hz as the squeal, since a centre shifts with
        // the range it is taken over.
        float rolling = ClipMeasure.Centroid(ClipMeasure.Samples(Clips.Rolling(GroundType.Asphalt)), squeal.Frequency, 50f, 5000f);
        Assert.True(rolling < centre, "the roar sits below the squeal");
    }

    [Fact]
    public void Stronger_hits_last_longer_and_carry_more_energy()
    {
        AssertOrdered(Clips.KnockLight, Clips.KnockMedium, Clips.KnockHeavy);
        AssertOrdered(Clips.CrashLight, Clips.CrashMedium, Clips.CrashHeavy);
        AssertOrdered(Clips.GlassEasy, Clips.GlassMedium, Clips.GlassHard);
    }

    [Fact]
    public void One_shots_start_and_end_quietly()
    {
        AudioClip[] shots =
        {
            Clips.EngineStart, Clips.EngineStop, Clips.KnockHeavy, Clips.CrashHeavy, Clips.GlassHard, Clips.Backfires[0],
        };
        foreach (AudioClip clip in shots)
        {
            float[] s = ClipMeasure.Samples(clip);
            // A one-shot that starts or stops far from zero clicks; the end is held to a tighter
            // limit than the start.
            Assert.True(MathF.Abs(s[0]) < 0.05f && MathF.Abs(s[^1]) < 0.01f, clip.Name);
            Assert.InRange(ClipMeasure.Peak(s), 0.3f, 1f);
        }
    }

    [Fact]
    public void The_library_is_made_once_and_shared()
    {
        Assert.Same(VehicleSoundLibrary.Shared, VehicleSoundLibrary.Shared);
        Assert.Same(VehicleSoundLibrary.Shared.EngineLow, Clips.EngineLow);
    }

    /// <summary>
    /// Both length and energy must rise strictly, so two equal neighbours fail as well.
    /// </summary>
    private static void AssertOrdered(AudioClip light, AudioClip medium, AudioClip heavy)
    {
        Assert.True(light.Length < medium.Length && medium.Length < heavy.Length, light.Name + " lengths");
        float e1 = Energy(light), e2 = Energy(medium), e3 = Energy(heavy);
        Assert.True(e1 < e2 && e2 < e3, light.Name + " energies " + e1 + " " + e2 + " " + e3);
    }

    /// <summary>
    /// Mean square times the sample count is the sum of squares, so duration counts as well as
    /// level: an RMS of 0.1 over 1000 samples gives 10.
    /// </summary>
    private static float Energy(AudioClip clip)
    {
        float[] s = ClipMeasure.Samples(clip);
        float rms = ClipMeasure.Rms(s);
        return rms * rms * s.Length;
    }
}
