using Redline.Engine;
using Redline.Game.Ride.Road;

namespace Redline.Game.Content.Ride;

/// <summary>
/// The shared meshes of one map's road segment, 512 m along +X from the segment's origin: asphalt with faint patches,
/// dashed lane lines, solid edge lines, shoulders, guard rails or kerbs, and posts or lamps; glowing parts apart.
/// Baked in <see cref="ChunkLength"/> stretches of a few hundred triangles, each with a coarse copy past
/// <see cref="DetailDistance"/>, so only what is ahead of the rider is drawn, and the far road without its posts.
/// </summary>
internal static class RoadMeshes
{
    /// <summary>Lanes of the road, right to left (-Z is the rider's right).</summary>
    public static readonly float[] LaneCentres = [-5.25f, -1.75f, 1.75f, 5.25f];

    public const float LaneWidth = 3.5f;

    /// <summary>Half the asphalt's width.</summary>
    public const float HalfWidth = 7f;

    /// <summary>Where the road side (rail, kerb wall) stands, from the centre line.</summary>
    public const float SideZ = 9.9f;

    public const float DashLength = 3f;

    /// <summary>Dashes per lane line in a segment: the period (about 12.2 m) divides the segment, so lines join.</summary>
    public const int DashesPerSegment = 42;

    /// <summary>Length of one baked stretch of road, metres.</summary>
    public const float ChunkLength = 64f;

    /// <summary>Camera distance past which a stretch is drawn without its small parts, metres.</summary>
    public const float DetailDistance = 150f;

    private const float Length = RoadSegmentModel.SegmentLength;

    private const float RailY = 0.58f;
    private const float RailHeight = 0.32f;
    private const float RailDepth = 0.06f;

    private const float KerbY = 0.05f;
    private const float KerbZ = 7.2f;
    private const float KerbHeight = 0.22f;
    private const float KerbDepth = 0.4f;

    public static (List<SceneryChunk> Lit, List<SceneryChunk> Glow) Build(MapLook look)
    {
        // The road lies on the terrain: the undersides of its posts, poles and shoulders face the ground.
        var lit = new SceneryParts { Ground = GroundCover.FloorOnly(TerrainFactory.GroundTop) };
        var glow = new SceneryParts { Ground = GroundCover.FloorOnly(TerrainFactory.GroundTop) };
        var random = new Random(look.Seed);
        Surface(lit, look, random);
        Lines(lit, look);
        if (look.Edge == RoadEdge.GuardRail)
        {
            GuardRails(lit);
        }
        else
        {
            Kerbs(lit, look);
        }

        if (look.Posts == RoadPosts.Lamps)
        {
            Lamps(lit, glow, look);
        }
        else
        {
            ReflectorPosts(lit, glow);
        }

        return (lit.BakeChunks(look.Id + "_Road", ChunkLength, Length, DetailDistance),
            glow.BakeChunks(look.Id + "_RoadGlow", ChunkLength, Length, DetailDistance));
    }

    private static void Surface(SceneryParts parts, MapLook look, Random random)
    {
        const float patch = 8f;
        int count = (int)(Length / patch);
        parts.Copies = PartCopies.FullOnly;
        for (int lane = 0; lane < LaneCentres.Length; lane++)
        {
            for (int i = 0; i < count; i++)
            {
                float shade = 1f + ((float)random.NextDouble() - 0.5f) * 0.045f;
                Color c = Shade(look.Asphalt, shade);
                parts.Top(new Vector3(i * patch + patch * 0.5f, 0f, LaneCentres[lane]), patch, LaneWidth, c);
            }
        }

        // Far off, the patches' faint shades are lost: one plain strip per lane and stretch stands for them.
        parts.Copies = PartCopies.CoarseOnly;
        for (int lane = 0; lane < LaneCentres.Length; lane++)
        {
            for (float x = 0f; x < Length; x += ChunkLength)
            {
                parts.Top(new Vector3(x + ChunkLength * 0.5f, 0f, LaneCentres[lane]), ChunkLength, LaneWidth, look.Asphalt);
            }
        }

        parts.Copies = PartCopies.Both;

        // Shoulders: a lighter strip outside the edge lines, a little lower than the lanes.
        for (int side = -1; side <= 1; side += 2)
        {
            Along(parts, -0.16f, side * 8.45f, 0.3f, 2.9f, look.Shoulder);
        }
    }

    private static void Lines(SceneryParts parts, MapLook look)
    {
        float period = Length / DashesPerSegment;
        float[] dashLines = [-3.5f, 0f, 3.5f];
        for (int l = 0; l < dashLines.Length; l++)
        {
            for (int i = 0; i < DashesPerSegment; i++)
            {
                float x = i * period + DashLength * 0.5f + 1f;
                parts.Top(new Vector3(x, 0.012f, dashLines[l]), DashLength, 0.15f, look.Line);
            }
        }

        for (int side = -1; side <= 1; side += 2)
        {
            for (float x = 0f; x < Length; x += ChunkLength)
            {
                parts.Top(new Vector3(x + ChunkLength * 0.5f, 0.012f, side * 6.8f), ChunkLength, 0.2f, look.EdgeLine);
            }
        }
    }

