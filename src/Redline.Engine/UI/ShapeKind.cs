namespace Redline.Engine.UI;

/// <summary>The simple shapes sprites are drawn from.</summary>
public enum ShapeKind
{
    /// <summary>An axis-aligned rectangle.</summary>
    Rectangle,

    /// <summary>A rectangle with round corners; <see cref="ShapeElement.Roundness"/> is the corner radius as a fraction of the shorter side.</summary>
    RoundedRectangle,

    /// <summary>An ellipse filling the element's box.</summary>
    Ellipse,

    /// <summary>A ring (outline of an ellipse's inscribed circle) of <see cref="ShapeElement.Thickness"/>, optionally an arc.</summary>
    Ring,

    /// <summary>A triangle through three points of the box.</summary>
    Triangle,

    /// <summary>A thick line between two points of the box.</summary>
    Line,
}
