/*
 * Plays effects by name from the clip dictionary that Initialize fills. PlaySound and
 * PlaySoundForce both go through Validate first; PlaySound also records the name in playNow and
 * starts a coroutine that removes it once the clip's length has passed, which is how a repeat is
 * refused. Stopping effects therefore has to cancel those coroutines and empty playNow together.
 * Muting acts on the mixer, while the volume setters act on single sources.
 */
using System.Collections;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Core.Utils;

namespace Redline.Game.Frontend.Sound;

public partial class SoundController
{
    /// <summary>Plays a named effect once on the effects source unless it is still sounding.</summary>
    public bool PlaySound(string name, float volumeScale) => PlaySound(name, sound, volumeScale);

    public bool PlaySound(string name, AudioSource? audioSource, float volumeScale)
    {
        if (!Validate(name, audioSource, out AudioClip? clip))
        {
            return false;
        }

        // The name is held whatever the source, so an effect sounding on one source is refused on
        // another too.
        if (playNow.ContainsKey(name))
        {
            return false;
        }

        playNow[name] = clip;
        StartCoroutine(ForgetAfter(name, clip!.Length));
        audioSource!.PlayOneShot(clip, volumeScale);
        return true;
    }

    /// <summary>Plays a named effect without the still-sounding check.</summary>
    public bool PlaySoundForce(string name, AudioSource? audioSource, float volumeScale)
    {
        if (!Validate(name, audioSource, out AudioClip? clip))
        {
            return false;
        }

        audioSource!.PlayOneShot(clip, volumeScale);
        return true;
    }

    public void PlayBubble() =>
        PlaySound(RandomUtil.NextBool() ? KEY_SOUND_BUBBLE_1 : KEY_SOUND_BUBBLE_2, soundBubble, 1f);

    public void PlayRandomSound(string[] keys) => PlaySound(RandomUtil.GetRandomValue(keys) ?? string.Empty, 1f);

    public void PlaySoundByTurns(AudioSource? audioSource, string[] sounds)
    {
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(PlayByTurns(audioSource, sounds));
        }
    }

    /// <summary>Plays a coin sound on the first free coin source; when all are busy nothing plays.</summary>
    public void PlayCoins(string name, float volume)
    {
        foreach (AudioSource source in coins)
        {
            // A busy source is passed over because giving it a new clip would disturb its current
            // sound. With the first of three busy, the second plays and the third stays free.
            if (!source || source.IsPlaying)
            {
                continue;
            }

            source.Volume = 1f;
            source.Clip = playlist.TryGetValue(name, out AudioClip? clip) ? clip : null;
            source.Play();
            return;
        }
    }

    public void StopSound()
    {
        if (sound is not null)
        {
            sound.Stop();
            ClearStorage();
        }
    }

    public void ClearStorage()
    {
        // Cancelled removals would leave their names blocked for good, so playNow is emptied as
        // well; a removal left running could free a name that has been replayed since. Sequences
        // from PlaySoundByTurns end here too.
        StopAllCoroutines();
        playNow.Clear();
    }

    public void MuteSound()
    {
        IsSoundMuted = true;
        audioMixerGroup?.SetFloat("Volume", -80f);
    }

    public void UnmuteSound()
    {
        IsSoundMuted = false;
        audioMixerGroup?.SetFloat("Volume", 0f);
    }

    public void SoundVolume(float v) => SetVolume(sound, v);

    public void BubbleVolume(float v) => SetVolume(soundBubble, v);

    public void SetVolume(AudioSource? source, float v)
    {
        if (source is not null)
        {
            source.Volume = Mathf.Clamp01(v);
        }
    }

    public void SnapshotsDialogShow() => snapshotDialogShow?.TransitionTo(0.1f);

    public void SnapshotsDialogHide() => snapshotDialogHide?.TransitionTo(0.1f);

    /// <summary>
    /// True means a usable source and a non-null clip, which is what lets callers write clip! and
    /// audioSource!. An unassigned clip field is stored as a null entry, so finding the name is not
    /// enough.
    /// </summary>
    private bool Validate(string name, AudioSource? audioSource, out AudioClip? clip)
    {
        clip = null;
        // A destroyed source counts as missing: it could not play, and the key would be held for nothing.
        return audioSource && !string.IsNullOrEmpty(name) && playlist.TryGetValue(name, out clip) && clip is not null;
    }

    private IEnumerator ForgetAfter(string name, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        playNow.Remove(name);
    }

    private IEnumerator PlayByTurns(AudioSource? audioSource, string[] sounds)
    {
        foreach (string key in sounds)
        {
            // A name that is unknown or still sounding is skipped without a wait; otherwise the
            // next starts after this clip's full length.
            if (Validate(key, audioSource, out AudioClip? clip) && PlaySound(key, 1f))
            {
                yield return new WaitForSeconds(clip!.Length);
            }
        }
    }
}
