namespace Redline.Engine.Audio;

public sealed partial class AudioSource
{
    private AudioSystem? system;
    private int mainSlot = -1;
    private int mainSerial;
    private double commandedPosition;
    private double startPosition;
    private bool paused;

    /// <summary>One-shot voices of this source still sounding (kept by the audio system).</summary>
    internal int OneShotCount;

    // Gains shared by all voices of this source in one publish pass.
    internal int MixStamp = -1;
    internal float MixLeft;
    internal float MixRight;

    /// <summary>
    /// True while <see cref="Clip"/> or a one-shot plays and the source is not paused. A clip that does not loop
    /// stops by itself at its end and its <see cref="Time"/> is 0 again.
    /// </summary>
    public bool IsPlaying
    {
        get
        {
            RefreshMain();
            return !paused && (mainSlot >= 0 || OneShotCount > 0);
        }
    }

    internal bool IsPaused => paused;

    /// <summary>
    /// Plays <see cref="Clip"/>: from the start when it is playing or stopped (or from where <see cref="Time"/> was
    /// set), resuming when paused.
    /// </summary>
    public void Play()
    {
        if (!CanPlay())
        {
            return;
        }

        PlayCore();
    }

    /// <summary>Pauses the clip and the one-shots; they keep their positions.</summary>
    public void Pause()
    {
        RefreshMain();
        if (paused || (mainSlot < 0 && OneShotCount == 0))
        {
            return;
        }

        paused = true;
        system?.RestageVoices(this);
    }

    /// <summary>Resumes what <see cref="Pause"/> held; nothing when not paused.</summary>
    public void UnPause()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        system?.RestageVoices(this);
    }

    /// <summary>Stops the clip and every one-shot; the position returns to 0.</summary>
    public void Stop()
    {
        StopMain();
        if (OneShotCount > 0)
        {
            system?.ReleaseOneShots(this);
        }

        paused = false;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever this source plays, at <paramref name="volumeScale"/> × the
    /// source's volume, with its pitch, panning and mixer group. One-shots overlap; <see cref="Stop"/> ends them all.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Debug.LogWarning("PlayOneShot needs a clip; nothing plays.");
            return;
        }

        if (!CanPlay())
        {
            return;
        }

        var owner = System;
        int slot = owner.AcquireVoice(this, clip, oneShot: true, MathF.Max(0f, volumeScale));
        if (slot >= 0)
        {
            owner.StartVoice(slot, 0);
            OneShotCount++;
        }
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once at <paramref name="position"/> as a fully spatial sound, on a temporary
    /// object named "One shot audio" that is destroyed when the clip has played.
    /// </summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            return;
        }

        var holder = new GameObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        source.Volume = volume;
        source.Play();
        Destroy(holder, clip.Length * MathF.Max(Engine.Time.TimeScale, 0.01f));
    }

    private AudioSystem System => system ??= AudioSystem.Current;

    /// <summary>The voice of <see cref="Clip"/> finished; called by the audio system.</summary>
    internal void OnMainVoiceEnded()
    {
        mainSlot = -1;
        startPosition = 0;
        if (OneShotCount == 0)
        {
            paused = false;
        }
    }

    private bool CanPlay()
    {
        if (IsDestroyed || !Awoken || !Enabled || !GameObject.ActiveInHierarchy)
        {
            Debug.LogWarning("An audio source that is disabled or on an inactive object cannot play.");
            return false;
        }

        return true;
    }

    private void PlayCore()
    {
        if (clip is null)
        {
            return;
        }

        RefreshMain();
        if (paused)
        {
            paused = false;
            system?.RestageVoices(this);
            if (mainSlot >= 0)
            {
                return;
            }
        }

        var owner = System;
        if (mainSlot >= 0)
        {
            commandedPosition = 0;
            mainSerial = owner.StartVoice(mainSlot, 0);
            return;
        }

        int slot = owner.AcquireVoice(this, clip, oneShot: false, 1f);
        if (slot < 0)
        {
            return;
        }

        mainSlot = slot;
        commandedPosition = startPosition;
        mainSerial = owner.StartVoice(slot, startPosition);
    }

    private void StopMain()
    {
        if (mainSlot >= 0)
        {
            system?.ReleaseVoice(mainSlot);
            mainSlot = -1;
        }

        startPosition = 0;
    }
}
