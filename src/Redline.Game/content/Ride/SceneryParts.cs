using System.Runtime.InteropServices;
using Redline.Engine;

namespace Redline.Game.Content.Ride;

/// <summary>
/// Collects coloured unit primitives (box, cylinder, cone, frustum, sphere, quad) placed and scaled, and bakes them
/// into meshes of at most <see cref="MaxVerticesPerMesh"/> vertices, so the road and scenery are a few draw calls.
/// Chunked bakes can also make a coarse copy for the distance: fewer sides on small round parts, tiny parts left out.
/// </summary>
internal sealed partial class SceneryParts
{
    public const int MaxVerticesPerMesh = 60000;

    private static Mesh? unitBox;
    private static Mesh? unitCylinder;
    private static Mesh? unitCone;
    private static Mesh? unitFrustum;
    private static Mesh? unitSteep;
    private static Mesh? unitSphere;
    private static Mesh? unitQuad;
    private static Mesh? unitKerb;
    private static Mesh? unitSlab;
    private static Mesh? unitBuildingLeft;
    private static Mesh? unitBuildingRight;
    private static Mesh? unitTrunk;

    private readonly List<CombineInstance> parts = new();

    // The largest extent of each part, metres, so a coarse bake can tell small parts from big ones.
    private readonly List<float> sizes = new();

    // Which copies each part is baked into.
    private readonly List<PartCopies> copies = new();

    static SceneryParts() => EngineRuntime.Created += static _ =>
    {
        unitBox = unitCylinder = unitCone = unitFrustum = unitSteep = unitSphere = unitQuad = unitTop = null;
        unitKerb = unitSlab = unitBuildingLeft = unitBuildingRight = unitTrunk = null;
        coarseCylinder = coarseCone = coarseFrustum = coarseSteep = coarseSphere = coarseTrunk = null;
    };

    private static Mesh UnitBox => unitBox ??= MeshBuilder.Box(Vector3.One);

    private static Mesh UnitCylinder => unitCylinder ??= MeshBuilder.Cylinder(0.5f, 1f, 10);

    private static Mesh UnitCone => unitCone ??= MeshBuilder.Cone(0.5f, 1f, 9);

    /// <summary>A mesa-like frustum: top radius 0.72 of the bottom's.</summary>
    private static Mesh UnitFrustum => unitFrustum ??= MeshBuilder.Frustum(0.5f, 0.36f, 1f, 10);

    /// <summary>
    /// A steep frustum (top radius 0.84 of the bottom's) open at both ends: a band of a mesa's cliffs. The bands
    /// stand rim on rim on the ground, so no bottom shows, and their tops are far above every camera.
    /// </summary>
    private static Mesh UnitSteep => unitSteep ??= WithoutFaces(MeshBuilder.Frustum(0.5f, 0.42f, 1f, 11), Vector3.Up, Vector3.Down);

    private static Mesh UnitSphere => unitSphere ??= MeshBuilder.Sphere(0.5f, 10, 7);

    private static Mesh UnitQuad => unitQuad ??= MeshBuilder.Quad(1f, 1f);

    /// <summary>A box without its bottom and its two ends along X: a stone in a row that touch end to end on the ground.</summary>
    private static Mesh UnitKerb => unitKerb ??= WithoutFaces(UnitBox, Vector3.Down, Vector3.Right, Vector3.Left);

    /// <summary>A box without its bottom: a slab lying on the ground.</summary>
    private static Mesh UnitSlab => unitSlab ??= WithoutFaces(UnitBox, Vector3.Down);

    /// <summary>A cylinder without its top: a trunk whose top is inside the crown it carries.</summary>
    private static Mesh UnitTrunk => unitTrunk ??= WithoutFaces(UnitCylinder, Vector3.Up);

    /// <summary>A box with only its four walls facing the road and along it, for a block on the left (+Z) of the road.</summary>
    private static Mesh UnitBuildingLeft => unitBuildingLeft ??= WithoutFaces(UnitBox, Vector3.Down, Vector3.Up, Vector3.Forward);

    /// <summary>The same for a block on the right (-Z) of the road.</summary>
    private static Mesh UnitBuildingRight => unitBuildingRight ??= WithoutFaces(UnitBox, Vector3.Down, Vector3.Up, Vector3.Back);

    public int Count => parts.Count;

