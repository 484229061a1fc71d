/*
 * Gives a test its own directory under the system temp path, with a random name so that parallel
 * tests do not collide, and builds SDK environments that use it.
 */
namespace Redline.Sdk.Tests.Support;

/// <summary>A fresh data folder for one test, removed afterwards.</summary>
public sealed class DataFolder : IDisposable
{
    public DataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "redline-sdk-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Write(string name, string text) => System.IO.File.WriteAllText(File(name), text);

    /// <summary>
    /// A file that was never written reads as no lines.
    /// </summary>
    public string[] Lines(string name) =>
        System.IO.File.Exists(File(name)) ? System.IO.File.ReadAllLines(File(name)) : Array.Empty<string>();

    /// <summary>
    /// Each call creates its own FixedClock, so two environments on one folder do not share a time.
    /// </summary>
    public SdkEnvironment Environment(SdkKeys? keys = null, SynchronizationContext? mainThread = null) =>
        new(Path, keys, mainThread, new FixedClock());

    public void Dispose()
    {
        // An IOException during clean-up is swallowed, so a file still in use does not fail a test
        // that passed.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
