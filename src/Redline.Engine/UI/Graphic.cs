namespace Redline.Engine.UI;

/// <summary>
/// Base of everything a canvas draws. The drawn colour is <see cref="Color"/> × the widget tint (button states and
/// cross-fades) with the alpha of the canvas groups above. Pointer hits land on graphics with
/// <see cref="RaycastTarget"/> set, the last-drawn first.
/// </summary>
public abstract class Graphic : MonoBehaviour
{
    [SerializeField]
    private Color color = Color.White;
    private Color tint = Color.White;
    private Color fadeFrom;
    private Color fadeTo;
    private float fadeDuration;
    private float fadeElapsed;
    private bool fadeIgnoresTimeScale;
    private bool fading;

    /// <summary>Base colour (tint of the shape or text).</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color != value)
            {
                color = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Shortcut for the alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => color.A;
        set => Color = new Color(color.R, color.G, color.B, value);
    }

    /// <summary>Whether pointers can hit this graphic (and so the widgets on and above it).</summary>
    [field: SerializeField]
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => RectTransformUpgrade.Ensure(GameObject);

    /// <summary>The root canvas this graphic was last laid out in.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Tint applied by widgets and cross-fades, multiplied with <see cref="Color"/>.</summary>
    public Color TintColor => tint;

    /// <summary>Alpha of the canvas groups above, as of the last layout.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    internal bool GroupBlocksRaycasts { get; set; } = true;

    /// <summary>The colour to draw: base × tint, alpha × group alpha.</summary>
    public Color DrawColor
    {
        get
        {
            Color c = color * tint;
            c.A *= GroupAlpha;
            return c;
        }
    }

    /// <summary>Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        if (!useAlpha)
        {
            target.A = tint.A;
        }

        StartFade(target, duration, ignoreTimeScale);
    }

    /// <summary>Fades the tint's alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        Color target = tint;
        target.A = alpha;
        StartFade(target, duration, ignoreTimeScale);
    }

    /// <summary>Sets the tint at once, ending any fade.</summary>
    public void SetTint(Color value)
    {
        fading = false;
        UIRegistry.StopFade(this);
        tint = value;
    }

    /// <summary>Marks the look changed (text and shapes lay out again).</summary>
    public virtual void SetVerticesDirty()
    {
    }

    internal override void OnEngineAwake()
    {
        Register();
        base.OnEngineAwake();
    }

    internal override void OnEngineDestroy()
    {
        base.OnEngineDestroy();
        UIRegistry.StopFade(this);
        if (GameObject.Transform is RectTransform rt && ReferenceEquals(rt.GraphicSlot, this))
        {
            rt.GraphicSlot = null;
        }
    }

    private void Register()
    {
        RectTransform rt = RectTransformUpgrade.Ensure(GameObject);
        if (rt.GraphicSlot is null || !rt.GraphicSlot)
        {
            rt.GraphicSlot = this;
        }
        else
        {
            Debug.LogWarning("Object " + GameObject.Name + " already has a graphic; " + GetType().Name + " is not drawn.");
        }
    }

    /// <summary>Advances a running cross-fade; false when it has finished.</summary>
    internal bool StepFade(float scaledDt, float unscaledDt)
    {
        if (!fading)
        {
            return false;
        }

        fadeElapsed += fadeIgnoresTimeScale ? unscaledDt : scaledDt;
        float t = fadeDuration <= 0f ? 1f : Mathf.Clamp01(fadeElapsed / fadeDuration);
        tint = Color.Lerp(fadeFrom, fadeTo, t);
        fading = t < 1f;
        return fading;
    }

    private void StartFade(Color target, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f)
        {
            SetTint(target);
            return;
        }

        fadeFrom = tint;
        fadeTo = target;
        fadeDuration = duration;
        fadeElapsed = 0f;
        fadeIgnoresTimeScale = ignoreTimeScale;
        fading = true;
        UIRegistry.StartFade(this);
    }
}
