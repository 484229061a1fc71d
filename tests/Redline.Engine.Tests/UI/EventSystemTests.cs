using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class EventSystemTests : UiFixture
{
    public EventSystemTests()
    {
        PointerJournal.Events.Clear();
        PointerJournal.DragDeltas.Clear();
    }

    private static List<string> Events => PointerJournal.Events;

    [Fact]
    public void The_higher_overlay_takes_the_click()
    {
        Canvas low = MakeCanvas("low", sortingOrder: 1);
        Canvas high = MakeCanvas("high", sortingOrder: 5);
        Place<PointerJournal>("lowButton", high.Transform, 100f, 100f, 200f, 100f).GameObject.Name = "front";
        Place<PointerJournal>("highButton", low.Transform, 100f, 100f, 200f, 100f).GameObject.Name = "back";
        Frames(1);

        Tap(150f, 150f);
        Assert.Equal(new[] { "front.Enter", "front.Down", "front.Up", "front.Click", "front.Exit" }, Events);

        // Lowering the front canvas below the other hands the click over.
        high.SortingOrder = 0;
        Events.Clear();
        Tap(150f, 150f);
        Assert.Contains("back.Click", Events);
        Assert.DoesNotContain("front.Click", Events);
    }

    [Fact]
    public void Overlays_lie_above_camera_canvases_whatever_their_orders()
    {
        Canvas camera = MakeCanvas("camera", sortingOrder: 50, RenderMode.ScreenSpaceCamera);
        Canvas overlay = MakeCanvas("overlay", sortingOrder: 0);
        Place<PointerJournal>("underCam", camera.Transform, 0f, 0f, 300f, 300f).GameObject.Name = "cam";
        Place<PointerJournal>("onTop", overlay.Transform, 0f, 0f, 300f, 300f).GameObject.Name = "ovl";
        Frames(1);
        Tap(10f, 10f);
        Assert.Contains("ovl.Click", Events);
        Assert.DoesNotContain("cam.Click", Events);
        Assert.Equal(new[] { "camera", "overlay" }, Canvas.DrawOrder.Select(c => c.Name));
    }

    [Fact]
    public void Later_siblings_are_in_front_and_groups_that_do_not_block_let_pointers_through()
    {
        Canvas canvas = MakeCanvas("c");
        Place<PointerJournal>("first", canvas.Transform, 0f, 0f, 100f, 100f);
        PointerJournal second = Place<PointerJournal>("second", canvas.Transform, 0f, 0f, 100f, 100f);
        Frames(1);
        Tap(50f, 50f);
        Assert.Contains("second.Click", Events);

        second.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Events.Clear();
        Tap(50f, 50f);
        Assert.Contains("first.Click", Events);
        Assert.DoesNotContain("second.Click", Events);

        // A graphic that is no raycast target is passed through too.
        second.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        second.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        Events.Clear();
        Tap(50f, 50f);
        Assert.Contains("first.Click", Events);
    }

    [Fact]
    public void Enter_and_exit_are_touch_style()
    {
        Canvas canvas = MakeCanvas("c");
        Place<PointerJournal>("a", canvas.Transform, 0f, 0f, 100f, 100f);
        Place<PointerJournal>("b", canvas.Transform, 200f, 0f, 100f, 100f);
        Frames(1);

        // Hovering without pressing enters nothing.
        Pointer(50f, 50f, false);
        Pointer(60f, 50f, false);
        Assert.Empty(Events);

        Pointer(50f, 50f, true);
        Assert.Equal(new[] { "a.Enter", "a.Down" }, Events);

        // Sliding off and onto another button while pressed: exit, then enter; the press stays with the first.
        Events.Clear();
        Pointer(150f, 50f, true);
        Pointer(250f, 50f, true);
        Assert.Equal(new[] { "a.Exit", "b.Enter" }, Events);

        // Lifting elsewhere releases the pressed button without a click and leaves the one under the finger.
        Events.Clear();
        Pointer(250f, 50f, false);
        Assert.Equal(new[] { "a.Up", "b.Exit" }, Events);
    }

    [Fact]
    public void A_drag_reports_begin_each_movement_and_end_and_cancels_the_click()
    {
        Canvas canvas = MakeCanvas("c");
        Place<DragJournal>("pad", canvas.Transform, 0f, 0f, 400f, 200f);
        Frames(1);

        Pointer(100f, 100f, true);
        Pointer(104f, 100f, true);   // below the 10 px threshold: no drag yet
        Pointer(130f, 100f, true);
        Pointer(120f, 110f, true);
        Pointer(120f, 110f, true);   // no movement: no drag event
        Pointer(120f, 110f, false);

        Assert.Equal(
            new[] { "pad.Enter", "pad.Down", "pad.BeginDrag", "pad.Drag", "pad.Drag", "pad.Up", "pad.EndDrag", "pad.Exit" },
            Events);
        Assert.Equal(new[] { new Vector2(26f, 0f), new Vector2(-10f, 10f) }, PointerJournal.DragDeltas);
    }

    [Fact]
    public void An_event_trigger_passes_drags_to_its_entries()
    {
        Canvas canvas = MakeCanvas("c");
        EventTrigger trigger = Place<EventTrigger>("showroom", canvas.Transform, 0f, 0f, 400f, 400f);
        float total = 0f;
        int ends = 0;
        trigger.Add(EventTriggerType.Drag, d => total += d.Delta.X);
        trigger.Add(EventTriggerType.EndDrag, _ => ends++);
        Frames(1);

        Pointer(100f, 100f, true);
        Pointer(150f, 100f, true);
        Pointer(170f, 100f, true);
        Pointer(170f, 100f, false);
        Assert.Equal(70f, total);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_button_clicks_once_only_while_interactable()
    {
        Canvas canvas = MakeCanvas("c");
        Button button = Place<Button>("play", canvas.Transform, 0f, 0f, 100f, 50f);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frames(1);

        Tap(10f, 10f);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        Tap(10f, 10f);
        Assert.Equal(1, clicks);

        // A canvas group above can lock it as well.
        button.Interactable = true;
        canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Frames(1);
        Tap(10f, 10f);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void A_press_shows_the_pressed_tint_on_the_target_graphic()
    {
        Canvas canvas = MakeCanvas("c");
        Button button = Place<Button>("b", canvas.Transform, 0f, 0f, 100f, 50f);
        Frames(1);
        Pointer(10f, 10f, true);
        Frames(10);
        Assert.Equal(button.Colors.PressedColor, button.TargetGraphic!.TintColor);
        Pointer(10f, 10f, false);
        Frames(10);
        Assert.Equal(Color.White, button.TargetGraphic.TintColor);
    }

    [Fact]
    public void Pointer_over_ui_is_reported_for_the_mouse()
    {
        Canvas canvas = MakeCanvas("c");
        Place<Image>("panel", canvas.Transform, 0f, 0f, 100f, 100f);
        Frames(1);
        Pointer(50f, 50f, false);
        Assert.True(EventSystem.Current.IsPointerOverGameObject());
        Pointer(500f, 500f, false);
        Assert.False(EventSystem.Current.IsPointerOverGameObject());
    }

    [Fact]
    public void A_widget_destroyed_or_hidden_while_pressed_gets_nothing_more_and_nothing_breaks()
    {
        Canvas canvas = MakeCanvas("c");
        PointerJournal gone = Place<PointerJournal>("gone", canvas.Transform, 0f, 0f, 100f, 100f);
        PointerJournal hidden = Place<PointerJournal>("hidden", canvas.Transform, 200f, 0f, 100f, 100f);
        Frames(1);

        Pointer(50f, 50f, true);
        EngineObject.Destroy(gone.GameObject);
        Frames(1);
        Pointer(60f, 50f, false);
        Assert.Equal(new[] { "gone.Enter", "gone.Down" }, Events);

        Events.Clear();
        Pointer(250f, 50f, true);
        hidden.GameObject.SetActive(false);
        Pointer(250f, 50f, false);
        Assert.Equal(new[] { "hidden.Enter", "hidden.Down" }, Events);

        // The canvas still works for new presses.
        hidden.GameObject.SetActive(true);
        Events.Clear();
        Tap(250f, 50f);
        Assert.Contains("hidden.Click", Events);
    }
}
