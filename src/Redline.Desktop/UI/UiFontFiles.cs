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
        IReadOnlyList<(string Regular, string? Bold)> all = Candidates();
        return all.Count > 0 ? all[0] : (null, null);
    }

    /// <summary>
    /// Every font family to try, best first: <c>REDLINE_FONT</c> when it names a file, then DejaVu Sans in each
    /// system folder that has it. The caller takes the first whose file checks out.
    /// </summary>
    public static IReadOnlyList<(string Regular, string? Bold)> Candidates()
    {
        var found = new List<(string Regular, string? Bold)>();
        string? custom = Environment.GetEnvironmentVariable(FontVariable);
        if (!string.IsNullOrEmpty(custom))
        {
            if (File.Exists(custom))
            {
                string bold = Path.Combine(Path.GetDirectoryName(custom) ?? ".", Path.GetFileNameWithoutExtension(custom) + "-Bold.ttf");
                found.Add((custom, File.Exists(bold) ? bold : null));
            }
            else
            {
                Engine.Debug.LogWarning(FontVariable + " names no file: " + custom);
            }
        }

        foreach (string folder in Folders)
        {
            string regular = Path.Combine(folder, "DejaVuSans.ttf");
            if (File.Exists(regular))
            {
                string bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
                found.Add((regular, File.Exists(bold) ? bold : null));
            }
        }

        return found;
    }
}
