/*
 * Scatters a desert along the road into lit: dunes, mesas, rocks, brush and cacti, each kind in
 * its own loop with a fixed count. The ellipsoids are centred at y = 0, so only their upper halves
 * stand above that level. All loops draw from one Random, so changing a count or a draw in one
 * shifts everything the later ones place.
 */
using Redline.Engine;

namespace Redline.Game.Content.Ride.Scenery;

/// <summary>Desert: ochre dunes, layered mesas far off, rocks and cacti near the road.</summary>
internal static class DesertScenery
{
    private static readonly Color Dune = new(0.86f, 0.66f, 0.4f);
    private static readonly Color MesaBase = new(0.7f, 0.38f, 0.24f);
    private static readonly Color MesaBand = new(0.82f, 0.52f, 0.32f);
    private static readonly Color MesaTop = new(0.6f, 0.34f, 0.22f);
    private static readonly Color Rock = new(0.56f, 0.4f, 0.3f);
    private static readonly Color Cactus = new(0.3f, 0.5f, 0.28f);
    private static readonly Color Brush = new(0.55f, 0.52f, 0.3f);

    public static void Build(SceneryParts lit, SceneryParts glow, Random random, float length)
    {
        for (int i = 0; i < 70; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 45f, 340f);
            // A dune 16 m tall rises 8 m, and its depth of at most 70 m keeps it 10 m or more from
            // the centre line (45 - 35).
            var size = new Vector3(Scatter.Range(random, 50f, 150f), Scatter.Range(random, 5f, 16f), Scatter.Range(random, 30f, 70f));
            lit.Ellipsoid(at, size, Scatter.Vary(random, Dune, 0.06f));
        }

        for (int i = 0; i < 24; i++)
        {
            float rx = Scatter.Range(random, 50f, 130f);
            // Adding rx keeps the cliff foot at least 110 m from the centre line at any yaw, which
            // relies on rz being smaller than rx.
            var at = new Vector3(Scatter.Range(random, 0f, length), 0f, Scatter.Side(random) * (rx + Scatter.Range(random, 110f, 330f)));
            float rz = rx * Scatter.Range(random, 0.45f, 0.8f);
            float h = Scatter.Range(random, 24f, 55f);
            float yaw = Scatter.Range(random, 0f, 180f);
            lit.Ellipsoid(at, new Vector3(rx * 2.3f, h * 0.35f, rz * 2.3f), Quaternion.Euler(0f, yaw, 0f), Scatter.Vary(random, Dune, 0.05f));
            // Cliff bands are open at both ends, so each must stand within the rim below. A band
            // narrows to 0.84 of its foot: for rx = 100 the rims are at 84 and 70.56, the next
            // feet at 84 and 70. The shared yaw keeps the outlines aligned.
            lit.Cliff(at, rx, rz, h * 0.62f, yaw, Scatter.Vary(random, MesaBase, 0.05f));
            lit.Cliff(at + new Vector3(0f, h * 0.62f, 0f), rx * 0.84f, rz * 0.84f, h * 0.26f, yaw, Scatter.Vary(random, MesaBand, 0.05f));
            lit.Cliff(at + new Vector3(0f, h * 0.88f, 0f), rx * 0.7f, rz * 0.7f, h * 0.12f, yaw, MesaTop);
        }

        for (int i = 0; i < 120; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 15f, 110f);
            float s = Scatter.Range(random, 0.8f, 4.5f);
            lit.Ellipsoid(at, new Vector3(s * 1.4f, s * 0.8f, s), Quaternion.Euler(0f, Scatter.Range(random, 0f, 180f), 0f),
                Scatter.Vary(random, Rock, 0.12f));
        }

        for (int i = 0; i < 110; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 14f, 80f);
            lit.Ellipsoid(at, new Vector3(1.6f, 0.8f, 1.6f), Scatter.Vary(random, Brush, 0.1f));
        }

        for (int i = 0; i < 70; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 14f, 90f);
            float h = Scatter.Range(random, 2.5f, 5.5f);
            Color c = Scatter.Vary(random, Cactus, 0.1f);
            lit.Pole(at, 0.32f, h, c);
            float armY = h * Scatter.Range(random, 0.4f, 0.6f);
            // Both arms start 0.15 m from the axis, inside the trunk's 0.32 m radius, so they join
            // it without a gap.
            lit.Box(at + new Vector3(0.7f, armY, 0f), new Vector3(1.1f, 0.4f, 0.4f), c);
            lit.Pole(at + new Vector3(1.1f, armY, 0f), 0.22f, h * 0.35f, c);
            lit.Box(at + new Vector3(-0.6f, armY + 0.6f, 0f), new Vector3(0.9f, 0.36f, 0.36f), c);
            lit.Pole(at + new Vector3(-0.95f, armY + 0.6f, 0f), 0.2f, h * 0.25f, c);
        }
    }
}
