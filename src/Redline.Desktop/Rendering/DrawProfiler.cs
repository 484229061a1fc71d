using System.Runtime.InteropServices;
using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>
/// Measures where a frame goes, one draw at a time: for each labelled step the fragments past the depth test, the
/// fragment shader invocations (when the driver counts them), the triangles and the time between two glFinish
/// calls. Stalls the pipeline at every draw, so it only runs on frames drawn for the report (--bench-draws), never
/// on the frames whose rate is measured. Calls the system GL library of the current context.
/// </summary>
internal sealed unsafe partial class DrawProfiler : IDisposable
{
    private const uint FragmentShaderInvocations = 0x82F4;
    private const uint SamplesPassed = 0x8914;
    private const uint QueryResult = 0x8866;

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly uint[] queries = new uint[2];
    private readonly GlQueries gl;
    private readonly bool invocations;
    private string? open;
    private long openTriangles;
    private long openTicks;

    private DrawProfiler(bool invocations, GlQueries gl)
    {
        this.invocations = invocations;
        this.gl = gl;
        fixed (uint* q = queries)
        {
            gl.Gen(2, q);
        }
    }

    /// <summary>
    /// Times only what each step costs the calling thread to hand to the GL (no waiting, no counting): the
    /// processor's share of a draw, as vertex work and binning run on it under software GL.
    /// </summary>
    public bool SubmitOnly { get; init; }

    /// <summary>Frames measured so far.</summary>
    public int Frames { get; set; }

    /// <summary>A profiler for the current GL context, or null (with a log line) when the driver has no queries.</summary>
    public static DrawProfiler? TryCreate(bool countsInvocations, bool submitOnly = false)
    {
        try
        {
            if (!GlProcs.TryQueries(out GlQueries gl))
            {
                Debug.LogWarning("The GL has no occlusion queries; draws are not profiled.");
                return null;
            }

            return new DrawProfiler(countsInvocations, gl) { SubmitOnly = submitOnly };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.LogWarning("The system GL library was not found; draws are not profiled.");
            return null;
        }
    }

    /// <summary>Starts measuring a step under <paramref name="label"/> (steps with the same label add up).</summary>
    public void Begin(string label, long triangles = 0)
    {
        if (open is not null)
        {
            End();
        }

        Raylib_cs.Rlgl.DrawRenderBatchActive();
        open = label;
        openTriangles = triangles;
        if (SubmitOnly)
        {
            openTicks = System.Diagnostics.Stopwatch.GetTimestamp();
            return;
        }

        Finish();
        gl.Begin(SamplesPassed, queries[0]);
        if (invocations)
        {
            gl.Begin(FragmentShaderInvocations, queries[1]);
        }

        openTicks = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the open step: waits for the GL and reads its counts.</summary>
    public void End()
    {
        if (open is null)
        {
            return;
        }

        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (SubmitOnly)
        {
            Add(open, 0, 0, System.Diagnostics.Stopwatch.GetTimestamp() - openTicks);
            open = null;
            return;
        }

        Finish();
        long ticks = System.Diagnostics.Stopwatch.GetTimestamp() - openTicks;
        gl.End(SamplesPassed);
        if (invocations)
        {
            gl.End(FragmentShaderInvocations);
        }

        ulong passed = 0;
        ulong shaded = 0;
        gl.Get(queries[0], QueryResult, &passed);
        if (invocations)
        {
            gl.Get(queries[1], QueryResult, &shaded);
        }

        Add(open, (long)passed, (long)shaded, ticks);
        open = null;
    }

    private void Add(string label, long passed, long shaded, long ticks)
    {
        if (!entries.TryGetValue(label, out Entry? e))
        {
            e = new Entry(label);
            entries.Add(label, e);
        }

        e.Calls++;
        e.Passed += passed;
        e.Invocations += shaded;
        e.Triangles += openTriangles;
        e.Ticks += ticks;
    }

    /// <summary>Writes the steps to the log, costliest first, per frame measured.</summary>
    public void Report(double pixels)
    {
        End();
        int frames = Math.Max(1, Frames);
        var list = new List<Entry>(entries.Values);
        list.Sort((a, b) => b.Ticks.CompareTo(a.Ticks));
        double totalMs = 0;
        foreach (Entry e in list)
        {
            totalMs += e.Ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / frames;
        }

        Debug.Log(SubmitOnly
            ? FormattableString.Invariant($"Draws: {list.Count} steps over {frames} frames, {totalMs:F2} ms per frame handing them to the GL.")
            : FormattableString.Invariant($"Draws: {list.Count} steps over {frames} frames, {totalMs:F2} ms per frame with a glFinish around each step."));
        foreach (Entry e in list)
        {
            double ms = e.Ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / frames;
            Debug.Log(FormattableString.Invariant(
                $"Draws: {ms,7:F3} ms {e.Passed / pixels / frames,6:F3} x passed {e.Invocations / pixels / frames,6:F3} x shaded {e.Triangles / frames,7} tris {e.Calls / frames,4} calls  {e.Label}"));
        }
    }

    public void Dispose()
    {
        fixed (uint* q = queries)
        {
            gl.Delete(2, q);
        }
    }

    private sealed class Entry(string label)
    {
        public string Label { get; } = label;
        public int Calls;
        public long Passed;
        public long Invocations;
        public long Triangles;
        public long Ticks;
    }


    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();
}
