namespace Redline.Engine;

/// <summary>
/// A perspective camera looking along its transform's forward (+Z) with its up (+Y). Its viewport
/// (<see cref="Rect"/>) is a fraction of the <see cref="Screen"/>; cameras draw in <see cref="Depth"/> order.
/// Screen positions are in pixels from the bottom-left corner; viewport positions run 0..1 the same way.
/// </summary>
public sealed partial class Camera : Behaviour
{
    /// <summary>The tag that makes a camera <see cref="Main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;

    public Camera()
    {
        RenderRegistry.Add(this);
    }

    /// <summary>
    /// The first enabled camera (in creation order) whose object is active and tagged "MainCamera"; null when
    /// there is none.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            List<Camera> cameras = RenderRegistry.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                Camera camera = cameras[i];
                if (camera && camera.IsActiveAndEnabled && camera.CompareTag(MainCameraTag))
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Number of enabled cameras on active objects.</summary>
    public static int AllCamerasCount
    {
        get
        {
            int count = 0;
            List<Camera> cameras = RenderRegistry.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i] && cameras[i].IsActiveAndEnabled)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Vertical field of view in degrees, kept within 0.01..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Mathf.Clamp(value, 0.01f, 179f);
    }

    /// <summary>Nearest drawn distance in metres (0.3 by default).</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance in metres (1000 by default).</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Viewport as fractions of the screen, from the bottom-left; (0, 0, 1, 1) by default.</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>Clear colour for <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Draw order; lower depths draw first, so higher ones end up on top.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws (a bit per layer); all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            Rect r = Rect;
            float x0 = Mathf.Clamp01(r.X);
            float y0 = Mathf.Clamp01(r.Y);
            float x1 = Mathf.Clamp01(r.X + r.Width);
            float y1 = Mathf.Clamp01(r.Y + r.Height);
            return new Rect(x0 * Screen.Width, y0 * Screen.Height, (x1 - x0) * Screen.Width, (y1 - y0) * Screen.Height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the viewport (1 for an empty one).</summary>
    public float Aspect
    {
        get
        {
            Rect p = PixelRect;
            return p.Height > 0f && p.Width > 0f ? p.Width / p.Height : 1f;
        }
    }

    /// <inheritdoc/>
    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        if (source is Camera other)
        {
            fieldOfView = other.fieldOfView;
            NearClipPlane = other.NearClipPlane;
            FarClipPlane = other.FarClipPlane;
            Rect = other.Rect;
            ClearFlags = other.ClearFlags;
            BackgroundColor = other.BackgroundColor;
            Depth = other.Depth;
            CullingMask = other.CullingMask;
        }
    }

    /// <summary>Fills <paramref name="target"/> with the enabled cameras on active objects, sorted by depth (stable).</summary>
    public static void GetAllCameras(List<Camera> target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Clear();
        List<Camera> cameras = RenderRegistry.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            if (!camera || !camera.IsActiveAndEnabled)
            {
                continue;
            }

            // Insertion keeps equal depths in creation order and allocates nothing.
            int at = target.Count;
            while (at > 0 && target[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            target.Insert(at, camera);
        }
    }
}
