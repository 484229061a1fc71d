namespace Redline.Engine;

/// <summary>
/// A ribbon left behind a moving object (skid marks): while <see cref="Emitting"/> it drops a point each time its
/// object has moved <see cref="MinVertexDistance"/>; points fade from <see cref="StartColor"/> to
/// <see cref="EndColor"/> and vanish after <see cref="Time"/> seconds. The ribbon lies flat (facing up), which is
/// what marks on the road need.
/// </summary>
public sealed partial class TrailRenderer : Renderer
{
    /// <summary>
    /// Points a ribbon holds at most (about two seconds of a slide at 60 frames per second; a longer one drops its
    /// oldest points). Its buffers are made at that size once, so laying marks never allocates.
    /// </summary>
    public const int MaxPositions = 128;

    private const int InitialCapacity = MaxPositions;

    private readonly List<TrailPoint> points = new(InitialCapacity);
    private readonly Mesh ribbon = new("Trail");
    private readonly List<Vector3> vertexScratch = new(InitialCapacity * 2);
    private readonly List<Color> colorScratch = new(InitialCapacity * 2);
    private bool topologyDirty = true;
    private int capacity;

    public TrailRenderer()
    {
        ribbon.MarkDynamic();
        RenderRegistry.AddTrail(this);
        Reserve(InitialCapacity);
    }

    /// <summary>Seconds a point lives (5 by default).</summary>
    public float Time { get; set; } = 5f;

    /// <summary>Ribbon width in metres at the newest point.</summary>
    public float StartWidth { get; set; } = 0.25f;

    /// <summary>Ribbon width in metres at the oldest point.</summary>
    public float EndWidth { get; set; } = 0.25f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Metres the object moves before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are laid; old ones fade either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Number of points laid and not yet faded.</summary>
    public int PositionCount => points.Count;

    /// <summary>The world position of point <paramref name="index"/> (0 is the oldest).</summary>
    public Vector3 GetPosition(int index) => points[index].Position;

    /// <summary>Removes every point. The ribbon keeps its room, so a trail used again allocates nothing.</summary>
    public void Clear() => points.Clear();

    /// <inheritdoc/>
    public override Bounds LocalBounds => ribbon.Bounds;

    internal override bool HasSomethingToDraw => points.Count >= 2 && MaterialCount > 0;

    /// <inheritdoc/>
    internal override bool TryGetDrawable(out Mesh mesh, out Matrix4x4 model)
    {
        mesh = ribbon;
        model = Matrix4x4.Identity;
        return points.Count >= 2;
    }

    /// <summary>The ribbon is in world space already.</summary>
    internal override Matrix4x4 BoundsMatrix => Matrix4x4.Identity;

    /// <summary>Instantiate copies the settings, not the points.</summary>
    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyFrom(source, remap);
        if (source is TrailRenderer o)
        {
            Time = o.Time;
            StartWidth = o.StartWidth;
            EndWidth = o.EndWidth;
            StartColor = o.StartColor;
            EndColor = o.EndColor;
            MinVertexDistance = o.MinVertexDistance;
            Emitting = o.Emitting;
        }
    }

    private struct TrailPoint
    {
        public Vector3 Position;
        public float BornAt;
    }
}
