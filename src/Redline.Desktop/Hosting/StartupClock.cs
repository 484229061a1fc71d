using Process = System.Diagnostics.Process;
using Redline.Engine;
using Redline.Game.Frontend.Screens;

namespace Redline.Desktop.Hosting;

/// <summary>
/// Logs once how long the launch took to an interactive garage (the main menu up), from the process start, and
/// the resident memory at that moment, and when each stage of the start ended: "Garage interactive 812 ms after
/// launch, 201 MB resident (90 MB managed heap); main 60, content 75, window 190, start scene 230, first frame 260 ms."
/// </summary>
public sealed class StartupClock : IDesktopService
{
    public const string MainMenuPanel = "CanvasMainMenu";

    private bool done;

    /// <summary>Milliseconds from the process start to the interactive garage; null until it is reached.</summary>
    public double? InteractiveMilliseconds { get; private set; }

    /// <summary>Resident memory in bytes when the garage became interactive.</summary>
    public long ResidentBytes { get; private set; }

    public void Start(DesktopHost host)
    {
    }

    public void Update(DesktopHost host, float deltaTime)
    {
        if (done || UIController.Controller is not UIController ui || ui.ActivePanelName != MainMenuPanel)
        {
            return;
        }

        done = true;
        using var process = Process.GetCurrentProcess();
        InteractiveMilliseconds = (DateTime.Now - process.StartTime).TotalMilliseconds;
        ResidentBytes = process.WorkingSet64;
        long managed = GC.GetGCMemoryInfo().HeapSizeBytes;
        Debug.Log(FormattableString.Invariant(
            $"Garage interactive {InteractiveMilliseconds:F0} ms after launch, {ResidentBytes / (1024 * 1024)} MB resident ({managed / (1024 * 1024)} MB managed heap); {host.StartStages.Describe()}."));
    }

    public void Stop(DesktopHost host)
    {
    }
}
