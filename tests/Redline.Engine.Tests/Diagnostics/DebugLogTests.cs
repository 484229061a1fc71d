/*
 * Tests the static Debug logger against real files: falling back when a file cannot be written,
 * rotating at a size cap, masking secrets and logging characters without garbage. Logger settings
 * and Console.Error are process-wide, so each instance saves them, redirects standard error to a
 * StringWriter, and puts everything back in Dispose. Every test writes into its own temporary
 * folder or to a device, and closes the log before reading a file back.
 */
namespace Redline.Engine.Tests.Diagnostics;

public sealed class DebugLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("redline-log-").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this and the two saved settings below
    /// hold the values from before the test changed them.
    /// </summary>
    private readonly TextWriter originalError = Console.Error;
    private readonly StringWriter standardError = new();
    private readonly bool originalToStderr = Debug.WriteToStandardError;
    private readonly long originalCap = Debug.MaxLogFileBytes;

    public DebugLogTests()
    {
        Console.SetError(standardError);
        Debug.WriteToStandardError = false;
    }

    public void Dispose()
    {
        // The log file is closed before its folder is deleted, since an open file can block
        // deletion on some platforms.
        Debug.CloseLogFile();
        Debug.ClearSecrets();
        Debug.MaxLogFileBytes = originalCap;
        Debug.WriteToStandardError = originalToStderr;
        Console.SetError(originalError);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_never_stops_the_game_and_lines_go_to_standard_error()
    {
        // On Linux this device accepts being opened but fails every write with a disk-full error.
        Debug.OpenLogFile("/dev/full");

        Debug.Log("first line");
        Debug.LogError("second line");

        string err = standardError.ToString();
        Assert.Contains("cannot be written", err);
        Assert.Contains("first line", err);
        // WriteToStandardError is off here, so the lines can only arrive through the fallback for
        // an unwritable file.
        Assert.Contains("[Error] second line", err);
    }

    [Fact]
    public void The_log_rotates_and_keeps_one_older_file()
    {
        string path = Path.Combine(folder, "redline.log");
        Debug.MaxLogFileBytes = 1000;
        Debug.OpenLogFile(path);
        // Each line is 46 or 47 characters plus a 24-character time prefix and a line end, so
        // about 14 fill a file. A hundred lines rotate several times, yet only one older file may
        // remain.
        for (int i = 0; i < 100; i++)
        {
            Debug.Log("line " + i + new string('x', 40));
        }

        Debug.CloseLogFile();
        Assert.True(new FileInfo(path).Length < 1000);
        // The older file ends just past the cap, because the line that crosses 1000 bytes is still
        // written to it whole.
        Assert.InRange(new FileInfo(path + ".1").Length, 1000, 1100);
        Assert.Contains("line 99", File.ReadAllText(path));
        Assert.Equal(["redline.log", "redline.log.1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());

        // A file already past the cap from an earlier run is rotated when it is opened.
        File.WriteAllText(path, new string('y', 2000));
        Debug.OpenLogFile(path);
        Debug.Log("fresh");
        Debug.CloseLogFile();
        Assert.StartsWith(new string('y', 10), File.ReadAllText(path + ".1"));
        Assert.DoesNotContain("y", File.ReadAllText(path));
    }

    [Fact]
    public void A_registered_secret_is_masked_wherever_it_appears()
    {
        string path = Path.Combine(folder, "redline.log");
        Debug.OpenLogFile(path);
        Debug.WriteToStandardError = true;
        Debug.AddSecret("1a2b3c4d5");
        using var capture = Debug.Capture();

        Debug.Log("Getting remote value for 'ads_reward': {\"key\":\"1a2b3c4d5\"}");
        Debug.LogWarningFormat("twice: {0}/{0}", "x1a2b3c4d5x");

        Debug.CloseLogFile();
        // Joins all three outputs, so the secret fails the test if it survives in any one of them.
        string everything = string.Join("\n", capture.Lines) + File.ReadAllText(path) + standardError;
        Assert.DoesNotContain("1a2b3c4d5", everything);
        Assert.Contains("{\"key\":\"[hidden]\"}", capture.Lines[0]);
        Assert.Equal("twice: x[hidden]x/x[hidden]x", capture.Lines[1]);
    }

    [Fact]
    public void A_line_from_characters_reads_as_one_from_a_string_makes_no_garbage_and_still_has_its_secrets_masked()
    {
        string path = Path.Combine(folder, "redline.log");
        Debug.OpenLogFile(path);
        Span<char> chars = stackalloc char[32];
        "from characters: 42".AsSpan().CopyTo(chars);
        ReadOnlySpan<char> line = chars[..19];

        Debug.Log("from a string: 42");
        // Logged once before measuring, so first-use allocations stay out of the count.
        Debug.LogChars(line);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Debug.LogChars(line);
        }

        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Debug.WriteToStandardError = true;
        Debug.LogChars(line);
        Debug.AddSecret("1a2b3c4d5");
        Debug.LogChars("key 1a2b3c4d5 sent");
        Debug.CloseLogFile();

        Assert.Equal(0, made);
        string[] lines = File.ReadAllLines(path);
        // One line from the string, one warm-up, 100 from the loop, one after standard error is
        // switched on and one with the secret: 104.
        Assert.Equal(104, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ", l));
        // The time prefix matched above is 24 characters long with its trailing space, so the
        // message starts at index 24.
        Assert.Equal("from a string: 42", lines[0][24..]);
        Assert.All(lines[1..103], l => Assert.Equal("from characters: 42", l[24..]));
        Assert.Equal("key [hidden] sent", lines[103][24..]);
        // Standard error was enabled only for the last two lines, and it receives them without the
        // time prefix.
        Assert.Equal("from characters: 42" + Environment.NewLine + "key [hidden] sent" + Environment.NewLine, standardError.ToString());
    }
}
