namespace Redline.Engine.Audio;

public sealed partial class AudioSystem
{
    /// <summary>A source straight to one side of the listener is this much quieter in the far ear (0.8 ≈ -14 dB).</summary>
    private const float SideSpread = 0.8f;

    private bool hasListener;
    private Vector3 listenerPosition;
    private Quaternion listenerInverseRotation = Quaternion.Identity;

    /// <summary>
    /// Advances snapshot transitions, retires finished voices and hands every voice's gains to the mixing thread.
    /// Runs each frame after the late updates; call it directly only when driving the system by hand.
    /// </summary>
    public void Publish()
    {
        AdvanceTransitions();
        RefreshListener();
        publishStamp++;
        int count = Mixer.HighWater;
        Mixer.CopyStatuses(statuses.AsSpan(0, count));
        for (int slot = 0; slot < count; slot++)
        {
            ref var owner = ref owners[slot];
            var source = owner.Source;
            if (source is null)
            {
                continue;
            }

            ref readonly var status = ref statuses[slot];
            if (status.Serial == owner.Serial && status.Ended)
            {
                bool oneShot = owner.OneShot;
                ReleaseVoice(slot);
                if (oneShot)
                {
                    source.OneShotCount--;
                }
                else
                {
                    source.OnMainVoiceEnded();
                }

                continue;
            }

            Mixer.Stage(slot, ComputeMix(owner));
        }

        Mixer.CommitAll();
    }

    private void AdvanceTransitions()
    {
        for (int i = transitioning.Count - 1; i >= 0; i--)
        {
            var mixer = transitioning[i];
            mixer.Advance(mixer.UpdateMode == AudioMixerUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.FrameDeltaTime);
            if (!mixer.IsTransitioning)
            {
                transitioning.RemoveAt(i);
            }
        }
    }

    private void RefreshListener()
    {
        var listener = ActiveListener;
        hasListener = listener is not null;
        if (listener is not null)
        {
            var transform = listener.Transform;
            listenerPosition = transform.Position;
            listenerInverseRotation = Quaternion.Inverse(transform.Rotation);
        }
    }

    private VoiceMix ComputeMix(in VoiceOwner owner)
    {
        var source = owner.Source!;
        if (source.MixStamp != publishStamp)
        {
            source.MixStamp = publishStamp;
            if (Application.IsPresented)
            {
                SourceGains(source, out source.MixLeft, out source.MixRight);
            }
            else
            {
                // Nobody listens: the voices only keep time, which needs their rates, not their loudness.
                source.MixLeft = source.MixRight = 0f;
            }
        }

        double rate = source.Pitch * (double)owner.Clip!.Frequency / SampleRate;
        return new VoiceMix(source.MixLeft * owner.VolumeScale, source.MixRight * owner.VolumeScale, rate,
            loop: !owner.OneShot && source.Loop, paused: source.IsPaused, ignoreListenerPause: source.IgnoreListenerPause);
    }

    /// <summary>Left and right gain of a source: volume, mute, mixer group, listener volume, panning and 3D placement.</summary>
    private void SourceGains(AudioSource source, out float left, out float right)
    {
        float gain = source.Mute ? 0f : source.Volume * listenerVolume;
        var group = source.OutputAudioMixerGroup;
        if (group is not null && gain > 0f)
        {
            gain *= group.EffectiveGain;
        }

        if (gain <= 0f)
        {
            left = right = 0f;
            return;
        }

        float pan = source.PanStereo;
        float flatLeft = pan > 0f ? 1f - pan : 1f;
        float flatRight = pan < 0f ? 1f + pan : 1f;
        float blend = source.SpatialBlend;
        if (blend <= 0f)
        {
            left = gain * flatLeft;
            right = gain * flatRight;
            return;
        }

        if (!hasListener)
        {
            // Nobody is there to hear the placed part; flat sound (music, interface) still plays.
            left = gain * flatLeft * (1f - blend);
            right = gain * flatRight * (1f - blend);
            return;
        }

        var offset = source.Transform.Position - listenerPosition;
        float distance = offset.Magnitude;
        float attenuation = Attenuation(source.RolloffMode, distance, source.MinDistance, source.MaxDistance);
        float side = distance > 1e-4f ? (listenerInverseRotation * offset).X / distance : 0f;
        float spatialLeft = attenuation * (1f - SideSpread * MathF.Max(0f, side));
        float spatialRight = attenuation * (1f - SideSpread * MathF.Max(0f, -side));
        left = gain * (flatLeft + (spatialLeft - flatLeft) * blend);
        right = gain * (flatRight + (spatialRight - flatRight) * blend);
    }

    /// <summary>Distance gain 0…1 of a spatial source.</summary>
    internal static float Attenuation(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance)
        {
            return 1f;
        }

        if (mode == AudioRolloffMode.Linear)
        {
            return distance >= maxDistance || maxDistance <= minDistance ? 0f : (maxDistance - distance) / (maxDistance - minDistance);
        }

        return minDistance / MathF.Min(distance, MathF.Max(maxDistance, minDistance));
    }
}
