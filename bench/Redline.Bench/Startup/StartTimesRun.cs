using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Redline.Bench.Startup;

/// <summary>
/// Launch to an interactive garage as a player starts the game: the desktop app runs several times on one data folder
/// (after a first run that fills the audio cache) and each run's "Garage interactive" log line is read, giving the
/// milliseconds after launch, the resident and managed memory and the stages of the start. Headless unless
/// <c>--window</c> is given (then run the bench under <c>xvfb-run -a</c>).
/// <c>dotnet bench/Redline.Bench/bin/Release/net10.0/Redline.Bench.dll start-times [runs] [--window] [Redline.Desktop.dll]</c>
/// </summary>
public static partial class StartTimesRun
{
    public static int Run(string[] args)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        int runs = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, c, out int n) ? n : 5;
        bool window = args.Contains("--window");
        string? app = args.FirstOrDefault(a => a.EndsWith(".dll", StringComparison.Ordinal)) ?? FindDesktop();
        if (app is null || !File.Exists(app))
        {
            Console.Error.WriteLine("Redline.Desktop.dll not found; build it (dotnet build src/Redline.Desktop -c Release) or give its path.");
            return 2;
        }

        string data = Path.Combine(Path.GetTempPath(), "redline-start-bench", Guid.NewGuid().ToString("N"));
        try
        {
            // The first run fills the audio cache (its songs are rendered in the background, so it stays a while:
            // a window runs at 60 frames a second, headless frames follow one another at once).
            Launch(app, data, window, frames: window ? 240 : 6000);
            var ms = new List<double>();
            var mb = new List<double>();
            for (int i = 0; i < runs; i++)
            {
                string? line = Launch(app, data, window, frames: 90);
                Match m = line is null ? Match.Empty : Interactive().Match(line);
                if (line is null || !m.Success)
                {
                    Console.Error.WriteLine("Run " + (i + 1) + " logged no interactive garage.");
                    return 1;
                }

                ms.Add(double.Parse(m.Groups[1].Value, c));
                mb.Add(double.Parse(m.Groups[2].Value, c));
                Console.WriteLine("run " + (i + 1) + ": " + line[(line.IndexOf("Garage interactive", StringComparison.Ordinal) + 19)..]);
            }

            Console.WriteLine(string.Format(c, "{0}, {1} runs: interactive after {2:F0} / {3:F0} / {4:F0} ms, resident {5:F0} / {6:F0} / {7:F0} MB (min / median / max)",
                window ? "window" : "headless", runs, ms.Min(), Median(ms), ms.Max(), mb.Min(), Median(mb), mb.Max()));
            return 0;
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    /// <summary>Runs the app once; returns the last "Garage interactive" line of the log, or null.</summary>
    private static string? Launch(string app, string data, bool window, int frames)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(app);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
        if (!window)
        {
            start.ArgumentList.Add("--headless");
        }

        using (Process process = Process.Start(start)!)
        {
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            if (!process.WaitForExit(120_000))
            {
                process.Kill(entireProcessTree: true);
            }
        }

        string log = Path.Combine(data, "redline.log");
        return File.Exists(log) ? File.ReadLines(log).LastOrDefault(l => l.Contains("Garage interactive", StringComparison.Ordinal)) : null;
    }

    private static string? FindDesktop()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Redline.slnx")))
            {
                return Path.Combine(dir.FullName, "src", "Redline.Desktop", "bin", "Release", "net10.0", "Redline.Desktop.dll");
            }
        }

        return null;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    [GeneratedRegex(@"Garage interactive (\d+) ms after launch, (\d+) MB resident")]
    private static partial Regex Interactive();
}
