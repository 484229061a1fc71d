namespace Redline.Engine.Audio;

internal sealed partial class SoftwareMixer
{
    /// <summary>Takes a free slot; -1 when every slot is in use.</summary>
    public int Allocate()
    {
        for (int i = 0; i < used.Length; i++)
        {
            if (!used[i])
            {
                used[i] = true;
                UsedCount++;
                if (i >= highWater)
                {
                    highWater = i + 1;
                }

                return i;
            }
        }

        return -1;
    }

    /// <summary>Stops the slot's voice and frees the slot.</summary>
    public void Release(int slot)
    {
        if (!used[slot])
        {
            return;
        }

        used[slot] = false;
        UsedCount--;
        staged[slot] = default;
        while (highWater > 0 && !used[highWater - 1])
        {
            highWater--;
        }

        Commit(slot);
    }

    /// <summary>(Re)starts the slot's voice at <paramref name="position"/> clip frames; committed at once.</summary>
    /// <returns>The serial that later status reports carry.</returns>
    public int Start(int slot, AudioClip clip, double position, in VoiceMix mix)
    {
        ref var p = ref staged[slot];
        p.Clip = clip;
        p.Serial = ++nextSerial;
        p.StartPosition = position;
        p.Active = true;
        Apply(ref p, mix);
        Commit(slot);
        return p.Serial;
    }

    /// <summary>Moves a playing or paused voice to <paramref name="position"/> clip frames; committed at once.</summary>
    /// <returns>The new serial.</returns>
    public int Seek(int slot, double position)
    {
        ref var p = ref staged[slot];
        p.Serial = ++nextSerial;
        p.StartPosition = position;
        Commit(slot);
        return p.Serial;
    }

    /// <summary>Stages new gains, rate and flags; they reach the audio thread with the next <see cref="CommitAll"/>.</summary>
    public void Stage(int slot, in VoiceMix mix) => Apply(ref staged[slot], mix);

    /// <summary>Stages and commits at once.</summary>
    public void Update(int slot, in VoiceMix mix)
    {
        Apply(ref staged[slot], mix);
        Commit(slot);
    }

    /// <summary>Hands every staged voice to the audio thread in one short lock.</summary>
    public void CommitAll()
    {
        lock (gate)
        {
            staged.AsSpan(0, highWater).CopyTo(committed);
            if (committedHighWater > highWater)
            {
                committed.AsSpan(highWater, committedHighWater - highWater).Clear();
            }

            committedHighWater = highWater;
        }
    }

    /// <summary>The latest report for the slot.</summary>
    public VoiceStatus GetStatus(int slot)
    {
        lock (gate)
        {
            return status[slot];
        }
    }

    /// <summary>Copies the latest reports of the first <c>destination.Length</c> slots in one lock.</summary>
    public void CopyStatuses(Span<VoiceStatus> destination)
    {
        lock (gate)
        {
            status.AsSpan(0, destination.Length).CopyTo(destination);
        }
    }

    private void Commit(int slot)
    {
        lock (gate)
        {
            committed[slot] = staged[slot];
            if (committedHighWater < highWater)
            {
                committedHighWater = highWater;
            }
        }
    }

    private static void Apply(ref VoiceParams p, in VoiceMix mix)
    {
        p.GainLeft = mix.GainLeft;
        p.GainRight = mix.GainRight;
        p.Rate = mix.Rate;
        p.Loop = mix.Loop;
        p.Paused = mix.Paused;
        p.IgnoreListenerPause = mix.IgnoreListenerPause;
    }
}
