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
            var size = new Vector3(Scatter.Range(random, 50f, 150f), Scatter.Range(random, 5f, 16f), Scatter.Range(random, 30f, 70f));
            lit.Ellipsoid(at, size, Scatter.Vary(random, Dune, 0.06f));
        }

        for (int i = 0; i < 18; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 190f, 430f);
            float rx = Scatter.Range(random, 35f, 95f);
            float rz = rx * Scatter.Range(random, 0.5f, 0.9f);
            float h = Scatter.Range(random, 30f, 75f);
            float yaw = Scatter.Range(random, 0f, 180f);
            lit.Frustum(at, rx, rz, h * 0.55f, yaw, Scatter.Vary(random, MesaBase, 0.05f));
            lit.Frustum(at + new Vector3(0f, h * 0.55f, 0f), rx * 0.72f, rz * 0.72f, h * 0.3f, yaw, Scatter.Vary(random, MesaBand, 0.05f));
            lit.Frustum(at + new Vector3(0f, h * 0.85f, 0f), rx * 0.52f, rz * 0.52f, h * 0.15f, yaw, MesaTop);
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
            lit.Box(at + new Vector3(0.7f, armY, 0f), new Vector3(1.1f, 0.4f, 0.4f), c);
            lit.Pole(at + new Vector3(1.1f, armY, 0f), 0.22f, h * 0.35f, c);
            lit.Box(at + new Vector3(-0.6f, armY + 0.6f, 0f), new Vector3(0.9f, 0.36f, 0.36f), c);
            lit.Pole(at + new Vector3(-0.95f, armY + 0.6f, 0f), 0.2f, h * 0.25f, c);
        }
    }
}
