/*
 * Plays clips through AudioSource and checks the samples that come out, covering looping,
 * stopping, pitch, volume, mixer routing, mute and pan. A test sets up a source with the helpers
 * inherited from AudioFixture, starts it, renders a block, and compares samples or a measured
 * level with a value worked out by hand. Rendered output is interleaved stereo, so frame i has its
 * left sample at 2 * i. Mixer tests build their own AudioMixer and reach the faders through
 * exposed parameter names.
 */
using Redline.Engine.Audio;

namespace Redline.Engine.Tests.Audio;

public class AudioSourceTests : AudioFixture
{
    [Fact]
    public void A_looping_clip_plays_on_without_a_gap_or_a_seam()
    {
        var clip = Sine(periodFrames: 100, periods: 3);
        var source = NewSource(clip, loop: true);
        source.Play();

        var output = Render(2000);
        Frames(1);

        // The clip is 3 periods of 100 frames, so output frame i must equal clip frame i % 300
        // exactly. No tolerance is given, so even a tiny blend at the seam would fail.
        for (int i = 0; i < 2000; i++)
        {
            Assert.Equal(clip.Data[i % 300], output[2 * i]);
        }

        Assert.True(source.IsPlaying);
        Assert.Equal(2000 % 300, source.TimeSamples);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_at_its_end_and_its_time_returns_to_zero()
    {
        var source = NewSource(Ramp(1000));
        source.Play();

        var output = Render(1200);

        // Frame 999 is the last of the 1000 clip frames and must still sound, while frame 1000 is
        // already silent.
        Assert.NotEqual(0f, output[2 * 999]);
        Assert.Equal(0f, output[2 * 1000]);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Frames(1);
        Assert.Equal(0, Audio.ActiveVoices);
    }

    [Theory]
    [InlineData(2f, 500)]
    [InlineData(0.5f, 2000)]
    public void Pitch_scales_the_duration_by_resampling(float pitch, int expectedFrames)
    {
        var source = NewSource(Ramp(1000));
        source.Pitch = pitch;
        source.Play();

        // The two renders bracket the end: at pitch 2 the source still plays after 499 frames and
        // has stopped after 501.
        Render(expectedFrames - 1);
        Assert.True(source.IsPlaying);
        Render(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pitch_2_halves_the_period_of_a_loop()
    {
        var clip = Sine(periodFrames: 100, periods: 1);
        var source = NewSource(clip, loop: true);
        source.Pitch = 2f;
        source.Play();

        var output = Render(1000);

        // At pitch 2 the 100-frame period lasts 50 output frames. Stopping at 900 keeps i + 50
        // inside the 1000 rendered frames.
        for (int i = 0; i < 900; i++)
        {
            Assert.Equal(output[2 * i], output[2 * (i + 50)], 5);
        }

        Assert.Equal(clip.Data[24], output[2 * 12]); // every second sample of the clip
    }

    /// <summary>
    /// Expected levels are volume × 10^(dB / 20): -6 dB gives 0.501, and with volume 0.5 it gives
    /// 0.251. At -80 dB the formula yields 0.0001, which is zero at the three decimals compared.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(1f, -6f, 0.501f)]
    [InlineData(0.5f, -6f, 0.251f)]
    [InlineData(1f, -20f, 0.1f)]
    [InlineData(1f, -80f, 0f)]
    public void Volume_and_the_group_fader_set_the_level(float volume, float groupDb, float expected)
    {
        var mixer = new AudioMixer();
        var effects = mixer.CreateGroup("Effects");
        mixer.ExposeParameter("EffectsVolume", effects);
        mixer.SetFloat("EffectsVolume", groupDb);
        var source = NewSource(Constant(1f), loop: true);
        source.OutputAudioMixerGroup = effects;
        source.Volume = volume;
        source.Play();

        var (left, right) = Level();

        Assert.Equal(expected, left, 3);
        Assert.Equal(expected, right, 3);
    }

    [Fact]
    public void Master_at_minus_80_silences_every_routed_source_including_ones_created_after()
    {
        var mixer = new AudioMixer();
        var engine = mixer.CreateGroup("Engine");
        mixer.ExposeParameter("Volume", mixer.Master);
        var early = NewSource(Constant(0.5f), loop: true);
        early.OutputAudioMixerGroup = mixer.Master;
        early.Play();

        mixer.SetFloat("Volume", -80f);
        Frames(1);
        var late = NewSource(Constant(0.25f), loop: true);
        // The last match for "Master" is the Engine group, so this source reaches the master fader
        // through a child group while the early one is routed to it directly.
        late.OutputAudioMixerGroup = mixer.FindMatchingGroups("Master")[^1];
        Assert.Same(engine, late.OutputAudioMixerGroup);
        late.Play();
        late.PlayOneShot(Constant(0.25f));

        Assert.All(Render(2048), s => Assert.Equal(0f, s));
        Assert.True(early.IsPlaying && late.IsPlaying);

        mixer.SetFloat("Volume", 0f);
        // The three sounds add up: 0.5 from early, 0.25 from late and 0.25 from its one-shot, so
        // silenced voices kept running.
        Assert.Equal(1f, Level().Left, 4);
    }

    [Fact]
    public void Sources_without_a_group_bypass_the_mixer()
    {
        var mixer = new AudioMixer();
        mixer.ExposeParameter("Volume", mixer.Master);
        mixer.SetFloat("Volume", -80f);
        NewSource(Constant(0.5f), loop: true).Play();

        Assert.Equal(0.5f, Level().Left, 4);
    }

    [Fact]
    public void Mute_listener_volume_and_pan_shape_the_level()
    {
        var source = NewSource(Constant(1f), loop: true);
        source.Play();

        source.PanStereo = -1f;
        Assert.Equal((1f, 0f), Level());
        // Pan lowers the far side and leaves the near side at full level: 0.5 to the right gives
        // (1 - 0.5, 1).
        source.PanStereo = 0.5f;
        Assert.Equal((0.5f, 1f), Level());

        source.PanStereo = 0f;
        AudioListener.Volume = 0.25f;
        Assert.Equal((0.25f, 0.25f), Level());

        source.Mute = true;
        Assert.Equal((0f, 0f), Level());
        Assert.True(source.IsPlaying);
    }
}
