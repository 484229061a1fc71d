/*
 * Checks who owns a renderer's mesh and material, how its world bounds and visibility are worked
 * out, and what happens to it when it is cloned or destroyed. The tests that need a renderer build
 * it with MakeRenderer and then read its state back through properties. Reading Material or Mesh
 * is not a neutral act: the first read swaps the shared asset for a private copy, so the order of
 * reads within a test matters. The last test covers mesh and material assets cloned on their own,
 * without a renderer.
 */
using Redline.Engine;
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Rendering;

public class RendererTests : EngineFixture
{
    /// <summary>
    /// Assigns through SharedMesh and SharedMaterial, so the renderer holds the very instances
    /// passed in and no copy exists yet. The ownership tests depend on this when they compare by
    /// reference.
    /// </summary>
    private static MeshRenderer MakeRenderer(Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject("box");
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        go.Transform.Position = position;
        return renderer;
    }

    [Fact]
    public void Material_gives_each_renderer_its_own_copy_while_shared_edits_reach_all()
    {
        var shared = new Material("Car", Color.Red);
        Mesh box = MeshBuilder.Box(Vector3.One);
        MeshRenderer a = MakeRenderer(box, shared, Vector3.Zero);
        MeshRenderer b = MakeRenderer(box, shared, Vector3.Zero);

        // The first read makes the copy and also stores it in the renderer's shared slot. That is
        // why SharedMaterial returns the same instance below, and why a second read makes no
        // further copy.
        Material own = a.Material!;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        own.Color = Color.Blue;
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);

