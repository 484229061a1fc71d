namespace Redline.Engine;

/// <summary>How the mouse cursor is held: free, locked to the window centre (hidden), or kept inside the window.</summary>
public enum CursorLockMode
{
    None = 0,
    Locked = 1,
    Confined = 2,
}
