/*
 * Pairs engine keys with window keys and answers lookups in both directions. DesktopInputReader
 * walks Keys each frame to copy the held state of every listed key, and calls EngineKey for codes
 * taken from the window's queue of presses. Both come from the one list made in Build, so a key
 * added there reaches polling and the queue alike.
 */
using Raylib_cs;
using Redline.Engine;

namespace Redline.Desktop.Devices;

/// <summary>The engine's keys and the window's keys they are read from.</summary>
internal static class DesktopKeyMap
{
    /// <summary>
    /// Must stay above ByDevice: static fields are initialised in textual order, and BuildReverse
    /// reads this array.
    /// </summary>
    public static readonly (KeyCode Engine, KeyboardKey Device)[] Keys = Build();

    // Engine key by window key code, for the window's queue of pressed keys.
    private static readonly KeyCode[] ByDevice = BuildReverse();

    /// <summary>The engine key a window key is read into, or <see cref="KeyCode.None"/>.</summary>
    public static KeyCode EngineKey(int deviceKey) =>
        deviceKey > 0 && deviceKey < ByDevice.Length ? ByDevice[deviceKey] : KeyCode.None;

    /// <summary>
    /// Makes a table indexed directly by window key code. Slots without a pair keep the default
    /// KeyCode value, and if two pairs named the same window key the later one would win.
    /// </summary>
    private static KeyCode[] BuildReverse()
    {
        int max = 0;
        foreach ((KeyCode _, KeyboardKey device) in Keys)
        {
            max = Math.Max(max, (int)device);
        }

        // One more than the highest code, so that code is itself a valid index; EngineKey's range
        // check relies on this length.
        var table = new KeyCode[max + 1];
        foreach ((KeyCode engine, KeyboardKey device) in Keys)
        {
            table[(int)device] = engine;
        }

        return table;
    }

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.Comma, KeyboardKey.Comma),
            (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.LeftBracket, KeyboardKey.LeftBracket),
            (KeyCode.RightBracket, KeyboardKey.RightBracket), (KeyCode.Backslash, KeyboardKey.Backslash),
            (KeyCode.BackQuote, KeyboardKey.Grave),
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, KeyboardKey.KpDivide),
            (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };
        // Adding i relies on both enums numbering their digits consecutively: i = 3 pairs Alpha3
        // with Three and Keypad3 with Kp3. The letter and function key loops below rest on the
        // same rule, ending at Z for i = 25 and F12 for i = 11.
        for (int i = 0; i < 10; i++)
        {
            list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            list.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }

        for (int i = 0; i < 26; i++)
        {
            list.Add((KeyCode.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 12; i++)
        {
            list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }

        return list.ToArray();
    }
}
