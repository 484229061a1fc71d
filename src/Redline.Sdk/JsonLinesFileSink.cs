using System.Text;

namespace Redline.Sdk;

/// <summary>Appends records to a JSON-lines file, creating its folder when needed.</summary>
public sealed class JsonLinesFileSink : IRecordSink
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private readonly object gate = new();

    public JsonLinesFileSink(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path;
    }

    /// <summary>Full path of the file.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public void Append(string jsonLine)
    {
        lock (gate)
        {
            string? folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.AppendAllText(Path, jsonLine + "\n", Utf8);
        }
    }
}
