using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class LayoutTests : UiFixture
{
    private static Rect ScreenRect(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return Rect.MinMaxRect(c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    private static RectTransform Element(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var rt = (RectTransform)new GameObject("e", typeof(RectTransform), typeof(Image)).Transform;
        rt.SetParent(parent, false);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        return rt;
    }

    public static TheoryData<int, int, Rect, Rect, Rect> Resolutions => new()
    {
        // 1280×720 is the reference: one pixel per canvas unit.
        { 1280, 720, new Rect(1280f - 20f - 200f, 720f - 20f - 80f, 200f, 80f), new Rect(540f, 10f, 200f, 60f), new Rect(20f, 20f, 1240f, 100f) },

        // 1920×1080 scales everything by 1.5, still anchored to the same corners and edges.
        { 1920, 1080, new Rect(1920f - 30f - 300f, 1080f - 30f - 120f, 300f, 120f), new Rect(810f, 15f, 300f, 90f), new Rect(30f, 30f, 1860f, 150f) },
    };

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void Anchored_layouts_hold_at_other_resolutions(int width, int height, Rect corner, Rect bottomCentre, Rect stretched)
    {
        Screen.SetSize(width, height);
        Canvas canvas = MakeCanvas("hud");
        CanvasScaler scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        scaler.MatchWidthOrHeight = 0.5f;

        // Coins in the upper-right corner, pivot in its upper-right corner, 20 units in.
        RectTransform coins = Element(canvas.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-20f, -20f), new Vector2(200f, 80f));

        // A bar centred at the bottom edge, pivot at its bottom centre.
        RectTransform bar = Element(canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(200f, 60f));

        // A strip stretched along the bottom with 20 units of margin on each side.
        RectTransform strip = Element(canvas.Transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(-40f, 100f));
        Frames(1);

        AssertRect(corner, ScreenRect(coins));
        AssertRect(bottomCentre, ScreenRect(bar));
        AssertRect(stretched, ScreenRect(strip));
        Assert.True(coins.ContainsScreenPoint(corner.Center));
        Assert.False(coins.ContainsScreenPoint(corner.Center - new Vector2(corner.Width, 0f)));
    }

    [Fact]
    public void Children_are_placed_in_their_parents_rectangle_and_follow_a_resize()
    {
        Canvas canvas = MakeCanvas("c");
        RectTransform panel = Element(canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 300f));
        RectTransform close = Element(panel, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(40f, 40f));
        Frames(1);
        AssertRect(new Rect(440f, 210f, 400f, 300f), ScreenRect(panel));
        AssertRect(new Rect(800f, 470f, 40f, 40f), ScreenRect(close));

        Screen.SetSize(800, 600);
        Frames(1);
        AssertRect(new Rect(200f, 150f, 400f, 300f), ScreenRect(panel));
        AssertRect(new Rect(560f, 410f, 40f, 40f), ScreenRect(close));
    }

    [Fact]
    public void Offsets_and_sizes_agree()
    {
        Canvas canvas = MakeCanvas("c");
        RectTransform rt = Element(canvas.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        rt.OffsetMin = new Vector2(10f, 20f);
        rt.OffsetMax = new Vector2(-30f, -40f);
        Frames(1);
        AssertRect(new Rect(10f, 20f, 1240f, 660f), ScreenRect(rt));

        rt.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, 100f);
        rt.ForceUpdateRect();
        Assert.Equal(100f, rt.Rect.Width, 3);
    }

    [Fact]
    public void Moving_the_local_position_directly_moves_the_anchored_position()
    {
        Canvas canvas = MakeCanvas("c");
        RectTransform rt = Element(canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10f, 10f), new Vector2(50f, 50f));
        Frames(1);
        rt.LocalPosition += new Vector3(5f, -3f, 0f);
        Frames(1);
        Assert.Equal(new Vector2(15f, 7f), rt.AnchoredPosition);
        AssertRect(new Rect(15f, 7f, 50f, 50f), ScreenRect(rt));
    }

    [Fact]
    public void A_ui_part_added_to_a_plain_object_gives_it_a_rect_transform_in_place()
    {
        Canvas canvas = MakeCanvas("c");
        var holder = new GameObject("holder");
        holder.Transform.SetParent(canvas.Transform, false);
        var child = new GameObject("child", typeof(RectTransform));
        child.Transform.SetParent(holder.Transform, false);
        Image image = holder.AddComponent<Image>();
        Assert.IsType<RectTransform>(holder.Transform);
        Assert.Same(canvas.Transform, holder.Transform.Parent);
        Assert.Same(holder.Transform, child.Transform.Parent);
        Assert.Same(image.RectTransform, holder.Transform);
        Frames(1);
        Assert.Contains(image, canvas.DrawList);
    }

    [Fact]
    public void A_cloned_screen_keeps_its_layout_and_widgets()
    {
        Canvas canvas = MakeCanvas("CanvasMainMenu");
        Button play = Place<Button>("playBtn", canvas.Transform, 100f, 100f, 200f, 80f);
        play.GetComponent<Image>()!.CornerRadius = 12f;
        canvas.GameObject.SetActive(false);

        GameObject copy = EngineObject.Instantiate(canvas.GameObject);
        copy.SetActive(true);
        Frames(1);
        var copyButton = copy.Transform.Find("playBtn")!.GetComponent<Button>()!;
        Assert.NotSame(play, copyButton);
        Assert.Same(copyButton.GetComponent<Image>(), copyButton.TargetGraphic);
        Assert.Equal(12f, copyButton.GetComponent<Image>()!.CornerRadius);
        AssertRect(new Rect(100f, 100f, 200f, 80f), ScreenRect(copyButton.RectTransform));
        int clicks = 0;
        copyButton.OnClick.AddListener(() => clicks++);
        Assert.Equal(0, play.OnClick.ListenerCount);
        Tap(150f, 150f);
        Assert.Equal(1, clicks);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
