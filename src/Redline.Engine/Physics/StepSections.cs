using System.Diagnostics;

namespace Redline.Engine;

/// <summary>
/// Where a physics step's time goes, for the benchmarks: the step marks the end of each of its sections and this
/// adds up the time since the mark before. Off (null on the system) unless someone asks for it.
/// </summary>
internal sealed class StepSections
{
    public static readonly string[] Names =
    {
        "moves", "wheel poses", "wheel rays", "forces and sub-step set-up", "wheel sub-steps", "commit and ground pushes",
        "world step", "joint loads", "poses back", "contacts", "triggers", "callbacks",
    };

    private readonly long[] ticks = new long[Names.Length];
    private long last;

    public int Steps { get; private set; }

    public void Begin()
    {
        last = Stopwatch.GetTimestamp();
        Steps++;
    }

    public void Mark(int section)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[section] += now - last;
        last = now;
    }

    /// <summary>Mean milliseconds per step of a section.</summary>
    public double Mean(int section) => Steps == 0 ? 0 : ticks[section] * 1000.0 / Stopwatch.Frequency / Steps;

    public void Clear()
    {
        Array.Clear(ticks);
        Steps = 0;
    }
}
