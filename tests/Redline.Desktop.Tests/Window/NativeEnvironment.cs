using System.Runtime.InteropServices;

namespace Redline.Desktop.Tests.Window;

/// <summary>The C environment, which GLFW reads and <see cref="Environment.SetEnvironmentVariable(string, string)"/> leaves alone on Linux.</summary>
internal static partial class NativeEnvironment
{
    public static int Set(string name, string value) => SetEnv(name, value, 1);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
