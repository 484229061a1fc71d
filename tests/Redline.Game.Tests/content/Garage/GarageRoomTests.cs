/*
 * Checks the garage room's camera, light, turntable and stage by building it inside a registered
 * scene. BuildInScene does that for most tests and returns the room after two frames. Several
 * tests then read mesh triangles directly, measuring areas or testing points, because bounding
 * boxes cannot show holes or doubled faces. The others follow the turntable as it copies the bike
 * holder's rotation, or load the real garage scene with its content installed.
 */
using Redline.Engine;
using Redline.Game.Content.Garage;
using Redline.Game.Content.Scenes;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Localization;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Content.Garage;

public sealed class GarageRoomTests : GameFixture
{
    public override void Dispose()
    {
        GarageScene.BuildRoom = null; // a static hook: leave it as other tests expect it
        base.Dispose();
    }

    private GarageRoom BuildInScene()
    {
        GarageRoom? room = null;
        // The builder runs as the scene loads, so room stays null until LoadScene and the frames
        // after it have done their work.
        SceneManager.Register("RoomTest", -1, _ => room = GarageRoom.Build(null));
        SceneManager.LoadScene("RoomTest");
        Frames(2);
        return room!;
    }

    [Fact]
    public void The_main_camera_looks_at_the_turntable_from_the_bikes_front_left_slightly_above()
    {
        GarageRoom room = BuildInScene();

        Camera main = Camera.Main!;
        Assert.Same(room.Camera, main);
        Assert.Equal("Main Camera", main.GameObject.Name);
        Assert.Equal("MainCamera", main.GameObject.Tag);
        Vector3 eye = main.Transform.Position;
        Assert.True(eye.X < -1f && eye.Z < -1f, $"camera at {eye}: not in front (-X) and to the left (-Z) of the bike");
        Assert.InRange(eye.Y, 0.8f, 2.5f);
        Vector3 toStand = (new Vector3(0f, 0.5f, 0f) - eye).Normalized;
        // For unit vectors the dot product is the cosine of the angle between them, so 0.99 allows
        // about 8 degrees off the stand.
        Assert.True(Vector3.Dot(main.Transform.Forward, toStand) > 0.99f, "the camera does not frame the stand");
    }

    [Fact]
    public void The_room_is_lit_by_one_warm_directional_light_from_above()
    {
        GarageRoom room = BuildInScene();

        Assert.Same(room.Sun, Light.FindSun());
        Assert.Equal(LightType.Directional, room.Sun.Type);
        // A downward part of 0.5 means the light falls at more than 30 degrees below the
        // horizontal.
        Assert.True(room.Sun.Transform.Forward.Y < -0.5f, "the light does not come from above");
        Assert.True(room.Sun.Color.R > room.Sun.Color.B, "the light is not warm");
        Assert.True(RenderSettings.Fog);
    }

