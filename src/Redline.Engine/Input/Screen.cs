namespace Redline.Engine;

/// <summary>
/// The game's view of the display: size of the drawing area in pixels and the sleep time-out.
/// The desktop host writes the size each frame; headless runs keep 1280×720 unless a test sets another.
/// </summary>
public static class Screen
{
    /// <summary>Sleep time-out value meaning "never dim the screen".</summary>
    public const int NeverSleep = -1;

    /// <summary>Sleep time-out value meaning "use the system setting".</summary>
    public const int SystemSetting = -2;

    /// <summary>Width of the drawing area in pixels.</summary>
    public static int Width { get; private set; } = 1280;

    /// <summary>Height of the drawing area in pixels.</summary>
    public static int Height { get; private set; } = 720;

    /// <summary>Dots per inch of the display; 96 on the desktop.</summary>
    public static float Dpi { get; set; } = 96f;

    /// <summary>Screen sleep time-out, <see cref="NeverSleep"/> or <see cref="SystemSetting"/>; kept for the game, the desktop ignores it.</summary>
    public static int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>Raised when <see cref="SetSize"/> changes the size.</summary>
    public static event Action? SizeChanged;

    /// <summary>Sets the drawing area's size (the desktop on resize, tests for layouts at other resolutions).</summary>
    public static void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        SizeChanged?.Invoke();
    }

    internal static void Reset()
    {
        Width = 1280;
        Height = 720;
        Dpi = 96f;
        SleepTimeout = SystemSetting;
        SizeChanged = null;
    }
}
