namespace Redline.Desktop.Hosting;

/// <summary>
/// A long-lived desktop service (the audio stream): started once the window (or the headless loop) is ready and
/// the engine runtime exists, updated after every engine frame, stopped in reverse order at the end.
/// Check <see cref="DesktopHost.IsHeadless"/> before opening a device.
/// </summary>
public interface IDesktopService : IDesktopPart
{
    void Start(DesktopHost host);

    /// <param name="host">The running host.</param>
    /// <param name="deltaTime">Unscaled seconds of the frame just run.</param>
    void Update(DesktopHost host, float deltaTime);

    void Stop(DesktopHost host);
}
