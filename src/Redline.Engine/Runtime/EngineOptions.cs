namespace Redline.Engine;

/// <summary>How a runtime is set up. Tests give a temporary data folder.</summary>
public sealed class EngineOptions
{
    /// <summary>Real-time source; null means real time advances by each frame's unscaled delta.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Folder for settings, logs and service files; null resolves it the usual way.</summary>
    public string? DataPath { get; init; }

    /// <summary>Rethrow exceptions from callbacks instead of logging them (tests).</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>
    /// Whether anyone sees or hears the run (a window, a sound device, a test that looks at effects or levels).
    /// True by default; a headless run that only wants the game's results (the ride benchmark) sets it false, and
    /// upkeep that feeds nothing but pictures and sound is skipped (see <see cref="Application.IsPresented"/>).
    /// </summary>
    public bool Presented { get; init; } = true;
}
