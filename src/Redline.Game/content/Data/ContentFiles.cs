using Redline.Engine;

namespace Redline.Game.Content.Data;

/// <summary>
/// Shipped data files under "content/" beside the binaries (tunings, default configuration texts, string tables).
/// A missing or unreadable file gives null and a log line.
/// </summary>
public static class ContentFiles
{
    private static string? root;

    /// <summary>The folder that holds the shipped "content" files; tests may point it elsewhere.</summary>
    public static string Root
    {
        get => root ??= Path.Combine(AppContext.BaseDirectory, "content");
        set => root = value;
    }

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath.Replace('\\', '/'));

    public static bool Exists(string relativePath) => File.Exists(PathOf(relativePath));

    /// <summary>The file's text (a regular file within the size cap only, see <see cref="InputFile"/>), else null and a log line.</summary>
    public static string? ReadText(string relativePath)
    {
        string path = PathOf(relativePath);
        InputFileStatus status = InputFile.TryRead(path, out byte[] bytes, out string problem);
        if (status != InputFileStatus.Read)
        {
            Debug.LogError($"Content file '{relativePath}' could not be read: {(status == InputFileStatus.Missing ? "no such file" : problem)}");
            return null;
        }

        // Same decoding as reading the text directly: a byte-order mark is dropped.
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Relative paths of the files under a content folder with the given extension, sorted.</summary>
    public static string[] List(string relativeFolder, string extension = ".json")
    {
        string dir = PathOf(relativeFolder);
        if (!Directory.Exists(dir))
        {
            return Array.Empty<string>();
        }

        string[] files = Directory.GetFiles(dir, "*" + extension, SearchOption.AllDirectories);
        for (int i = 0; i < files.Length; i++)
        {
            files[i] = Path.GetRelativePath(Root, files[i]).Replace('\\', '/');
        }

        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }
}
