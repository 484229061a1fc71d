namespace Redline.Engine.Text;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Break lines at spaces (or inside a word longer than the width).</summary>
    Wrap,

    /// <summary>Keep lines whole, running past the edge.</summary>
    Overflow,
}
