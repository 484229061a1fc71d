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

    public const uint LessOrEqual = 0x0203;
    private const uint DepthFunction = 0x0B74;
    private static uint? standing;

    /// <summary>
    /// Sets the depth comparison (flushing raylib's batch first); does nothing without libGL. The comparison raylib
    /// set up is read on first use, for <see cref="RestoreFunction"/>.
    /// </summary>
    public static unsafe void SetFunction(uint function)
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            if (standing is null)
            {
                int current = 0;
                GlGetIntegerv(DepthFunction, &current);
                standing = (uint)current;
            }

            GlDepthFunc(function);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Debug.LogWarning("The system GL library was not found; the sky is drawn only where the depth test lets it.");
        }
    }

    /// <summary>Puts back the depth comparison raylib uses.</summary>
    public static void RestoreFunction()
    {
        if (standing is uint f)
        {
            SetFunction(f);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glDepthFunc")]
    private static partial void GlDepthFunc(uint function);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static unsafe partial void GlGetIntegerv(uint name, int* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
