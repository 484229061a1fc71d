/*
 * Checks when effects are accepted, how many sound at once, and how muting, focus and dialogs
 * change their level. PlaySound refuses a key whose earlier play is still sounding and returns
 * false, while PlaySoundForce skips that hold. Results are read from return values, from the count
 * of active voices and from the peak of the rendered mix. The sound switch acts on the mixer and
 * focus acts on the source volumes, so the tests look at both.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Content.Sound;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Tests.Frontend.Sound;

public sealed class SoundEffectsTests : SoundFixture
{
    [Fact]
    public void A_countdown_beep_asked_twice_within_its_length_plays_once_and_plays_again_once_it_has_ended()
    {
        float length = Controller.soundCountdown!.Length;

        Assert.True(Controller.PlaySound(SoundController.KEY_SOUND_COUNTDOWN, 1f));
        // Half a length in, the repeat is refused. After one more full length, 1.5 in total, the
        // hold is over and the key plays again.
        Seconds(length / 2f);
        Assert.False(Controller.PlaySound(SoundController.KEY_SOUND_COUNTDOWN, 1f));
        Assert.Equal(1, AudioSystem.Current.ActiveVoices);

        Seconds(length);
        Assert.True(Controller.PlaySound(SoundController.KEY_SOUND_COUNTDOWN, 1f));
    }

    [Fact]
    public void The_countdown_beep_sounds_again_on_each_second_of_three_two_one()
    {
        int played = 0;
        for (int second = 0; second < 3; second++)
        {
            // Adds up accepted plays, so the total reaches 3 only if the beep's hold ends within
            // each one-second gap.
            played += Controller.PlaySound(SoundController.KEY_SOUND_COUNTDOWN, 1f) ? 1 : 0;
            Seconds(1f);
        }

        Assert.Equal(3, played);
    }

    [Fact]
    public void Different_keys_do_not_hold_each_other_back_and_a_forced_play_ignores_the_hold()
    {
        Assert.True(Controller.PlaySound(SoundController.KEY_SOUND_WIN, 1f));
        Assert.True(Controller.PlaySound(SoundController.KEY_SOUND_BUTTON, 1f));
        Assert.True(Controller.PlaySoundForce(SoundController.KEY_SOUND_WIN, Controller.sound, 1f));
        // Two overlapping plays of the win sound and one button sound make three voices.
        Assert.Equal(3, AudioSystem.Current.ActiveVoices);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("NoSuchSound", true)]
    [InlineData(SoundController.KEY_SOUND_WIN, false)]
    public void An_empty_or_unknown_key_or_a_missing_source_plays_nothing(string key, bool withSource)
    {
        var source = withSource ? Controller.sound : null;

        Assert.False(Controller.PlaySound(key, source, 1f));
        Assert.False(Controller.PlaySoundForce(key, source, 1f));
        Assert.Equal(0, AudioSystem.Current.ActiveVoices);
    }

    [Fact]
    public void A_key_whose_clip_is_missing_plays_nothing()
    {
        var host = new GameObject("bare");
        var source = host.AddComponent<AudioSource>();
        var bare = host.AddComponent<SoundController>(); // a duplicate: it removes itself, but its table is built first
        bare.Initialize();

        // The key itself is known here. The play fails because this bare component was never given
        // any clips.
        Assert.False(bare.PlaySound(SoundController.KEY_SOUND_WIN, source, 1f));
    }

    [Fact]
    public void Four_coin_sounds_in_quick_succession_on_three_coin_sources_play_three_and_drop_the_fourth()
    {
        for (int i = 0; i < 4; i++)
        {
            Controller.PlayCoins(SoundController.KEY_SOUND_COINS_SMALL, 0.5f);
        }

        Assert.All(Controller.coins, c => Assert.True(c.IsPlaying));
        // The 0.5 passed to PlayCoins must not end up in the sources' own Volume, which stays at
        // 1.
        Assert.All(Controller.coins, c => Assert.Equal(1f, c.Volume));
        Assert.Equal(3, AudioSystem.Current.ActiveVoices);

        // Once the small coin sounds have ended, the sources are free again and the search starts
        // from the first one.
        Seconds(Controller.soundCoinsSmall!.Length + 0.1f);
        Controller.PlayCoins(SoundController.KEY_SOUND_COINS_LARGE, 1f);
        Assert.Same(Controller.soundCoinsLarge, Controller.coins[0].Clip);
        Assert.Equal(1, AudioSystem.Current.ActiveVoices);
    }

    [Fact]
    public void Stopping_the_sound_forgets_what_was_still_sounding()
    {
        Assert.True(Controller.PlaySound(SoundController.KEY_SOUND_COUNTDOWN, 1f));

        Controller.StopSound();

        Assert.False(Controller.sound!.IsPlaying);
        // Without the stop this second request would be refused, as the beep would still be
        // sounding.
        Assert.True(Controller.PlaySound(SoundController.KEY_SOUND_COUNTDOWN, 1f));
    }

    [Fact]
    public void Sounds_by_turns_wait_each_clip_and_skip_keys_that_fail()
    {
        Controller.PlaySoundByTurns(Controller.sound, new[] { SoundController.KEY_SOUND_BUTTON, "NoSuchSound", SoundController.KEY_SOUND_TIE });
        Frames(1);
        Assert.Equal(1, AudioSystem.Current.ActiveVoices);

        // Two frames past the button's end the tie must already be playing, so the unknown key
        // between them is skipped without a wait of its own.
        Seconds(Controller.soundButton!.Length + 0.04f);
        Assert.True(Controller.sound!.IsPlaying);
        Assert.False(Controller.PlaySound(SoundController.KEY_SOUND_TIE, 1f)); // the tie is sounding now
    }

    [Fact]
    public void The_sound_switch_mutes_the_effects_through_the_mixer_but_not_the_music()
    {
        var mixer = Controller.audioMixerGroup!;

        Controller.MuteSound();
        Assert.True(mixer.GetFloat(GameMixer.VolumeParameter, out float muted));
        Assert.Equal(-80f, muted);
        // At -80 dB the effects group counts as fully silent, with a gain of exactly 0, while the
        // music group keeps its gain of 1.
        Assert.Equal(0f, GameMixer.Effects(mixer).EffectiveGain);
        Assert.Equal(1f, GameMixer.Music(mixer).EffectiveGain, 3);

        Controller.PlaySound(SoundController.KEY_SOUND_COUNTDOWN, 1f);
        Assert.Equal(0f, RenderPeak());

        Controller.UnmuteSound();
        Assert.True(mixer.GetFloat(GameMixer.VolumeParameter, out float on));
        Assert.Equal(0f, on);
        // Nothing is played anew: the beep started while muted is still running and becomes
        // audible. No music plays in the start scene, so the peak comes from the effect.
        Assert.True(RenderPeak(0.05f) > 0.1f);
    }

    [Fact]
    public void Losing_focus_with_the_sound_off_keeps_the_mixer_muted_and_regaining_it_sets_the_sources_back_to_one()
    {
        var mixer = Controller.audioMixerGroup!;
        Controller.MuteSound();
        // A volume other than 1 shows below that regaining focus sets the sources to 1 rather than
        // to their last value.
        Controller.SoundVolume(0.4f);

        Runtime.SetFocus(false);
        Assert.True(Controller.IsApplicationPause);
        Assert.Equal(0f, Controller.sound!.Volume);
        Assert.Equal(0f, Controller.soundBubble!.Volume);
        mixer.GetFloat(GameMixer.VolumeParameter, out float whileAway);
        Assert.Equal(-80f, whileAway);

        Runtime.SetFocus(true);
        Assert.False(Controller.IsApplicationPause);
        Assert.Equal(1f, Controller.sound.Volume);
        Assert.Equal(1f, Controller.soundBubble.Volume);
        Assert.Equal(0.3f, Music.Volume, 3);
        mixer.GetFloat(GameMixer.VolumeParameter, out float back);
        // Source volumes come back with focus, but the mixer must stay at -80 dB because the sound
        // is still switched off.
        Assert.Equal(-80f, back);

        Controller.PlaySound(SoundController.KEY_SOUND_COUNTDOWN, 1f);
        Assert.Equal(0f, RenderPeak());
    }

    [Fact]
    public void The_dialog_snapshots_duck_the_music_a_little_and_bring_it_back_even_in_a_paused_ride()
    {
        var music = GameMixer.Music(Controller.audioMixerGroup!);
        // With scaled time stopped, the ducking can only finish if it runs on unscaled time.
        Time.TimeScale = 0f;

        Controller.SnapshotsDialogShow();
        Seconds(0.2f);
        Assert.Equal(GameMixer.DialogDuckDb, music.Volume, 2);

        Controller.SnapshotsDialogHide();
        Seconds(0.2f);
        Assert.Equal(0f, music.Volume, 2);
    }
}