        // Only b still points at the shared material, so green reaches b while a keeps the blue of
        // its own copy.
        shared.Color = Color.Green;
        Assert.Equal(Color.Green, b.SharedMaterial!.Color);
        Assert.Equal(Color.Blue, a.SharedMaterial!.Color);
    }

    [Fact]
    public void Mesh_of_a_filter_is_copied_once_and_leaves_the_shared_mesh_alone()
    {
        Mesh shared = MeshBuilder.Box(Vector3.One);
        // Taken before the filter makes its copy, so that an edit leaking into the shared mesh
        // would show as a changed version.
        int version = shared.Version;
        MeshRenderer renderer = MakeRenderer(shared, new Material(), Vector3.Zero);
        MeshFilter filter = renderer.GetComponent<MeshFilter>()!;

        Mesh own = filter.Mesh!;
        Assert.NotSame(shared, own);
        Assert.Same(own, filter.Mesh);
        Assert.Same(own, filter.SharedMesh);
        // The unit box spans -0.5 to 0.5 in Y. Pulling one vertex down to -2 and assigning the
        // array back must lower the bounds of the copy, and through the filter those of the
        // renderer, while the shared minimum stays at -0.5.
        Vector3[] v = own.Vertices;
        v[0] = new Vector3(0f, -2f, 0f);
        own.Vertices = v;
        Assert.Equal(version, shared.Version);
        Assert.Equal(-0.5f, shared.Bounds.Min.Y);
        Assert.Equal(-2f, renderer.Bounds.Min.Y, 4);
    }

    [Fact]
    public void Instantiated_renderers_share_mesh_and_materials_but_copy_on_their_own_edits()
    {
        var shared = new Material("Car", Color.Red);
        Mesh mesh = MeshBuilder.Box(Vector3.One);
        MeshRenderer original = MakeRenderer(mesh, shared, Vector3.Zero);
        var block = new MaterialPropertyBlock();
        block.SetColor(Shader.EmissionColorProperty, Color.White);
        original.SetPropertyBlock(block);
        // Read before cloning, so the slot already holds the private copy. The clone must then
        // share that copy and not the material first assigned.
        Material ownOfOriginal = original.Material!;

        MeshRenderer copy = EngineObject.Instantiate(original);
        Assert.Same(ownOfOriginal, copy.SharedMaterial);
        Assert.Same(mesh, copy.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.True(copy.HasPropertyBlock);

        // Reading Material on the clone splits it from the original, so yellow must not show up in
        // the material they shared until now.
        copy.Material!.Color = Color.Yellow;
        Assert.Equal(Color.Red, ownOfOriginal.Color);
        Mesh copyMesh = copy.GetComponent<MeshFilter>()!.Mesh!;
        Assert.NotSame(mesh, copyMesh);
    }

    [Fact]
    public void World_bounds_follow_position_rotation_and_scale()
    {
        MeshRenderer renderer = MakeRenderer(MeshBuilder.Box(new Vector3(2f, 1f, 4f)), new Material(), new Vector3(10f, 0f, 0f));
        // The box has half sizes (1, 0.5, 2). Scale doubles Y to 1, and the quarter turn about Y
        // swaps X and Z, which gives extents of (2, 1, 1). The box is centred on its own origin,
        // so the centre stays at the position.
        renderer.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        renderer.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        Bounds b = renderer.Bounds;
        Assert.True((b.Center - new Vector3(10f, 0f, 0f)).Magnitude < 1e-4f);
        Assert.True((b.Extents - new Vector3(2f, 1f, 1f)).Magnitude < 1e-4f, $"{b.Extents}");
    }

    [Fact]
    public void Visible_only_in_front_of_an_enabled_camera_that_draws_its_layer()
    {
        var cam = new GameObject("cam");
        Camera camera = cam.AddComponent<Camera>();
        Mesh box = MeshBuilder.Box(Vector3.One);
        MeshRenderer ahead = MakeRenderer(box, new Material(), new Vector3(0f, 0f, 10f));
        MeshRenderer behind = MakeRenderer(box, new Material(), new Vector3(0f, 0f, -10f));
        Assert.True(ahead.IsVisible);
        Assert.False(behind.IsVisible);

        ahead.GameObject.Layer = 4;
        // Clears bit 4 alone, the layer just given to the box. The mask of -1 below has all bits
        // set and brings the box back, so that each later check has a single reason to hide it.
        camera.CullingMask = ~(1 << 4);
        Assert.False(ahead.IsVisible);
        camera.CullingMask = -1;

        ahead.Enabled = false;
        Assert.False(ahead.IsVisible);
        ahead.Enabled = true;
        camera.Enabled = false;
        Assert.False(ahead.IsVisible);
    }

    /// <summary>
    /// The bands 0 to 100 and 100 without limit act as a near and a far copy of one object: at each
    /// distance tried, exactly one of the two is shown.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 50f, true)]
    [InlineData(0f, 100f, 150f, false)]
    [InlineData(100f, 0f, 50f, false)] // a max of 0 means no limit
    [InlineData(100f, 0f, 150f, true)]
    [InlineData(0f, 100f, 100.5f, false)] // the near copy stops where the far one starts
    [InlineData(100f, 0f, 100.5f, true)]
    public void A_draw_distance_band_shows_a_renderer_only_within_it(float min, float max, float distance, bool visible)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        // Far enough that the clip plane cannot be what hides the box at 150; only the band
        // decides.
        camera.FarClipPlane = 1000f;
        // A 1 m box centred on the distance plus half its depth: the band is measured to the nearest face.
        MeshRenderer renderer = MakeRenderer(MeshBuilder.Box(Vector3.One), new Material(), new Vector3(0f, 0f, distance + 0.5f));
        renderer.MinDrawDistance = min;
        renderer.MaxDrawDistance = max;
        Assert.Equal(visible, renderer.IsVisible);

        // A copy keeps the band.
        MeshRenderer copy = EngineObject.Instantiate(renderer.GameObject).GetComponent<MeshRenderer>()!;
        Assert.Equal(visible, copy.IsVisible);
    }

    [Fact]
    public void Property_blocks_are_copied_in_and_out_and_an_empty_one_clears()
    {
        MeshRenderer renderer = MakeRenderer(MeshBuilder.Box(Vector3.One), new Material(), Vector3.Zero);
        var block = new MaterialPropertyBlock();
        int id = Shader.PropertyToID("_EmissionColor");
        // The lookup by name and the predefined id must agree, or a colour set through one could
        // not be read through the other.
        Assert.Equal(Shader.EmissionColorId, id);
        block.SetColor(id, new Color(2f, 2f, 2f, 2f));
        renderer.SetPropertyBlock(block);
        // Changes the caller's block after it was handed over. The renderer must still report the
        // earlier colour, which shows that it took a copy.
        block.SetColor(id, Color.Black);

        var read = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(read);
        Assert.Equal(new Color(2f, 2f, 2f, 2f), read.GetColor(id));

        renderer.SetPropertyBlock(new MaterialPropertyBlock());
        Assert.False(renderer.HasPropertyBlock);
    }

    [Fact]
    public void Destroyed_renderers_do_not_pile_up_in_a_long_headless_run()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        // Creates and destroys 1000 renderers, 50 between one frame and the next.
        for (int round = 0; round < 20; round++)
        {
            for (int i = 0; i < 50; i++)
            {
                EngineObject.Destroy(MakeRenderer(box, new Material(), Vector3.Zero).GameObject);
            }

            Frames(1);
        }

        // The limit is PruneEvery and not zero, so some destroyed entries may remain in the
        // registry, but their number must not grow with the length of the run.
        Assert.True(RenderRegistry.Renderers.Count <= RenderRegistry.PruneEvery, $"{RenderRegistry.Renderers.Count} renderers kept");
    }

    [Fact]
    public void Instantiating_mesh_and_material_assets_makes_independent_copies()
    {
        Mesh mesh = MeshBuilder.Sphere(1f);
        Mesh meshCopy = EngineObject.Instantiate(mesh);
        Assert.Equal(mesh.Vertices, meshCopy.Vertices);
        Assert.Equal(mesh.Triangles, meshCopy.Triangles);
        // Emptying the copy would empty the source too if both used the same arrays.
        meshCopy.Clear();
        Assert.NotEqual(0, mesh.VertexCount);

        var material = new Material("Glass", new Color(1f, 1f, 1f, 0.3f), ShaderKind.Transparent) { EmissionColor = Color.Red };
        Material materialCopy = EngineObject.Instantiate(material);
        Assert.Equal(ShaderKind.Transparent, materialCopy.Kind);
        Assert.Equal(material.Color, materialCopy.Color);
        Assert.Equal(Color.Red, materialCopy.EmissionColor);
    }
}
