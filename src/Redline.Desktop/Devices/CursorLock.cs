using Raylib_cs;
using Redline.Desktop.Hosting;
using Redline.Engine;

namespace Redline.Desktop.Devices;

/// <summary>Applies the game's cursor lock and visibility to the window when they change.</summary>
public sealed class CursorLock : IDesktopService
{
    private CursorLockMode applied;
    private bool visible = true;

    public void Start(DesktopHost host)
    {
    }

    public void Update(DesktopHost host, float deltaTime)
    {
        if (host.IsHeadless || (Cursor.LockState == applied && Cursor.Visible == visible))
        {
            return;
        }

        bool wasLocked = applied == CursorLockMode.Locked;
        applied = Cursor.LockState;
        visible = Cursor.Visible;
        if (applied == CursorLockMode.Locked)
        {
            Raylib.DisableCursor();
            Engine.Input.State.MouseWarped = true;
            return;
        }

        // Unlocking puts the pointer back in the middle, so only a locked cursor is released; the window has no
        // confinement of its own, so Confined leaves the pointer free.
        if (wasLocked)
        {
            Raylib.EnableCursor();
            Engine.Input.State.MouseWarped = true;
        }

        if (visible)
        {
            Raylib.ShowCursor();
        }
        else
        {
            Raylib.HideCursor();
        }
    }

    public void Stop(DesktopHost host)
    {
        if (!host.IsHeadless && applied == CursorLockMode.Locked)
        {
            Raylib.EnableCursor();
        }
    }
}
