namespace Redline.Engine;

/// <summary>One finger on the screen this frame. Positions are in screen pixels, origin bottom-left, Y up.</summary>
public readonly struct Touch
{
    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase, bool isVirtual)
    {
        FingerId = fingerId;
        Position = position;
        DeltaPosition = deltaPosition;
        Phase = phase;
        IsVirtual = isVirtual;
    }

    /// <summary>Stable id of the finger for the life of the touch. The mouse is finger 0.</summary>
    public int FingerId { get; }

    /// <summary>Position in screen pixels.</summary>
    public Vector2 Position { get; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 DeltaPosition { get; }

    public TouchPhase Phase { get; }

    /// <summary>True for a touch made by a key held on an on-screen button.</summary>
    public bool IsVirtual { get; }
}
