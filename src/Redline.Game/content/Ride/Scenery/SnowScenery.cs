/*
 * Scatters a winter landscape along the road into lit: mountains, drifts, pines and rocks, one
 * loop each, all fed by one Random in that order. Larger shapes are stacked from simple ones,
 * whose offsets and sizes are fractions of one drawn size, so they must be changed together.
 */
using Redline.Engine;

namespace Redline.Game.Content.Ride.Scenery;

/// <summary>Snow: white ground with drifts, dense pines with snowy tips, dark rocks and mountains far off.</summary>
internal static class SnowScenery
{
    private static readonly Color Snow = new(0.94f, 0.96f, 1f);
    private static readonly Color Drift = new(0.86f, 0.9f, 0.97f);
    private static readonly Color[] Needles = [new(0.14f, 0.32f, 0.24f), new(0.12f, 0.28f, 0.22f), new(0.18f, 0.36f, 0.26f)];
    private static readonly Color Trunk = new(0.32f, 0.22f, 0.16f);
    private static readonly Color Rock = new(0.36f, 0.38f, 0.42f);
    private static readonly Color Mountain = new(0.5f, 0.56f, 0.66f);

    public static void Build(SceneryParts lit, SceneryParts glow, Random random, float length)
    {
        for (int i = 0; i < 20; i++)
        {
            float r = Scatter.Range(random, 90f, 170f);
            // Adding r keeps the foot of every mountain at least 230 m from the centre line,
            // however wide it is.
            var at = new Vector3(Scatter.Range(random, 0f, length), 0f, Scatter.Side(random) * (r + Scatter.Range(random, 230f, 330f)));
            float h = r * Scatter.Range(random, 0.9f, 1.4f);
            lit.Cone(at, r, h, Scatter.Vary(random, Mountain, 0.06f));
            // The cap has the rock's slope but lies just outside it, so the two never share a
            // surface. For r = h = 100 it starts at 62 m with radius 38.5 against the rock's 38,
            // and peaks at 100.5 m.
            lit.Cone(at + new Vector3(0f, h * 0.62f, 0f), r * 0.385f, h * 0.385f, Snow);
        }

        for (int i = 0; i < 60; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 16f, 300f);
            lit.Ellipsoid(at, new Vector3(Scatter.Range(random, 12f, 50f), Scatter.Range(random, 2f, 6f), Scatter.Range(random, 8f, 24f)),
                Scatter.Vary(random, Drift, 0.03f));
        }

        for (int i = 0; i < 340; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 15f, 240f);
            float h = Scatter.Range(random, 7f, 15f);
            float r = h * 0.3f;
            Color c = Scatter.Vary(random, Scatter.Pick(random, Needles), 0.08f);
            // The trunk has no top face and must end inside the lowest cone, which starts at 0.18
            // h. For h = 10 it ends at 2.5 m, and the three green tiers overlap at 1.8 to 6.8, 4.2
            // to 8.4 and 6.4 to 10 m.
            lit.Trunk(at, 0.3f, h * 0.25f, Trunk);
            lit.Cone(at + new Vector3(0f, h * 0.18f, 0f), r, h * 0.5f, c);
            lit.Cone(at + new Vector3(0f, h * 0.42f, 0f), r * 0.78f, h * 0.42f, c);
            lit.Cone(at + new Vector3(0f, h * 0.64f, 0f), r * 0.52f, h * 0.36f, c);
            lit.Cone(at + new Vector3(0f, h * 0.82f, 0f), r * 0.25f, h * 0.18f, Snow);
        }

        for (int i = 0; i < 70; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 15f, 120f);
            float s = Scatter.Range(random, 1f, 4f);
            lit.Ellipsoid(at, new Vector3(s * 1.3f, s * 0.9f, s), Scatter.Vary(random, Rock, 0.1f));
            // The snow has to rise above the rock: for s = 4 the rock tops out at 1.8 m and the
            // cap spans 0.7 to 2.1 m.
            lit.Ellipsoid(at + new Vector3(0f, s * 0.35f, 0f), new Vector3(s * 1.1f, s * 0.35f, s * 0.8f), Snow);
        }
    }
}
