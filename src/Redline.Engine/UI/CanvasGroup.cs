namespace Redline.Engine.UI;

/// <summary>
/// Fades and locks a whole UI subtree: <see cref="Alpha"/> multiplies the colour alpha of every graphic below,
/// <see cref="Interactable"/> false makes every widget below non-interactable, <see cref="BlocksRaycasts"/> false
/// lets pointers pass through the subtree.
/// </summary>
public sealed class CanvasGroup : MonoBehaviour
{
    [SerializeField]
    private float alpha = 1f;

    /// <summary>Alpha factor 0…1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Mathf.Clamp01(value);
    }

    [field: SerializeField]

    public bool Interactable { get; set; } = true;

    [field: SerializeField]

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, groups above this one do not apply to its subtree.</summary>
    [field: SerializeField]
    public bool IgnoreParentGroups { get; set; }

    internal override void OnEngineAwake()
    {
        RectTransformUpgrade.Ensure(GameObject).GroupSlot = this;
        base.OnEngineAwake();
    }

    internal override void OnEngineDestroy()
    {
        base.OnEngineDestroy();
        if (GameObject.Transform is RectTransform rt && ReferenceEquals(rt.GroupSlot, this))
        {
            rt.GroupSlot = null;
        }
    }
}
