using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Tweening;

namespace Redline.Game.Frontend.Sound;

public partial class SoundController
{
    private const string GarageSceneName = "Garage";

    /// <summary>Seconds before a song's end at which the next song is read in.</summary>
    public const float NextSongLeadSeconds = 8f;

    private AudioClip[]? aheadShuffle;
    private AudioClip[]? aheadFrom;

    public void MuteUnmuteMusic(bool isMusicOn)
    {
        _isMusicActive = isMusicOn;
        if (music is null)
        {
            return;
        }

        if (!isMusicOn)
        {
            music.Pause();
        }
        else if (!music.IsPlaying && SceneManager.GetActiveScene().Name == GarageSceneName)
        {
            music.Play();
        }
    }

    public bool PlayMusic(int index, bool loop)
    {
        if (!_isMusicActive || music is null || _musicClipsShuffled.Length == 0)
        {
            // An empty playlist has no song to play.
            return false;
        }

        AudioClip? clip = _musicClipsShuffled[index % _musicClipsShuffled.Length];
        if (clip is null)
        {
            // A hole in the playlist plays nothing; the next frame moves on to the next song.
            return false;
        }

        lastMusic = clip.Name;
        music.Clip = clip;
        music.Loop = loop;
        music.Play();
        return true;
    }

    public bool PlayMusic(string name, bool loop)
    {
        if (music is null)
        {
            return false;
        }

        music.Clip = playlist.TryGetValue(name, out AudioClip? clip) ? clip : null;
        music.Loop = loop;
        music.Play();
        return true;
    }

    public void GetNextMusicSound()
    {
        if (_musicClipsShuffled.Length == 0)
        {
            return;
        }

        _currentMusicSongIndex = (_currentMusicSongIndex + 1) % _musicClipsShuffled.Length;
        PlayMusic(_currentMusicSongIndex, false);
    }

    public void MusicPause() => music?.Pause();

    public void MusicUnPause() => music?.UnPause();

    public void MusicStop() => music?.Stop();

    public void MusicPause(bool isPause)
    {
        if (isPause)
        {
            music?.Pause();
        }
        else
        {
            music?.Play();
        }
    }

    public void MusickVolume(float v)
    {
        if (music is not null)
        {
            music.Volume = Mathf.Clamp01(v);
        }
    }

    public void MusicVolumeOne() => MusickVolume(0.3f);

    public bool MusicIsPlaying() => music is not null && music.IsPlaying;

    public bool MusicValidation(string name) => true;

    public void MusicPauseFade()
    {
        musicTween?.Kill();
        if (music is null)
        {
            return;
        }

        musicTween = Tween.To(() => music.Volume, v => music.Volume = v, 0f, DURATION_FADE).OnComplete(MusicPause);
    }

    public void MusicUnPauseFade()
    {
        musicTween?.Kill();
        if (music is null)
        {
            return;
        }

        music.Volume = 0f;
        music.UnPause();
        musicTween = Tween.To(() => music.Volume, v => music.Volume = v, 0.3f, DURATION_FADE);
    }

    public void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != GarageSceneName)
        {
            return;
        }

        // The first garage plays the order drawn at start, whose first song has been read in meanwhile.
        _musicClipsShuffled = aheadShuffle is not null && ReferenceEquals(aheadFrom, musicClips) ? aheadShuffle : Shuffle(musicClips);
        aheadShuffle = null;
        aheadFrom = null;
        PlayMusic(_currentMusicSongIndex, false);
        _isPlaying = true;
        _canPlayMusic = true;
    }

    protected override void Update()
    {
        if (_canPlayMusic && music is not null && !music.IsPlaying && music.Time == 0f && _musicClipsShuffled.Length > 0)
        {
            GetNextMusicSound();
            _isPlaying = true;
        }

        PrepareNextSong();
    }

    /// <summary>
    /// Shortly before the playing song ends, has the next one read in the background, so the change of song does
    /// not wait for it; until then only the songs already played are held in memory.
    /// </summary>
    private void PrepareNextSong()
    {
        if (music is null || !music.IsPlaying || music.Clip is not AudioClip playing || _musicClipsShuffled.Length < 2
            || playing.Length - music.Time > NextSongLeadSeconds)
        {
            return;
        }

        _musicClipsShuffled[(_currentMusicSongIndex + 1) % _musicClipsShuffled.Length]?.LoadAudioDataInBackground();
    }

    /// <summary>The song the first garage opens with, read in the background since start; null once the garage has opened.</summary>
    public AudioClip? OpeningSong => aheadShuffle is { Length: > 0 } order ? order[0] : null;

    /// <summary>
    /// Draws the first garage's order when the controller is made, at start, and has its first song read in the
    /// background, so the garage does not wait for it.
    /// </summary>
    private void ShuffleAhead()
    {
        aheadFrom = musicClips;
        aheadShuffle = Shuffle(musicClips);
        OpeningSong?.LoadAudioDataInBackground();
    }

    /// <summary>Fisher–Yates over a copy, with a freshly seeded generator.</summary>
    private static AudioClip[] Shuffle(AudioClip[] clips)
    {
        var shuffled = (AudioClip[])clips.Clone();
        var random = new Random();
        for (int n = shuffled.Length; n >= 2; n--)
        {
            int j = random.Next(n);
            (shuffled[n - 1], shuffled[j]) = (shuffled[j], shuffled[n - 1]);
        }

        return shuffled;
    }
}
