/*
 * Checks the clips of EffectLibrary.Clips by measuring their samples instead of comparing them
 * with stored audio. Samples, Peak and Rms come from MusicLibraryTests through the static import,
 * while the band, energy and onset measures are private to this class. A theory applies the same
 * broad limits to each key in the library, and the other tests put closer limits on the countdown,
 * button and coin clips. The limits are ranges and ratios, so a clip can be retuned without a test
 * change as long as it keeps its character.
 */
using Redline.Engine.Audio;
using Redline.Engine.Audio.Synthesis;
using Redline.Game.Content.Sound;
using Redline.Game.Frontend.Sound;
using static Redline.Game.Tests.Content.Sound.MusicLibraryTests;

namespace Redline.Game.Tests.Content.Sound;

public sealed class EffectLibraryTests
{
    /// <summary>
    /// The cases are read from the library itself, so a clip added there is measured without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Keys() => new(EffectLibrary.Clips.Keys);

    [Fact]
    public void Every_effect_key_of_the_controller_has_a_clip()
    {
        string[] keys =
        {
            SoundController.KEY_SOUND_WIN, SoundController.KEY_SOUND_LOSS, SoundController.KEY_SOUND_TIE,
            SoundController.KEY_SOUND_FLASH, SoundController.KEY_SOUND_WIND, SoundController.KEY_SOUND_FREEZE,
            SoundController.KEY_SOUND_SCOREX, SoundController.KEY_SOUND_BUBBLE_1, SoundController.KEY_SOUND_BUBBLE_2,
            SoundController.KEY_SOUND_BUTTON, SoundController.KEY_SOUND_COUNTDOWN, SoundController.KEY_SOUND_COLOR_BRUSH,
            SoundController.KEY_SOUND_ERROR, SoundController.KEY_SOUND_CHANGE_TARGET, SoundController.KEY_SOUND_FLY_TO_TARGET,
            SoundController.KEY_SOUND_FLY_TO_BOTTOM, SoundController.KEY_SOUND_DESTROY, SoundController.KEY_SOUND_COINS_SMALL,
            SoundController.KEY_SOUND_COINS_MEDIUM, SoundController.KEY_SOUND_COINS_LARGE,
        };

        // Both sides are sorted so that the order of the dictionary does not matter. The
        // comparison is exact: it fails on a key without a clip and also on a clip whose key is
        // not in the array, so a new effect has to be added to both.
        Assert.Equal(keys.Order(), EffectLibrary.Clips.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void An_effect_is_short_audible_unclipped_and_starts_and_ends_quietly(string key)
    {
        var clip = EffectLibrary.Clips[key];
        var data = Samples(clip);

        Assert.Equal(key, clip.Name);
        Assert.InRange(clip.Length, 0.03f, 2.5f);
        Assert.InRange(Peak(data, 0, data.Length), 0.3f, 0.9f);
        Assert.True(Rms(data, 0, data.Length) > 0.01);
        // A clip that starts or ends far from zero makes the output jump, which is heard as a
        // click.
        Assert.True(MathF.Abs(data[0]) < 0.01f && MathF.Abs(data[^1]) < 0.01f);
    }

    [Fact]
    public void The_countdown_is_a_clear_beep_short_enough_to_sound_on_every_second()
    {
        var clip = EffectLibrary.Clips[SoundController.KEY_SOUND_COUNTDOWN];
        var data = Samples(clip);

        // Beeps come one second apart, so the upper limit leaves at least half a second of quiet
        // between two of them.
        Assert.InRange(clip.Length, 0.1f, 0.5f);
        // Nearly all of its energy is the one pitch: a beep, not a noise.
        Assert.True(BandEnergy(data, 880f, clip.Frequency) > 0.8 * Energy(data));
    }

    [Fact]
    public void The_button_click_is_soft_and_brief()
    {
        var clip = EffectLibrary.Clips[SoundController.KEY_SOUND_BUTTON];

        Assert.True(clip.Length <= 0.1f);
        Assert.True(Peak(Samples(clip), 0, clip.Samples) <= 0.5f);
    }

    [Fact]
    public void Coin_chimes_are_bright_and_grow_richer_with_the_amount()
    {
        var small = EffectLibrary.Clips[SoundController.KEY_SOUND_COINS_SMALL];
        var medium = EffectLibrary.Clips[SoundController.KEY_SOUND_COINS_MEDIUM];
        var large = EffectLibrary.Clips[SoundController.KEY_SOUND_COINS_LARGE];

        Assert.True(small.Length < medium.Length && medium.Length < large.Length);
        Assert.True(Onsets(small) < Onsets(medium) && Onsets(medium) < Onsets(large));
        foreach (var clip in new[] { small, medium, large })
        {
            var data = Samples(clip);
            // The ringing E6 sits well above a kilohertz.
            Assert.True(BandEnergy(data, 1318.5f, clip.Frequency) > 0.1 * Energy(data));
        }
    }

    /// <summary>Energy left after a narrow band-pass around <paramref name="frequency"/> (about a semitone either side).</summary>
    private static double BandEnergy(float[] data, float frequency, int rate)
    {
        // The filter writes into the array it is given. Callers work out BandEnergy(data) first
        // and Energy(data) after it, so without the copy both would measure the filtered samples
        // and the ratio would come out as 1.
        var band = (float[])data.Clone();
        Biquad.Apply(band, FilterType.BandPass, frequency, 8f, rate);
        return Energy(band);
    }

    /// <summary>
    /// A plain sum of squares, not divided by the length, so two results compare fairly only when
    /// they come from arrays of equal length.
    /// </summary>
    private static double Energy(float[] data)
    {
        double sum = 0;
        foreach (float x in data)
        {
            sum += x * (double)x;
        }

        return sum;
    }

    /// <summary>Counts the 10 ms windows whose level jumps clearly above the one before: strikes of a coin.</summary>
    private static int Onsets(AudioClip clip)
    {
        var data = Samples(clip);
        // Counted in array elements, so the window lasts 10 ms for a mono clip: at 44100 Hz it is
        // 441 samples.
        int window = clip.Frequency / 100;
        int onsets = 0;
        double previous = 0;
        for (int at = 0; at + window <= data.Length; at += window)
        {
            double level = Rms(data, at, at + window);
            // The floor of 0.02 keeps ripples in a faint tail from counting as strikes. Levels of
            // 0.10, 0.12, 0.08 and 0.11 give two onsets: 0.10 follows the initial 0, 0.12 stays
            // under 0.10 * 1.25 = 0.125, 0.08 falls, and 0.11 exceeds 0.08 * 1.25 = 0.10.
            if (level > 0.02 && level > previous * 1.25)
            {
                onsets++;
            }

            // Updated for each window, counted or not, so a level is compared with its direct
            // neighbour and a slow decay lowers the bar for the next strike.
            previous = level;
        }

        return onsets;
    }
}
