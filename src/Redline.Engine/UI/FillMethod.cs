namespace Redline.Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A quarter turn about a corner (origin 0 lower-left, 1 upper-left, 2 upper-right, 3 lower-right).</summary>
    Radial90,

    /// <summary>A half turn about an edge's centre (origin 0 bottom, 1 left, 2 top, 3 right).</summary>
    Radial180,

    /// <summary>A whole turn about the centre, starting at the origin (0 bottom, 1 right, 2 top, 3 left).</summary>
    Radial360,
}
