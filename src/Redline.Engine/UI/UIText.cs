using Redline.Engine.Text;

namespace Redline.Engine.UI;

/// <summary>
/// A text label: font size, colour, alignment, wrapping and the rich-text subset (&lt;b&gt;, &lt;color=#rrggbb&gt;,
/// &lt;size=n&gt;). It lays itself out (headless, with <see cref="FontMetrics.Current"/>) only when its text, style, size
/// or font changes.
/// </summary>
public class UIText : Graphic
{
    private readonly TextGenerator generator = new();
    private TextGenerator? measure;
    [SerializeField]
    private string text = string.Empty;
    [SerializeField]
    private float fontSize = 14f;
    [SerializeField]
    private bool bold;
    [SerializeField]
    private TextAnchor alignment = TextAnchor.UpperLeft;
    [SerializeField]
    private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    [SerializeField]
    private VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    [SerializeField]
    private bool richText = true;
    [SerializeField]
    private float lineSpacing = 1f;

    // Text set from characters lives in this buffer; `text` is made from it only when someone reads Text.
    [SerializeField]
    private char[]? buffer;
    [SerializeField]
    private int bufferLength;
    [SerializeField]
    private bool fromBuffer;
    [SerializeField]
    private bool bufferRead;
    private bool dirty = true;
    private float laidOutWidth = -1f;
    private float laidOutHeight = -1f;
    private IFontMetrics? laidOutFont;

    /// <summary>The text; null reads as "". After <see cref="SetText(ReadOnlySpan{char})"/> the first read makes the string.</summary>
    public string Text
    {
        get
        {
            if (fromBuffer && !bufferRead)
            {
                text = new string(buffer!, 0, bufferLength);
                bufferRead = true;
            }

            return text;
        }

        set
        {
            value ??= string.Empty;
            if (fromBuffer)
            {
                dirty |= !value.AsSpan().SequenceEqual(CurrentChars);
                fromBuffer = false;
                text = value;
                return;
            }

            SetField(ref text, value);
        }
    }

    /// <summary>The characters of the text as it is now, without making a string.</summary>
    public ReadOnlySpan<char> CurrentChars => fromBuffer ? buffer.AsSpan(0, bufferLength) : text.AsSpan();

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetField(ref fontSize, MathF.Max(1f, value));
    }

    public bool Bold
    {
        get => bold;
        set => SetField(ref bold, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => SetField(ref alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set => SetField(ref horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set => SetField(ref verticalOverflow, value);
    }

    /// <summary>Word wrapping on or off (the same as <see cref="HorizontalOverflow"/>).</summary>
    public bool EnableWordWrapping
    {
        get => horizontalOverflow == HorizontalWrapMode.Wrap;
        set => HorizontalOverflow = value ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
    }

    public bool RichText
    {
        get => richText;
        set => SetField(ref richText, value);
    }

    /// <summary>Factor on the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetField(ref lineSpacing, value);
    }

    /// <summary>Width the text needs on one line per paragraph, canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            var settings = Settings(0f, 0f);
            settings.HorizontalOverflow = HorizontalWrapMode.Overflow;
            measure ??= new TextGenerator();
            measure.Metrics = FontMetrics.Current;
            Populate(measure, settings);
            return measure.PreferredWidth;
        }
    }

    /// <summary>The laid-out lines and runs for the current rectangle (lays out first when something changed).</summary>
    public TextGenerator Layout
    {
        get
        {
            EnsureLayout();
            return generator;
        }
    }

    /// <summary>Sets the text (the name other text components use).</summary>
    public void SetText(string value) => Text = value;

    /// <summary>
    /// Sets the text from characters (e.g. a number formatted into a stack buffer) without making a string: they are
    /// copied into the label's own buffer, and laid out again only when they differ from the text shown.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(CurrentChars))
        {
            return;
        }

        if (buffer is null || buffer.Length < value.Length)
        {
            var grown = new char[Math.Max(16, value.Length * 2)];
            value.CopyTo(grown);
            buffer = grown;
        }
        else
        {
            value.CopyTo(buffer);
        }

        bufferLength = value.Length;
        fromBuffer = true;
        bufferRead = false;
        dirty = true;
    }

    /// <inheritdoc/>
    public override void SetVerticesDirty() => dirty = true;

    /// <summary>Lays out when the text, style, rectangle or font changed since the last time.</summary>
    public void EnsureLayout()
    {
        Rect r = RectTransform.Rect;
        IFontMetrics font = FontMetrics.Current;
        if (!dirty && r.Width == laidOutWidth && r.Height == laidOutHeight && ReferenceEquals(font, laidOutFont))
        {
            return;
        }

        generator.Metrics = font;
        Populate(generator, Settings(r.Width, r.Height));
        laidOutWidth = r.Width;
        laidOutHeight = r.Height;
        laidOutFont = font;
        dirty = false;
    }

    private void Populate(TextGenerator target, in TextGenerationSettings settings)
    {
        if (fromBuffer)
        {
            target.Populate(buffer.AsMemory(0, bufferLength), settings);
        }
        else
        {
            target.Populate(text, settings);
        }
    }

    private TextGenerationSettings Settings(float width, float height) => new()
    {
        FontSize = fontSize,
        Color = Color.White,
        Bold = bold,
        Alignment = alignment,
        HorizontalOverflow = horizontalOverflow,
        VerticalOverflow = verticalOverflow,
        RichText = richText,
        LineSpacing = lineSpacing,
        Width = width,
        Height = height,
    };

    private void SetField<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }
}
