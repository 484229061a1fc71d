/*
 * Follows an audio source through cloning, deactivation, disabling and destruction, and checks
 * that its voices come and go with it. AudioFixture supplies a runtime whose audio moves on only
 * when a test calls Render, while Frames runs game frames. Some tests need both, since a voice
 * ends through rendering but object cleanup happens in frames.
 */
using Redline.Engine.Audio;

namespace Redline.Engine.Tests.Audio;

public class AudioLifecycleTests : AudioFixture
{
    [Fact]
    public void A_copy_keeps_the_settings_and_plays_on_awake()
    {
        var template = new GameObject("template");
        // Inactive before the source is added, so the template never starts playing; the copy
        // starts when it is activated, without a call to Play.
        template.SetActive(false);
        var mixer = new AudioMixer();
        var original = template.AddComponent<AudioSource>();
        original.Clip = Constant(1f);
        original.Loop = true;
        original.Volume = 0.5f;
        original.Pitch = 1.5f;
        original.SpatialBlend = 0.25f;
        original.OutputAudioMixerGroup = mixer.Master;

        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        var source = copy.GetComponent<AudioSource>()!;

        Assert.Same(original.Clip, source.Clip);
        Assert.Equal((true, 0.5f, 1.5f, 0.25f), (source.Loop, source.Volume, source.Pitch, source.SpatialBlend));
        Assert.Same(mixer.Master, source.OutputAudioMixerGroup);
        Assert.True(source.IsPlaying);
        Assert.False(original.IsPlaying);
    }

    [Fact]
    public void Deactivating_stops_and_reactivating_plays_on_awake_again()
    {
        var source = NewSource(Ramp(44100));
        source.Play();
        Render(100);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Audio.ActiveVoices);

        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        // Playback starts over at 0 instead of going on from the 100 frames rendered earlier.
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void A_disabled_source_does_not_play_and_says_why()
    {
        var source = NewSource(Constant(1f));
        // Switched off so that the two explicit calls below account for both log lines.
        source.PlayOnAwake = false;
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(Constant(1f));

        Assert.False(source.IsPlaying);
        Assert.Equal(2, Log.Lines.Count(l => l.Contains("cannot play")));
    }

    [Fact]
    public void Destroying_a_source_frees_its_voices()
    {
        var source = NewSource(Constant(1f), loop: true);
        source.Play();
        source.PlayOneShot(Constant(1f));

        EngineObject.Destroy(source.GameObject);
        // Destruction is carried out by the frame, so one has to run before voices are counted.
        // The loop and the one-shot must both be gone.
        Frames(1);

        Assert.Equal(0, Audio.ActiveVoices);
        Assert.All(Render(64), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void PlayClipAtPoint_plays_a_placed_sound_and_cleans_up_after_it()
    {
        NewListener();
        AudioSource.PlayClipAtPoint(Constant(1f, frames: 4410), new Vector3(0f, 0f, 2f), 0.8f);

        // The listener is at the origin, 2 units away, which halves the volume of 0.8.
        Assert.Equal(0.4f, Level().Left, 3);
        var holder = GameObject.Find("One shot audio");
        Assert.NotNull(holder);

        // Level has already used up part of the clip, so 4410 more frames run past its end.
        Render(4410);
        Frames(6); // 0.1 s of game time
        // Relies on the engine object's conversion to bool: the reference is not null, yet a
        // destroyed object counts as false.
        Assert.False(holder!);
        Assert.Equal(0, Audio.ActiveVoices);
    }

    [Fact]
    public void A_full_voice_table_drops_new_sounds_with_one_warning()
    {
        var source = NewSource(Constant(1f));
        // Nothing is rendered in the loop, so no voice ends and frees a slot. The last five sounds
        // find the table full and share one warning.
        for (int i = 0; i < Audio.MaxVoices + 5; i++)
        {
            source.PlayOneShot(Constant(0.001f));
        }

        Assert.Equal(Audio.MaxVoices, Audio.ActiveVoices);
        Assert.Single(Log.Lines, l => l.Contains("voice is busy"));
    }
}