    /// <summary>
    /// Which copies the parts added from now on go into: both (the default), only the full copy, or only the coarse
    /// copy of a chunked bake (a plain part standing for several small ones that are a pixel or less there).
    /// </summary>
    public PartCopies Copies { get; set; } = PartCopies.Both;

    /// <summary>
    /// A stone of a kerb laid end to end along X on the ground: its ends and its bottom are always covered by its
    /// neighbours and the ground, so it has no triangles there.
    /// </summary>
    public void Kerb(Vector3 center, Vector3 size, Color color) => Add(UnitKerb, center, Quaternion.Identity, size, color);

    /// <summary>A slab lying on the ground (no bottom face: only ever seen from below the ground).</summary>
    public void Slab(Vector3 center, Vector3 size, Color color) => Add(UnitSlab, center, Quaternion.Identity, size, color);

    /// <summary>
    /// A block standing on <paramref name="foot"/> beside the road (on the +Z side when <paramref name="side"/> is
    /// positive), under a roof slab that covers its top: its bottom, its top and its back, which faces away from
    /// every point of the road, have no triangles.
    /// </summary>
    public void Building(Vector3 foot, Vector3 size, int side, Color color) =>
        Add(side > 0 ? UnitBuildingLeft : UnitBuildingRight, foot + new Vector3(0f, size.Y * 0.5f, 0f), Quaternion.Identity, size, color);

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>.</summary>
    public void Box(Vector3 center, Vector3 size, Color color) => Add(UnitBox, center, Quaternion.Identity, size, color);

    public void Box(Vector3 center, Vector3 size, Quaternion rotation, Color color) => Add(UnitBox, center, rotation, size, color);

    /// <summary>A box standing on <paramref name="foot"/> (its base centre).</summary>
    public void Block(Vector3 foot, Vector3 size, Color color) => Box(foot + new Vector3(0f, size.Y * 0.5f, 0f), size, color);

    /// <summary>An upright cylinder standing on <paramref name="foot"/>.</summary>
    public void Pole(Vector3 foot, float radius, float height, Color color) =>
        Add(UnitCylinder, foot + new Vector3(0f, height * 0.5f, 0f), Quaternion.Identity, new Vector3(radius * 2f, height, radius * 2f), color);

    /// <summary>
    /// A tree's trunk standing on <paramref name="foot"/>: a pole whose top ends inside the crown (a closed cone or
    /// ellipsoid), so it has no triangles there.
    /// </summary>
    public void Trunk(Vector3 foot, float radius, float height, Color color) =>
        Add(UnitTrunk, foot + new Vector3(0f, height * 0.5f, 0f), Quaternion.Identity, new Vector3(radius * 2f, height, radius * 2f), color);

    /// <summary>An upright cone standing on <paramref name="foot"/>.</summary>
    public void Cone(Vector3 foot, float radius, float height, Color color) =>
        Add(UnitCone, foot + new Vector3(0f, height * 0.5f, 0f), Quaternion.Identity, new Vector3(radius * 2f, height, radius * 2f), color);

    /// <summary>An upright frustum standing on <paramref name="foot"/>, stretched to <paramref name="radiusX"/> by <paramref name="radiusZ"/>.</summary>
    public void Frustum(Vector3 foot, float radiusX, float radiusZ, float height, float yaw, Color color) =>
        Add(UnitFrustum, foot + new Vector3(0f, height * 0.5f, 0f), Quaternion.Euler(0f, yaw, 0f),
            new Vector3(radiusX * 2f, height, radiusZ * 2f), color);

    /// <summary>
    /// A band of a mesa's cliffs standing on <paramref name="foot"/>, like <see cref="Frustum"/> but open at both ends:
    /// it stands on the ground or on the band below (within its top rim), and its top is far above every camera.
    /// </summary>
    public void Cliff(Vector3 foot, float radiusX, float radiusZ, float height, float yaw, Color color) =>
        Add(UnitSteep, foot + new Vector3(0f, height * 0.5f, 0f), Quaternion.Euler(0f, yaw, 0f),
            new Vector3(radiusX * 2f, height, radiusZ * 2f), color);

    /// <summary>An ellipsoid of full extents <paramref name="size"/>.</summary>
    public void Ellipsoid(Vector3 center, Vector3 size, Color color) => Add(UnitSphere, center, Quaternion.Identity, size, color);

    public void Ellipsoid(Vector3 center, Vector3 size, Quaternion rotation, Color color) => Add(UnitSphere, center, rotation, size, color);

