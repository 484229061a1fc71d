using Redline.Engine;

namespace Redline.Game.Content.Garage;

public sealed partial class GarageRoom
{
    private const float FrontZ = -16f;
    private const float CeilingY = 6.5f;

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

        // The stage: a long low plinth whose top is the carousel's ground.
        var stage = new PartBatch();
        float height = -FloorY;
        stage.Box(new Vector3(0f, FloorY + height * 0.5f, 0f), new Vector3(HallHalfLength * 2f, height, StageHalfDepth * 2f), GaragePalette.Stage);
        stage.Box(new Vector3(0f, FloorY + 0.04f, -StageHalfDepth - 0.02f), new Vector3(HallHalfLength * 2f, 0.08f, 0.04f), GaragePalette.StageFace);

        // The lit part of the stage top around the turntable, just above it, drawn first so the stage under it costs
        // nothing: a flat surface lit the same way looks exactly as the stage seen through the light's pool.
        stage.Add(MeshBuilder.Frustum(PoolRadius, TurntableRingRadius, 0.0005f, TurntableSegments, capped: false),
            new Vector3(0f, 0.0007f, 0f), Quaternion.Identity, Vector3.One, UnderPool(GaragePalette.Stage));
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
        // faint layer mixes straight into its colour).
        var ring = new PartBatch();
        ring.Add(Annulus(TurntableRingRadius, TurntableRadius), new Vector3(0f, 0.001f, 0f), Quaternion.Identity, Vector3.One,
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
