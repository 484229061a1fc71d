/*
 * Checks that PlayerPrefs loses as little as possible when its file is damaged, unreadable or only
 * partly saved. Each test prepares the file in a temporary folder, or injects trouble through
 * PlayerPrefs.Faults, and then makes a first access, which loads the file. A bad file is moved to
 * a name with a corrupt suffix, and play goes on with what could be read. Restart drops the values
 * held in memory, so reads after it show what really reached the disk.
 */
namespace Redline.Engine.Tests.Storage;

/// <summary>Stored settings that meet bad entries, unreadable files and a storage stopped between two writes.</summary>
public sealed class PlayerPrefsDamageTests : IDisposable
{
    /// <summary>
    /// Three valid entries without the outer braces, so that a test can join them to a bad entry.
    /// </summary>
    private const string Good = "\"MainPlayer.Score\":{\"int\":9000},\"Garage.Bikes\":{\"string\":\"b\"},\"snow\":{\"int\":1}";

    private readonly TempDataFolder folder = new();

    public void Dispose()
    {
        // Faults are static and would outlive this test, so they are cleared here before the
        // folder goes.
        PlayerPrefs.Faults.Clear();
        folder.Dispose();
    }

    /// <summary>
    /// In turn: no type wrapper, text, a fraction and a boolean under int, two types at once, an
    /// unknown type name, and no type at all.
    /// </summary>
    [Theory]
    [InlineData("{\"MainPlayer.Coins\": 12}")]
    [InlineData("{\"MainPlayer.Coins\": {\"int\": \"12\"}}")]
    [InlineData("{\"MainPlayer.Coins\": {\"int\": 1.5}}")]
    [InlineData("{\"MainPlayer.Coins\": {\"int\": true}}")]
    [InlineData("{\"MainPlayer.Coins\": {\"int\": 1, \"float\": 2}}")]
    [InlineData("{\"MainPlayer.Coins\": {\"double\": 1}}")]
    [InlineData("{\"MainPlayer.Coins\": {}}")]
    public void One_bad_entry_costs_that_entry_only_and_the_file_as_it_was_is_kept_aside(string bad)
    {
        // Drops the closing brace of the bad object and carries on with the good entries, so {"k":
        // 12} becomes {"k": 12, ...good entries...}. The file is valid JSON as a whole and only
        // one entry in it is wrong.
        string content = bad[..^1] + "," + Good + "}";
        File.WriteAllText(folder.PrefsFile, content);
        using var capture = Debug.Capture();

        // The first access loads the file, so the capture has to be open by now.
        Assert.False(PlayerPrefs.HasKey("MainPlayer.Coins"));
        Assert.Equal(9000, PlayerPrefs.GetInt("MainPlayer.Score"));
        Assert.Equal("b", PlayerPrefs.GetString("Garage.Bikes"));
        Assert.Equal(1, PlayerPrefs.GetInt("snow"));

        string line = Assert.Single(capture.Lines);
        Assert.Contains("\"MainPlayer.Coins\"", line);
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        // The copy holds the complete text, good entries included, and not just the entry that was
        // dropped.
        Assert.Equal(content, File.ReadAllText(aside));

        // The next save writes back what was read; the bad entry is gone for good, the rest survives.
        PlayerPrefs.SetInt("MainPlayer.Coins", 5);
        folder.Restart();
        Assert.Equal(5, PlayerPrefs.GetInt("MainPlayer.Coins"));
        Assert.Equal(9000, PlayerPrefs.GetInt("MainPlayer.Score"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_moved_aside_and_never_written_over()
    {
        File.WriteAllText(folder.PrefsFile, "{\"MainPlayer.Coins\":{\"int\":12345}}");
        PlayerPrefs.Faults.ReadFailure = "Permission denied";
        using var capture = Debug.Capture();

        Assert.False(PlayerPrefs.HasKey("MainPlayer.Coins"));
        // This saves a new file at the usual path. The old value of 12345 must then be found only
        // in the file set aside.
        PlayerPrefs.SetInt("Settings.Sound", 1);

        Assert.Contains(capture.Lines, l => l.Contains("cannot read", StringComparison.Ordinal) && l.Contains("Permission denied", StringComparison.Ordinal));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.Contains("12345", File.ReadAllText(aside));
        Assert.DoesNotContain("12345", File.ReadAllText(folder.PrefsFile));
    }

    [Fact]
    public void A_file_that_cannot_be_read_nor_moved_stays_as_it_is_and_the_run_goes_on_without_saving()
    {
        const string content = "{\"MainPlayer.Coins\":{\"int\":12345}}";
        File.WriteAllText(folder.PrefsFile, content);
        PlayerPrefs.Faults.ReadFailure = "Permission denied";
        // With the move failing too, the file on disk is the only copy of the old values, so
        // saving must stay off for the rest of the run.
        PlayerPrefs.Faults.MoveFails = true;
        using var capture = Debug.Capture();

        PlayerPrefs.SetInt("MainPlayer.Coins", 0);
        PlayerPrefs.Save();

        // The fallback of -1 differs from the value set, so a 0 proves that the key is held in
        // memory.
        Assert.Equal(0, PlayerPrefs.GetInt("MainPlayer.Coins", -1)); // play goes on in memory
        Assert.Equal(content, File.ReadAllText(folder.PrefsFile));
        Assert.Contains(capture.Lines, l => l.Contains("without saving", StringComparison.Ordinal));
        // Nothing else may appear in the folder, neither a set-aside copy nor a temporary file.
        Assert.Equal([folder.PrefsFile], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_real_read_error_counts_as_unreadable()
    {
        // Reading /proc/self/mem at its start fails with an I/O error even for root.
        File.CreateSymbolicLink(folder.PrefsFile, "/proc/self/mem");
        using var capture = Debug.Capture();

        Assert.False(PlayerPrefs.HasKey("MainPlayer.Coins"));
        Assert.Contains(capture.Lines, l => l.Contains("cannot read", StringComparison.Ordinal));
        // What gets moved is the link itself, so the usual path is free again afterwards.
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.False(File.Exists(folder.PrefsFile));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("zero")]
    [InlineData("huge")]
    public void Only_a_regular_file_within_the_cap_is_read_anything_else_is_moved_aside(string kind)
    {
        // Opening a pipe that has no writer would block, and /dev/zero never ends. Both must be
        // recognised before any attempt to read them to the end.
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(folder.PrefsFile);
                break;
            case "pipe":
                // C# has no octal literals: 0x1B6 is 438, octal 666, which is read and write for
                // everyone before the umask applies. A result of 0 means the pipe was made.
                Assert.Equal(0, Mkfifo(folder.PrefsFile, 0x1B6));
                break;
            case "zero":
                File.CreateSymbolicLink(folder.PrefsFile, "/dev/zero");
                break;
            default:
                using (var big = File.Create(folder.PrefsFile))
                {
                    // One byte past the cap. Setting the length gives the file its size without
                    // writing any content.
                    big.SetLength(PlayerPrefs.MaxFileBytes + 1);
                }

                break;
        }

        using var capture = Debug.Capture();
        Assert.False(PlayerPrefs.HasKey("MainPlayer.Coins"));
        PlayerPrefs.SetInt("MainPlayer.Coins", 7);
        folder.Restart();

        Assert.Equal(7, PlayerPrefs.GetInt("MainPlayer.Coins"));
        Assert.Contains(capture.Lines, l => l.Contains("cannot read", StringComparison.Ordinal));
        // Looks for entries of every kind, because the folder case leaves a directory behind,
        // which GetFiles would not list.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "prefs.json.corrupt-*"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_batch_stopped_at_any_write_leaves_the_old_state_or_the_new_one(bool tear)
    {
        PlayerPrefs.SetInt("MainPlayer.Coins", 100);
        PlayerPrefs.SetString("Garage.Bikes", "locked");
        string before = File.ReadAllText(folder.PrefsFile);

        for (int writes = 0; writes <= 1; writes++)
        {
            // Each round starts from the same saved state, and the restart makes PlayerPrefs read
            // it afresh.
            File.WriteAllText(folder.PrefsFile, before);
            folder.Restart();
            PlayerPrefs.Faults.StopAfterWrites(writes, tear);
            using (PlayerPrefs.Batch())
            {
                PlayerPrefs.SetInt("MainPlayer.Coins", 40);
                PlayerPrefs.SetString("Garage.Bikes", "bought");
            }

            folder.Restart();
            (int, string) state = (PlayerPrefs.GetInt("MainPlayer.Coins"), PlayerPrefs.GetString("Garage.Bikes"));
            // The batch counts as one write. With 0 writes allowed the old pair must come back,
            // with 1 the new pair; a mix such as (40, "locked") fails. The tear flag must make no
            // difference to this.
            Assert.Equal(writes == 0 ? (100, "locked") : (40, "bought"), state);
        }
    }

    [Fact]
    public void A_stopped_storage_keeps_the_game_going_in_memory_and_drops_later_writes()
    {
        PlayerPrefs.SetInt("MainPlayer.Coins", 1);
        // Set after the first save, which therefore does not count. The value 2 uses up the one
        // write allowed, and 3 stays in memory only, so the restart below brings back 2.
        PlayerPrefs.Faults.StopAfterWrites(1);
        PlayerPrefs.SetInt("MainPlayer.Coins", 2);
        PlayerPrefs.SetInt("MainPlayer.Coins", 3);

        Assert.True(PlayerPrefs.Faults.Stopped);
        Assert.Equal(1, PlayerPrefs.Faults.WritesDone);
        Assert.Equal(3, PlayerPrefs.GetInt("MainPlayer.Coins"));
        folder.Restart();
        Assert.Equal(2, PlayerPrefs.GetInt("MainPlayer.Coins"));
    }

    [Fact]
    public void A_value_of_any_type_can_be_read_as_it_is_stored()
    {
        PlayerPrefs.SetString("MainPlayer.Coins", "1200");
        PlayerPrefs.SetFloat("MainPlayer.Score", 12.5f);
        PlayerPrefs.SetInt("snow", 1);

        // The value comes out in the type it was stored with, so the digits "1200" remain text and
        // are not turned into a number. A missing key gives false and null.
        Assert.True(PlayerPrefs.TryGetValue("MainPlayer.Coins", out object? text));
        Assert.Equal("1200", text);
        Assert.True(PlayerPrefs.TryGetValue("MainPlayer.Score", out object? real));
        Assert.Equal(12.5f, real);
        Assert.True(PlayerPrefs.TryGetValue("snow", out object? whole));
        Assert.Equal(1, whole);
        Assert.False(PlayerPrefs.TryGetValue("missing", out object? none));
        Assert.Null(none);
    }

    /// <summary>
    /// Calls the C library directly, so it works only where libc offers mkfifo. It returns 0 on
    /// success.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    internal static extern int Mkfifo(string path, int mode);
}
