/*
 * Puts a folder or a named pipe where a service file is expected and checks that loading copes
 * with it. Each row creates the obstacle, runs the loader that reads that file, and then looks for
 * the report. For the remote-config server file the report is a failed fetch status; for the
 * others it is a log line with the file name and the kind of obstacle.
 */
using Redline.Engine;
using Redline.Sdk.Cloud;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests;

/// <summary>Service files that are not regular files: reported by name, never waited on, never taken as missing.</summary>
public sealed class ServiceFileTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(SdkSwitches.FileName, "folder")]
    [InlineData(SdkSwitches.FileName, "pipe")]
    [InlineData(SdkKeys.SettingsFileName, "folder")]
    [InlineData(SdkKeys.SettingsFileName, "pipe")]
    [InlineData(SdkFiles.RemoteConfigServer, "folder")]
    [InlineData(SdkFiles.RemoteConfigServer, "pipe")]
    [InlineData(SdkFiles.RemoteConfigActive, "folder")]
    [InlineData(SdkFiles.RemoteConfigActive, "pipe")]
    public async Task A_folder_or_a_pipe_in_place_of_a_service_file_is_reported_and_the_service_goes_on(string file, string kind)
    {
        string path = folder.File(file);
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            // mkfifo returns 0 on success. Nothing ever writes to the pipe, so a loader that
            // simply opened it for reading would block and the test would hang.
            Assert.Equal(0, Mkfifo(path, 0x1B6));
        }

        using var capture = Debug.Capture();
        // Set just for the server file, and a non-null value skips the log check at the end.
        string? fetchProblem = null;
        switch (file)
        {
            case SdkSwitches.FileName:
                SdkSwitches switches = SdkSwitches.Load(path);
                Assert.Equal(SdkSwitches.Normal.DependencyCheck, switches.DependencyCheck);
                Assert.Equal(FetchSwitch.Normal, switches.Fetch);
                break;
            case SdkKeys.SettingsFileName:
                // The lookup finds no variables, which leaves the settings file as the one
                // possible source of a key.
                SdkKeys keys = SdkKeys.Load(folder.Path, static _ => null);
                Assert.Null(keys.AdsAppKey);
                break;
            // Serves both remote-config files: the same fetch runs for each, but a bad active file
            // is looked for in the log, not in the fetch status.
            default:
                var config = new LocalRemoteConfig(folder.Environment());
                await config.FetchAsync(TimeSpan.Zero);
                if (file == SdkFiles.RemoteConfigServer)
                {
                    Assert.Equal(FetchStatus.Failure, config.Info.LastFetchStatus);
                    fetchProblem = config.Info.LastFetchStatus.ToString();
                }

                break;
        }

        string what = kind == "folder" ? "a folder" : "a named pipe";
        if (fetchProblem is null)
        {
            Assert.Contains(capture.Lines, l => l.Contains(file, StringComparison.Ordinal) && l.Contains(what, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Bound on first call, so the folder rows do not need libc, while the pipe rows need a system
    /// that provides mkfifo there.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int Mkfifo(string path, int mode);
}
