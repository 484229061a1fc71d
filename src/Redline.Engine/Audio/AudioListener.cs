namespace Redline.Engine.Audio;

/// <summary>
/// The ears of the scene: spatial sources are placed and faded relative to its transform. One listener is in use at
/// a time (the first one enabled); with none, spatial sound is not heard but flat sound is. The static <see cref="Volume"/> and <see cref="Pause"/> act on all sound.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Overall volume 0…1 after every mixer (default 1).</summary>
    public static float Volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }

    /// <summary>Holds every source in place (except those that ignore the listener pause) until set back to false.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.ListenerPaused;
        set => AudioSystem.Current.ListenerPaused = value;
    }

    internal override void OnEngineEnable() => AudioSystem.Current.AddListener(this);

    internal override void OnEngineDisable() => AudioSystem.Current.RemoveListener(this);

    internal override void OnEngineDestroy() => AudioSystem.Current.RemoveListener(this);
}
