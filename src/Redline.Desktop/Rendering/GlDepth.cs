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

    public const uint Less = 0x0201;
    public const uint LessOrEqual = 0x0203;

    /// <summary>Sets the depth comparison (flushing raylib's batch first); does nothing without libGL.</summary>
    public static void SetFunction(uint function)
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            GlDepthFunc(function);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Debug.LogWarning("The system GL library was not found; the sky is drawn only where the depth test lets it.");
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glDepthFunc")]
    private static partial void GlDepthFunc(uint function);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
