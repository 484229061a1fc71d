namespace Redline.Engine.Text;

/// <summary>One laid-out line: its top and height (pixels, Y down from the box's top), width and its runs.</summary>
public readonly struct TextLine
{
    public TextLine(float top, float height, float width, int firstRun, int runCount)
    {
        Top = top;
        Height = height;
        Width = width;
        FirstRun = firstRun;
        RunCount = runCount;
    }

    public float Top { get; }

    public float Height { get; }

    /// <summary>Width without trailing spaces.</summary>
    public float Width { get; }

    public int FirstRun { get; }

    public int RunCount { get; }
}
