using System.Diagnostics;

namespace Redline.Desktop.Tests.Window;

/// <summary>Runs the desktop program as players start it, on the test display, and collects what it prints.</summary>
internal static class DesktopProcess
{
    /// <summary>Exit code and standard output plus error of one run; -1 when it did not end within two minutes.</summary>
    public static (int Code, string Output) Run(XvfbDisplay display, params string[] args)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "Redline.Desktop.dll");
        // The test host runs under the same dotnet that should run the desktop.
        string? current = Environment.ProcessPath;
        string dotnet = current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(app);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display.Display;
        using Process process = Process.Start(start)!;
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the desktop did not finish within two minutes");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
