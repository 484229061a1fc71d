namespace Redline.Engine.Audio;

public sealed partial class AudioSystem
{
    /// <summary>Takes a voice slot for <paramref name="source"/>; -1 (and one warning) when all are busy.</summary>
    internal int AcquireVoice(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        int slot = Mixer.Allocate();
        if (slot < 0)
        {
            if (!warnedFull)
            {
                warnedFull = true;
                Debug.LogWarning("Every audio voice is busy; new sounds are dropped until one ends.");
            }

            return -1;
        }

        owners[slot] = new VoiceOwner { Source = source, Clip = clip, VolumeScale = volumeScale, OneShot = oneShot };
        return slot;
    }

    /// <summary>(Re)starts the slot's clip at <paramref name="position"/> frames with gains worked out now.</summary>
    /// <returns>The serial of the new start.</returns>
    internal int StartVoice(int slot, double position)
    {
        ref var owner = ref owners[slot];

        // A sound made on first use is made now, before its voice starts.
        owner.Clip!.LoadAudioData();
        RefreshListener();
        publishStamp++;
        owner.Serial = Mixer.Start(slot, owner.Clip!, position, ComputeMix(owner));
        return owner.Serial;
    }

    internal int SeekVoice(int slot, double position)
    {
        owners[slot].Serial = Mixer.Seek(slot, position);
        return owners[slot].Serial;
    }

    internal void ReleaseVoice(int slot)
    {
        if (owners[slot].Source is null)
        {
            return;
        }

        owners[slot] = default;
        Mixer.Release(slot);
    }

    internal void ReleaseOneShots(AudioSource source)
    {
        int count = Mixer.HighWater;
        for (int i = 0; i < count; i++)
        {
            if (owners[i].OneShot && ReferenceEquals(owners[i].Source, source))
            {
                ReleaseVoice(i);
            }
        }

        source.OneShotCount = 0;
    }

    /// <summary>Sends a source's pause state (and current gains) to all its voices at once.</summary>
    internal void RestageVoices(AudioSource source)
    {
        publishStamp++;
        int count = Mixer.HighWater;
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(owners[i].Source, source))
            {
                Mixer.Update(i, ComputeMix(owners[i]));
            }
        }
    }
}
