/*
 * Checks play, pause, stop, seeking, one-shots and volume fades by reading rendered samples.
 * AudioFixture lets the tests pull sound themselves: Render moves the voices by an exact number of
 * frames, and Frames runs the game so that mixers advance and ended voices are collected. Ramp
 * clips reveal the play position and constant clips the gain, so most expectations come down to a
 * single sample. Buffers are interleaved stereo, so index 0 is the first left sample.
 */
using Redline.Engine.Audio;

namespace Redline.Engine.Tests.Audio;

public class AudioPlaybackTests : AudioFixture
{
    [Fact]
    public void Pause_holds_the_position_and_unpause_or_play_resumes_from_it()
    {
        var clip = Ramp(10000);
        var source = NewSource(clip);
        source.Play();
        Render(1000);

        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.All(Render(500), s => Assert.Equal(0f, s));
        Assert.Equal(1000, source.TimeSamples);

        source.UnPause();
        Assert.True(source.IsPlaying);
        // The 1000 frames before the pause used samples 0 to 999, and the 500 rendered while
        // paused did not count. This one-frame render moves the position to 1001.
        Assert.Equal(clip.Data[1000], Render(1)[0]);

        source.Pause();
        // On a paused source Play resumes, whereas on a playing one it starts over.
        source.Play();
        Assert.Equal(clip.Data[1001], Render(1)[0]);
    }

    [Fact]
    public void Stop_rewinds_and_play_starts_where_time_was_set()
    {
        var clip = Ramp(44100);
        var source = NewSource(clip);
        source.Play();
        Render(1000);
        Assert.Equal(1000f / 44100f, source.Time, 6);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.All(Render(100), s => Assert.Equal(0f, s));

        // Set while stopped, the position is kept for the next Play: 0.5 · 44100 = 22050.
        source.Time = 0.5f;
        Assert.Equal(22050, source.TimeSamples);
        source.Play();
        Assert.Equal(clip.Data[22050], Render(1)[0]);

        // Set while playing, it moves the running voice at once, and no new Play is needed.
        source.TimeSamples = 100;
        Assert.Equal(100, source.TimeSamples);
        Assert.Equal(clip.Data[100], Render(1)[0]);

        source.Play(); // playing: starts over
        Assert.Equal(clip.Data[0], Render(1)[0]);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_and_end_on_their_own()
    {
        var source = NewSource(Constant(0.5f), loop: true);
        var shot = Constant(0.25f, frames: 1000);
        source.Play();
        source.PlayOneShot(shot);
        var first = Render(400);
        source.PlayOneShot(shot, volumeScale: 2f);
        var second = Render(400);
        var third = Render(400);

        // Loop plus one shot, 0.5 + 0.25. Index 799 is the last right-hand sample of the 400
        // frames.
        Assert.Equal(0.75f, first[799]);
        // The second shot adds 0.25 · 2 = 0.5 to the 0.75. The sum above 1 comes through
        // unclipped.
        Assert.Equal(1.25f, second[799]);
        Assert.Equal(1f, third[799]); // the first shot ended at frame 1000
        // The frame lets the system drop the ended voice, leaving the loop and the second shot,
        // which would run until frame 1400.
        Frames(1);
        Assert.Equal(2, Audio.ActiveVoices);

        source.Stop();
        Assert.Equal(0, Audio.ActiveVoices);
        Assert.All(Render(64), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_source_playing_only_one_shots_is_playing_until_they_end()
    {
        var source = NewSource(Constant(1f));
        // The source's own clip is never started, so the playing state comes from the shot alone.
        source.PlayOneShot(Constant(0.1f, frames: 300));
        Assert.True(source.IsPlaying);

        Render(400);
        // Rendering runs past the shot's 300 frames; the game frame then updates the source's
        // state.
        Frames(1);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, Audio.ActiveVoices);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var source = NewSource(Constant(0.5f), loop: true);
        source.Play();
        Render(100);

        source.Clip = Constant(0.25f);

        // Assigning a clip stops playback and does not start the new one, hence the explicit Play
        // below.
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal(0.25f, Level().Left);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_but_those_that_ignore_it()
    {
        var held = NewSource(Ramp(44100));
        var music = NewSource(Ramp(44100));
        music.IgnoreListenerPause = true;
        held.Play();
        music.Play();

        AudioListener.Pause = true;
        Render(500);

        Assert.Equal(0, held.TimeSamples);
        Assert.Equal(500, music.TimeSamples);
        // A source held by the listener still counts as playing, unlike one paused on its own.
        Assert.True(held.IsPlaying);
        // The pause flag is static and so not tied to this listener or source; clearing it lets
        // the held voice go on from 0.
        AudioListener.Pause = false;
        Render(10);
        Assert.Equal(10, held.TimeSamples);
    }

    [Fact]
    public void A_snapshot_transition_fades_a_group_over_its_time()
    {
        var mixer = new AudioMixer();
        var music = mixer.CreateGroup("Music");
        var dialog = mixer.CreateSnapshot("DialogShow");
        dialog.SetVolume(music, -20f);
        var source = NewSource(Constant(1f), loop: true);
        source.OutputAudioMixerGroup = music;
        source.Play();

        dialog.TransitionTo(1f);
        Frames(24); // 0.48 s, plus the frame inside Level: 0.5 s, -10 dB
        Assert.Equal(0.316f, Level().Left, 3);

        // Takes the total beyond 1 s, so the fade is complete: −20 dB is a gain of 0.1.
        Frames(30);
        Assert.Equal(0.1f, Level().Left, 3);

        mixer.StartSnapshot.TransitionTo(0f);
        // A zero-time transition back to the start snapshot returns the group to 0 dB, a gain of
        // 1.
        Assert.Equal(1f, Level().Left, 3);
    }

    [Fact]
    public void Scaled_transitions_stand_still_while_the_game_is_paused_and_unscaled_ones_run_on()
    {
        var scaled = new AudioMixer();
        var unscaled = new AudioMixer { UpdateMode = AudioMixerUpdateMode.UnscaledTime };
        foreach (var mixer in new[] { scaled, unscaled })
        {
            var quiet = mixer.CreateSnapshot("Quiet");
            quiet.SetVolume(mixer.Master, -80f);
            quiet.TransitionTo(0.1f);
        }

        // Stops scaled time while frames go on. Ten frames of 0.02 s outlast the 0.1 s fade, so
        // the unscaled mixer finishes and the scaled one has not moved from 0 dB.
        Time.TimeScale = 0f;
        Frames(10);

        Assert.Equal(0f, scaled.Master.Volume);
        Assert.Equal(-80f, unscaled.Master.Volume);
        Assert.Equal(0f, unscaled.Master.EffectiveGain);
    }
}
