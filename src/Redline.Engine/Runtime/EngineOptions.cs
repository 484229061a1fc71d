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
}
