using Redline.Engine;

namespace Redline.Game.Content.Garage;

public sealed partial class GarageRoom
{
    private const float FrontZ = -16f;
    private const float CeilingY = 6.5f;

    /// <summary>Height of the middle of the light's pool on the stage, and its rise from outer to inner edge (metres).</summary>
    private const float PoolLift = 0.0007f;

    private const float PoolThickness = 0.0005f;

    private void BuildFloorAndStage()
    {
        var floor = new PartBatch();
        float depth = BackWallZ - FrontZ;
        // The slab in front of the stage and behind it: the stage stands on the rest, which would only be rasterised
        // to fail the depth test.
        float front = -StageHalfDepth - FrontZ;
        float back = BackWallZ - StageHalfDepth;
        floor.Box(new Vector3(0f, FloorY - 0.05f, FrontZ + front * 0.5f), new Vector3(HallHalfLength * 2f, 0.1f, front), GaragePalette.Floor);
        floor.Box(new Vector3(0f, FloorY - 0.05f, BackWallZ - back * 0.5f), new Vector3(HallHalfLength * 2f, 0.1f, back), GaragePalette.Floor);

        // Concrete slab joints every 3 m.
        for (float x = -HallHalfLength + 3f; x < HallHalfLength; x += 3f)
        {
            floor.Box(new Vector3(x, FloorY + 0.001f, (BackWallZ + FrontZ) * 0.5f), new Vector3(0.035f, 0.002f, depth), GaragePalette.FloorJoint);
        }

        for (float z = FrontZ + 3f; z < BackWallZ; z += 3f)
        {
            floor.Box(new Vector3(0f, FloorY + 0.001f, z), new Vector3(HallHalfLength * 2f, 0.002f, 0.035f), GaragePalette.FloorJoint);
        }

        // Painted walkway line in front of the stage.
        floor.Box(new Vector3(0f, FloorY + 0.002f, -StageHalfDepth - 0.9f), new Vector3(HallHalfLength * 2f, 0.002f, 0.12f), GaragePalette.FloorPaint);
        Part("Floor", Seen(floor).Bake("Garage Floor", smallFirst: true), materials.Surfaces);

        // The stage: a long low plinth whose top is the carousel's ground. Only its top and its face towards the
        // camera can show; the top leaves a round hole for the light's pool, the lamp ring and the turntable.
        var stage = new PartBatch();

        // The top meets the pool's outer edge exactly (the same corners at the same height), so no pixel falls
        // between the two.
        float top = -PoolThickness * 0.5f + PoolLift;
        float height = top - FloorY;
        stage.Add(MeshBuilder.Quad(HallHalfLength * 2f, height), new Vector3(0f, FloorY + height * 0.5f, -StageHalfDepth), Quaternion.Identity,
            Vector3.One, GaragePalette.Stage);
        float sideLength = HallHalfLength - StageHalfDepth;
        for (int side = -1; side <= 1; side += 2)
        {
            stage.Add(MeshBuilder.Plane(sideLength, StageHalfDepth * 2f), new Vector3(side * (StageHalfDepth + sideLength * 0.5f), top, 0f),
                Quaternion.Identity, Vector3.One, GaragePalette.Stage);
        }

        stage.Add(SquareWithHole(StageHalfDepth, PoolRadius, TurntableSegments), new Vector3(0f, top, 0f), Quaternion.Identity, Vector3.One,
            GaragePalette.Stage);
        stage.Box(new Vector3(0f, FloorY + 0.04f, -StageHalfDepth - 0.02f), new Vector3(HallHalfLength * 2f, 0.08f, 0.04f), GaragePalette.StageFace);

        // The lit part of the stage top around the turntable fills the top's hole: a flat surface lit the same way
        // looks exactly as the stage seen through the light's pool.
        stage.Add(MeshBuilder.Frustum(PoolRadius, TurntableRingRadius, PoolThickness, TurntableSegments, capped: false),
            new Vector3(0f, PoolLift, 0f), Quaternion.Identity, Vector3.One, UnderPool(GaragePalette.Stage));
        Part("Stage", stage.Bake("Garage Stage", smallFirst: true), materials.Surfaces);

        var strips = new PartBatch();
        strips.Box(new Vector3(0f, -0.035f, -StageHalfDepth - 0.006f), new Vector3(HallHalfLength * 2f, 0.025f, 0.012f), GaragePalette.LampNeon);
        strips.Box(new Vector3(0f, -0.035f, StageHalfDepth + 0.006f), new Vector3(HallHalfLength * 2f, 0.025f, 0.012f), GaragePalette.LampNeon);
        Part("Stage Strips", strips.Bake("Garage Stage Strips"), materials.Lamps);

        var carousel = new GameObject("Carousel Place");
        carousel.Transform.SetParent(Root.Transform, false);
        CarouselPlace = carousel.Transform;
    }

