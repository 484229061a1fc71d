using Redline.Desktop.Hosting;
using Redline.Engine.Audio;

namespace Redline.Desktop.Audio;

/// <summary>
/// The desktop part that plays the engine's mix: opens the sound device when the host has a window, and runs silently
/// (with one log line when a device was wanted but is missing) otherwise.
/// </summary>
public sealed class AudioOutputService : IDesktopService
{
    private DesktopAudio? output;

    /// <summary>True when a device plays the mix.</summary>
    public bool HasDevice => output?.HasDevice ?? false;

    public void Start(DesktopHost host) => output = DesktopAudio.Open(AudioSystem.Current, useDevice: !host.IsHeadless);

    public void Update(DesktopHost host, float deltaTime)
    {
    }

    public void Stop(DesktopHost host)
    {
        output?.Dispose();
        output = null;
    }
}
