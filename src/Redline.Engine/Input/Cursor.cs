namespace Redline.Engine;

/// <summary>The mouse cursor's lock and visibility; the desktop applies them to the window each frame.</summary>
public static class Cursor
{
    private static CursorLockMode lockState;

    /// <summary>Locking hides the cursor and unlocking shows it again, as players expect.</summary>
    public static CursorLockMode LockState
    {
        get => lockState;
        set
        {
            lockState = value;
            Visible = value != CursorLockMode.Locked;
        }
    }

    public static bool Visible { get; set; } = true;

    internal static void Reset()
    {
        lockState = CursorLockMode.None;
        Visible = true;
    }
}
