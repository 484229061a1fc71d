namespace Redline.Engine;

public sealed partial class Camera
{
    /// <summary>
    /// Pixel position of a world point: x and y from the viewport's screen rectangle (bottom-left origin), z the
    /// distance in metres in front of the camera along its forward (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        Vector3 v = WorldToViewportPoint(position);
        Rect p = PixelRect;
        return new Vector3(p.X + v.X * p.Width, p.Y + v.Y * p.Height, v.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/>, with x and y as 0..1 of the viewport.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Vector3 c = ToCameraSpace(position);
        float tanY = HalfTan();
        float tanX = tanY * Aspect;

        // Points on the camera plane have no projection; keep them finite and far off-screen.
        float z = MathF.Abs(c.Z) < 1e-6f ? (c.Z < 0f ? -1e-6f : 1e-6f) : c.Z;
        float x = c.X / (z * tanX);
        float y = c.Y / (z * tanY);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, c.Z);
    }

    /// <summary>The world point at screen pixel (x, y) and <c>z</c> metres in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        Rect p = PixelRect;
        float vx = p.Width > 0f ? (position.X - p.X) / p.Width : 0.5f;
        float vy = p.Height > 0f ? (position.Y - p.Y) / p.Height : 0.5f;
        return ViewportToWorldPoint(new Vector3(vx, vy, position.Z));
    }

    /// <summary>The world point at viewport position (x, y in 0..1) and <c>z</c> metres in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        Vector3 dir = ViewportDirection(position.X, position.Y);
        return CameraPosition + dir * position.Z;
    }

    /// <summary>A ray from the near plane through screen pixel (x, y), direction normalised.</summary>
    public Ray ScreenPointToRay(Vector3 position)
    {
        Rect p = PixelRect;
        float vx = p.Width > 0f ? (position.X - p.X) / p.Width : 0.5f;
        float vy = p.Height > 0f ? (position.Y - p.Y) / p.Height : 0.5f;
        return ViewportPointToRay(new Vector3(vx, vy, 0f));
    }

    /// <summary>A ray from the near plane through viewport position (x, y in 0..1), direction normalised.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        Vector3 dir = ViewportDirection(position.X, position.Y);
        return new Ray(CameraPosition + dir * NearClipPlane, dir.Normalized);
    }

    /// <summary>
    /// True when any part of the world box may be inside the view volume (a sphere test: never misses a visible
    /// box, may keep one just outside a corner).
    /// </summary>
    public bool MaySee(in Bounds worldBounds)
    {
        Vector3 c = ToCameraSpace(worldBounds.Center);
        float r = worldBounds.Extents.Magnitude;
        if (c.Z + r < NearClipPlane || c.Z - r > FarClipPlane)
        {
            return false;
        }

        float tanY = HalfTan();
        float tanX = tanY * Aspect;
        float nx = 1f / MathF.Sqrt(1f + tanX * tanX);
        float ny = 1f / MathF.Sqrt(1f + tanY * tanY);

        // Signed distances to the four side planes through the eye (positive is outside).
        return (MathF.Abs(c.X) - c.Z * tanX) * nx <= r && (MathF.Abs(c.Y) - c.Z * tanY) * ny <= r;
    }

    /// <summary>
    /// Like <see cref="MaySee"/>, but with the box's own extent across each face of the view volume instead of its
    /// bounding sphere, so a long flat box (a stretch of ground, a row of buildings) behind or beside the camera is
    /// left out. Still never misses a visible box.
    /// </summary>
    public bool MaySeeBox(in Bounds worldBounds)
    {
        Transform t = Transform;
        Quaternion rotation = t.Rotation;
        Vector3 right = rotation * Vector3.Right;
        Vector3 up = rotation * Vector3.Up;
        Vector3 forward = rotation * Vector3.Forward;
        Vector3 e = worldBounds.Extents;
        Vector3 d = worldBounds.Center - t.Position;
        float cx = Vector3.Dot(d, right);
        float cy = Vector3.Dot(d, up);
        float cz = Vector3.Dot(d, forward);

        // How far the box reaches from its centre along the view direction.
        float forwardReach = Reach(forward, e);
        if (cz + forwardReach < NearClipPlane || cz - forwardReach > FarClipPlane)
        {
            return false;
        }

        float tanY = HalfTan();
        float tanX = tanY * Aspect;

        // Each side plane through the eye has the normal (±side - tan·forward) in camera space (not normalised; the
        // centre's distance and the box's reach are measured along the same vector).
        return Math.Abs(cx) - cz * tanX <= SideReach(right, forward, tanX, e)
            && Math.Abs(cy) - cz * tanY <= SideReach(up, forward, tanY, e);
    }

    private static float Reach(Vector3 axis, Vector3 e) =>
        MathF.Abs(axis.X) * e.X + MathF.Abs(axis.Y) * e.Y + MathF.Abs(axis.Z) * e.Z;

    // The box's reach across the side planes on both sides: the larger one, so one bound serves both.
    private static float SideReach(Vector3 side, Vector3 forward, float tan, Vector3 e) =>
        MathF.Max(Reach(side + forward * tan, e), Reach(side - forward * tan, e));

    /// <summary>World position of the camera.</summary>
    internal Vector3 CameraPosition => Transform.Position;

    /// <summary>A world point in the camera's frame (x right, y up, z forward; scale ignored).</summary>
    internal Vector3 ToCameraSpace(Vector3 position)
    {
        Transform t = Transform;
        Vector3 d = position - t.Position;
        Quaternion rotation = t.Rotation;
        return new Vector3(
            Vector3.Dot(d, rotation * Vector3.Right),
            Vector3.Dot(d, rotation * Vector3.Up),
            Vector3.Dot(d, rotation * Vector3.Forward));
    }

    private float HalfTan() => MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);

    /// <summary>World direction through a viewport position, scaled so that its forward part is 1 (one metre deep).</summary>
    private Vector3 ViewportDirection(float vx, float vy)
    {
        float tanY = HalfTan();
        float tanX = tanY * Aspect;
        Quaternion rotation = Transform.Rotation;
        Vector3 local = new((vx * 2f - 1f) * tanX, (vy * 2f - 1f) * tanY, 1f);
        return rotation * local;
    }
}
