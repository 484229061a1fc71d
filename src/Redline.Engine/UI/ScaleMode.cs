namespace Redline.Engine.UI;

/// <summary>How a canvas scaler picks the canvas scale.</summary>
public enum ScaleMode
{
    /// <summary>A fixed factor.</summary>
    ConstantPixelSize,

    /// <summary>Scale so the reference resolution fills the screen, blending width and height by the match value.</summary>
    ScaleWithScreenSize,
}
