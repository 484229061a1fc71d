/*
 * Furnishes the garage with workshop props along the back wall and two cones in front of the
 * stage. BuildProps picks the places and passes one shared batch to a helper per kind of prop,
 * which adds simple solids to it. The batch is then baked into a single mesh, so a prop has no
 * object of its own to move or hide later. Each helper takes the prop's foot, the middle of its
 * base on the floor, and builds upwards from there with the front towards negative Z.
 */
using Redline.Engine;

namespace Redline.Game.Content.Garage;

public sealed partial class GarageRoom
{
    private void BuildProps()
    {
        var props = new PartBatch();
        // Leaves the 0.8 m deep workbench 5 cm clear of the wall; the cabinets are 0.6 m deep, so
        // their extra 0.1 m gives the same gap.
        float back = BackWallZ - 0.45f;
        // Between the wall's pillars (every 9 m from x = 4.5).
        Workbench(props, new Vector3(0f, FloorY, back));
        ToolCabinet(props, new Vector3(2.75f, FloorY, back + 0.1f), GaragePalette.Accent);
        TyreStack(props, new Vector3(6.4f, FloorY, back - 0.2f), 5);
        TyreStack(props, new Vector3(7.3f, FloorY, back - 0.6f), 3);
        Drum(props, new Vector3(11.2f, FloorY, back - 0.1f), GaragePalette.Accent);
        Drum(props, new Vector3(11.9f, FloorY, back - 0.45f), new Color(0.16f, 0.34f, 0.62f));
        ToolCabinet(props, new Vector3(-6.5f, FloorY, back + 0.1f), new Color(0.16f, 0.34f, 0.62f));
        TyreStack(props, new Vector3(-11f, FloorY, back - 0.3f), 4);
        Drum(props, new Vector3(25f, FloorY, back - 0.2f), new Color(0.22f, 0.45f, 0.25f));
        ToolCabinet(props, new Vector3(28.5f, FloorY, back + 0.1f), GaragePalette.Accent);
        TyreStack(props, new Vector3(35f, FloorY, back - 0.3f), 4);
        // The cones stand between the stage's front and the painted walkway line, which is centred
        // 0.9 m out.
        Cone(props, new Vector3(-2.6f, FloorY, -StageHalfDepth - 0.55f));
        Cone(props, new Vector3(2.9f, FloorY, -StageHalfDepth - 0.5f));
        Part("Props", Seen(props).Bake("Garage Props", smallFirst: true), materials.Surfaces);
    }

