using System.Runtime.InteropServices;

namespace Redline.Desktop.Rendering;

/// <summary>GL entry points looked up in the system GL library of the current context.</summary>
internal static partial class GlProcs
{
    /// <summary>The address of <paramref name="name"/>, or 0 where the driver has no such function.</summary>
    public static nint Find(string name)
    {
        nint p = Marshal.StringToHGlobalAnsi(name);
        try
        {
            return GetProcAddress(p);
        }
        finally
        {
            Marshal.FreeHGlobal(p);
        }
    }

    /// <summary>The query functions both frame counters use; false when the driver lacks any of them.</summary>
    public static unsafe bool TryQueries(out GlQueries queries)
    {
        nint gen = Find("glGenQueries");
        nint delete = Find("glDeleteQueries");
        nint begin = Find("glBeginQuery");
        nint end = Find("glEndQuery");
        nint get = Find("glGetQueryObjectui64v");
        queries = new GlQueries(gen, delete, begin, end, get);
        return gen != 0 && delete != 0 && begin != 0 && end != 0 && get != 0;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static partial nint GetProcAddress(nint name);
}

/// <summary>The GL's query functions, called through the addresses the driver gave.</summary>
internal readonly unsafe struct GlQueries(nint gen, nint delete, nint begin, nint end, nint get)
{
    private readonly delegate* unmanaged<int, uint*, void> genQueries = (delegate* unmanaged<int, uint*, void>)gen;
    private readonly delegate* unmanaged<int, uint*, void> deleteQueries = (delegate* unmanaged<int, uint*, void>)delete;
    private readonly delegate* unmanaged<uint, uint, void> beginQuery = (delegate* unmanaged<uint, uint, void>)begin;
    private readonly delegate* unmanaged<uint, void> endQuery = (delegate* unmanaged<uint, void>)end;
    private readonly delegate* unmanaged<uint, uint, ulong*, void> getQueryObjectui64v = (delegate* unmanaged<uint, uint, ulong*, void>)get;

    public void Gen(int count, uint* ids) => genQueries(count, ids);

    public void Delete(int count, uint* ids) => deleteQueries(count, ids);

    public void Begin(uint target, uint id) => beginQuery(target, id);

    public void End(uint target) => endQuery(target);

    public void Get(uint id, uint name, ulong* value) => getQueryObjectui64v(id, name, value);
}
