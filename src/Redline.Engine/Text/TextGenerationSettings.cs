namespace Redline.Engine.Text;

/// <summary>How a text is laid out: size, colour and style, the box, alignment and wrapping.</summary>
public struct TextGenerationSettings
{
    public TextGenerationSettings()
    {
    }

    /// <summary>Font size in pixels.</summary>
    public float FontSize = 14f;

    public Color Color = Color.White;

    public bool Bold;

    public TextAnchor Alignment = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow = VerticalWrapMode.Overflow;

    /// <summary>Whether the tags &lt;b&gt;, &lt;color=#rrggbb&gt; and &lt;size=n&gt; are read as tags.</summary>
    public bool RichText = true;

    /// <summary>Factor on the font's line height.</summary>
    public float LineSpacing = 1f;

    /// <summary>Width of the box in pixels.</summary>
    public float Width;

    /// <summary>Height of the box in pixels.</summary>
    public float Height;
}
