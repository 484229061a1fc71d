/*
 * Starts the built game headless in its own process, waits for it to end, then reads the log it
 * left in the data folder. Exactly one line must report the interactive garage, and the stage
 * times in it must not run backwards.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Redline.Desktop.Tests.Hosting;

/// <summary>The start's log line: when the garage became interactive and where the time before it went.</summary>
public sealed class StartStagesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("redline-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_headless_start_logs_the_interactive_garage_once_with_its_stages_in_order()
    {
        string? current = Environment.ProcessPath;
        string dotnet = current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Redline.Desktop.dll"), "--headless", "--frames", "240", "--data-dir", folder })
        {
            start.ArgumentList.Add(arg);
        }

        using (Process process = Process.Start(start)!)
        {
            // Reading starts before the wait, because a full pipe would block the game and turn
            // into a false timeout.
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            Task<string> errors = process.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            try
            {
                // Reaching the limit cancels only the wait, not the game, so the handler has to
                // kill the process tree itself.
                await process.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("the game did not finish within two minutes");
            }

            string printed = await output + await errors;
            // The exit code is checked before the log, with the game's output as the message, so a
            // crash is not mistaken for a missing line.
            Assert.True(process.ExitCode == 0, printed);
        }

        string[] lines = File.ReadAllLines(Path.Combine(folder, "redline.log")).Where(l => l.Contains("Garage interactive", StringComparison.Ordinal)).ToArray();
        string line = Assert.Single(lines);
        Match m = Regex.Match(line, @"Garage interactive (\d+) ms after launch, (\d+) MB resident \((\d+) MB managed heap\); main (\d+), content (\d+), start scene (\d+), first frame (\d+) ms\.$");
        Assert.True(m.Success, line);
        // Groups 4 to 7 are main, content, start scene and first frame; group 1, the interactive
        // time, comes first in the text but last in time.
        double[] ms = [.. new[] { 4, 5, 6, 7, 1 }.Select(i => double.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture))];
        // The times count from launch and are not durations, so sorting must change nothing: 90,
        // 200, 350, 400, 410 passes, and equal neighbours pass too.
        Assert.Equal(ms.Order(), ms);
        // A rough check that the resident memory was really measured: zero fails.
        Assert.InRange(double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), 1, 100_000);
    }
}
