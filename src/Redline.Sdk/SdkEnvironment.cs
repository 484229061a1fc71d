using Redline.Engine;

namespace Redline.Sdk;

/// <summary>
/// What every local service shares: the data folder its files live in, the keys, the switch file, the clock and the
/// main thread on which results and callbacks are delivered.
/// </summary>
public sealed class SdkEnvironment
{
    /// <param name="dataFolder">Folder for every file the services read and write; created when missing.</param>
    /// <param name="keys">Configured keys; <see cref="SdkKeys.None"/> when null.</param>
    /// <param name="mainThread">Context that callbacks are posted to; null runs them at once on the caller.</param>
    /// <param name="time">Clock for time stamps; the system clock when null.</param>
    public SdkEnvironment(string dataFolder, SdkKeys? keys = null, SynchronizationContext? mainThread = null, TimeProvider? time = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        DataFolder = dataFolder;
        Keys = keys ?? SdkKeys.None;
        MainThread = mainThread;
        Time = time ?? TimeProvider.System;
        Switches = SdkSwitches.Load(PathOf(SdkSwitches.FileName));
    }

    /// <summary>The folder all service files live in.</summary>
    public string DataFolder { get; }

    public SdkKeys Keys { get; }

    public SynchronizationContext? MainThread { get; }

    public TimeProvider Time { get; }

    /// <summary>The switches read from the data folder's switch file at creation (or at the last <see cref="ReloadSwitches"/>).</summary>
    public SdkSwitches Switches { get; private set; }

    /// <summary>
    /// The environment of the running game: the engine's data folder, keys from configuration, and the current
    /// synchronisation context (the engine's main-thread context when called from game code).
    /// </summary>
    public static SdkEnvironment FromEngine()
    {
        string folder = Application.DataPath;
        return new SdkEnvironment(folder, SdkKeys.Load(folder), SynchronizationContext.Current);
    }

    /// <summary>Reads the switch file again.</summary>
    public void ReloadSwitches() => Switches = SdkSwitches.Load(PathOf(SdkSwitches.FileName));

    /// <summary>Full path of <paramref name="fileName"/> in the data folder.</summary>
    public string PathOf(string fileName) => Path.Combine(DataFolder, fileName);

    /// <summary>Current time in UTC.</summary>
    public DateTimeOffset UtcNow => Time.GetUtcNow();

    /// <summary>
    /// Runs <paramref name="callback"/> on the main thread: posted to <see cref="MainThread"/> when there is one,
    /// else at once. A throwing callback is logged and goes no further.
    /// </summary>
    internal void Post(string what, Action callback)
    {
        if (MainThread is null)
        {
            Invoke(what, callback);
            return;
        }
        MainThread.Post(static state =>
        {
            var (name, action) = ((string, Action))state!;
            Invoke(name, action);
        }, (what, callback));
    }

    internal static void Invoke(string what, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            SdkLog.CallbackFailed(what, e);
        }
    }
}
