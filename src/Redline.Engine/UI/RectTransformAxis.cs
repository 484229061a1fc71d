namespace Redline.Engine.UI;

/// <summary>An axis of a rectangle.</summary>
public enum RectTransformAxis
{
    Horizontal = 0,
    Vertical = 1,
}
