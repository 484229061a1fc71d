using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>What the scene shader needs per draw besides geometry; draws with equal keys can share one batch.</summary>
internal readonly struct SurfaceKey(Color color, Color emission, bool unlit) : IEquatable<SurfaceKey>
{
    public Color Color { get; } = color;

    public Color Emission { get; } = emission;

    public bool Unlit { get; } = unlit;

    public bool Equals(SurfaceKey other) => Unlit == other.Unlit && Color.Equals(other.Color) && Emission.Equals(other.Emission);

    public override bool Equals(object? obj) => obj is SurfaceKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Color, Emission, Unlit);
}
