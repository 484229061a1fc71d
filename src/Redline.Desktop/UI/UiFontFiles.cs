namespace Redline.Desktop.UI;

/// <summary>
/// Where the UI's TrueType font is found: <c>REDLINE_FONT</c> (a .ttf file) when set, else DejaVu Sans from the system
/// font folders (Debian's fonts-dejavu-core, which the README's set-up and CI install).
/// </summary>
public static class UiFontFiles
{
    /// <summary>Environment variable naming a regular-weight .ttf to use instead of DejaVu Sans.</summary>
    public const string FontVariable = "REDLINE_FONT";

    private static readonly string[] Folders =
    {
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/local/share/fonts",
    };

    /// <summary>The regular and bold files, or nulls when there is no font (the built-in font is used then).</summary>
    public static (string? Regular, string? Bold) Find()
    {
        string? custom = Environment.GetEnvironmentVariable(FontVariable);
        if (!string.IsNullOrEmpty(custom))
        {
            if (File.Exists(custom))
            {
                string bold = Path.Combine(Path.GetDirectoryName(custom) ?? ".", Path.GetFileNameWithoutExtension(custom) + "-Bold.ttf");
                return (custom, File.Exists(bold) ? bold : null);
            }

            Engine.Debug.LogWarning(FontVariable + " names no file: " + custom);
        }

        foreach (string folder in Folders)
        {
            string regular = Path.Combine(folder, "DejaVuSans.ttf");
            if (File.Exists(regular))
            {
                string bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
                return (regular, File.Exists(bold) ? bold : null);
            }
        }

        return (null, null);
    }
}
