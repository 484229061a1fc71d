/*
 * Checks that a label can take its text from a span of characters as well as from a string, and
 * that the latest of the two wins. Text and Layout must both follow the change, a clone must not
 * share the character buffer, and repeated changes must not allocate once the buffer is large
 * enough. The last test uses the Set helper to format numbers without creating strings.
 */
using System.Globalization;
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

/// <summary>Labels set from characters (a number formatted on the stack) instead of a string.</summary>
public class TextFromCharsTests : UiFixture
{
    [Fact]
    public void Text_set_from_chars_reads_back_lays_out_and_gives_way_to_a_string()
    {
        Canvas canvas = MakeCanvas("hud");
        UIText label = Place<UIText>("score", canvas.Transform, 0f, 0f, 300f, 60f);
        label.Text = "0";

        label.SetText("1234".AsSpan());
        Assert.Equal("1234", label.Text);
        // Two reads must return one string object, so the string made from the characters is kept
        // and not built on each read.
        Assert.Same(label.Text, label.Text);
        Assert.Equal("1234", string.Concat(label.Layout.Runs.Select(r => r.Text)));

        label.SetText("99".AsSpan()); // shorter than the buffer's earlier text
        Assert.Equal("99", label.Text);
        // The run must cover two characters only; with the old length it would read "9934".
        Assert.Equal("99", new string(label.Layout.Runs[0].Chars));

        label.Text = "ready";
        Assert.Equal("ready", label.Text);
        Assert.Equal("ready", label.Layout.Runs[0].Text);

        label.SetText(string.Empty.AsSpan());
        Assert.Equal(string.Empty, label.Text);
        // Empty text yields no runs at all, not one empty run.
        Assert.Empty(label.Layout.Runs);

        label.SetText(new string('7', 100).AsSpan()); // grows the buffer
        Assert.Equal(new string('7', 100), label.Text);
        // Null is accepted and reads back as an empty string.
        label.Text = null!;
        Assert.Equal(string.Empty, label.Text);
    }

    [Fact]
    public void A_cloned_label_keeps_text_set_from_chars_and_owns_its_buffer()
    {
        Canvas canvas = MakeCanvas("hud");
        UIText label = Place<UIText>("distance", canvas.Transform, 0f, 0f, 300f, 60f);
        label.SetText("1.2km".AsSpan());
        canvas.GameObject.SetActive(false);

        GameObject copy = EngineObject.Instantiate(canvas.GameObject);
        UIText copied = copy.Transform.Find("distance")!.GetComponent<UIText>()!;
        // Changed after the cloning and to the same length, so a shared buffer would make the
        // clone read "3.4km" as well.
        label.SetText("3.4km".AsSpan());

        Assert.Equal("1.2km", copied.Text);
        Assert.Equal("1.2km", string.Concat(copied.Layout.Runs.Select(r => r.Text)));
        Assert.Equal("3.4km", label.Text);
    }

    [Fact]
    public void A_label_changed_from_chars_every_frame_allocates_nothing_once_its_buffer_is_grown()
    {
        Canvas canvas = MakeCanvas("hud");
        UIText label = Place<UIText>("score", canvas.Transform, 0f, 0f, 300f, 60f);
        Span<char> chars = stackalloc char[16];
        // The warm-up values have seven digits, like those measured below (1000000 to 1007363), so
        // the buffer need not grow again.
        for (int f = 0; f < 10; f++)
        {
            Set(label, chars, 1_000_000 + f);
            Frames(1);
            _ = label.Layout;
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 200; f++)
        {
            Set(label, chars, 1_000_000 + (f * 37)); // a new value each frame, never seen before
            Frames(1);
            _ = label.Layout;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Read only after the measurement, since Text has to create a string from the characters.
        Assert.Equal((1_000_000 + (199 * 37)).ToString(CultureInfo.InvariantCulture), label.Text);
    }

    private static void Set(UIText label, Span<char> chars, int value)
    {
        // The result is ignored because 16 characters hold any int; on a span too short, n would
        // be 0 and the label would turn empty.
        value.TryFormat(chars, out int n, default, CultureInfo.InvariantCulture);
        label.SetText(chars[..n]);
    }
}
