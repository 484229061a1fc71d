using Redline.Engine.Text;
using Redline.Engine.Tweening;

namespace Redline.Engine;

/// <summary>
/// Text standing in the scene at this object's position: it always faces the viewer, keeps
/// <see cref="CharacterSize"/> world units per line and fades with <see cref="Color"/>'s alpha. The desktop draws
/// every live one through the main camera after the 3D scene.
/// </summary>
public sealed class TextMesh : Behaviour, IAlphaTarget
{
    private static readonly List<TextMesh> live = new();

    [SerializeField]
    private string text = string.Empty;

    [SerializeField]
    private Color color = Color.White;

    [SerializeField]
    private float characterSize = 0.5f;

    [SerializeField]
    private TextAnchor anchor = TextAnchor.MiddleCenter;

    [SerializeField]
    private bool bold;

    static TextMesh() => EngineRuntime.Created += static _ => live.Clear();

    public TextMesh()
    {
        live.Add(this);
    }

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Height of one line in world units.</summary>
    public float CharacterSize
    {
        get => characterSize;
        set => characterSize = Math.Max(0f, value);
    }

    /// <summary>Which point of the text sits on the object's position.</summary>
    public TextAnchor Anchor
    {
        get => anchor;
        set => anchor = value;
    }

    public bool Bold
    {
        get => bold;
        set => bold = value;
    }

    /// <inheritdoc/>
    public float Alpha
    {
        get => color.A;
        set => color = new Color(color.R, color.G, color.B, Mathf.Clamp01(value));
    }

    /// <summary>Every text mesh not yet destroyed (the desktop skips inactive ones).</summary>
    internal static List<TextMesh> Live
    {
        get
        {
            live.RemoveAll(static t => !t);
            return live;
        }
    }
}
