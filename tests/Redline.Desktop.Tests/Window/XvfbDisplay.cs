using System.Diagnostics;

namespace Redline.Desktop.Tests.Window;

/// <summary>
/// The X display for window tests: the session's own when DISPLAY is set, else a private Xvfb started on a free
/// display number and killed when the tests are done.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private const string XvfbPath = "/usr/bin/Xvfb";
    private const int SigTerm = 15;

    private const string Watchdog =
        "\"$1\" \"$2\" -screen 0 1280x720x24 -nolisten tcp & x=$!; " +
        "trap 'kill $x 2>/dev/null; exit 0' INT TERM; " +
        "while kill -0 \"$3\" 2>/dev/null && kill -0 $x 2>/dev/null; do sleep 0.5; done; " +
        "kill $x 2>/dev/null";
    private readonly Process? server;

    public XvfbDisplay()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        string xvfb = File.Exists(XvfbPath) ? XvfbPath : "Xvfb";
        for (int number = 90; number < 190 && server is null; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            // A small shell keeps watch: it stops Xvfb when this test process ends, even by a crash that never
            // reaches Dispose, and ends itself when Xvfb cannot start (the display was taken meanwhile).
            var start = new ProcessStartInfo("/bin/sh")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(Watchdog);
            start.ArgumentList.Add("xvfb-watch");
            start.ArgumentList.Add(xvfb);
            start.ArgumentList.Add($":{number}");
            start.ArgumentList.Add(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Process process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            if (WaitForSocket(number, process))
            {
                server = process;
                Display = $":{number}";
            }
            else
            {
                // Another server may have taken the number between the check and the start: try the next one.
                Stop(process);
            }
        }

        if (server is null)
        {
            throw new InvalidOperationException("Could not start Xvfb on any display from :90 to :189.");
        }
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Display { get; } = "";

    public void Dispose()
    {
        if (server is not null)
        {
            Stop(server);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int pid, int signal);

    private static bool WaitForSocket(int number, Process process)
    {
        string socket = $"/tmp/.X11-unix/X{number}";
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            if (process.HasExited)
            {
                return false;
            }

            if (File.Exists(socket))
            {
                return true;
            }

            Thread.Sleep(50);
        }

        return false;
    }

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                // TERM reaches the watch shell, whose trap passes it on to Xvfb, which then removes its lock file
                // and socket; KILL only if the shell does not go.
                _ = Terminate(process.Id, SigTerm);
                if (!process.WaitForExit(5000))
                {
                    process.Kill();
                    process.WaitForExit(5000);
                }
            }
        }
        catch (InvalidOperationException)
        {
        }

        process.Dispose();
    }
}
