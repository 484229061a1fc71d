namespace Redline.Engine;

/// <summary>Where a touch is in its life, as the engine reports it each frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>The finger is down and moved this frame.</summary>
    Moved,

    /// <summary>The finger is down and did not move this frame.</summary>
    Stationary,

    /// <summary>The finger was lifted this frame.</summary>
    Ended,

    /// <summary>The system cancelled the touch (focus lost).</summary>
    Canceled,
}
