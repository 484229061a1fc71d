namespace Redline.Engine;

public abstract partial class Renderer
{
    [SerializeField]
    private int sortingOrder;

    /// <summary>
    /// Order among see-through renderers at the same queue: a higher order is drawn later (on top). Opaque renderers
    /// ignore it.
    /// </summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }
}
