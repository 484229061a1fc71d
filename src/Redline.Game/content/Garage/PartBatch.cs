using Redline.Engine;

namespace Redline.Game.Content.Garage;

/// <summary>
/// Collects coloured primitive parts and bakes them into one mesh, so a whole prop (a bike body, a wall with its
/// trim) draws with one renderer and one material; the colours live in the vertices.
/// </summary>
internal sealed class PartBatch
{
    private readonly Mesh unitBox = MeshBuilder.Box(Vector3.One);
    private readonly Mesh unitSphere = MeshBuilder.Sphere(0.5f, 14, 10);
    private readonly List<CombineInstance> parts = new();
    private readonly Dictionary<int, Mesh> cylinders = new();

    public int Count => parts.Count;

    /// <summary>A box of <paramref name="size"/> (metres) centred on <paramref name="center"/>.</summary>
    public PartBatch Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        parts.Add(MeshBuilder.Place(unitBox, center, rotation ?? Quaternion.Identity, size, color));
        return this;
    }

    /// <summary>An ellipsoid with the given diameters.</summary>
    public PartBatch Ellipsoid(Vector3 center, Vector3 diameters, Color color, Quaternion? rotation = null)
    {
        parts.Add(MeshBuilder.Place(unitSphere, center, rotation ?? Quaternion.Identity, diameters, color));
        return this;
    }

    /// <summary>A cylinder of <paramref name="radius"/> and <paramref name="length"/> along <paramref name="axis"/>.</summary>
    public PartBatch Cylinder(Vector3 center, float radius, float length, Vector3 axis, Color color, int segments = 18)
    {
        Quaternion rotation = Quaternion.FromToRotation(Vector3.Up, axis.Normalized);
        parts.Add(MeshBuilder.Place(UnitCylinder(segments), center, rotation, new Vector3(radius * 2f, length, radius * 2f), color));
        return this;
    }

    /// <summary>A round bar from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public PartBatch Strut(Vector3 from, Vector3 to, float radius, Color color, int segments = 10)
    {
        Vector3 d = to - from;
        return Cylinder((from + to) * 0.5f, radius, d.Magnitude, d, color, segments);
    }

    /// <summary>A square beam from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> by <paramref name="height"/>.</summary>
    public PartBatch Beam(Vector3 from, Vector3 to, float width, float height, Color color)
    {
        Vector3 d = to - from;
        Quaternion rotation = Quaternion.LookRotation(d.Normalized, Mathf.Abs(d.Normalized.Y) > 0.99f ? Vector3.Forward : Vector3.Up);
        parts.Add(MeshBuilder.Place(unitBox, (from + to) * 0.5f, rotation, new Vector3(width, height, d.Magnitude), color));
        return this;
    }

    /// <summary>Any mesh, placed.</summary>
    public PartBatch Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color)
    {
        parts.Add(MeshBuilder.Place(mesh, position, rotation, scale, color));
        return this;
    }

    /// <summary>
    /// Bakes the parts into one mesh. With <paramref name="smallFirst"/> the smaller parts come first in the mesh, so
    /// a strip, a seam or a groove laid over a big surface is drawn before it and the depth test spares the big
    /// surface's pixels underneath (software GL shades every pixel it keeps); only for opaque parts that do not
    /// share a plane.
    /// </summary>
    public Mesh Bake(string name, bool smallFirst = false)
    {
        if (smallFirst)
        {
            SortSmallFirst();
        }

        Mesh mesh = MeshBuilder.Combine(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts));
        mesh.Name = name;
        return mesh;
    }

    /// <summary>
    /// Leaves out the parts whose placed bounds <paramref name="maySee"/> rules out (given the bounds' centre and
    /// half-size); returns how many were left out.
    /// </summary>
    public int RemoveUnseen(Func<Vector3, Vector3, bool> maySee)
    {
        int removed = 0;
        for (int i = parts.Count - 1; i >= 0; i--)
        {
            PlacedBounds(parts[i], out Vector3 center, out Vector3 extents);
            if (!maySee(center, extents))
            {
                parts.RemoveAt(i);
                removed++;
            }
        }

        return removed;
    }

    /// <summary>Orders the parts by the size of their placed bounds, equal ones kept in the order they were added.</summary>
    private void SortSmallFirst()
    {
        var keyed = new (float Size, int Index, CombineInstance Part)[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            keyed[i] = (PlacedSize(parts[i]), i, parts[i]);
        }

        Array.Sort(keyed, static (a, b) => a.Size != b.Size ? a.Size.CompareTo(b.Size) : a.Index.CompareTo(b.Index));
        for (int i = 0; i < keyed.Length; i++)
        {
            parts[i] = keyed[i].Part;
        }
    }

    /// <summary>Squared half-diagonal of a part's placed bounds.</summary>
    private static float PlacedSize(in CombineInstance part)
    {
        PlacedBounds(part, out _, out Vector3 e);
        return e.X * e.X + e.Y * e.Y + e.Z * e.Z;
    }

    /// <summary>Centre and half-size of the axis-aligned box around a part as placed.</summary>
    private static void PlacedBounds(in CombineInstance part, out Vector3 center, out Vector3 extents)
    {
        Bounds b = part.Mesh.Bounds;
        Vector3 e = b.Extents;
        Matrix4x4 m = part.Transform;
        center = m.MultiplyPoint3x4(b.Center);
        extents = new Vector3(
            Mathf.Abs(m.M00) * e.X + Mathf.Abs(m.M01) * e.Y + Mathf.Abs(m.M02) * e.Z,
            Mathf.Abs(m.M10) * e.X + Mathf.Abs(m.M11) * e.Y + Mathf.Abs(m.M12) * e.Z,
            Mathf.Abs(m.M20) * e.X + Mathf.Abs(m.M21) * e.Y + Mathf.Abs(m.M22) * e.Z);
    }

    private Mesh UnitCylinder(int segments)
    {
        if (!cylinders.TryGetValue(segments, out Mesh? mesh))
        {
            mesh = MeshBuilder.Cylinder(0.5f, 1f, segments);
            cylinders[segments] = mesh;
        }

        return mesh;
    }
}
