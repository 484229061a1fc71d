namespace Redline.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole rectangle.</summary>
    Simple,

    /// <summary>As simple; kept for templates that name it (round corners come from the corner radius).</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount and method.</summary>
    Filled,
}
