/*
 * Checks that a key bound to the name of a UI object acts as a finger held on that object. Each
 * test places journals that log their pointer events, binds keys to their names, and then presses,
 * releases or unbinds a key. Input takes effect when a frame runs, so a Frames or Pointer call has
 * to come between a change and its check.
 */
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class VirtualTouchTests : UiFixture
{
    /// <summary>
    /// The journal is static and xUnit creates a new instance for each test, so this keeps entries
    /// of earlier tests out.
    /// </summary>
    public VirtualTouchTests() => PointerJournal.Events.Clear();

    [Fact]
    public void A_held_key_holds_a_finger_on_the_named_button()
    {
        Canvas canvas = MakeCanvas("hud");
        Place<PointerJournal>("RightAccelerationBtn", canvas.Transform, 1100f, 50f, 120f, 120f);
        Input.VirtualTouches.Bind(KeyCode.W, "RightAccelerationBtn");
        Frames(1);

        Device.PressKey(KeyCode.W);
        Frames(1);
        Assert.Equal(new[] { "RightAccelerationBtn.Enter", "RightAccelerationBtn.Down" }, PointerJournal.Events);
        Touch t = Input.GetTouch(0);
        Assert.True(t.IsVirtual);
        // The finger lands in the middle of the button: 1100 + 120 / 2 and 50 + 120 / 2.
        Assert.Equal(new Vector2(1160f, 110f), t.Position);

        Frames(5);
        // Five more frames with the key held add no entries: Enter and Down are logged once per
        // press.
        Assert.Equal(2, PointerJournal.Events.Count);

        Device.ReleaseKey(KeyCode.W);
        Frames(1);
        Assert.Equal(
            new[] { "RightAccelerationBtn.Enter", "RightAccelerationBtn.Down", "RightAccelerationBtn.Up", "RightAccelerationBtn.Click", "RightAccelerationBtn.Exit" },
            PointerJournal.Events);
    }

    [Fact]
    public void The_first_visible_of_several_names_takes_the_touch()
    {
        Canvas canvas = MakeCanvas("hud");
        PointerJournal left = Place<PointerJournal>("LeftAccelerationBtn", canvas.Transform, 20f, 50f, 120f, 120f);
        Place<PointerJournal>("RightAccelerationBtn", canvas.Transform, 1100f, 50f, 120f, 120f);
        left.GameObject.SetActive(false);
        // Names are tried in the order given; the left button is inactive, so the right one gets
        // the touch.
        Input.VirtualTouches.Bind(KeyCode.UpArrow, "LeftAccelerationBtn", "RightAccelerationBtn");
        Frames(1);

        Device.PressKey(KeyCode.UpArrow);
        Frames(1);
        Assert.Equal(new[] { "RightAccelerationBtn.Enter", "RightAccelerationBtn.Down" }, PointerJournal.Events);
    }

    [Fact]
    public void Key_touches_and_the_mouse_press_different_buttons_at_once()
    {
        Canvas canvas = MakeCanvas("hud");
        Place<PointerJournal>("Boost", canvas.Transform, 0f, 0f, 100f, 100f);
        Place<PointerJournal>("Brake", canvas.Transform, 300f, 0f, 100f, 100f);
        Input.VirtualTouches.Bind(KeyCode.LeftAlt, "Boost");
        Frames(1);

        Device.PressKey(KeyCode.LeftAlt);
        // Runs the one frame in which both the key and the mouse go down.
        Pointer(350f, 50f, true);
        Assert.Contains("Boost.Enter", PointerJournal.Events);
        Assert.Contains("Brake.Down", PointerJournal.Events);
        // The mouse counts as a touch beside the one made by the key.
        Assert.Equal(2, Input.TouchCount);
    }

    [Fact]
    public void Unbinding_a_held_key_lifts_its_finger()
    {
        Canvas canvas = MakeCanvas("hud");
        Place<PointerJournal>("Boost", canvas.Transform, 0f, 0f, 100f, 100f);
        Place<PointerJournal>("Brake", canvas.Transform, 300f, 0f, 100f, 100f);
        Input.VirtualTouches.Bind(KeyCode.LeftAlt, "Boost");
        Input.VirtualTouches.Bind(KeyCode.S, "Brake");
        Device.PressKey(KeyCode.LeftAlt);
        Device.PressKey(KeyCode.S);
        // Both fingers must be down before the unbinding, or there would be nothing to lift.
        Frames(2);

        Input.VirtualTouches.Unbind(KeyCode.LeftAlt);
        Frames(1);
        // Skipping Enter and Down leaves Up and Exit. There is no Click, unlike after a key
        // release, so unbinding does not trigger the button.
        Assert.Equal(new[] { "Boost.Up", "Boost.Exit" }, PointerJournal.Events.Where(e => e.StartsWith("Boost.", StringComparison.Ordinal)).Skip(2));
        Assert.DoesNotContain("Brake.Up", PointerJournal.Events);
        // Counted a frame after the lift, when only the finger on Brake is left.
        Frames(1);
        Assert.Equal(1, Input.TouchCount);
    }
}
