/*
 * Drives a SwipeClickHandler by hand with pointer positions and collects what it raises in one
 * list. The tests cover the set of allowed actions, drags that become swipes, and presses that
 * become holds or clicks. A gesture starts with PointerDown, goes on through Drag or passing
 * frames, and ends with PointerUp or Click; swipes and holds are allowed beforehand with
 * AddAllowedAction.
 */
using Redline.Engine;
using Redline.Game.Core.Utils;

namespace Redline.Game.Tests.Core.Utils;

public class SwipeClickHandlerTests : GameFixture
{
    private readonly SwipeClickHandler handler;
    private readonly List<ButtonActionType> raised = new();

    public SwipeClickHandlerTests()
    {
        handler = new GameObject("swipe").AddComponent<SwipeClickHandler>();
        // Subscribed before any input, so the list keeps each raised action in order, repeats
        // included.
        handler.OnSwipeClick += raised.Add;
    }

    [Fact]
    public void Each_action_has_its_own_bit_so_allowing_one_never_allows_another()
    {
        handler.AddAllowedAction(ButtonActionType.SwipeUp); // 3: with values as bits it would also allow 1 and 2

        Assert.True(handler.IsAllowed(ButtonActionType.SwipeUp));
        Assert.False(handler.IsAllowed(ButtonActionType.SwipeLeft));
        Assert.False(handler.IsAllowed(ButtonActionType.SwipeRight));
    }

    [Fact]
    public void Removing_an_action_clears_it_even_when_it_was_not_allowed()
    {
        handler.AddAllowedAction(ButtonActionType.SwipeLeft);

        // Hold was never allowed and SwipeLeft is removed twice; code that toggled the bit instead
        // of clearing it would switch them on here.
        handler.RemoveAllowedAction(ButtonActionType.Hold);
        handler.RemoveAllowedAction(ButtonActionType.SwipeLeft);
        handler.RemoveAllowedAction(ButtonActionType.SwipeLeft);

        Assert.False(handler.IsAllowed(ButtonActionType.Hold));
        Assert.False(handler.IsAllowed(ButtonActionType.SwipeLeft));
    }

    [Fact]
    public void Replacing_an_action_clears_the_old_one_and_sets_the_new_one()
    {
        handler.AddAllowedAction(ButtonActionType.SwipeLeft);
        handler.AddAllowedAction(ButtonActionType.Click);

        handler.ReplaceAllowedAction(ButtonActionType.SwipeLeft, ButtonActionType.SwipeDown);

        Assert.False(handler.IsAllowed(ButtonActionType.SwipeLeft));
        Assert.True(handler.IsAllowed(ButtonActionType.SwipeDown));
        Assert.True(handler.IsAllowed(ButtonActionType.Click));
    }

    /// <summary>
    /// One offset dominates in each row, 30 against 5, and its sign picks the direction, with
    /// positive y meaning up.
    /// </summary>
    [Theory]
    [InlineData(-30f, 5f, ButtonActionType.SwipeLeft)]
    [InlineData(30f, -5f, ButtonActionType.SwipeRight)]
    [InlineData(5f, -30f, ButtonActionType.SwipeDown)]
    [InlineData(-5f, 30f, ButtonActionType.SwipeUp)]
    public void A_long_enough_allowed_drag_raises_its_swipe_once(float dx, float dy, ButtonActionType expected)
    {
        handler.AddAllowedAction(expected);

        handler.PointerDown(new Vector2(100f, 100f));
        handler.Drag(new Vector2(100f + dx, 100f + dy));
        // Doubles the distance within the same press, for example (70, 105) and then (40, 110),
        // which must not raise a second swipe.
        handler.Drag(new Vector2(100f + 2 * dx, 100f + 2 * dy));

        Assert.Equal([expected], raised);
    }

    [Fact]
    public void A_short_press_is_a_click_and_hold_repeats_each_frame_while_held()
    {
        handler.AddAllowedAction(ButtonActionType.Hold);
        handler.PointerDown(new Vector2(10f, 10f));
        // Two held frames give two Holds, and the frame after PointerUp adds none.
        Frames(2);
        handler.PointerUp(new Vector2(10f, 10f));
        Frames(1);

        Assert.Equal([ButtonActionType.Hold, ButtonActionType.Hold], raised);

        raised.Clear();
        handler.PointerDown(new Vector2(10f, 10f));
        // No frame passes after PointerDown, so the allowed Hold has no chance to fire and only
        // the Click is recorded.
        handler.Click(new Vector2(10f, 10f));
        Assert.Equal([ButtonActionType.Click], raised);
    }
}
