namespace Redline.Desktop.Hosting;

/// <summary>
/// Reads a device into the engine's input state at the start of each frame, before the engine ticks. Only polled
/// when there is a window (raylib's input needs one).
/// </summary>
public interface IDeviceInput : IDesktopPart
{
    void Poll(DesktopHost host);
}
