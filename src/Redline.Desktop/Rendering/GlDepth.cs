using System.Runtime.InteropServices;
using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>
/// Depth-only clear for cameras that draw on top of another (raylib clears colour and depth together). Calls the
/// system GL library, which serves the context raylib made current.
/// </summary>
internal static partial class GlDepth
{
    private const uint DepthBufferBit = 0x00000100;
    private static bool unavailable;

    /// <summary>Clears the depth buffer inside the current scissor box; logs once and does nothing without libGL.</summary>
    public static void Clear()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            GlClear(DepthBufferBit);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Debug.LogWarning("The system GL library was not found; cameras that clear only depth draw over the earlier picture's depth.");
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
