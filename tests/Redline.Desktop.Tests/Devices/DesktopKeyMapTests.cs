/*
 * Checks the table that pairs engine keys with window keys, and the path of a key press from the
 * device reader into the game's input. The table tests read DesktopKeyMap.Keys directly; the press
 * test needs a runtime, because Input only changes as frames run.
 */
using Redline.Desktop.Devices;
using Redline.Engine;

namespace Redline.Desktop.Tests.Devices;

[Collection(Redline.Desktop.Tests.Hosting.HeadlessCollection.Name)]
public class DesktopKeyMapTests
{
    [Fact]
    public void Every_engine_key_is_read_from_exactly_one_window_key()
    {
        var engineKeys = DesktopKeyMap.Keys.Select(k => k.Engine).ToList();
        var deviceKeys = DesktopKeyMap.Keys.Select(k => k.Device).ToList();
        // Equal counts before and after Distinct mean no key occurs twice, on either side of the
        // table.
        Assert.Equal(engineKeys.Count, engineKeys.Distinct().Count());
        Assert.Equal(deviceKeys.Count, deviceKeys.Distinct().Count());

        // The expected set comes from the enum itself, so a KeyCode added without a table entry
        // fails here. None and the mouse buttons are left out because they have no keyboard key.
        KeyCode[] expected = Enum.GetValues<KeyCode>()
            .Where(k => k is not (KeyCode.None or KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2))
            .ToArray();
        Assert.Equal(expected.OrderBy(k => k), engineKeys.OrderBy(k => k));
    }

    [Theory]
    [InlineData(KeyCode.A, Raylib_cs.KeyboardKey.A)]
    [InlineData(KeyCode.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha7, Raylib_cs.KeyboardKey.Seven)]
    [InlineData(KeyCode.Keypad8, Raylib_cs.KeyboardKey.Kp8)]
    [InlineData(KeyCode.F12, Raylib_cs.KeyboardKey.F12)]
    [InlineData(KeyCode.Escape, Raylib_cs.KeyboardKey.Escape)]
    [InlineData(KeyCode.LeftArrow, Raylib_cs.KeyboardKey.Left)]
    [InlineData(KeyCode.Return, Raylib_cs.KeyboardKey.Enter)]
    public void Keys_map_by_meaning(KeyCode engine, Raylib_cs.KeyboardKey device)
    {
        Assert.Contains((engine, device), DesktopKeyMap.Keys);
    }

    [Fact]
    public void A_key_queued_as_pressed_but_already_up_reaches_the_game_as_a_press_and_then_a_release()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "redline-desktop-tests", Guid.NewGuid().ToString("N"));
        var runtime = new EngineRuntime(new EngineOptions { DataPath = dataDir, RethrowExceptions = true });
        try
        {
            // Read after the runtime is made, so the presses go to the state that its frames use.
            InputState state = Input.State;
            DesktopInputReader.Press(state, (int)Raylib_cs.KeyboardKey.P);
            // The order matters: the press is queued first, then the polled state says up. A tap
            // shorter than a frame must not be lost this way.
            state.SetKey(KeyCode.P, false); // the window's state: up again by the time the frame reads it
            // Codes 0 and 9999 have no engine key and must be ignored without an exception.
            DesktopInputReader.Press(state, 0);
            DesktopInputReader.Press(state, 9999);

            runtime.RunFrames(1, 0.02f);
            // The first frame reports the key as pressed and held although it is already up; the
            // release waits for the second frame, so the game sees both.
            Assert.True(Input.GetKeyDown(KeyCode.P));
            Assert.True(Input.GetKey(KeyCode.P));
            runtime.RunFrames(1, 0.02f);
            Assert.True(Input.GetKeyUp(KeyCode.P));
            Assert.False(Input.GetKey(KeyCode.P));
            Assert.Equal(KeyCode.None, DesktopKeyMap.EngineKey(9999));
        }
        finally
        {
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }
}
