namespace Redline.Desktop.Hosting;

/// <summary>
/// Draws on top of the 3D scene each frame (the UI): called inside the frame's raylib drawing, after every camera,
/// with raylib's 2D screen matrices in place (pixels, origin top-left). Never called headless.
/// </summary>
public interface IRenderLayer : IDesktopPart
{
    void Draw(DesktopHost host);

    /// <summary>
    /// Called after each camera clears and before it draws: writes the nearest depth where this frame's
    /// <see cref="Draw"/> will cover the picture with something opaque, so the scene under it fails the depth test
    /// instead of being shaded for nothing. The whole window's viewport and raylib's 2D matrices are in place, colour
    /// writes are off. Marks nothing by default.
    /// </summary>
    void DrawDepthMask(DesktopHost host)
    {
    }
}
