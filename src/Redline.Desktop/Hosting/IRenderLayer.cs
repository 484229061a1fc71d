namespace Redline.Desktop.Hosting;

/// <summary>
/// Draws on top of the 3D scene each frame (the UI): called inside the frame's raylib drawing, after every camera,
/// with raylib's 2D screen matrices in place (pixels, origin top-left). Never called headless.
/// </summary>
public interface IRenderLayer : IDesktopPart
{
    void Draw(DesktopHost host);
}
