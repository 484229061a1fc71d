using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class DropdownTests : UiFixture
{
    private Dropdown NewDropdown(out UIText caption)
    {
        Canvas canvas = MakeCanvas("canvas");
        Dropdown dropdown = Place<Dropdown>("choice", canvas.Transform, 100f, 100f, 200f, 40f);
        dropdown.GameObject.AddComponent<Image>();
        caption = Place<UIText>("caption", dropdown.Transform, 0f, 0f, 200f, 40f);
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["None", "Pad A", "Pad B"]);
        return dropdown;
    }

    [Fact]
    public void A_tap_steps_to_the_next_option_and_wraps_and_each_change_is_reported_once()
    {
        Dropdown dropdown = NewDropdown(out UIText caption);
        var seen = new List<int>();
        dropdown.OnValueChanged.AddListener(seen.Add);
        Frames(1);

        Tap(150f, 120f);
        Tap(150f, 120f);
        Tap(150f, 120f);

        Assert.Equal([1, 2, 0], seen);
        Assert.Equal("None", caption.Text);
    }

    [Theory]
    [InlineData(7, 2, true)]
    [InlineData(-3, 0, false)]
    [InlineData(1, 1, true)]
    public void A_value_from_code_is_clamped_into_the_options(int set, int expected, bool changed)
    {
        Dropdown dropdown = NewDropdown(out UIText caption);
        int calls = 0;
        dropdown.OnValueChanged.AddListener(_ => calls++);

        dropdown.Value = set;

        Assert.Equal(expected, dropdown.Value);
        Assert.Equal(dropdown.Options[expected], caption.Text);
        Assert.Equal(changed ? 1 : 0, calls);
    }

    [Fact]
    public void Setting_without_notify_and_clearing_report_nothing()
    {
        Dropdown dropdown = NewDropdown(out UIText caption);
        int calls = 0;
        dropdown.OnValueChanged.AddListener(_ => calls++);

        dropdown.SetValueWithoutNotify(2);
        Assert.Equal("Pad B", caption.Text);
        dropdown.ClearOptions();

        Assert.Equal(0, calls);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(string.Empty, caption.Text);
    }
}