    [Fact]
    public void The_turntable_top_is_flush_at_the_origin_and_turns_with_the_attached_showroom_holder()
    {
        GarageRoom room = BuildInScene();
        Bounds disc = room.Turntable.GetComponent<MeshRenderer>()!.Bounds;
        Assert.InRange(disc.Max.Y, 0f, 0.01f);
        Assert.True(disc.Center.Magnitude < 0.01f);

        GarageBikesHolderTemplate.Register();
        var view = EngineObject.Instantiate(Resources.Load<GameObject>(GarageBikesHolderView.TemplatePath)!).GetComponent<GarageBikesHolderView>()!;
        room.Attach(view);
        // Only the holder is turned; the turntable has to take over the rotation by itself in the
        // next frame.
        view.CurrentBikeHolder!.Transform.Rotation = Quaternion.Euler(0f, 40f, 0f);
        Frames(1);

        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 40f, 0f), room.Turntable.Rotation) < 0.1f);

        view.CurrentBikeHolder.SetActive(false); // the garage screen hides the showroom; the stand stays
        Frames(1);
        Assert.True(room.Turntable.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_turntable_and_its_lamp_ring_cover_their_circles_once_so_no_pixel_of_them_is_drawn_twice()
    {
        GarageRoom room = BuildInScene();

        // Up-facing area of the disc's top (below the grooves laid on it) and of the ring, against the 48-gons.
        float disc = UpFacingArea(room.Turntable.GetComponent<MeshFilter>()!.SharedMesh!, maxY: 0.0035f);
        float ring = UpFacingArea(room.Root.Transform.Find("Turntable Ring")!.GetComponent<MeshFilter>()!.SharedMesh!, maxY: 0.01f);

        // A face laid down twice would add its area again and a gap would take some away, so equal
        // area rules out either on its own.
        Assert.Equal(Polygon(GarageRoom.TurntableRadius), disc, 0.01f);
        // The ring reaches a centimetre under the disc's rim, no more.
        Assert.InRange(ring, Polygon(GarageRoom.TurntableRingRadius) - Polygon(GarageRoom.TurntableRadius) - 0.01f,
            Polygon(GarageRoom.TurntableRingRadius) - Polygon(GarageRoom.TurntableRadius) + 0.12f);
        Assert.Equal(ShaderKind.UnlitTransparent, room.Root.Transform.Find("Light Beams")!.GetComponent<MeshRenderer>()!.SharedMaterial!.Kind);
    }

    [Theory]
    [InlineData(0.15f, 0.62f, 0.05f, 0.1f, true)]       // the turntable the camera looks at
    [InlineData(-6.5f, 0.2f, 7.1f, 0.6f, false)]        // a cabinet behind the camera's left shoulder
    [InlineData(-3.0f, 1.45f, -8f, 0.5f, false)]        // behind the camera
    [InlineData(75f, 1f, 7f, 1f, false)]                // past the fog's end down the hall
    [InlineData(30f, 1f, 7f, 1f, true)]                 // far down the hall, in the haze but not lost in it
    [InlineData(-1.2f, 0.5f, 5.2f, 0.2f, true)]         // far to the left, still inside a window 3:1 wide
    [InlineData(0.15f, 5.9f, 0.05f, 0.1f, false)]       // above the top of the picture
    public void Parts_are_left_out_only_where_the_fixed_camera_can_never_show_them(float x, float y, float z, float size, bool seen)
    {
        // MaySee is static and takes a centre and a size, so no room has to be built for these
        // cases.
        Assert.Equal(seen, GarageRoom.MaySee(new Vector3(x, y, z), new Vector3(size, size, size)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3.75f)]
    [InlineData(101.3f)]
    public void However_the_disc_has_turned_the_stage_top_round_it_has_no_hole(float turn)
    {
        GarageRoom room = BuildInScene();
        // A 48-gon has a corner every 7.5 degrees, so 3.75 puts the disc's corners against the
        // middle of the ring's sides. A side's middle lies at cos(3.75°), about 0.998 of the
        // radius, which is where a thin gap would open.
        room.Turntable.Rotation = Quaternion.Euler(0f, turn, 0f);
        var tops = new List<(Vector3 A, Vector3 B, Vector3 C)>();
        foreach (string name in new[] { "Stage", "Turntable Ring", "Turntable" })
        {
            Transform part = room.Root.Transform.Find(name)!;
            Matrix4x4 toWorld = part.LocalToWorldMatrix;
            Mesh mesh = part.GetComponent<MeshFilter>()!.SharedMesh!;
            Vector3[] v = mesh.Vertices;
            int[] t = mesh.Triangles;
            for (int i = 0; i + 2 < t.Length; i += 3)
            {
                // Corners are moved to world space so that the disc's turn is part of what is
                // tested.
                Vector3 a = toWorld.MultiplyPoint3x4(v[t[i]]), b = toWorld.MultiplyPoint3x4(v[t[i + 1]]), c = toWorld.MultiplyPoint3x4(v[t[i + 2]]);
                Vector3 n = Vector3.Cross(b - a, c - a);
                // Keeps faces that point up to within about 8 degrees and whose first corner is
                // near height 0. A triangle with no area has a zero normal and fails the strict
                // comparison, so it cannot count as cover.
                if (n.Y > 0.99f * n.Magnitude && Mathf.Abs(a.Y) < 0.01f)
                {
                    tops.Add((a, b, c));
                }
            }
        }

        // Every point of the stage's middle, on a fine grid, lies on some upward face of the three.
        for (float x = -2.5f; x <= 2.5f; x += 0.013f)
        {
            // Starting 0.001 inside the edge keeps the first sample off the stage's border.
            for (float z = -GarageRoom.StageHalfDepth + 0.001f; z < GarageRoom.StageHalfDepth; z += 0.013f)
            {
                Assert.True(tops.Exists(f => Covers(f.A, f.B, f.C, x, z)), $"a hole in the stage top at ({x:F3}, {z:F3})");
            }
        }
    }

    /// <summary>
    /// Seen from above, a point is in the triangle when it is on the same side of all three edges.
    /// Both signs are accepted, so the winding does not matter.
    /// </summary>
    private static bool Covers(Vector3 a, Vector3 b, Vector3 c, float x, float z)
    {
        // The sign of this 2D cross product tells the side of line p to q: from (0, 0) to (1, 0),
        // the point (0, 1) gives 1 and (0, -1) gives -1.
        static float Side(Vector3 p, Vector3 q, float x, float z) => (q.X - p.X) * (z - p.Z) - (q.Z - p.Z) * (x - p.X);
        float d1 = Side(a, b, x, z), d2 = Side(b, c, x, z), d3 = Side(c, a, x, z);
        // Lets a point lying on an edge count as covered, so a seam between two triangles is not
        // reported as a hole.
        const float eps = 1e-6f;
        return (d1 >= -eps && d2 >= -eps && d3 >= -eps) || (d1 <= eps && d2 <= eps && d3 <= eps);
    }

    /// <summary>
    /// Area of a regular 48-sided polygon, as 48 triangles of ½r² sin(7.5°) each. For radius 1 that
    /// is about 3.133, a little under the circle's 3.142.
    /// </summary>
    private static float Polygon(float radius) => 0.5f * 48 * radius * radius * MathF.Sin(2f * MathF.PI / 48);

    /// <summary>
    /// Adds up the nearly level triangles whose corners all lie at or below maxY, in the mesh's own
    /// space. The absolute value makes it count faces of either winding.
    /// </summary>
    private static float UpFacingArea(Mesh mesh, float maxY)
    {
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        float area = 0f;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            Vector3 n = Vector3.Cross(b - a, c - a);
            if (Mathf.Abs(n.Y) > 0.99f * n.Magnitude && Mathf.Max(a.Y, Mathf.Max(b.Y, c.Y)) <= maxY)
            {
                // The cross product is twice the triangle's area: level legs of 2 and 3 at a right
                // angle give 6, so 3 is added.
                area += 0.5f * Mathf.Abs(n.Y);
            }
        }

        return area;
    }

    [Fact]
    public void Without_attach_the_disc_finds_the_holder_view_created_when_the_garage_starts()
    {
        GarageRoom room = BuildInScene();
        GarageBikesHolderTemplate.Register();
        // These frames pass with no holder view in existence, so the room has to keep looking
        // after it is built.
        Frames(5);

        var view = EngineObject.Instantiate(Resources.Load<GameObject>(GarageBikesHolderView.TemplatePath)!,
            Vector3.Zero, Quaternion.Identity).GetComponent<GarageBikesHolderView>()!;
        view.CurrentBikeHolder!.Transform.Rotation = Quaternion.Euler(0f, -75f, 0f);
        // A full second is given because the view need not be found in the very next frame.
        Runtime.StepSeconds(1f);

        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, -75f, 0f), room.Turntable.Rotation) < 0.1f);
    }

    [Fact]
    public void The_garage_scene_builds_the_room_once_the_garage_content_is_installed()
    {
        GarageScene.Register();
        // Installed before the scene loads, since the room is expected as part of that load.
        GarageContent.Install();
        SceneManager.LoadScene("Garage");
        Frames(2);

        Assert.NotNull(GameObject.Find("Garage Room"));
        Assert.Equal("Main Camera", Camera.Main!.GameObject.Name);
        // The room's camera must be the only one in the scene.
        Assert.Single(EngineObject.FindObjectsOfType<Camera>());
        Assert.NotNull(Resources.Load<GameObject>(GarageBikesHolderView.TemplatePath));
        Assert.NotNull(LocalizedManager.Instance);
    }

    [Fact]
    public void Nothing_solid_stands_in_the_carousel_row_and_the_stage_carries_it_end_to_end()
    {
        GarageRoom room = BuildInScene();

        // Seven bikes 5.6 m apart either side of the origin, up to 2.5 m long, 1.5 m tall.
        var row = new Bounds(new Vector3(0f, 0.8f, 0f), new Vector3(2f * (6 * 5.6f + 1.5f), 1.5f, 1.6f));
        foreach (MeshRenderer r in room.Root.GetComponentsInChildren<MeshRenderer>())
        {
            // See-through parts are not solid, so they may cross the row.
            if (r.SharedMaterial!.Kind is ShaderKind.Transparent or ShaderKind.UnlitTransparent)
            {
                continue;
            }

            // The room's meshes are baked from many parts, so look at their corners, not their overall bounds.
            Matrix4x4 toWorld = r.Transform.LocalToWorldMatrix;
            foreach (Vector3 v in r.GetComponent<MeshFilter>()!.SharedMesh!.Vertices)
            {
                Vector3 p = toWorld.MultiplyPoint3x4(v);
                Assert.False(row.Contains(p), $"{r.GameObject.Name} reaches into the carousel row at {p}");
            }
        }

        Bounds stage = room.Root.Transform.Find("Stage")!.GetComponent<MeshRenderer>()!.Bounds;
        Assert.InRange(stage.Max.Y, -0.001f, 0.001f);
        // The stage has to reach past both ends of the row, beyond 35.1 each way.
        Assert.True(stage.Min.X < row.Min.X && stage.Max.X > row.Max.X);
        Assert.True(stage.Min.Z < -0.8f && stage.Max.Z > 0.8f);
    }
}
