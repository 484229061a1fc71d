/*
 * Checks how a slider limits and rounds its value, when it notifies, and how a pointer position
 * becomes a value and a fill width. The constructor builds one slider with a fill and records what
 * its change event reports in a list. Tests then set the value in code or script the pointer, and
 * compare that list with the slider's state.
 */
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class SliderTests : UiFixture
{
    private readonly Slider slider;
    private readonly List<float> values = new();

    public SliderTests()
    {
        Canvas canvas = MakeCanvas("c");
        // Spans x from 100 to 500, so a pointer at x stands for the fraction (x - 100) / 400 of
        // the range.
        slider = Place<Slider>("complexity", canvas.Transform, 100f, 100f, 400f, 40f);
        RectTransform fill = Place<RectTransform>("fill", slider.Transform, 0f, 0f, 0f, 0f);
        // With no size of its own, the fill is exactly as wide as the span between its anchors.
        fill.SizeDelta = Vector2.Zero;
        slider.FillRect = fill;
        slider.OnValueChanged.AddListener(values.Add);
        Frames(1);
    }

    [Theory]
    [InlineData(0f, 10f, false, 3.3f, 3.3f)]
    [InlineData(0f, 10f, true, 3.3f, 3f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(0f, 10f, false, -2f, 0f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(100f, 1000f, true, 499.6f, 500f)]
    [InlineData(10f, 0f, false, 5f, 5f)]
    public void Values_stay_in_range_and_whole_numbers_round(float min, float max, bool whole, float set, float expected)
    {
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.Value = set;
        // The range may run backwards: from 10 to 0, a value of 5 is kept.
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Handlers_run_once_per_change()
    {
        slider.MaxValue = 10f;
        slider.Value = 4f;
        slider.Value = 4f;
        slider.SetValueWithoutNotify(6f);
        slider.Value = 12f;
        // The second 4 is no change, 6 is set silently, and 12 is limited to 10 before the handler
        // sees it.
        Assert.Equal(new[] { 4f, 10f }, values);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_from_the_pointer_and_the_fill_follows()
    {
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        Pointer(200f, 120f, true);
        Assert.Equal(25f, slider.Value);
        Pointer(300f, 120f, true);
        Assert.Equal(50f, slider.Value);
        // Far beyond the right edge at 500: the held finger still drives the slider, and the
        // fraction 2 is limited to 1.
        Pointer(900f, 120f, true);
        Assert.Equal(100f, slider.Value);
        Pointer(900f, 120f, false);
        Assert.Equal(new[] { 25f, 50f, 100f }, values);
        Assert.Equal(new Vector2(1f, 1f), slider.FillRect!.AnchorMax);

        slider.Value = 30f;
        Frames(1);
        Assert.Equal(0.3f, slider.FillRect.AnchorMax.X, 4);
        // 0.3 of the slider's width of 400 gives 120.
        Assert.Equal(120f, slider.FillRect.Rect.Width, 3);
    }
}
