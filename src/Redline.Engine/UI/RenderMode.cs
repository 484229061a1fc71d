namespace Redline.Engine.UI;

/// <summary>How a canvas is placed.</summary>
public enum RenderMode
{
    /// <summary>Drawn over everything, ordered by sorting order.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn for a camera at a plane distance; all camera canvases are drawn below the overlays.</summary>
    ScreenSpaceCamera,

    /// <summary>Placed in the world; drawn like a camera canvas by this engine.</summary>
    WorldSpace,
}
