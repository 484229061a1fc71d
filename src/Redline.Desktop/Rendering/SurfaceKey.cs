using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>What the scene shader needs per draw besides geometry; draws with equal keys can share one batch.</summary>
internal readonly struct SurfaceKey(Color color, Color emission, bool unlit, Texture2D? texture, System.Numerics.Vector4 uvTransform)
    : IEquatable<SurfaceKey>
{
    /// <summary>No texture, texture coordinates as they are.</summary>
    public static readonly System.Numerics.Vector4 IdentityUv = new(1f, 1f, 0f, 0f);

    public SurfaceKey(Color color, Color emission, bool unlit)
        : this(color, emission, unlit, null, IdentityUv)
    {
    }

    public Color Color { get; } = color;

    public Color Emission { get; } = emission;

    public bool Unlit { get; } = unlit;

    public Texture2D? Texture { get; } = texture;

    /// <summary>Texture scale (xy) and offset (zw).</summary>
    public System.Numerics.Vector4 UvTransform { get; } = uvTransform;

    /// <summary>Whether a material of <paramref name="kind"/> is blended and drawn after the opaque pass.</summary>
    public static bool IsBlended(ShaderKind kind) => kind is ShaderKind.Transparent or ShaderKind.UnlitTransparent;

    /// <summary>The surface a material gives, with the renderer's colour overrides.</summary>
    public static SurfaceKey From(Material m, in DrawItem item)
    {
        Color color = item.HasColorOverride ? item.ColorOverride : m.Color;
        Color emission = item.HasEmissionOverride ? item.EmissionOverride : m.EmissionColor;
        Vector2 scale = m.MainTextureScale;
        Vector2 offset = m.MainTextureOffset;
        return new SurfaceKey(color, emission, m.Kind is ShaderKind.Unlit or ShaderKind.UnlitTransparent, m.MainTexture,
            m.MainTexture is null ? IdentityUv : new System.Numerics.Vector4(scale.X, scale.Y, offset.X, offset.Y));
    }

    public bool Equals(SurfaceKey other) =>
        Unlit == other.Unlit && ReferenceEquals(Texture, other.Texture) && UvTransform.Equals(other.UvTransform)
        && Color.Equals(other.Color) && Emission.Equals(other.Emission);

    public override bool Equals(object? obj) => obj is SurfaceKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Color, Emission, Unlit, Texture is null ? 0 : Texture.GetHashCode(), UvTransform);
}
