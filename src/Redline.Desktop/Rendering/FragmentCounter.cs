using System.Runtime.InteropServices;
using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>
/// Counts fragments per frame for the frame-rate report: the samples that passed the depth test (what was shaded and
/// written) and, where the driver offers pipeline statistics, the fragment shader invocations (everything rasterised,
/// including fragments the depth test then threw away). Results are read a few frames late so counting never stalls
/// the pipeline. Calls the system GL library of the current context.
/// </summary>
internal sealed unsafe partial class FragmentCounter : IDisposable
{
    private const uint FragmentShaderInvocations = 0x82F4;
    private const uint SamplesPassed = 0x8914;
    private const uint QueryResultAvailable = 0x8867;
    private const uint QueryResult = 0x8866;
    private const int Depth = 4;

    private readonly uint[] queries = new uint[Depth * 2];
    private readonly GlQueries gl;
    private readonly bool invocations;
    private long issued;
    private long read;

    private FragmentCounter(bool invocations, GlQueries gl)
    {
        this.invocations = invocations;
        this.gl = gl;
        fixed (uint* q = queries)
        {
            gl.Gen(Depth * 2, q);
        }
    }

    /// <summary>True when shader invocations are counted too.</summary>
    public bool CountsInvocations => invocations;

    /// <summary>Samples that passed the depth test, over the frames read so far.</summary>
    public long Total { get; private set; }

    /// <summary>Fragment shader invocations over the frames read so far (0 when not counted).</summary>
    public long InvocationTotal { get; private set; }

    /// <summary>Frames whose count has been read.</summary>
    public long Frames { get; private set; }

    /// <summary>A counter for the current GL context, or null (with a log line) when the driver has no queries.</summary>
    public static FragmentCounter? TryCreate()
    {
        try
        {
            if (!GlProcs.TryQueries(out GlQueries gl))
            {
                Debug.LogWarning("The GL has no occlusion queries; fragments are not counted.");
                return null;
            }

            nint extensions = GetString(0x1F03);
            string names = extensions == 0 ? string.Empty : Marshal.PtrToStringAnsi(extensions) ?? string.Empty;
            bool statistics = names.Contains("GL_ARB_pipeline_statistics_query", StringComparison.Ordinal)
                || HasExtension("GL_ARB_pipeline_statistics_query");
            return new FragmentCounter(statistics, gl);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.LogWarning("The system GL library was not found; fragments are not counted.");
            return null;
        }
    }

    /// <summary>Starts counting this frame; call after BeginDrawing.</summary>
    public void Begin()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (issued - read >= Depth)
        {
            Collect();
        }

        gl.Begin(SamplesPassed, queries[issued % Depth]);
        if (invocations)
        {
            gl.Begin(FragmentShaderInvocations, queries[Depth + issued % Depth]);
        }
    }

    /// <summary>Ends this frame's count; call before EndDrawing. Reads any earlier frame whose result is ready.</summary>
    public void End()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        gl.End(SamplesPassed);
        if (invocations)
        {
            gl.End(FragmentShaderInvocations);
        }

        issued++;
        while (read < issued - 1)
        {
            ulong ready = 0;
            gl.Get(queries[read % Depth], QueryResultAvailable, &ready);
            if (ready == 0)
            {
                break;
            }

            Collect();
        }
    }

    public void Dispose()
    {
        fixed (uint* q = queries)
        {
            gl.Delete(Depth * 2, q);
        }
    }

    private void Collect()
    {
        ulong count = 0;
        ulong shaded = 0;
        gl.Get(queries[read % Depth], QueryResult, &count);
        if (invocations)
        {
            gl.Get(queries[Depth + read % Depth], QueryResult, &shaded);
        }

        read++;

        // The first frames build the scene; count steady frames only.
        if (read > Depth)
        {
            Total += (long)count;
            InvocationTotal += (long)shaded;
            Frames++;
        }
    }

    private static bool HasExtension(string name)
    {
        delegate* unmanaged<uint, uint, nint> getStringi = (delegate* unmanaged<uint, uint, nint>)GlProcs.Find("glGetStringi");
        if (getStringi == null)
        {
            return false;
        }

        int count = 0;
        GetIntegerv(0x821D, &count);
        for (uint i = 0; i < count; i++)
        {
            nint s = getStringi(0x1F03, i);
            if (s != 0 && Marshal.PtrToStringAnsi(s) == name)
            {
                return true;
            }
        }

        return false;
    }


    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(uint name, int* value);
}
