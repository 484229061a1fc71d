using Raylib_cs;

namespace Redline.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame; call before EndDrawing (the back buffer is read).</summary>
internal static class Screenshot
{
    /// <summary>Writes a PNG to <paramref name="path"/> (folders are made); false with a log line on failure.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Image image = Raylib.LoadImageFromScreen();
        try
        {
            // raylib's own screenshot keeps only the file name; exporting the image honours the whole path.
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
