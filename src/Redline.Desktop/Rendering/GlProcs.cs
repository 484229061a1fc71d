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

    /// <summary>The five query functions both frame counters use; false when the driver lacks any of them.</summary>
    public static bool TryQueries(out nint gen, out nint delete, out nint begin, out nint end, out nint get)
    {
        gen = Find("glGenQueries");
        delete = Find("glDeleteQueries");
        begin = Find("glBeginQuery");
        end = Find("glEndQuery");
        get = Find("glGetQueryObjectui64v");
        return gen != 0 && delete != 0 && begin != 0 && end != 0 && get != 0;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static partial nint GetProcAddress(nint name);
}
