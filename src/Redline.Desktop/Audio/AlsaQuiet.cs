using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Redline.Desktop.Audio;

/// <summary>
/// Stops ALSA from printing its own error lines (dozens of them on a machine without a sound card) while the
/// device is probed; our single log line says what matters.
/// </summary>
internal static class AlsaQuiet
{
    private static bool installed;

    public static unsafe void Install()
    {
        if (installed || !OperatingSystem.IsLinux())
        {
            return;
        }

        installed = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out IntPtr library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr export))
        {
            var setHandler = (delegate* unmanaged[Cdecl]<IntPtr, int>)export;
            setHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
        }
    }

    // ALSA's handler is variadic; the extra arguments are simply not read, which the Linux calling conventions allow.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
