using Raylib_cs;
using Redline.Desktop.Hosting;
using Redline.Engine;

namespace Redline.Desktop.Devices;

/// <summary>
/// Reads the window's keyboard, mouse and focus into the engine's input state at the start of each frame. Keys come
/// from the window's queue of presses as well as its key states, so a tap shorter than a frame is not lost.
/// Mouse positions are turned to the engine's screen frame (origin bottom-left, Y up); typed text goes to text
/// fields with Backspace as '\b' and Return as '\n' (both repeat while held).
/// </summary>
public sealed class DesktopInputReader : IDeviceInput
{
    private bool pointerInside;

    public void Poll(DesktopHost host)
    {
        InputState state = Engine.Input.State;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            Press(state, key);
        }

        (KeyCode Engine, KeyboardKey Device)[] keys = DesktopKeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            state.SetKey(keys[i].Engine, Raylib.IsKeyDown(keys[i].Device));
        }

        state.SetKey(KeyCode.Mouse0, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetKey(KeyCode.Mouse1, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetKey(KeyCode.Mouse2, Raylib.IsMouseButtonDown(MouseButton.Middle));

        // The pointer's first position in the window is a jump from nowhere, not a movement (mouse look would spin).
        bool onScreen = Raylib.IsCursorOnScreen();
        if (onScreen && !pointerInside)
        {
            state.MouseWarped = true;
        }

        pointerInside = onScreen;
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        state.MousePosition = new Vector2(mouse.X, Screen.Height - mouse.Y);
        System.Numerics.Vector2 wheel = Raylib.GetMouseWheelMoveV();
        state.MouseScrollDelta += new Vector2(wheel.X, wheel.Y);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000)
            {
                state.TypeChar((char)c);
            }
            else
            {
                state.TypeText(char.ConvertFromUtf32(c));
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            state.TypeChar('\b');
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            state.TypeChar('\n');
        }

        state.Focused = Raylib.IsWindowFocused();
        state.Paused = Raylib.IsWindowMinimized();
    }

    /// <summary>
    /// A key the window saw go down since the last frame. Pressed first and then set to its current state, a key
    /// pressed and released between two frames still reaches the engine as a tap.
    /// </summary>
    internal static void Press(InputState state, int deviceKey)
    {
        KeyCode key = DesktopKeyMap.EngineKey(deviceKey);
        if (key != KeyCode.None)
        {
            state.SetKey(key, true);
        }
    }
}
