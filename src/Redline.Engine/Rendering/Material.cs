namespace Redline.Engine;

/// <summary>
/// How a surface looks: a colour, an emission colour (added light, may exceed 1 for a bright lamp) and a shader
/// kind. A material is an asset: renderers that share it all change when it changes; a renderer's
/// <c>Material</c> property gives that renderer its own copy first.
/// </summary>
public sealed class Material : EngineObject
{
    private readonly Dictionary<int, Color> extraColors = new();

    public Material()
        : this(ShaderKind.Lit)
    {
    }

    public Material(ShaderKind kind)
    {
        Name = "Material";
        Kind = kind;
    }

    public Material(string name, Color color, ShaderKind kind = ShaderKind.Lit)
    {
        Name = name;
        Color = color;
        Kind = kind;
    }

    /// <summary>A copy of <paramref name="source"/> (colour, emission, kind and every other colour property).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Kind = source.Kind;
        Color = source.Color;
        EmissionColor = source.EmissionColor;
        MainTexture = source.MainTexture;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        RenderQueueOffset = source.RenderQueueOffset;
        foreach (KeyValuePair<int, Color> pair in source.extraColors)
        {
            extraColors.Add(pair.Key, pair.Value);
        }
    }

    public ShaderKind Kind { get; set; }

    /// <inheritdoc/>
    internal override void CopyAssetFrom(EngineObject source)
    {
        if (source is Material other)
        {
            CopyPropertiesFrom(other);
        }
    }

    /// <summary>Main colour (white by default); alpha is the opacity for <see cref="ShaderKind.Transparent"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself, added after lighting; black by default.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Picture multiplied into the colour (null: none). Shared like the material itself.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>Repeats of <see cref="MainTexture"/> across the texture coordinates; (1, 1) by default.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Shift of <see cref="MainTexture"/> in texture coordinates (scrolls it).</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Draw order hint inside the transparent queue; higher draws later. 0 by default.</summary>
    public int RenderQueueOffset { get; set; }

    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    public bool HasProperty(int id) => id == Shader.ColorId || id == Shader.EmissionColorId || extraColors.ContainsKey(id);

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);

    public void SetColor(int id, Color value)
    {
        if (id == Shader.ColorId)
        {
            Color = value;
        }
        else if (id == Shader.EmissionColorId)
        {
            EmissionColor = value;
        }
        else
        {
            extraColors[id] = value;
        }
    }

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    /// <summary>The colour of a property; black for one that was never set.</summary>
    public Color GetColor(int id)
    {
        if (id == Shader.ColorId)
        {
            return Color;
        }

        if (id == Shader.EmissionColorId)
        {
            return EmissionColor;
        }

        return extraColors.TryGetValue(id, out Color value) ? value : Color.Black;
    }

    /// <summary>Copies colour, emission, kind and the other properties from <paramref name="other"/>.</summary>
    public void CopyPropertiesFrom(Material other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Kind = other.Kind;
        Color = other.Color;
        EmissionColor = other.EmissionColor;
        MainTexture = other.MainTexture;
        MainTextureScale = other.MainTextureScale;
        MainTextureOffset = other.MainTextureOffset;
        RenderQueueOffset = other.RenderQueueOffset;
        extraColors.Clear();
        foreach (KeyValuePair<int, Color> pair in other.extraColors)
        {
            extraColors.Add(pair.Key, pair.Value);
        }
    }
}