    private void BuildTurntable()
    {
        // The lamp ring shows only between the disc and the stage, under the spotlights' pool (unlit, so the pool's
        // faint layer mixes straight into its colour). Its outer edge is the pool's inner one, corner for corner at
        // the same height; inside it reaches a little under the turning disc, whose edge cuts across its corners.
        var ring = new PartBatch();
        float under = TurntableRadius * MathF.Cos(MathF.PI / TurntableSegments) - 0.005f;
        ring.Add(Annulus(TurntableRingRadius, under), new Vector3(0f, PoolThickness * 0.5f + PoolLift, 0f), Quaternion.Identity, Vector3.One,
            UnderPool(GaragePalette.LampWarm));
        Part("Turntable Ring", ring.Bake("Turntable Ring"), materials.Lamps);

        // The disc's top: a centre, a groove and a rim side by side in one plane, so no pixel of it is drawn twice.
        var disc = new PartBatch();
        const float discTop = 0.003f;
        disc.Add(Annulus(TurntableRadius, TurntableRadius * 0.94f), new Vector3(0f, discTop, 0f), Quaternion.Identity, Vector3.One,
            GaragePalette.TurntableTop);
        disc.Add(Annulus(TurntableRadius * 0.94f, TurntableRadius * 0.92f), new Vector3(0f, discTop, 0f), Quaternion.Identity, Vector3.One,
            GaragePalette.TurntableGroove);
        disc.Add(Annulus(TurntableRadius * 0.92f, 0f), new Vector3(0f, discTop, 0f), Quaternion.Identity, Vector3.One,
            GaragePalette.TurntableTop);
        for (int i = 0; i < 12; i++)
        {
            Quaternion turn = Quaternion.Euler(0f, i * 30f, 0f);
            disc.Box(turn * new Vector3(0f, 0.0045f, TurntableRadius * 0.62f), new Vector3(0.025f, 0.001f, TurntableRadius * 0.56f), GaragePalette.TurntableGroove, turn);
        }

        GameObject top = Part("Turntable", disc.Bake("Turntable Disc", smallFirst: true), materials.Surfaces);
        top.AddComponent<TurntableFollower>();
        Turntable = top.Transform;
    }

    /// <summary>
    /// A flat square facing up, <paramref name="half"/> from its centre to each side, with a round hole whose edge has
    /// the same <paramref name="segments"/> corners as the rings laid in it (a multiple of 8, so the square's corners
    /// fall on them).
    /// </summary>
    internal static Mesh SquareWithHole(float half, float radius, int segments)
    {
        var vertices = new Vector3[segments * 2];
        var triangles = new int[segments * 6];
        for (int k = 0; k < segments; k++)
        {
            float a = 2f * MathF.PI * k / segments;
            float c = MathF.Cos(a);
            float s = MathF.Sin(a);
            vertices[2 * k] = new Vector3(c * radius, 0f, s * radius);

            // Out along the same direction to the square's edge.
            float reach = half / MathF.Max(MathF.Abs(c), MathF.Abs(s));
            vertices[2 * k + 1] = new Vector3(c * reach, 0f, s * reach);
        }

        for (int k = 0; k < segments; k++)
        {
            int inner = 2 * k;
            int outer = 2 * k + 1;
            int nextInner = 2 * ((k + 1) % segments);
            int nextOuter = nextInner + 1;
            triangles[6 * k] = inner;
            triangles[6 * k + 1] = nextInner;
            triangles[6 * k + 2] = outer;
            triangles[6 * k + 3] = outer;
            triangles[6 * k + 4] = nextInner;
            triangles[6 * k + 5] = nextOuter;
        }

        var normals = new Vector3[vertices.Length];
        Array.Fill(normals, Vector3.Up);
        return new Mesh("Stage Top") { Vertices = vertices, Normals = normals, Triangles = triangles };
    }

    /// <summary>A flat ring facing up between two radii (an inner radius of 0: a disc), with the turntable's segments.</summary>
    private static Mesh Annulus(float outer, float inner) => MeshBuilder.Frustum(outer, inner, 0f, TurntableSegments, capped: false);

