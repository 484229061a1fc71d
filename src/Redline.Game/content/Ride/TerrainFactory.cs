using Redline.Engine;
using Redline.Game.Ride.Road;

namespace Redline.Game.Content.Ride;

/// <summary>Builds a terrain piece: the map's ground under and beside the road and its side scenery, over one piece length along +X.</summary>
internal static class TerrainFactory
{
    /// <summary>A terrain piece spans four road segments: it moves at every fourth road step.</summary>
    public const float PieceLength = RoadSegmentModel.SegmentLength * 4f;

    /// <summary>Scenery is baked in chunks this long, so chunks out of view are not drawn.</summary>
    public const float ChunkLength = 64f;

    /// <summary>Camera distance past which a chunk is drawn as its coarse copy, metres.</summary>
    public const float DetailDistance = 160f;

    /// <summary>Half the ground's width across the road, metres.</summary>
    public const float HalfGroundWidth = 520f;

    /// <summary>Where the ground begins, from the centre line: under the shoulders, a little inside their outer edge.</summary>
    public const float RoadUnderlap = RoadMeshes.SideZ - 0.4f;

    /// <summary>Height of the ground's top face, metres (a little under the road surface).</summary>
    public const float GroundTop = -0.06f;

    private const float GroundThickness = 0.2f;

    public static TerrainSegmentView Build(MapLook look, int index, Material lit, Material glow)
    {
        var root = new GameObject("Terrain_" + index);
        root.Transform.Position = new Vector3(PieceLength * index, 0f, 0f);
        // The ground stops under the road's shoulders: the road covers the strip between, and ground under it
        // would only be rasterised to fail the depth test.
        const float inner = RoadUnderlap;
        const float width = HalfGroundWidth - inner;
        var ground = new GroundCover(GroundTop, inner, HalfGroundWidth);
        var litParts = new SceneryParts { Ground = ground };
        var glowParts = new SceneryParts { Ground = ground };
        for (float x = 0f; x < PieceLength; x += ChunkLength)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                litParts.Box(new Vector3(x + ChunkLength * 0.5f, GroundTop - GroundThickness * 0.5f, side * (inner + width * 0.5f)),
                    new Vector3(ChunkLength, GroundThickness, width), look.Ground);
            }
        }

        look.Scenery(litParts, glowParts, new Random(look.Seed * 31 + index), PieceLength);
        litParts.BakeChunksInto(root.Transform, look.Id + "_Terrain", lit, ChunkLength, PieceLength, DetailDistance);
        glowParts.BakeChunksInto(root.Transform, look.Id + "_TerrainGlow", glow, ChunkLength, PieceLength, DetailDistance);

        TerrainSegmentView view = root.AddComponent<TerrainSegmentView>();
        view.model = new TerrainSegmentModel { lenght = PieceLength, transform = root.Transform };
        return view;
    }
}