    private static void GuardRails(SceneryParts parts)
    {
        var steel = new Color(0.7f, 0.72f, 0.74f);
        var post = new Color(0.46f, 0.47f, 0.5f);
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * SideZ;
            for (float x = 2f; x < Length; x += 4f)
            {
                parts.Block(new Vector3(x, -0.02f, z + side * 0.12f), new Vector3(0.14f, 0.74f, 0.14f), post);
            }

            parts.Copies = PartCopies.FullOnly;
            Along(parts, RailY, z, RailHeight, RailDepth, steel);
            Along(parts, RailY, z + side * 0.05f, 0.12f, RailDepth, Shade(steel, 0.72f));

            // Far off only the rail's face towards the road shows: the strip behind it is hidden by it, and its top
            // and bottom are a few hundredths of a pixel deep.
            parts.Copies = PartCopies.CoarseOnly;
            for (float x = 0f; x < Length; x += ChunkLength)
            {
                parts.Quad(new Vector3(x + ChunkLength * 0.5f, RailY, z - side * RailDepth * 0.5f), ChunkLength, RailHeight,
                    new Vector3(0f, 0f, -side), steel);
            }

            parts.Copies = PartCopies.Both;
        }
    }

    private static void Kerbs(SceneryParts parts, MapLook look)
    {
        var red = new Color(0.72f, 0.16f, 0.14f);
        var white = new Color(0.9f, 0.9f, 0.88f);
        var walk = Shade(look.Shoulder, 1.08f);
        for (int side = -1; side <= 1; side += 2)
        {
            int i = 0;
            parts.Copies = PartCopies.FullOnly;
            for (float x = 1f; x < Length; x += 2f, i++)
            {
                parts.Kerb(new Vector3(x, KerbY, side * KerbZ), new Vector3(2f, KerbHeight, KerbDepth), i % 2 == 0 ? red : white);
            }

            // Far off only a stone's face towards the road shows: its top is a few hundredths of a pixel deep seen
            // from a rider's height, and its back looks away from the road.
            parts.Copies = PartCopies.CoarseOnly;
            i = 0;
            for (float x = 1f; x < Length; x += 2f, i++)
            {
                parts.Quad(new Vector3(x, KerbY, side * (KerbZ - KerbDepth * 0.5f)), 2f, KerbHeight, new Vector3(0f, 0f, -side), i % 2 == 0 ? red : white);
            }

            // Pavement slabs between the kerb and the lamp line.
            parts.Copies = PartCopies.FullOnly;
            for (float x = 2f; x < Length; x += 4f)
            {
                float shade = ((int)(x / 4f) % 2 == 0) ? 1f : 0.94f;
                parts.Slab(new Vector3(x, 0.02f, side * 9.4f), new Vector3(3.95f, 0.16f, 4f), Shade(walk, shade));
            }

            // Far off a slab is a third of a pixel deep: one strip of their mean shade per stretch stands for them.
            parts.Copies = PartCopies.CoarseOnly;
            for (float x = 0f; x < Length; x += ChunkLength)
            {
                parts.Kerb(new Vector3(x + ChunkLength * 0.5f, 0.02f, side * 9.4f), new Vector3(ChunkLength, 0.16f, 4f), Shade(walk, 0.97f));
            }

            parts.Copies = PartCopies.Both;
        }
    }

    private static void ReflectorPosts(SceneryParts lit, SceneryParts glow)
    {
        var white = new Color(0.92f, 0.92f, 0.9f);
        var band = new Color(0.08f, 0.08f, 0.08f);
        var amber = new Color(1f, 0.62f, 0.12f);
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * 10.7f;
            for (float x = 8f; x < Length; x += 32f)
            {
                lit.Block(new Vector3(x, -0.02f, z), new Vector3(0.16f, 1.15f, 0.16f), white);
                lit.Box(new Vector3(x, 0.92f, z), new Vector3(0.17f, 0.2f, 0.17f), band);
                glow.Box(new Vector3(x - 0.09f, 0.92f, z), new Vector3(0.02f, 0.1f, 0.08f), amber);
            }
        }
    }

    private static void Lamps(SceneryParts lit, SceneryParts glow, MapLook look)
    {
        var pole = new Color(0.34f, 0.36f, 0.4f);
        var light = look.Edge == RoadEdge.Kerb ? new Color(1f, 0.82f, 0.5f) : new Color(1f, 0.95f, 0.8f);
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * 10.9f;
            float start = side < 0 ? 16f : 48f;
            for (float x = start; x < Length; x += 64f)
            {
                lit.Pole(new Vector3(x, 0f, z), 0.12f, 8.2f, pole);
                lit.Box(new Vector3(x, 8.1f, side * 9.6f), new Vector3(0.16f, 0.14f, 2.7f), pole);
                lit.Box(new Vector3(x, 8.05f, side * 8.2f), new Vector3(0.5f, 0.18f, 0.9f), pole);
                glow.Box(new Vector3(x, 7.93f, side * 8.2f), new Vector3(0.4f, 0.06f, 0.75f), light);
            }
        }
    }

    /// <summary>A box along the whole segment, in one piece per chunk so every chunk holds its own stretch.</summary>
    private static void Along(SceneryParts parts, float y, float z, float height, float depth, Color color)
    {
        for (float x = 0f; x < Length; x += ChunkLength)
        {
            parts.Box(new Vector3(x + ChunkLength * 0.5f, y, z), new Vector3(ChunkLength, height, depth), color);
        }
    }

    public static Color Shade(Color c, float f) => new(Mathf.Clamp01(c.R * f), Mathf.Clamp01(c.G * f), Mathf.Clamp01(c.B * f), c.A);
}
