/*
 * Drives a live sound controller and checks how its playlist starts, advances, pauses, mutes and
 * fades. SoundFixture leaves each test in the "Start" scene after one frame, so no song plays
 * until LoadScene("Garage") opens the playlist. Tests that need a song to end put short generated
 * tones into Controller.musicClips before that call, because the song is drawn when the garage
 * opens. Seconds advances in steps of 0.02 s, so checks on Music.Time allow a few frames of slack.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Tests.Frontend.Sound;

public sealed class MusicPlaylistTests : SoundFixture
{
    [Fact]
    public void The_playlist_starts_with_the_garage_and_not_before()
    {
        Frames(5);
        Assert.False(Music.IsPlaying);
        Assert.False(Controller.CanPlayMusic);

        LoadScene("Garage");

        Assert.True(Music.IsPlaying);
        Assert.Contains(Music.Clip!, Controller.musicClips);
        Assert.False(Music.Loop);
        Assert.True(Controller.CanPlayMusic);
    }

    [Fact]
    public void The_first_garage_opens_with_the_song_read_in_the_background_since_start_and_later_ones_draw_anew()
    {
        // The opening song is chosen before any garage is loaded. It is read on real time rather
        // than frame time, so the test waits for it by the wall clock, up to 60 s, instead of
        // running frames.
        AudioClip opening = Controller.OpeningSong!;
        Assert.Contains(opening, Controller.musicClips);
        Assert.True(SpinWait.SpinUntil(() => opening.IsLoaded, TimeSpan.FromSeconds(60)));

        LoadScene("Garage");
        Assert.Same(opening, Music.Clip);
        // The prepared song is handed over once. With nothing left here, the next garage has to
        // draw from whatever musicClips holds at that moment.
        Assert.Null(Controller.OpeningSong);

        // A playlist changed before the garage opens is drawn when it opens.
        LoadScene("desert");
        Controller.musicClips = new[] { ShortSong("a"), ShortSong("b") };
        LoadScene("Garage");
        Assert.Contains(Music.Clip!, Controller.musicClips);
    }

    [Fact]
    public void Songs_follow_one_another_through_every_song_of_the_playlist_and_keep_playing_in_a_ride()
    {
        // Tones of 0.2 s last about ten frames each, so the whole playlist can be heard quickly.
        Controller.musicClips = new[] { ShortSong("a"), ShortSong("b"), ShortSong("c") };
        LoadScene("Garage");
        var heard = new List<AudioClip> { Music.Clip! };

        LoadScene("desert");
        for (int i = 0; i < 2; i++)
        {
            var current = Music.Clip;
            // Waits for the clip to change, with a cap of 50 frames (five times a song's length at
            // 0.02 s), so a stuck playlist fails the checks below instead of hanging the test.
            for (int frame = 0; frame < 50 && ReferenceEquals(Music.Clip, current); frame++)
            {
                Frames(1);
            }

            Assert.True(Music.IsPlaying);
            heard.Add(Music.Clip!);
        }

        // The order of songs is drawn, so both sides are sorted by name. Three songs heard must be
        // the three in the playlist, which fails if one repeats before the others have played.
        Assert.Equal(Controller.musicClips.OrderBy(c => c.Name), heard.OrderBy(c => c.Name));
    }

    [Fact]
    public void A_paused_song_keeps_its_place_and_does_not_move_the_playlist_on()
    {
        Controller.musicClips = new[] { ShortSong("a", 1f), ShortSong("b", 1f) };
        LoadScene("Garage");
        Seconds(0.3f);
        var song = Music.Clip;
        int index = Controller.CurrentMusicSongIndex;

        Controller.MusicPause();
        // The wait is twice the length of a song. A playlist that took the silent source for a
        // finished song would have moved on by now.
        Seconds(2f);

        Assert.Same(song, Music.Clip);
        Assert.Equal(index, Controller.CurrentMusicSongIndex);
        Assert.InRange(Music.Time, 0.25f, 0.4f);
    }

    [Fact]
    public void With_music_switched_off_no_song_starts_in_any_scene()
    {
        // Music goes off before the first garage, so no clip has been assigned yet and Clip must
        // still be null at the end, not just paused.
        Controller.MuteUnmuteMusic(false);

        LoadScene("Garage");
        Seconds(0.5f);
        LoadScene("desert");
        Seconds(0.5f);
        LoadScene("Garage");
        Seconds(0.5f);

        Assert.False(Music.IsPlaying);
        Assert.Null(Music.Clip);
        Assert.Equal(0f, RenderPeak());
    }

    [Fact]
    public void With_music_switched_off_regaining_focus_does_not_resume_the_paused_song()
    {
        LoadScene("Garage");
        Seconds(0.3f);
        Controller.MuteUnmuteMusic(false);
        Assert.False(Music.IsPlaying);

        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        Seconds(0.2f);

        Assert.False(Music.IsPlaying);
        // A position above zero shows that switching off paused the song and kept its place.
        Assert.True(Music.Time > 0f);
    }

    [Fact]
    public void With_music_on_regaining_focus_resumes_the_song_where_it_was()
    {
        LoadScene("Garage");
        Seconds(0.3f);
        var song = Music.Clip;

        Runtime.SetFocus(false);
        Assert.False(Music.IsPlaying);
        // Had playback run on while focus was away, Time would be near 1.3 s, well outside the
        // range checked below.
        Seconds(1f);
        Runtime.SetFocus(true);

        Assert.True(Music.IsPlaying);
        Assert.Same(song, Music.Clip);
        Assert.InRange(Music.Time, 0.25f, 0.45f);
    }

    [Fact]
    public void Switching_music_on_in_the_garage_starts_a_song_and_resumes_a_paused_one()
    {
        // Covers both ways of switching on: first with no song started, where one must begin, then
        // with a song paused, where it must go on from the same position.
        Controller.MuteUnmuteMusic(false);
        LoadScene("Garage");
        Seconds(0.2f);

        Controller.MuteUnmuteMusic(true);
        Frames(1);
        Assert.True(Music.IsPlaying);
        Assert.True(RenderPeak() > 0.01f);

        Seconds(0.3f);
        Controller.MuteUnmuteMusic(false);
        float at = Music.Time;
        // No frame runs between this call and the checks, so the resume has to happen inside the
        // call itself.
        Controller.MuteUnmuteMusic(true);
        Assert.True(Music.IsPlaying);
        Assert.Equal(at, Music.Time, 2);
    }

    [Fact]
    public void Switching_music_on_outside_the_garage_does_not_resume_it_there()
    {
        LoadScene("Garage");
        Seconds(0.2f);
        LoadScene("desert");
        Controller.MuteUnmuteMusic(false);

        // The same off and on pair that resumes a song in the garage must leave it paused in
        // another scene.
        Controller.MuteUnmuteMusic(true);

        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void An_empty_playlist_plays_no_music_and_fails_nothing()
    {
        Controller.musicClips = Array.Empty<AudioClip>();

        LoadScene("Garage");
        Seconds(0.5f);
        // Asks for the next song directly, since with no songs the playlist has no song end to
        // trigger it.
        Controller.GetNextMusicSound();

        Assert.False(Music.IsPlaying);
        Assert.False(Controller.PlayMusic(0, false));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_one_song_playlist_repeats_that_song()
    {
        var only = ShortSong("only");
        Controller.musicClips = new[] { only };
        LoadScene("Garage");
        Assert.Same(only, Music.Clip);

        // Playing 0.3 s of a 0.2 s song runs past its end. The index must come back to 0, and a
        // Time below the length shows that the song began again.
        Seconds(only.Length + 0.1f);

        Assert.True(Music.IsPlaying);
        Assert.Same(only, Music.Clip);
        Assert.Equal(0, Controller.CurrentMusicSongIndex);
        Assert.True(Music.Time < only.Length);
    }

    [Fact]
    public void The_pause_fade_runs_the_music_down_to_silence_and_pauses_and_the_unpause_fade_brings_it_back_to_its_volume()
    {
        LoadScene("Garage");
        Seconds(0.2f);

        Controller.MusicPauseFade();
        // The fade is sampled twice: after 2.5 s the volume must be partway down from 0.3, and
        // after 5.5 s it must be zero with the source paused.
        Seconds(2.5f);
        Assert.InRange(Music.Volume, 0.05f, 0.25f);
        Seconds(3f);
        Assert.Equal(0f, Music.Volume);
        Assert.False(Music.IsPlaying);

        Controller.MusicUnPauseFade();
        // Playback restarts at once, before the volume has climbed back.
        Assert.True(Music.IsPlaying);
        Seconds(5.5f);
        Assert.Equal(0.3f, Music.Volume, 3);
    }

    [Fact]
    public void Losing_focus_stops_a_fade_and_restores_the_music_volume()
    {
        LoadScene("Garage");
        Controller.MusicPauseFade();
        Seconds(1f);

        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        // Long enough for the interrupted fade to have reached silence if it were still running.
        Seconds(5f);

        Assert.Equal(0.3f, Music.Volume, 3);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void Only_the_playing_song_is_held_until_shortly_before_its_end_when_the_next_one_is_read_in_the_background()
    {
        const int seconds = 20;
        // A deferred clip gets its samples from the callback only when it is loaded, so IsLoaded
        // tells which songs are held in memory. Each is 20 s of mono sound.
        AudioClip Deferred(string name) => AudioClip.CreateDeferred(name, seconds * 44100, 1, 44100,
            c => c.SetData(Enumerable.Repeat(0.25f, seconds * 44100).ToArray(), 0));
        Controller.musicClips = new[] { Deferred("a"), Deferred("b"), Deferred("c") };
        LoadScene("Garage");
        AudioClip playing = Music.Clip!;
        Assert.True(playing.IsLoaded);

        // One second before the lead window opens, only the playing song may be loaded. The jump
        // below lands one second inside the window, where the next song must start loading.
        Music.Time = seconds - SoundController.NextSongLeadSeconds - 1f;
        Frames(1);
        Assert.Single(Controller.musicClips, c => c.IsLoaded);

        Music.Time = seconds - SoundController.NextSongLeadSeconds + 1f;
        Frames(1);
        Assert.True(SpinWait.SpinUntil(() => Controller.musicClips.Count(c => c.IsLoaded) == 2, TimeSpan.FromSeconds(30)));
        AudioClip next = Controller.musicClips.Single(c => c.IsLoaded && !ReferenceEquals(c, playing));

        for (int frame = 0; frame < 600 && ReferenceEquals(Music.Clip, playing); frame++)
        {
            Frames(1);
        }

        // The song read ahead must be the one that plays, so the draw is made at loading time and
        // not repeated at the change.
        Assert.Same(next, Music.Clip);
        Assert.True(Music.IsPlaying);
    }
}
