/*
 * Supplies elapsed seconds from a stopwatch, so changes to the system clock don't affect it.
 */
using System.Diagnostics;

namespace Redline.Engine;

/// <summary>Wall-clock time since creation.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public double Now => stopwatch.Elapsed.TotalSeconds;
}
