using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Redline.Engine;

/// <summary>What became of an attempt to read a whole input file.</summary>
public enum InputFileStatus
{
    /// <summary>The file was read; its bytes are in the result.</summary>
    Read,

    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>Something other than a regular file is at the path (a folder, a pipe, a device).</summary>
    NotAFile,

    /// <summary>The file is larger than the cap.</summary>
    TooLarge,

    /// <summary>The file exists but could not be read (permissions, an I/O error).</summary>
    Unreadable,
}

/// <summary>
/// Reads the files the game takes from outside (settings, service files, fonts, caches) the one safe way: only a
/// regular file is read, and only up to a size cap. A pipe in place of a file is refused without opening it for a
/// blocking read (it would hang the start), a device such as /dev/zero is refused (it never ends), and a folder is
/// reported as such rather than taken as missing. Never throws for anything the file system does.
/// </summary>
public static partial class InputFile
{
    /// <summary>Cap for the game's JSON files: far above any real one, far below what would hurt.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    private const int OpenReadOnlyNonBlocking = 0x800 | 0x80000; // O_RDONLY | O_NONBLOCK | O_CLOEXEC
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH: statx describes the descriptor itself
    private const uint WantTypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    private static bool nativeMissing;

    /// <summary>
    /// Reads <paramref name="path"/> when it is a regular file of at most <paramref name="maxBytes"/> bytes. On any
    /// other outcome <paramref name="bytes"/> is empty and <paramref name="problem"/> says what was found, in words
    /// fit for a log line ("a folder", "a named pipe", "larger than 8 MB", "Permission denied").
    /// </summary>
    public static InputFileStatus TryRead(string path, long maxBytes, out byte[] bytes, out string problem)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        bytes = Array.Empty<byte>();
        problem = string.Empty;
        try
        {
            if (!OperatingSystem.IsLinux() || nativeMissing)
            {
                return ReadPortable(path, maxBytes, out bytes, out problem);
            }

            return ReadLinux(path, maxBytes, out bytes, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return InputFileStatus.Unreadable;
        }
    }

    /// <summary><see cref="TryRead"/> with <see cref="DefaultMaxBytes"/>.</summary>
    public static InputFileStatus TryRead(string path, out byte[] bytes, out string problem) =>
        TryRead(path, DefaultMaxBytes, out bytes, out problem);

    /// <summary>Words for a size cap: "8 MB", "512 bytes".</summary>
    public static string DescribeSize(long bytes) =>
        bytes >= 1024 * 1024 && bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes} bytes";

    private static InputFileStatus ReadLinux(string path, long maxBytes, out byte[] bytes, out string problem)
    {
        bytes = Array.Empty<byte>();
        problem = string.Empty;
        int descriptor;
        try
        {
            // Non-blocking, so a pipe with no writer opens at once instead of waiting for ever.
            descriptor = Open(path, OpenReadOnlyNonBlocking);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            nativeMissing = true;
            return ReadPortable(path, maxBytes, out bytes, out problem);
        }

        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is 2 or 20)
            {
                return InputFileStatus.Missing; // ENOENT, ENOTDIR
            }

            problem = Marshal.GetPInvokeErrorMessage(error);
            return InputFileStatus.Unreadable;
        }

        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var info = new byte[256];
        int mode;
        long size;
        try
        {
            if (Statx(descriptor, string.Empty, EmptyPath, WantTypeAndSize, info) != 0)
            {
                problem = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
                return InputFileStatus.Unreadable;
            }

            mode = BitConverter.ToUInt16(info, 28);
            size = (long)BitConverter.ToUInt64(info, 40);
        }
        catch (Exception e) when (e is EntryPointNotFoundException)
        {
            nativeMissing = true;
            handle.Dispose();
            return ReadPortable(path, maxBytes, out bytes, out problem);
        }

        if ((mode & TypeMask) != RegularFile)
        {
            problem = DescribeType(mode & TypeMask);
            return InputFileStatus.NotAFile;
        }

        if (size > maxBytes)
        {
            problem = "larger than " + DescribeSize(maxBytes);
            return InputFileStatus.TooLarge;
        }

        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        return ReadCapped(stream, size, maxBytes, out bytes, out problem);
    }

    // Where the C library is not there to ask: the runtime's own checks, which cannot tell a pipe from a file.
    private static InputFileStatus ReadPortable(string path, long maxBytes, out byte[] bytes, out string problem)
    {
        bytes = Array.Empty<byte>();
        problem = string.Empty;
        if (Directory.Exists(path))
        {
            problem = "a folder";
            return InputFileStatus.NotAFile;
        }

        if (!File.Exists(path))
        {
            return InputFileStatus.Missing;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        long size = stream.CanSeek ? stream.Length : 0;
        if (size > maxBytes)
        {
            problem = "larger than " + DescribeSize(maxBytes);
            return InputFileStatus.TooLarge;
        }

        return ReadCapped(stream, size, maxBytes, out bytes, out problem);
    }

    // The stated size can be wrong (files under /proc say 0, a file can grow while read): read to the end, cap and all.
    private static InputFileStatus ReadCapped(Stream stream, long size, long maxBytes, out byte[] bytes, out string problem)
    {
        problem = string.Empty;
        var buffer = new MemoryStream((int)Math.Min(Math.Max(size, 256), maxBytes + 1));
        var chunk = new byte[16 * 1024];
        long total = 0;
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            total += read;
            if (total > maxBytes)
            {
                bytes = Array.Empty<byte>();
                problem = "larger than " + DescribeSize(maxBytes);
                return InputFileStatus.TooLarge;
            }

            buffer.Write(chunk, 0, read);
        }

        bytes = buffer.ToArray();
        return InputFileStatus.Read;
    }

    private static string DescribeType(int type) => type switch
    {
        0x4000 => "a folder",
        0x1000 => "a named pipe",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "not a regular file",
    };

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int directory, string path, int flags, uint mask, byte[] buffer);
}
