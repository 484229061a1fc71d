using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class InputFieldTests : UiFixture
{
    private readonly InputField field;
    private readonly UIText label;
    private readonly List<string> ended = new();

    public InputFieldTests()
    {
        Canvas canvas = MakeCanvas("c");
        field = Place<InputField>("name", canvas.Transform, 0f, 0f, 300f, 40f);
        label = Place<UIText>("label", field.Transform, 0f, 0f, 300f, 40f);
        label.RaycastTarget = false;
        field.TextComponent = label;
        field.OnEndEdit.AddListener(ended.Add);
        Frames(1);
    }

    [Fact]
    public void A_click_focuses_and_typing_edits_a_single_line()
    {
        Device.TypeText("ignored");
        Tap(10f, 10f);
        Assert.True(field.IsFocused);

        Device.TypeText("Rid\nx");
        Frames(1);
        Assert.Equal("Rid", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Rid" }, ended);
        Assert.Equal("Rid", label.Text);

        Tap(10f, 10f);
        Device.TypeText("ee\b\ber");
        Frames(1);
        Assert.Equal("Rider", field.Text);
    }

    [Fact]
    public void Escape_restores_the_text_and_a_press_elsewhere_ends_the_edit()
    {
        field.Text = "old";
        Tap(10f, 10f);
        Device.TypeText("er");
        Frames(1);
        Device.TapKey(KeyCode.Escape);
        Frames(1);
        Assert.Equal("old", field.Text);
        Assert.False(field.IsFocused);

        Tap(10f, 10f);
        Tap(600f, 600f);
        Frames(1);
        Assert.False(field.IsFocused);
    }

    [Theory]
    [InlineData(ContentType.IntegerNumber, 0, "-12a3", "-123")]
    [InlineData(ContentType.DecimalNumber, 0, "1.2.5", "1.25")]
    [InlineData(ContentType.DecimalNumber, 0, "-0,5.1", "-0,51")]
    [InlineData(ContentType.Alphanumeric, 0, "a b-c", "abc")]
    [InlineData(ContentType.Standard, 4, "abcdef", "abcd")]
    public void Typed_characters_follow_the_content_type_and_limit(ContentType type, int limit, string typed, string expected)
    {
        field.ContentType = type;
        field.CharacterLimit = limit;
        Tap(10f, 10f);
        Device.TypeText(typed);
        Frames(1);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Text_set_in_code_drops_line_breaks()
    {
        field.Text = "a\r\nb";
        Assert.Equal("ab", field.Text);
    }
}
