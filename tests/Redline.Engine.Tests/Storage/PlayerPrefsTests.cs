/*
 * Checks the ordinary behaviour of PlayerPrefs: typed values, defaults, immediate saving, batches
 * and recovery from a damaged or failed write. PlayerPrefs is static, so each test gets its own
 * temporary data folder to keep its values apart. A value read straight after it was set may come
 * from memory alone; tests that care about the disk call Restart first or read the file
 * themselves. Saving goes through a temporary file next to the real one, which several tests
 * create by hand to imitate a crash or a blocked write.
 */
namespace Redline.Engine.Tests.Storage;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    /// <summary>
    /// No test here sets any faults, so removing the folder is enough.
    /// </summary>
    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_of_each_type_read_back_and_missing_keys_give_the_defaults()
    {
        PlayerPrefs.SetInt("MainPlayer.Coins", 1200);
        PlayerPrefs.SetFloat("Settings.Volume", 0.35f);
        PlayerPrefs.SetString("MainPlayer.Name", "Rider");

        Assert.Equal(1200, PlayerPrefs.GetInt("MainPlayer.Coins"));
        Assert.Equal(0.35f, PlayerPrefs.GetFloat("Settings.Volume"));
        Assert.Equal("Rider", PlayerPrefs.GetString("MainPlayer.Name"));
        // Without a fallback argument, a missing int reads as 0 and missing text as an empty
        // string.
        Assert.Equal(0, PlayerPrefs.GetInt("missing"));
        Assert.Equal(-1, PlayerPrefs.GetInt("missing", -1));
        Assert.Equal(2.5f, PlayerPrefs.GetFloat("missing", 2.5f));
        Assert.Equal("", PlayerPrefs.GetString("missing"));
        Assert.Equal("Player", PlayerPrefs.GetString("missing", "Player"));
        Assert.True(PlayerPrefs.HasKey("MainPlayer.Coins"));
        Assert.False(PlayerPrefs.HasKey("missing"));
    }

    [Fact]
    public void Reading_a_key_as_another_type_gives_the_default()
    {
        PlayerPrefs.SetString("Garage.Bikes", "{}");
        PlayerPrefs.SetInt("Settings.Sound", 1);

        Assert.Equal(7, PlayerPrefs.GetInt("Garage.Bikes", 7));
        // Even an int is not converted to a float: the stored 1 reads as the fallback of 0.5.
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("Settings.Sound", 0.5f));
        Assert.Equal("none", PlayerPrefs.GetString("Settings.Sound", "none"));
    }

    [Fact]
    public void Setting_another_type_replaces_the_value()
    {
        PlayerPrefs.SetInt("key", 3);
        // A key holds one value whatever its type, so the text pushes out the int and GetInt falls
        // back to 0.
        PlayerPrefs.SetString("key", "three");
        Assert.Equal(0, PlayerPrefs.GetInt("key"));
        Assert.Equal("three", PlayerPrefs.GetString("key"));
    }

    [Fact]
    public void Settings_survive_a_restart_of_the_game()
    {
        PlayerPrefs.SetInt("MainPlayer.Coins", 4321);
        PlayerPrefs.SetFloat("Settings.ControlComplexity", 499.5f);
        // Quotes, a line break and characters outside ASCII all have to survive being escaped and
        // read back.
        PlayerPrefs.SetString("Garage.Bikes", "{\"garageBikes\":[{\"id\":\"bike_1\"}]}\n\u202Fé");
        // JSON has no number for infinity, so this value needs a form of its own in the file.
        PlayerPrefs.SetFloat("odd", float.NegativeInfinity);
        PlayerPrefs.SetInt("gone", 1);
        // The removal has to reach the disk too, or the key would return after the restart.
        PlayerPrefs.DeleteKey("gone");

        folder.Restart();

        Assert.Equal(4321, PlayerPrefs.GetInt("MainPlayer.Coins"));
        Assert.Equal(499.5f, PlayerPrefs.GetFloat("Settings.ControlComplexity"));
        Assert.Equal("{\"garageBikes\":[{\"id\":\"bike_1\"}]}\n\u202Fé", PlayerPrefs.GetString("Garage.Bikes"));
        Assert.Equal(float.NegativeInfinity, PlayerPrefs.GetFloat("odd"));
        Assert.False(PlayerPrefs.HasKey("gone"));
    }

    [Fact]
    public void Every_change_is_on_disk_at_once()
    {
        PlayerPrefs.SetInt("MainPlayer.Coins", 10);
        // Save is not called here; the setter itself writes the file.
        Assert.Contains("\"MainPlayer.Coins\"", File.ReadAllText(folder.PrefsFile));

        PlayerPrefs.SetInt("MainPlayer.Coins", 11);
        Assert.Contains("11", File.ReadAllText(folder.PrefsFile));
        // A finished save must leave no temporary file behind.
        Assert.False(File.Exists(folder.PrefsFile + ".tmp"));
    }

    [Fact]
    public void A_batch_reaches_the_disk_whole_when_its_outermost_scope_closes()
    {
        PlayerPrefs.SetInt("MainPlayer.Coins", 100);
        using (PlayerPrefs.Batch())
        {
            PlayerPrefs.SetInt("MainPlayer.Coins", 40);
            // Closing this inner scope must not write anything. If it did, the file would hold
            // half of the outer change.
            using (PlayerPrefs.Batch())
            {
                PlayerPrefs.SetString("Garage.Bikes", "bike_2");
            }

            // Inside the batch the game reads its new values; the file still holds the old state.
            Assert.Equal(40, PlayerPrefs.GetInt("MainPlayer.Coins"));
            // Reads the file directly, since GetInt would answer from memory and could not show
            // what is saved.
            string onDisk = File.ReadAllText(folder.PrefsFile);
            Assert.Contains("100", onDisk);
            Assert.DoesNotContain("bike_2", onDisk);
        }

        string after = File.ReadAllText(folder.PrefsFile);
        Assert.Contains("bike_2", after);
        Assert.DoesNotContain("100", after);
        folder.Restart();
        Assert.Equal(40, PlayerPrefs.GetInt("MainPlayer.Coins"));
        Assert.Equal("bike_2", PlayerPrefs.GetString("Garage.Bikes"));
    }

    [Fact]
    public void DeleteAll_empties_memory_and_file()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetString("b", "2");
        PlayerPrefs.DeleteAll();
        // Without the restart, the checks would only prove that memory was emptied.
        folder.Restart();

        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.False(PlayerPrefs.HasKey("b"));
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_write_loses_nothing_that_was_saved()
    {
        PlayerPrefs.SetInt("MainPlayer.Coins", 900);
        PlayerPrefs.SetInt("MainPlayer.Score", 12000);

        // The process died while writing the next change: a half-written temporary file is all that is left of it.
        File.WriteAllText(folder.PrefsFile + ".tmp", "{\n  \"MainPlayer.Coins\": {\n    \"int\": 9");
        using var capture = Debug.Capture();
        folder.Restart();

        Assert.Equal(900, PlayerPrefs.GetInt("MainPlayer.Coins"));
        Assert.Equal(12000, PlayerPrefs.GetInt("MainPlayer.Score"));
        // A leftover temporary file is no loss of data, so it is removed without a word in the
        // log.
        Assert.Empty(capture.Lines);
        Assert.False(File.Exists(folder.PrefsFile + ".tmp"));

        // Saving must still work after the cleanup.
        PlayerPrefs.SetInt("MainPlayer.Coins", 950);
        folder.Restart();
        Assert.Equal(950, PlayerPrefs.GetInt("MainPlayer.Coins"));
    }

    /// <summary>
    /// The first two are not complete JSON. The last two are valid JSON, but their root is not an
    /// object and so cannot hold any keys.
    /// </summary>
    [Theory]
    [InlineData("{\"MainPlayer.Coins\": {\"int\": 12")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"just text\"")]
    public void A_damaged_file_is_moved_aside_logged_once_and_play_starts_empty(string content)
    {
        File.WriteAllText(folder.PrefsFile, content);
        using var capture = Debug.Capture();

        Assert.False(PlayerPrefs.HasKey("MainPlayer.Coins"));

        var line = Assert.Single(capture.Lines);
        Assert.Contains("prefs.json", line);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside)); // kept as it was, for a look later
        // The name ends in a time stamp of eight digits, a T, six digits and a Z. The end anchor
        // rules out anything after it when just one file is set aside.
        Assert.Matches(@"prefs\.json\.corrupt-\d{8}T\d{6}Z$", aside);
        // Loading alone creates no new file; the next set does.
        Assert.False(File.Exists(folder.PrefsFile));

        PlayerPrefs.SetInt("MainPlayer.Coins", 5);
        folder.Restart();
        Assert.Equal(5, PlayerPrefs.GetInt("MainPlayer.Coins"));
    }

    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        File.WriteAllText(folder.PrefsFile, "first");
        // Called only to load the file, which moves it aside and frees the path for the second
        // one. The answer does not matter.
        PlayerPrefs.HasKey("x");
        File.WriteAllText(folder.PrefsFile, "second");
        // Makes PlayerPrefs load again. The second move can fall within the same second as the
        // first, where a name made from the time alone would clash.
        folder.Restart();
        PlayerPrefs.HasKey("x");

        // Sorted, because the order in which a directory lists its files is not guaranteed.
        var kept = Directory.GetFiles(folder.Path, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_byte_order_mark_from_a_hand_edit_is_accepted()
    {
        // Passing true makes the encoding write its byte order mark at the start of the file.
        File.WriteAllText(folder.PrefsFile, "{\"MainPlayer.Coins\":{\"int\":3}}", new System.Text.UTF8Encoding(true));
        Assert.Equal(3, PlayerPrefs.GetInt("MainPlayer.Coins"));
    }

    [Fact]
    public void A_failed_write_keeps_the_change_in_memory_and_save_retries_it()
    {
        PlayerPrefs.SetInt("MainPlayer.Coins", 1);

        // A directory where the temporary file should go makes the write fail.
        Directory.CreateDirectory(folder.PrefsFile + ".tmp");
        using (var capture = Debug.Capture())
        {
            PlayerPrefs.SetInt("MainPlayer.Coins", 2);
            // The setter must not throw; the failure shows only as one logged line.
            Assert.Single(capture.Lines);
        }

        Assert.Equal(2, PlayerPrefs.GetInt("MainPlayer.Coins"));
        Directory.Delete(folder.PrefsFile + ".tmp");
        // No value has changed since the failed write, yet Save must still write, because memory
        // is ahead of the disk.
        PlayerPrefs.Save();
        folder.Restart();
        Assert.Equal(2, PlayerPrefs.GetInt("MainPlayer.Coins"));
    }

    [Fact]
    public void The_settings_follow_the_data_folder()
    {
        PlayerPrefs.SetInt("MainPlayer.Coins", 77);
        string other = Directory.CreateTempSubdirectory("redline-prefs-").FullName;
        try
        {
            Application.SetDataPath(other);
            // The values loaded from the first folder must be dropped when the path changes, or
            // this key would still be found.
            Assert.False(PlayerPrefs.HasKey("MainPlayer.Coins"));
            PlayerPrefs.SetInt("MainPlayer.Coins", 5);
        }
        finally
        {
            // The path goes back before the folder is deleted, so the settings do not point at a
            // missing place. Being in the finally block, this also happens when a check fails.
            Application.SetDataPath(folder.Path);
            Directory.Delete(other, recursive: true);
        }

        // The 5 went into the other folder, so the first one still holds 77.
        Assert.Equal(77, PlayerPrefs.GetInt("MainPlayer.Coins"));
    }
}
