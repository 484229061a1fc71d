/*
 * Builds farmland along the road into lit: a patchwork of flat fields first, then hills, trees and
 * farm buildings scattered over and beyond it. Each scattered kind has its own loop, count and
 * distance band. One Random feeds them in order, so a changed draw moves everything placed later.
 */
using Redline.Engine;

namespace Redline.Game.Content.Ride.Scenery;

/// <summary>Highway: green fields in strips, trees, hedges, rolling hills and a few farm buildings far off.</summary>
internal static class HighwayScenery
{
    private static readonly Color[] Fields =
    [
        new(0.36f, 0.58f, 0.28f), new(0.46f, 0.64f, 0.3f), new(0.72f, 0.68f, 0.34f), new(0.3f, 0.5f, 0.24f), new(0.56f, 0.62f, 0.3f),
    ];

    private static readonly Color[] Leaves = [new(0.2f, 0.44f, 0.2f), new(0.26f, 0.5f, 0.22f), new(0.18f, 0.38f, 0.2f)];
    private static readonly Color Trunk = new(0.4f, 0.28f, 0.18f);
    private static readonly Color Hill = new(0.3f, 0.5f, 0.28f);
    private static readonly Color[] Walls = [new(0.86f, 0.84f, 0.78f), new(0.72f, 0.24f, 0.18f), new(0.82f, 0.76f, 0.62f)];
    private static readonly Color Roof = new(0.34f, 0.26f, 0.24f);

    public static void Build(SceneryParts lit, SceneryParts glow, Random random, float length)
    {
        // Field strips: a patchwork either side, just above the base ground.
        for (int side = -1; side <= 1; side += 2)
        {
            for (float x = 0f; x < length;)
            {
                // The loops advance by the full w and d while the box is 1.5 m smaller each way,
                // which leaves a 1.5 m seam between neighbouring fields. The last field of a strip
                // may start just short of 360 m and so end as far out as 470 m.
                float w = Scatter.Range(random, 60f, 180f);
                float z0 = 16f;
                while (z0 < 360f)
                {
                    float d = Scatter.Range(random, 40f, 110f);
                    lit.Box(new Vector3(x + w * 0.5f, -0.05f, side * (z0 + d * 0.5f)), new Vector3(w - 1.5f, 0.04f, d - 1.5f), Scatter.Pick(random, Fields));
                    z0 += d;
                }

                x += w;
            }
        }

        for (int i = 0; i < 26; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 340f, 480f);
            lit.Ellipsoid(at, new Vector3(Scatter.Range(random, 220f, 420f), Scatter.Range(random, 50f, 120f), Scatter.Range(random, 140f, 240f)),
                Scatter.Vary(random, Hill, 0.08f));
        }

        for (int i = 0; i < 240; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 22f, 260f);
            float h = Scatter.Range(random, 2f, 3.5f);
            float r = Scatter.Range(random, 2.2f, 3.8f);
            // Trunk has no top face, so its end must stay inside the crown. With h = 3 and r = 3
            // it ends at 4 m, while the round crown spans 2.4 to 7.8 m and the cone 1.8 to 10.8 m.
            lit.Trunk(at, 0.28f, h + 1f, Trunk);
            Color leaves = Scatter.Vary(random, Scatter.Pick(random, Leaves), 0.08f);
            if (random.Next(3) == 0)
            {
                lit.Cone(at + new Vector3(0f, h * 0.6f, 0f), r * 0.8f, r * 3f, leaves);
            }
            else
            {
                lit.Ellipsoid(at + new Vector3(0f, h + r * 0.7f, 0f), new Vector3(r * 2f, r * 1.8f, r * 2f), leaves);
            }
        }

        for (int i = 0; i < 14; i++)
        {
            Vector3 at = Scatter.Ground(random, length, 110f, 300f);
            var size = new Vector3(Scatter.Range(random, 10f, 22f), Scatter.Range(random, 5f, 9f), Scatter.Range(random, 8f, 14f));
            lit.Block(at, size, Scatter.Pick(random, Walls));
            // A square bar turned 45 degrees about X, so one edge becomes the ridge and the
            // opposite one sinks between the walls. For walls 6 m high and 10 m deep the bar is 5
            // m thick, centred at 7.8 m, with its ridge near 11.3 m.
            lit.Box(at + new Vector3(0f, size.Y + size.Z * 0.18f, 0f), new Vector3(size.X + 0.6f, size.Z * 0.5f, size.Z * 0.5f),
                Quaternion.Euler(45f, 0f, 0f), Roof);
            // A separate tower, 1.5 m clear of the end wall.
            lit.Block(at + new Vector3(size.X * 0.5f + 3f, 0f, 0f), new Vector3(3f, size.Y * 1.8f, 3f), new Color(0.7f, 0.7f, 0.72f));
        }
    }
}
