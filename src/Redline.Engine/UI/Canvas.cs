namespace Redline.Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas covers the screen (scaled by its <see cref="CanvasScaler"/>) and is drawn and
/// hit-tested as one layer: camera canvases below the overlays, each group by <see cref="SortingOrder"/>.
/// A canvas under another canvas is part of its parent's layer.
/// </summary>
public sealed class Canvas : MonoBehaviour
{
    private static int nextSerial;
    [SerializeField]
    private RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    internal readonly List<Graphic> Graphics = new();
    internal int Serial;

    public RenderMode RenderMode
    {
        get => renderMode;
        set => renderMode = value;
    }

    /// <summary>Higher orders are drawn later (on top) and take pointer hits first.</summary>
    [field: SerializeField]
    public int SortingOrder { get; set; }

    /// <summary>Distance from the camera of a camera canvas, world units; nearer camera canvases draw on top.</summary>
    [field: SerializeField]
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>The camera of a camera canvas (kept for the game; drawing does not need it).</summary>
    [field: SerializeField]
    public Camera? WorldCamera { get; set; }

    /// <summary>Pixels per canvas unit, set by the canvas scaler (1 without one).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>True when no canvas above this one: it lays out, draws and hit-tests its tree.</summary>
    public bool IsRootCanvas { get; internal set; } = true;

    public RectTransform RectTransform => RectTransformUpgrade.Ensure(GameObject);

    /// <summary>The live root canvases back to front (camera canvases, then overlays by sorting order), as of the last layout.</summary>
    public static IReadOnlyList<Canvas> DrawOrder => UIRegistry.DrawOrder;

    /// <summary>Lays out every canvas now (the engine does it before pointer events and before drawing).</summary>
    public static void ForceUpdateCanvases() => UIRegistry.Layout();

    /// <summary>The graphics of this canvas's tree as of the last layout, in draw order (back to front).</summary>
    public IReadOnlyList<Graphic> DrawList => Graphics;

    internal override void OnEngineAwake()
    {
        Serial = ++nextSerial;
        RectTransform.CanvasSlot = this;
        base.OnEngineAwake();
    }

    internal override void OnEngineEnable()
    {
        UIRegistry.Add(this);
        base.OnEngineEnable();
    }

    internal override void OnEngineDisable()
    {
        UIRegistry.Remove(this);
        Graphics.Clear();
        base.OnEngineDisable();
    }

    internal override void OnEngineDestroy()
    {
        base.OnEngineDestroy();
        if (GameObject.Transform is RectTransform rt && ReferenceEquals(rt.CanvasSlot, this))
        {
            rt.CanvasSlot = null;
        }
    }

    /// <summary>Covers the screen with the root rectangle at the scaler's factor.</summary>
    internal void UpdateRootRect()
    {
        CanvasScaler? scaler = GameObject.GetComponent<CanvasScaler>();
        float scale = scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor(Screen.Width, Screen.Height) : 1f;
        ScaleFactor = scale;
        RectTransform.LayoutAsRoot(Screen.Width, Screen.Height, scale);
    }
}
