namespace Redline.Engine.Audio;

/// <summary>
/// Plays clips into the mix: one clip at a time with <see cref="Play"/> (looping or not) and any number of overlapping
/// <see cref="PlayOneShot"/> sounds. Volume, pitch, mute, panning and 3D settings reach the mixer once per frame;
/// play, pause, stop and seeking take effect at once.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    private AudioClip? clip;
    private bool loop;
    private bool mute;
    private bool playOnAwake = true;
    private bool ignoreListenerPause;
    private float volume = 1f;
    private float pitch = 1f;
    private float panStereo;
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 500f;
    private AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    private AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip that is playing (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            StopMain();
            clip = value;
            startPosition = 0;
        }
    }

    /// <summary>Whether <see cref="Clip"/> starts over when it ends.</summary>
    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>Silences the source while it keeps playing (its position moves on).</summary>
    public bool Mute
    {
        get => mute;
        set => mute = value;
    }

    /// <summary>Start playing when the source is enabled on an active object (default true).</summary>
    public bool PlayOnAwake
    {
        get => playOnAwake;
        set => playOnAwake = value;
    }

    /// <summary>Keep playing while <see cref="AudioListener.Pause"/> holds everything else.</summary>
    public bool IgnoreListenerPause
    {
        get => ignoreListenerPause;
        set => ignoreListenerPause = value;
    }

    /// <summary>Linear volume 0…1 (default 1).</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, by resampling: 2 plays an octave higher in half the time; -3…3 (default 1), negative plays backwards.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 0f : Math.Clamp(value, -3f, 3f);
    }

    /// <summary>Left/right balance of the non-spatial part, -1 (left) … 1 (right).</summary>
    public float PanStereo
    {
        get => panStereo;
        set => panStereo = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>0 plays the source flat (2D); 1 places it in the world relative to the listener (3D); between blends the two.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Distance in metres within which a spatial source is at full volume (default 1).</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>Distance in metres where the fall-off ends: silence for linear roll-off, a floor for logarithmic (default 500).</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    public AudioRolloffMode RolloffMode
    {
        get => rolloffMode;
        set => rolloffMode = value;
    }

    /// <summary>The mixer group this source plays into; null sends it straight to the listener, past every mixer.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => outputAudioMixerGroup;
        set => outputAudioMixerGroup = value;
    }

    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        var other = (AudioSource)source;
        clip = other.clip;
        loop = other.loop;
        mute = other.mute;
        playOnAwake = other.playOnAwake;
        ignoreListenerPause = other.ignoreListenerPause;
        volume = other.volume;
        pitch = other.pitch;
        panStereo = other.panStereo;
        spatialBlend = other.spatialBlend;
        minDistance = other.minDistance;
        maxDistance = other.maxDistance;
        rolloffMode = other.rolloffMode;
        outputAudioMixerGroup = other.outputAudioMixerGroup;
    }

    internal override void OnEngineEnable()
    {
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    internal override void OnEngineDisable() => Stop();

    internal override void OnEngineDestroy() => Stop();
}
