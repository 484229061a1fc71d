using System.Text;
using Redline.Engine;

namespace Redline.Sdk;

/// <summary>File names of the local services and the safe way to replace a whole file.</summary>
public static class SdkFiles
{
    public const string RemoteConfigServer = "remote-config.json";
    public const string RemoteConfigActive = "remote-config-active.json";
    public const string CloudAnalytics = "cloud-analytics.jsonl";
    public const string CrashLog = "crash-log.jsonl";
    public const string ProductAnalytics = "product-analytics.jsonl";
    public const string Ads = "ads.jsonl";
    public const string Review = "review.jsonl";
    public const string NotificationChannels = "notification-channels.json";

    /// <summary>
    /// Reads a service file the safe way (a regular file only, within the size cap, see <see cref="InputFile"/>).
    /// True with its bytes when read; false with a null <paramref name="problem"/> when nothing is there, or with
    /// the reason ("a folder", "a named pipe", "larger than 8 MB", …) when something is there that cannot be read.
    /// </summary>
    internal static bool TryReadInput(string path, out byte[] bytes, out string? problem)
    {
        InputFileStatus status = InputFile.TryRead(path, out bytes, out string why);
        problem = status is InputFileStatus.Read or InputFileStatus.Missing ? null : why;
        return status == InputFileStatus.Read;
    }

    /// <summary>Writes <paramref name="text"/> to a temporary file beside <paramref name="path"/>, then renames it over the old one.</summary>
    internal static void ReplaceText(string path, string text)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        string temp = path + ".tmp";
        File.WriteAllText(temp, text, new UTF8Encoding(false));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Moves a damaged file aside under a new name so it is neither lost nor read again.</summary>
    internal static string? KeepAside(string path, DateTimeOffset now)
    {
        try
        {
            string aside = $"{path}.broken-{now.UtcDateTime:yyyyMMddHHmmss}";
            File.Move(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
