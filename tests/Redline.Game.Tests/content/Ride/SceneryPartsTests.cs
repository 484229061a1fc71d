using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Tests.Core;
using Xunit;

namespace Redline.Game.Tests.Content.Ride;

public sealed class SceneryPartsTests : GameFixture
{
    private static readonly Color Patch = new(0.2f, 0.2f, 0.2f);
    private static readonly Color Strip = new(0.3f, 0.3f, 0.3f);
    private static readonly Color Wall = new(0.6f, 0.5f, 0.4f);

    /// <summary>
    /// Small full-only patches, a large coarse-only strip standing for them and a wall in both, added in an order the
    /// small-first sort changes: each copy holds exactly its own parts.
    /// </summary>
    [Fact]
    public void Full_only_and_coarse_only_parts_each_go_into_their_own_copy()
    {
        var parts = new SceneryParts();
        parts.Copies = PartCopies.CoarseOnly;
        parts.Top(new Vector3(32f, 0f, 0f), 64f, 3.5f, Strip);
        parts.Copies = PartCopies.Both;
        parts.Block(new Vector3(40f, 0f, 20f), new Vector3(30f, 20f, 10f), Wall);
        parts.Copies = PartCopies.FullOnly;
        for (float x = 4f; x < 64f; x += 8f)
        {
            parts.Top(new Vector3(x, 0f, 0f), 8f, 3.5f, Patch);
        }

        SceneryChunk chunk = Assert.Single(parts.BakeChunks("test", 64f, 64f, 150f));
        HashSet<Color> full = Colours(chunk.Near);
        HashSet<Color> coarse = Colours(chunk.Far);
        Assert.Equal(new HashSet<Color> { Patch, Wall }, full);
        Assert.Equal(new HashSet<Color> { Strip, Wall }, coarse);
        Assert.Equal(16 + 12, Triangles(chunk.Near));
        Assert.Equal(2 + 12, Triangles(chunk.Far));
    }

    [Fact]
    public void A_stretch_with_only_coarse_stand_ins_is_not_baked_and_a_plain_bake_leaves_them_out()
    {
        var parts = new SceneryParts();
        parts.Block(new Vector3(10f, 0f, 0f), Vector3.One * 2f, Wall);
        parts.Copies = PartCopies.CoarseOnly;
        parts.Top(new Vector3(100f, 0f, 0f), 50f, 3f, Strip);
        parts.Top(new Vector3(20f, 0f, 0f), 10f, 3f, Strip);

        SceneryChunk chunk = Assert.Single(parts.BakeChunks("test", 64f, 128f, 150f));
        Assert.Equal("test_0", chunk.Name);
        Assert.Equal(new HashSet<Color> { Wall }, Colours(parts.Bake("plain")));
    }

    private static HashSet<Color> Colours(List<Mesh> meshes) => meshes.SelectMany(m => m.Colors).ToHashSet();

    private static int Triangles(List<Mesh> meshes) => meshes.Sum(m => m.Triangles.Length / 3);
}