    private static void Workbench(PartBatch b, Vector3 foot)
    {
        var top = foot + new Vector3(0f, 0.92f, 0f);
        b.Box(top, new Vector3(2.6f, 0.07f, 0.8f), GaragePalette.Wood);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                b.Box(foot + new Vector3(sx * 1.22f, 0.45f, sz * 0.34f), new Vector3(0.07f, 0.9f, 0.07f), GaragePalette.Steel);
            }
        }

        b.Box(foot + new Vector3(0f, 0.25f, 0f), new Vector3(2.5f, 0.04f, 0.7f), GaragePalette.Steel);
        // Centre height 1.08 less half of 0.25 is 0.955, exactly the upper face of the bench top
        // (0.92 + 0.035).
        b.Box(foot + new Vector3(-0.6f, 1.08f, 0.1f), new Vector3(0.5f, 0.25f, 0.3f), GaragePalette.Accent);
        b.Box(foot + new Vector3(0.5f, 1.00f, -0.1f), new Vector3(0.35f, 0.1f, 0.22f), GaragePalette.Steel);

        // Pegboard with a few tools on the wall above.
        var board = new Vector3(foot.X, foot.Y + 1.9f, BackWallZ - 0.03f);
        b.Box(board, new Vector3(2.4f, 1.2f, 0.03f), new Color(0.30f, 0.27f, 0.23f));
        for (int i = 0; i < 7; i++)
        {
            float x = board.X - 1.0f + i * 0.33f;
            // Lengths repeat as 0.25, 0.35 and 0.45 m; the crosspiece below sits at the upper end
            // of each, half a length above its middle.
            float len = 0.25f + (i % 3) * 0.1f;
            b.Box(new Vector3(x, board.Y + 0.1f, board.Z - 0.03f), new Vector3(0.04f, len, 0.02f), GaragePalette.Chrome);
            b.Box(new Vector3(x, board.Y + 0.1f + len * 0.5f, board.Z - 0.03f), new Vector3(0.1f, 0.05f, 0.025f), GaragePalette.Chrome);
        }
    }

    private static void ToolCabinet(PartBatch b, Vector3 foot, Color paint)
    {
        b.Box(foot + new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 1.0f, 0.6f), paint);
        b.Box(foot + new Vector3(0f, 0.03f, 0f), new Vector3(1.3f, 0.06f, 0.6f), GaragePalette.Rubber);
        b.Box(foot + new Vector3(0f, 1.08f, 0f), new Vector3(1.34f, 0.05f, 0.64f), GaragePalette.Steel);
        for (int i = 0; i < 5; i++)
        {
            float y = 0.2f + i * 0.18f;
            // The cabinet's front face is at -0.3, so this 0.01 deep line starts on the face and
            // stands out from it instead of sharing its plane.
            b.Box(foot + new Vector3(0f, y, -0.305f), new Vector3(1.22f, 0.012f, 0.01f), GaragePalette.Rubber);
            b.Box(foot + new Vector3(0f, y + 0.09f, -0.31f), new Vector3(0.36f, 0.025f, 0.02f), GaragePalette.Chrome);
        }
    }

    private static void TyreStack(PartBatch b, Vector3 foot, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Shifts each tyre sideways by a fixed pattern, so the stack looks uneven but is the
            // same on each build: for i = 0 to 4 the offsets are -0.03, 0, 0.03, -0.015 and 0.015
            // m. Tyres are 0.23 high at a 0.24 pitch, which leaves a 1 cm gap between them.
            var c = foot + new Vector3(((i * 37) % 5 - 2) * 0.015f, 0.12f + i * 0.24f, 0f);
            b.Cylinder(c, 0.36f, 0.23f, Vector3.Up, GaragePalette.Rubber, 20);
        }

        // A near-black disc just above the top tyre passes for its hole, as the tyres are solid
        // cylinders. With 5 tyres it is centred at 1.201 m.
        b.Cylinder(foot + new Vector3(0f, count * 0.24f + 0.001f, 0f), 0.2f, 0.004f, Vector3.Up, new Color(0.03f, 0.03f, 0.03f), 16);
    }

    private static void Drum(PartBatch b, Vector3 foot, Color paint)
    {
        b.Cylinder(foot + new Vector3(0f, 0.45f, 0f), 0.3f, 0.9f, Vector3.Up, paint, 18);
        // The hoops are 5 mm wider in radius than the drum; at an equal radius their sides would
        // coincide with its own.
        b.Cylinder(foot + new Vector3(0f, 0.30f, 0f), 0.305f, 0.04f, Vector3.Up, GaragePalette.Steel, 18);
        b.Cylinder(foot + new Vector3(0f, 0.62f, 0f), 0.305f, 0.04f, Vector3.Up, GaragePalette.Steel, 18);
    }

    private static void Cone(PartBatch b, Vector3 foot)
    {
        b.Box(foot + new Vector3(0f, 0.015f, 0f), new Vector3(0.4f, 0.03f, 0.4f), new Color(0.95f, 0.38f, 0.08f));
        b.Add(MeshBuilder.Cone(0.15f, 0.55f, 14), foot + new Vector3(0f, 0.3f, 0f), Quaternion.Identity, Vector3.One, new Color(0.95f, 0.38f, 0.08f));
        // The scale widens the white band by 4% across and leaves its height at 0.08, so its lower
        // radius of 0.112 becomes about 0.116.
        b.Add(MeshBuilder.Frustum(0.112f, 0.09f, 0.08f, 14), foot + new Vector3(0f, 0.32f, 0f), Quaternion.Identity, new Vector3(1.04f, 1f, 1.04f), new Color(0.95f, 0.95f, 0.95f));
    }
}
