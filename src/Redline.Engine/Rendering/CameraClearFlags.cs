namespace Redline.Engine;

/// <summary>What a camera clears its viewport with before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>.</summary>
    Skybox = 1,

    /// <summary>The camera's <c>BackgroundColor</c>.</summary>
    SolidColor = 2,

    /// <summary>Nothing but depth, to draw on top of an earlier camera (the desktop keeps the colour and depth as they are).</summary>
    Depth = 3,

    /// <summary>Nothing at all.</summary>
    Nothing = 4,
}