    /// <summary>A flat quad of <paramref name="width"/> by <paramref name="height"/> facing <paramref name="facing"/> (horizontal).</summary>
    public void Quad(Vector3 center, float width, float height, Vector3 facing, Color color) =>
        Add(UnitQuad, center, Quaternion.LookRotation(-facing, Vector3.Up), new Vector3(width, height, 1f), color);

    /// <summary>The top face only of a flat box (what can be seen of a road patch or a painted line).</summary>
    public void Top(Vector3 center, float sizeX, float sizeZ, Color color) =>
        Add(UnitTop, center, Quaternion.Identity, new Vector3(sizeX, 1f, sizeZ), color);

    public void Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color)
    {
        parts.Add(MeshBuilder.Place(mesh, position, rotation, scale, color));
        copies.Add(Copies);
        Vector3 extent = mesh.Bounds.Size;
        sizes.Add(MathF.Max(MathF.Abs(scale.X) * extent.X, MathF.Max(MathF.Abs(scale.Y) * extent.Y, MathF.Abs(scale.Z) * extent.Z)));
    }

    /// <summary>A copy of <paramref name="mesh"/> without the triangles that face along any of <paramref name="normals"/>.</summary>
    internal static Mesh WithoutFaces(Mesh mesh, params Vector3[] normals)
    {
        Vector3[] v = mesh.Vertices;
        Vector3[] n = mesh.Normals;
        int[] t = mesh.Triangles;
        var keep = new List<int>(t.Length);
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Normalized;
            Vector3 shading = n.Length == v.Length ? n[t[i]] : face;
            if (!Array.Exists(normals, d => Vector3.Dot(shading, d) > 0.99f))
            {
                keep.Add(t[i]);
                keep.Add(t[i + 1]);
                keep.Add(t[i + 2]);
            }
        }

        Mesh result = KeepTriangles(mesh, keep);

        // Measured as the whole shape, so sizes and coarse copies treat it as the box it stands for.
        result.Bounds = mesh.Bounds;
        return result;
    }

    /// <summary>
    /// A mesh of the triangles listed in <paramref name="keep"/> (indices into <paramref name="mesh"/>, renumbered in
    /// place) with only the vertices they use, so nothing is moved or uploaded in vain; colours come along when the
    /// mesh has them.
    /// </summary>
    private static Mesh KeepTriangles(Mesh mesh, List<int> keep)
    {
        Vector3[] v = mesh.Vertices;
        Vector3[] n = mesh.Normals;
        Color[] c = mesh.Colors;
        Vector2[] uv = mesh.UV;
        bool coloured = c.Length == v.Length;
        var map = new int[v.Length];
        Array.Fill(map, -1);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var uvs = new List<Vector2>();
        for (int i = 0; i < keep.Count; i++)
        {
            int old = keep[i];
            if (map[old] < 0)
            {
                map[old] = vertices.Count;
                vertices.Add(v[old]);
                normals.Add(n.Length == v.Length ? n[old] : Vector3.Up);
                if (coloured)
                {
                    colors.Add(c[old]);
                }

                uvs.Add(uv.Length == v.Length ? uv[old] : Vector2.Zero);
            }

            keep[i] = map[old];
        }

        var result = new Mesh(mesh.Name)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            UV = uvs.ToArray(),
            Triangles = keep.ToArray(),
        };
        if (coloured)
        {
            result.Colors = colors.ToArray();
        }

        return result;
    }

    /// <summary>Bakes the parts into as many meshes as the vertex budget needs.</summary>
    public List<Mesh> Bake(string name)
    {
        var meshes = new List<Mesh>();
        var full = new List<CombineInstance>(parts.Count);
        for (int i = 0; i < parts.Count; i++)
        {
            if (copies[i] != PartCopies.CoarseOnly)
            {
                full.Add(parts[i]);
            }
        }

        Span<CombineInstance> all = CollectionsMarshal.AsSpan(full);
        int start = 0;
        int vertices = 0;
        for (int i = 0; i < all.Length; i++)
        {
            int count = all[i].Mesh!.VertexCount;
            if (vertices + count > MaxVerticesPerMesh && i > start)
            {
                meshes.Add(Combine(name, all[start..i], meshes.Count));
                start = i;
                vertices = 0;
            }

            vertices += count;
        }

        if (start < all.Length)
        {
            meshes.Add(Combine(name, all[start..], meshes.Count));
        }

        return meshes;
    }

    /// <summary>
    /// Bakes the parts in chunks of <paramref name="chunkLength"/> metres along X (by where each part stands), so the
    /// renderer can leave out the chunks behind the camera and beyond its far plane, and puts them under
    /// <paramref name="parent"/>. With a finite <paramref name="detailDistance"/> each chunk is drawn in full up to that
    /// distance and as its coarse copy beyond it.
    /// </summary>
    public void BakeChunksInto(Transform parent, string name, Material material, float chunkLength, float length,
        float detailDistance = float.PositiveInfinity)
    {
        List<SceneryChunk> chunks = BakeChunks(name, chunkLength, length, detailDistance);
        for (int i = 0; i < chunks.Count; i++)
        {
            chunks[i].AddTo(parent, material);
        }
    }

    /// <summary>The chunked bake of <see cref="BakeChunksInto"/> as shared meshes, to place under several parents.</summary>
    public List<SceneryChunk> BakeChunks(string name, float chunkLength, float length, float detailDistance = float.PositiveInfinity)
    {
        int count = Math.Max(1, (int)MathF.Ceiling(length / chunkLength));
        var groups = new SceneryParts[count];
        for (int i = 0; i < count; i++)
        {
            groups[i] = new SceneryParts { Ground = Ground };
        }

        for (int i = 0; i < parts.Count; i++)
        {
            int chunk = Math.Clamp((int)(parts[i].Transform.M03 / chunkLength), 0, count - 1);
            groups[chunk].parts.Add(parts[i]);
            groups[chunk].sizes.Add(sizes[i]);
            groups[chunk].copies.Add(copies[i]);
        }

        var chunks = new List<SceneryChunk>();
        bool coarse = float.IsFinite(detailDistance);
        for (int i = 0; i < count; i++)
        {
            if (!groups[i].copies.Exists(c => c != PartCopies.CoarseOnly))
            {
                continue;
            }

            groups[i].SortSmallFirst();
            List<Mesh> near = groups[i].Bake(name + "_" + i);
            SceneryParts? far = coarse ? groups[i].Coarse() : null;
            chunks.Add(far is null
                ? new SceneryChunk(name + "_" + i, near, [], float.PositiveInfinity)
                : new SceneryChunk(name + "_" + i, near, far.Bake(name + "_" + i + "_Far"), detailDistance));
        }

        return chunks;
    }

    /// <summary>
    /// Puts the smaller parts first (equal ones in the order they were added), so a window, a kerb stone or a lane
    /// dash is drawn before the wall or the asphalt behind it and the depth test spares the pixels it covers
    /// (software GL shades every pixel it keeps). The parts are opaque and none shares a plane with another it overlaps.
    /// </summary>
    private void SortSmallFirst()
    {
        var order = new int[parts.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        List<float> s = sizes;
        Array.Sort(order, (a, b) => s[a] != s[b] ? s[a].CompareTo(s[b]) : a.CompareTo(b));
        var sortedParts = new CombineInstance[order.Length];
        var sortedSizes = new float[order.Length];
        var sortedCopies = new PartCopies[order.Length];
        for (int i = 0; i < order.Length; i++)
        {
            sortedParts[i] = parts[order[i]];
            sortedSizes[i] = sizes[order[i]];
            sortedCopies[i] = copies[order[i]];
        }

        parts.Clear();
        parts.AddRange(sortedParts);
        sizes.Clear();
        sizes.AddRange(sortedSizes);
        copies.Clear();
        copies.AddRange(sortedCopies);
    }

    /// <summary>Bakes and puts every mesh on its own child of <paramref name="parent"/> with <paramref name="material"/>.</summary>
    public void BakeInto(Transform parent, string name, Material material)
    {
        List<Mesh> meshes = Bake(name);
        for (int i = 0; i < meshes.Count; i++)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(parent, false);
            go.AddComponent<MeshFilter>().SharedMesh = meshes[i];
            go.AddComponent<MeshRenderer>().SharedMaterial = material;
        }
    }

    private Mesh Combine(string name, ReadOnlySpan<CombineInstance> span, int index)
    {
        Mesh mesh = MeshBuilder.Combine(span);
        if (Ground is GroundCover ground)
        {
            mesh = WithoutBuried(mesh, ground);
        }

        mesh.Name = index == 0 ? name : name + "_" + index;
        return mesh;
    }
}

/// <summary>Which copies of a chunked bake a scenery part goes into.</summary>
internal enum PartCopies
{
    Both,
    FullOnly,
    CoarseOnly,
}
