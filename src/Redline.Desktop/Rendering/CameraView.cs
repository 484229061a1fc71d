using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>One camera's view for a frame, in the engine's (left-handed) world frame.</summary>
internal struct CameraView
{
    public Vector3 Position;
    public Vector3 Right;
    public Vector3 Up;
    public Vector3 Forward;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView;
    public float Near;
    public float Far;

    /// <summary>Viewport in window pixels, origin at the bottom-left (GL's convention).</summary>
    public int ViewportX;
    public int ViewportY;
    public int ViewportWidth;
    public int ViewportHeight;

    public CameraClearFlags ClearFlags;
    public Color Background;

    public readonly float Aspect => ViewportHeight > 0 ? (float)ViewportWidth / ViewportHeight : 1f;
}
