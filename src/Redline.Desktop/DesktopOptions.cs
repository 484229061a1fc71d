namespace Redline.Desktop;

/// <summary>What the command line asked the desktop for.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Folder for settings, logs and service files; null uses the engine's default.</summary>
    public string? DataDir { get; init; }

    /// <summary>Scene to open instead of the start scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Run the engine loop without a window (no drawing, no input, no sound device).</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG written from the last frame at the end of the run.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = DefaultHeight;

    /// <summary>
    /// Measuring run (--bench): the frame cap is lifted, fragments are counted, and the report covers the steady
    /// frames after the first quarter of the run.
    /// </summary>
    public bool Bench { get; init; }

    /// <summary>Developer soak: buy and reward in a loop once the garage is up (for the storage kill loop).</summary>
    public bool PurchaseSoak { get; init; }

    /// <summary>True when --help was given: print the usage and exit.</summary>
    public bool ShowHelp { get; init; }
}
