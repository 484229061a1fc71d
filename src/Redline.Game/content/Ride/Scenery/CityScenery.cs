/*
 * Adds a dusk city to two part collectors: Build lays the pavement, then calls Row twice per side,
 * and Row sets blocks along X and calls Windows for the faces that get panes. Lit panes go into
 * glow, all other parts into lit. The random sizes, shades and choices come from one Random in
 * call order, so adding, dropping or moving a draw changes everything built after it.
 */
using Redline.Engine;

namespace Redline.Game.Content.Ride.Scenery;

/// <summary>City at dusk: two rows of grey blocks of varied heights each side, with lit and dark windows and roof boxes.</summary>
internal static class CityScenery
{
    private static readonly Color[] Facades =
    [
        new(0.52f, 0.53f, 0.56f), new(0.44f, 0.46f, 0.5f), new(0.6f, 0.58f, 0.55f), new(0.38f, 0.4f, 0.46f), new(0.56f, 0.5f, 0.46f),
    ];

    private static readonly Color[] LitWindows = [new(1f, 0.86f, 0.52f), new(1f, 0.78f, 0.42f), new(0.9f, 0.92f, 1f)];
    private static readonly Color DarkWindow = new(0.16f, 0.2f, 0.28f);
    private static readonly Color Roof = new(0.3f, 0.3f, 0.33f);
    private static readonly Color Walk = new(0.5f, 0.5f, 0.52f);

    private const float FloorHeight = 4f;
    private const float WindowSpacing = 4.5f;

    public static void Build(SceneryParts lit, SceneryParts glow, Random random, float length)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Pavement beyond the lamp line up to the first row of blocks.
            // In 64 m slabs, so each baked chunk holds its own stretch.
            for (float x = 0f; x < length; x += 64f)
            {
                lit.Box(new Vector3(x + 32f, 0.0f, side * 17f), new Vector3(64f, 0.12f, 10f), Walk);
            }

            // The pavement spans 12 to 22 m from the centre line. First-row blocks start at 23 m
            // and end by 53 m (23 + 30), clear of the second row at 62 m.
            Row(lit, glow, random, length, side, near: 23f, depthMin: 16f, depthMax: 30f, heightMin: 12f, heightMax: 60f, sideWindows: true);
            Row(lit, glow, random, length, side, near: 62f, depthMin: 20f, depthMax: 40f, heightMin: 30f, heightMax: 110f, sideWindows: false);
        }
    }

    private static void Row(SceneryParts lit, SceneryParts glow, Random random, float length, int side, float near,
        float depthMin, float depthMax, float heightMin, float heightMax, bool sideWindows)
    {
        for (float x = Scatter.Range(random, 0f, 8f); x < length - 12f;)
        {
            float width = Scatter.Range(random, 16f, 34f);
            float depth = Scatter.Range(random, depthMin, depthMax);
            // Whole storeys only, since Windows divides the height by FloorHeight again: 37.3 m
            // becomes 9 storeys, 36 m.
            float height = Mathf.Round(Scatter.Range(random, heightMin, heightMax) / FloorHeight) * FloorHeight;
            float zc = side * (near + depth * 0.5f);
            var foot = new Vector3(x + width * 0.5f, 0f, zc);
            Color facade = Scatter.Vary(random, Scatter.Pick(random, Facades), 0.05f);
            lit.Building(foot, new Vector3(width, height, depth), side, facade);
            // Building has no top face, so this slab must close it; it overhangs the walls by 0.3
            // m on each side.
            lit.Block(foot + new Vector3(0f, height, 0f), new Vector3(width + 0.6f, 0.8f, depth + 0.6f), Roof);
            if (random.Next(2) == 0)
            {
                // A box on the roof slab: its bottom stands on the slab.
                Vector3 at = foot + new Vector3(Scatter.Range(random, -width * 0.3f, width * 0.3f), height + 0.8f, 0f);
                var box = new Vector3(Scatter.Range(random, 3f, 6f), Scatter.Range(random, 2f, 4f), Scatter.Range(random, 3f, 6f));
                lit.Slab(at + new Vector3(0f, box.Y * 0.5f, 0f), box, Roof);
            }

            float lightShare = Scatter.Range(random, 0.25f, 0.6f);

            // The face towards the road.
            float faceZ = zc - side * (depth * 0.5f + 0.05f);
            Windows(lit, glow, random, new Vector3(x, 0f, faceZ), new Vector3(1f, 0f, 0f), width, height, new Vector3(0f, 0f, -side), lightShare);

            // The face towards oncoming riders (looking along +X), seen head-on down the road.
            if (sideWindows || random.Next(2) == 0)
            {
                Vector3 start = new(x - 0.05f, 0f, zc - side * depth * 0.5f);
                Windows(lit, glow, random, start, new Vector3(0f, 0f, side), depth, height, new Vector3(-1f, 0f, 0f), lightShare);
            }

            x += width + Scatter.Range(random, 4f, 12f);
        }
    }

    private static void Windows(SceneryParts lit, SceneryParts glow, Random random, Vector3 start, Vector3 along, float width,
        float height, Vector3 facing, float lightShare)
    {
        // Centres the columns: a 20 m face gets 18 / 4.5 = 4 of them, with (20 - 13.5) / 2 = 3.25
        // m from each end to the nearest pane's centre.
        int columns = Math.Max(1, (int)((width - 2f) / WindowSpacing));
        float margin = (width - (columns - 1) * WindowSpacing) * 0.5f;
        int floors = (int)(height / FloorHeight);
        // Panes are centred 2.2 m above their storey's floor, and the top storey stays blank: a 12
        // m block has 3 floors and panes at 2.2 and 6.2 m.
        for (int f = 1; f < floors; f++)
        {
            float y = f * FloorHeight - FloorHeight * 0.45f;
            for (int c = 0; c < columns; c++)
            {
                Vector3 at = start + along * (margin + c * WindowSpacing) + new Vector3(0f, y, 0f);
                if (random.NextDouble() < lightShare)
                {
                    glow.Quad(at, 2f, 2.2f, facing, Scatter.Pick(random, LitWindows));
                }
                else
                {
                    lit.Quad(at, 2f, 2.2f, facing, DarkWindow);
                }
            }
        }
    }
}
