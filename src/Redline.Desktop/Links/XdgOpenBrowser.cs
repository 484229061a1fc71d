using System.Diagnostics;
using Redline.Engine;
using Debug = Redline.Engine.Debug;

namespace Redline.Desktop.Links;

/// <summary>
/// The desktop's own browser through xdg-open. The link goes to xdg-open as one argument, never through a shell.
/// </summary>
public sealed class XdgOpenBrowser : IWebBrowser
{
    private const string Tool = "xdg-open";

    /// <inheritdoc/>
    public bool TryOpen(string url)
    {
        string? tool = FindOnPath(Tool, Environment.GetEnvironmentVariable("PATH"));
        if (tool is null)
        {
            return false;
        }

        var start = new ProcessStartInfo(tool) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogWarning($"Cannot start {Tool}: {e.Message}");
            return false;
        }
    }

    /// <summary>The full path of an executable file named <paramref name="name"/> in a PATH list, or null.</summary>
    internal static string? FindOnPath(string name, string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            try
            {
                if (File.Exists(candidate) && (OperatingSystem.IsWindows() || IsExecutable(candidate)))
                {
                    return candidate;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder on the PATH: look further.
            }
        }

        return null;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool IsExecutable(string file) =>
        (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
