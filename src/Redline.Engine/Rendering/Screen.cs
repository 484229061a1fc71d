namespace Redline.Engine;

/// <summary>
/// The window's drawable size in pixels, kept up to date by the desktop (1280 x 720 when headless). Screen
/// positions have their origin at the bottom-left, y up, as the engine's cameras and pointers use them.
/// </summary>
public static class Screen
{
    /// <summary>Never dim the screen (the value games set during play).</summary>
    public const int NeverSleep = -1;

    static Screen()
    {
        EngineRuntime.Created += static _ => Reset();
    }

    /// <summary>Width in pixels.</summary>
    public static int Width { get; internal set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; internal set; } = 720;

    /// <summary>Dots per inch; 96 on the desktop.</summary>
    public static float Dpi { get; internal set; } = 96f;

    /// <summary>Seconds of no input before the screen may dim, or <see cref="NeverSleep"/>. Recorded only.</summary>
    public static int SleepTimeout { get; set; } = NeverSleep;

    /// <summary>Sets the size (the desktop on resize; tests).</summary>
    internal static void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
    }

    internal static void Reset()
    {
        Width = 1280;
        Height = 720;
        Dpi = 96f;
        SleepTimeout = NeverSleep;
    }
}
