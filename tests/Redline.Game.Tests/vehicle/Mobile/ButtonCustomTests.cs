/*
 * Checks the pointer callbacks and the Pressed and PointerEnter flags of ButtonCustom. Journaled
 * attaches four handlers that write to the shared calls list, so a test can compare the exact
 * order of events. Finger then moves a simulated touch, its last argument telling whether the
 * finger is down.
 */
using Kavo;
using Redline.Game.Tests.Ride.Controls;

namespace Redline.Game.Tests.Vehicle.Mobile;

public sealed class ButtonCustomTests : ControlsFixture
{
    private readonly List<string> calls = new();

    /// <summary>
    /// Entries have the form name.event, such as gas.down, so that the button and the order can be
    /// read from one list.
    /// </summary>
    private ButtonCustom Journaled(string name, float x, float y)
    {
        ButtonCustom b = AddButton(name, x, y);
        b.OnPointerEnterAction += () => calls.Add(name + ".enter");
        b.OnPointerExitAction += () => calls.Add(name + ".exit");
        b.OnPointerDownAction += () => calls.Add(name + ".down");
        b.OnPointerUpAction += () => calls.Add(name + ".up");
        return b;
    }

    [Fact]
    public void A_press_and_release_on_the_button_run_enter_down_then_up_exit()
    {
        // The button is placed at (100, 100), and the touches at (150, 150) land on it.
        ButtonCustom b = Journaled("gas", 100f, 100f);
        Frames(1);

        Finger(150f, 150f, true);
        Assert.True(b.Pressed);
        Assert.True(b.PointerEnter);
        Finger(150f, 150f, false);

        Assert.Equal(new[] { "gas.enter", "gas.down", "gas.up", "gas.exit" }, calls);
        Assert.False(b.Pressed);
        Assert.False(b.PointerEnter);
    }

    [Fact]
    public void Sliding_off_exits_at_once_and_lifting_outside_still_runs_up()
    {
        ButtonCustom b = Journaled("gas", 100f, 100f);
        Frames(1);

        Finger(150f, 150f, true);
        Finger(600f, 150f, true);
        Assert.Equal(new[] { "gas.enter", "gas.down", "gas.exit" }, calls);
        // Leaving the button ends the hover but not the press. Pressed stays true until the finger
        // lifts, wherever that happens.
        Assert.True(b.Pressed);

        Finger(600f, 150f, false);
        Assert.Equal("gas.up", calls[^1]);
        Assert.False(b.Pressed);
    }

    /// <summary>
    /// Interactable gates only the callbacks. The two state flags still follow the finger.
    /// </summary>
    [Fact]
    public void A_non_interactable_button_tracks_the_finger_but_runs_no_callback()
    {
        ButtonCustom b = Journaled("brake", 100f, 100f);
        b.Interactable = false;
        Frames(1);

        Finger(150f, 150f, true);
        Assert.True(b.Pressed);
        Assert.True(b.PointerEnter);
        Finger(150f, 150f, false);

        Assert.Empty(calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_a_held_button_off_releases_it_even_when_not_interactable(bool interactable)
    {
        ButtonCustom b = Journaled("gas", 100f, 100f);
        Frames(1);
        Finger(150f, 150f, true);
        b.Interactable = interactable;
        // Drops the enter and down entries of the press, so only what the deactivation causes is
        // compared. With false, Interactable is cleared during the press, and up and exit must
        // still run so that listeners are not left with a held button.
        calls.Clear();

        b.GameObject.SetActive(false);

        Assert.Equal(new[] { "gas.up", "gas.exit" }, calls);
        Assert.False(b.Pressed);
        Assert.False(b.PointerEnter);
    }

    /// <summary>
    /// No handler is attached here, so each event is raised without subscribers. The finger also
    /// lifts after the button has gone inactive, which must not fail.
    /// </summary>
    [Fact]
    public void A_button_without_callbacks_takes_presses()
    {
        ButtonCustom b = AddButton("bare", 100f, 100f);
        Frames(1);

        Finger(150f, 150f, true);
        b.GameObject.SetActive(false);
        Finger(150f, 150f, false);

        Assert.False(b.Pressed);
    }
}
