namespace Redline.Engine.Text;

/// <summary>What text does at the bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines run past the bottom.</summary>
    Overflow,

    /// <summary>Lines that do not fit whole are dropped.</summary>
    Truncate,
}
