namespace Redline.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>Play position of <see cref="Clip"/> in seconds; setting it seeks (or sets where the next play starts).</summary>
    public float Time
    {
        get => clip is null ? 0f : (float)(MainPosition() / clip.Frequency);
        set
        {
            if (clip is not null)
            {
                Seek(value * (double)clip.Frequency);
            }
        }
    }

    /// <summary>Play position of <see cref="Clip"/> in frames.</summary>
    public int TimeSamples
    {
        get => clip is null ? 0 : (int)MainPosition();
        set => Seek(value);
    }

    private void Seek(double frames)
    {
        if (clip is null)
        {
            return;
        }

        frames = Math.Clamp(frames, 0, Math.Max(0, clip.Samples - 1));
        RefreshMain();
        if (mainSlot >= 0 && system is not null)
        {
            commandedPosition = frames;
            mainSerial = system.SeekVoice(mainSlot, frames);
        }
        else
        {
            startPosition = frames;
        }
    }

    private double MainPosition()
    {
        RefreshMain();
        if (mainSlot < 0 || system is null)
        {
            return startPosition;
        }

        var status = system.Mixer.GetStatus(mainSlot);
        return status.Serial == mainSerial ? status.Position : commandedPosition;
    }

    /// <summary>Notices at once when the audio thread finished the clip, without waiting for the next frame.</summary>
    private void RefreshMain()
    {
        if (mainSlot < 0 || system is null)
        {
            return;
        }

        var status = system.Mixer.GetStatus(mainSlot);
        if (status.Serial == mainSerial && status.Ended)
        {
            system.ReleaseVoice(mainSlot);
            OnMainVoiceEnded();
        }
    }
}
