namespace Redline.Engine;

/// <summary>What drives a named input axis.</summary>
public enum InputAxisKind
{
    /// <summary>A negative and a positive key (with alternatives), smoothed by gravity and sensitivity.</summary>
    Keys,

    /// <summary>The horizontal mouse movement of the frame.</summary>
    MouseX,

    /// <summary>The vertical mouse movement of the frame.</summary>
    MouseY,

    /// <summary>The mouse wheel movement of the frame.</summary>
    MouseWheel,
}
