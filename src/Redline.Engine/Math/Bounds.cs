/*
 * Stores a box as its centre and half size and works out size and corners on each read, so moving
 * Center keeps the size. Growing around points or boxes goes through SetMinMax, which turns
 * corners back into the stored form.
 */
namespace Redline.Engine;

/// <summary>An axis-aligned box given by its centre and extents.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    /// <summary>
    /// Half the size on each axis. Keep it non-negative: with a negative component Min lies above
    /// Max and Contains is false for every point.
    /// </summary>
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Extents comes first because the centre is built from it: corners (0,0,0) and (4,2,2)
        // give extents (2,1,1) and centre (2,1,1).
        Extents = (max - min) * 0.5f;
        Center = min + Extents;
    }

    /// <summary>
    /// A default box is a point at the origin, so growing one keeps the origin inside; start from
    /// the first point instead.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    /// <summary>
    /// The amount is added to the full size, so Expand(2) moves each face out by 1.
    /// </summary>
    public void Expand(float amount) => Extents += new Vector3(amount, amount, amount) * 0.5f;

    public readonly bool Contains(Vector3 p)
    {
        Vector3 min = Min, max = Max;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }

    /// <summary>
    /// Boxes overlap only if their ranges meet on all three axes; touching faces count.
    /// </summary>
    public readonly bool Intersects(Bounds b)
    {
        Vector3 amin = Min, amax = Max, bmin = b.Min, bmax = b.Max;
        return amin.X <= bmax.X && amax.X >= bmin.X && amin.Y <= bmax.Y && amax.Y >= bmin.Y && amin.Z <= bmax.Z && amax.Z >= bmin.Z;
    }

    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Min(Vector3.Max(p, Min), Max);

    public readonly bool Equals(Bounds other) => Center.Equals(other.Center) && Extents.Equals(other.Extents);
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