    private void BuildWalls()
    {
        var wall = new PartBatch();
        float length = HallHalfLength * 2f;
        float height = CeilingY - FloorY;
        float z = BackWallZ + 0.15f;
        wall.Box(new Vector3(0f, FloorY + 0.7f, z), new Vector3(length, 1.4f, 0.3f), GaragePalette.WallLower);
        wall.Box(new Vector3(0f, FloorY + 1.4f + (height - 1.4f) * 0.5f, z + 0.02f), new Vector3(length, height - 1.4f, 0.3f), GaragePalette.WallUpper);
        wall.Box(new Vector3(0f, FloorY + 1.47f, BackWallZ - 0.01f), new Vector3(length, 0.14f, 0.04f), GaragePalette.Accent);
        wall.Box(new Vector3(0f, FloorY + 0.08f, BackWallZ - 0.02f), new Vector3(length, 0.16f, 0.05f), GaragePalette.Steel);
        for (float x = -HallHalfLength + 1.5f; x < HallHalfLength; x += 3f)
        {
            wall.Box(new Vector3(x, FloorY + 1.55f + (height - 1.55f) * 0.5f, BackWallZ + 0.005f), new Vector3(0.04f, height - 1.55f, 0.02f), GaragePalette.WallSeam);
        }

        for (float x = -HallHalfLength + 4.5f; x < HallHalfLength; x += 9f)
        {
            wall.Box(new Vector3(x, FloorY + height * 0.5f, BackWallZ - 0.2f), new Vector3(0.55f, height, 0.4f), GaragePalette.Steel);
        }

        wall.Box(new Vector3(0f, CeilingY - 0.35f, BackWallZ - 0.25f), new Vector3(length, 0.5f, 0.5f), GaragePalette.Steel);
        Door(wall, 18f);
        Door(wall, -18f);

        // The far end walls, lost in the haze.
        for (int side = -1; side <= 1; side += 2)
        {
            wall.Box(new Vector3(side * (HallHalfLength + 0.15f), FloorY + height * 0.5f, (BackWallZ + FrontZ) * 0.5f),
                new Vector3(0.3f, height, BackWallZ - FrontZ), GaragePalette.WallUpper);
        }

        Part("Walls", Seen(wall).Bake("Garage Walls", smallFirst: true), materials.Surfaces);

        var ceiling = new PartBatch();
        ceiling.Box(new Vector3(0f, CeilingY + 0.05f, (BackWallZ + FrontZ) * 0.5f), new Vector3(length, 0.1f, BackWallZ - FrontZ), GaragePalette.Ceiling);
        for (float x = -HallHalfLength + 4.5f; x < HallHalfLength; x += 9f)
        {
            ceiling.Box(new Vector3(x, CeilingY - 0.3f, (BackWallZ + FrontZ) * 0.5f), new Vector3(0.35f, 0.6f, BackWallZ - FrontZ), GaragePalette.Steel);
        }

        Part("Ceiling", Seen(ceiling).Bake("Garage Ceiling", smallFirst: true), materials.Surfaces);
    }

    /// <summary>A roller door in the back wall centred on <paramref name="x"/>, with hazard stripes along its foot.</summary>
    private static void Door(PartBatch wall, float x)
    {
        const float width = 5f;
        const float height = 4.2f;
        wall.Box(new Vector3(x, FloorY + height * 0.5f, BackWallZ - 0.03f), new Vector3(width, height, 0.04f), GaragePalette.DoorSteel);
        for (float y = FloorY + 0.3f; y < FloorY + height; y += 0.3f)
        {
            wall.Box(new Vector3(x, y, BackWallZ - 0.055f), new Vector3(width - 0.1f, 0.035f, 0.02f), GaragePalette.WallSeam);
        }

        wall.Box(new Vector3(x, FloorY + height + 0.2f, BackWallZ - 0.12f), new Vector3(width + 0.6f, 0.4f, 0.2f), GaragePalette.Steel);
        for (int i = 0; i < 10; i++)
        {
            float sx = x - width * 0.5f + 0.25f + i * 0.5f;
            wall.Box(new Vector3(sx, FloorY + 0.12f, BackWallZ - 0.08f), new Vector3(0.25f, 0.24f, 0.02f), i % 2 == 0 ? GaragePalette.Hazard : GaragePalette.Rubber,
                Quaternion.Euler(0f, 0f, 0f));
        }
    }
}
