using Process = System.Diagnostics.Process;

namespace Redline.Desktop.Hosting;

/// <summary>The stages of a start, in order.</summary>
public enum StartStage
{
    /// <summary>The host began its run (the runtime had started and the command line was read).</summary>
    Main,

    /// <summary>The engine runtime made and the game's scenes, templates and data registered.</summary>
    Content,

    /// <summary>The window open and the renderer made (not headless).</summary>
    Window,

    /// <summary>The start scene loaded.</summary>
    StartScene,

    /// <summary>The first frame run (and drawn, in the window).</summary>
    FirstFrame,
}

/// <summary>
/// When each stage of the start ended, in milliseconds after the process started, so the start's log line can say
/// where its time went: "main 60, content 75, window 190, start scene 230, first frame 260".
/// </summary>
public sealed class StartStages
{
    private readonly DateTime?[] ends = new DateTime?[Enum.GetValues<StartStage>().Length];

    /// <summary>Notes that <paramref name="stage"/> ended now (the first time only).</summary>
    public void Mark(StartStage stage) => ends[(int)stage] ??= DateTime.UtcNow;

    /// <summary>Milliseconds from the process start to the end of <paramref name="stage"/>; null when it has not ended.</summary>
    public double? Milliseconds(StartStage stage)
    {
        if (ends[(int)stage] is not DateTime end)
        {
            return null;
        }

        using var process = Process.GetCurrentProcess();
        return (end - process.StartTime.ToUniversalTime()).TotalMilliseconds;
    }

    /// <summary>"main 60, content 75, window 190, start scene 230, first frame 260 ms": the stages that ended.</summary>
    public string Describe()
    {
        var parts = new List<string>(ends.Length);
        foreach (StartStage stage in Enum.GetValues<StartStage>())
        {
            if (Milliseconds(stage) is double ms)
            {
                parts.Add(FormattableString.Invariant($"{Name(stage)} {ms:F0}"));
            }
        }

        return string.Join(", ", parts) + " ms";
    }

    private static string Name(StartStage stage) => stage switch
    {
        StartStage.StartScene => "start scene",
        StartStage.FirstFrame => "first frame",
        _ => stage.ToString().ToLowerInvariant(),
    };
}
