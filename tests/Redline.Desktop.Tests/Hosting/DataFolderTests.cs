/*
 * Checks that a data folder is held by one copy of the game at a time and that an unusable path
 * gives a short error and an exit code. The first two tests call DataFolder.TryOpen in this
 * process; the last holds a folder here and starts the real game through RunGame to see it
 * refused.
 */
using System.Diagnostics;
using Redline.Desktop.Hosting;

namespace Redline.Desktop.Tests.Hosting;

[Collection(HeadlessCollection.Name)]
public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("redline-data-folder-").FullName;

    public void Dispose()
    {
        // The data path is static, so it is cleared before the folder goes; later tests would
        // otherwise inherit a deleted one.
        Engine.Application.SetDataPath(null);
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("/proc/redline-data")]
    [InlineData("/proc/self")]
    [InlineData("/sys/kernel")]
    public void A_data_folder_that_cannot_be_used_is_one_clear_error_and_exit_code_2(string where)
    {
        // "file" is only a marker for a plain file made under the temporary root; the other rows
        // are Linux system paths used as they stand.
        string path = where == "file" ? Path.Combine(root, "a-file") : where;
        if (where == "file")
        {
            File.WriteAllText(path, "not a folder");
        }

        using DataFolder? folder = DataFolder.TryOpen(path, out string? error, out int exit);

        Assert.Null(folder);
        Assert.Equal(2, exit);
        Assert.NotNull(error);
        Assert.DoesNotContain('\n', error);
        Assert.Contains(path, error);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_told_so_until_the_first_one_ends()
    {
        string path = Path.Combine(root, "data");
        // The block ends the first hold before the folder is opened again below; a using
        // declaration would keep it until the end of the method.
        using (DataFolder? first = DataFolder.TryOpen(path, out string? none, out _))
        {
            Assert.True(first is not null, none);
            DataFolder? second = DataFolder.TryOpen(path, out string? error, out int exit);

            Assert.Null(second);
            Assert.Equal(DataFolder.ExitInUse, exit);
            // Both attempts come from this process, so the holder named in the error is the test's
            // own process id.
            Assert.Contains("another copy of the game (process " + Environment.ProcessId + ")", error);
        }

        using DataFolder? again = DataFolder.TryOpen(path, out string? later, out _);
        Assert.True(again is not null, later);
    }

    [Fact]
    public void The_game_itself_refuses_a_held_folder_and_a_file_as_its_folder()
    {
        string path = Path.Combine(root, "data");
        using (DataFolder? held = DataFolder.TryOpen(path, out string? none, out _))
        {
            Assert.True(held is not null, none);
            (int code, string stdout, string stderr) = RunGame("--headless", "--frames", "2", "--data-dir", path);
            Assert.Equal(DataFolder.ExitInUse, code);
            Assert.Contains("another copy of the game", stderr);
            Assert.Empty(stdout);
            // The refused copy must stop before it writes anything into the folder that the other
            // one owns.
            Assert.False(File.Exists(Path.Combine(path, "prefs.json")));
        }

        string file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "x");
        (int fileCode, _, string fileError) = RunGame("--headless", "--frames", "2", "--data-dir", file);
        Assert.Equal(2, fileCode);
        // Standard error must hold exactly one non-empty line, so a stack trace would fail here.
        Assert.Single(fileError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Runs the built game as a child process and returns its exit code and both outputs. A timeout
    /// comes back as code -1 with the reason in the stderr place, not as an exception.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) RunGame(params string[] args)
    {
        string? current = Environment.ProcessPath;
        // Reuses the dotnet executable that hosts the tests, if there is one, else relies on the
        // search path.
        string dotnet = current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Redline.Desktop.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        // Both pipes are read from before the wait: a child that fills an unread pipe blocks and
        // would never exit.
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "", "the game did not finish within two minutes");
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
