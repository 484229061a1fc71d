/*
 * Checks how a camera converts between world, screen and viewport points, which bounds it may see,
 * and how cameras are listed and copied. MakeCamera builds a camera on a new object, and the
 * expected pixels assume a 1280 by 720 screen and a 60 degree vertical field of view. In a screen
 * point, X and Y are pixels counted from the lower left and Z is the depth along the view
 * direction. The two visibility tests are held against each other: the box test may refuse what
 * the sphere test accepts, but not the other way round.
 */
using Redline.Engine;
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Rendering;

public class CameraTests : EngineFixture
{
    /// <summary>
    /// The default tag makes the camera a candidate for Camera.Main, so tests about Main pass
    /// another tag to keep one out.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Quaternion rotation, string tag = Camera.MainCameraTag)
    {
        var go = new GameObject("cam") { Tag = tag };
        Camera camera = go.AddComponent<Camera>();
        go.Transform.SetPositionAndRotation(position, rotation);
        return camera;
    }

    /// <summary>
    /// Compares the length of the difference, so the tolerance applies to the three components
    /// together, pixels and depth alike in a screen point.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).Magnitude <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// 0.57735026 is tan 30°, the half height of the view at depth 1. For (2, 0, 10), 2 / 10 /
    /// 0.57735 = 0.346 of the half height, times 360 pixels is 124.7, so X is 640 + 124.7 = 764.7.
    /// At y = 5.7735 the ratio is 1, which lands on the top edge at 720.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 640f, 360f)]
    [InlineData(2f, 0f, 10f, 640f + 2f / 10f / 0.57735026f * 360f, 360f)]
    [InlineData(-2f, 0f, 10f, 640f - 2f / 10f / 0.57735026f * 360f, 360f)]
    [InlineData(0f, 5.7735026f, 10f, 640f, 720f)]
    [InlineData(0f, -5.7735026f, 10f, 640f, 0f)]
    public void World_points_land_right_of_centre_for_plus_x_and_up_for_plus_y(float x, float y, float z, float sx, float sy)
    {
        Camera camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        AssertNear(new Vector3(sx, sy, z), screen, 0.05f);
    }

    public static TheoryData<Vector3, Vector3> Poses => new()
    {
        { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f) },
        { new Vector3(3f, 2f, -5f), new Vector3(15f, 90f, 0f) },
        { new Vector3(-10f, 4f, 20f), new Vector3(-20f, 215f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Screen_and_world_points_round_trip_for_any_pose(Vector3 position, Vector3 euler)
    {
        Camera camera = MakeCamera(position, Quaternion.Euler(euler));
        camera.FieldOfView = 70f;
        // Both targets lie in front of the camera whatever its pose. The second is off the axis,
        // so mistakes in the right and up directions show too.
        Vector3[] targets =
        [
            position + camera.Transform.Forward * 12f,
            position + camera.Transform.Forward * 30f + camera.Transform.Right * 4f - camera.Transform.Up * 2f,
        ];
        foreach (Vector3 target in targets)
        {
            Vector3 screen = camera.WorldToScreenPoint(target);
            // The round trip works because screen.Z keeps the depth; X and Y alone would only fix
            // a line.
            AssertNear(target, camera.ScreenToWorldPoint(screen));

            Ray ray = camera.ScreenPointToRay(screen);
            Vector3 toTarget = (target - ray.Origin).Normalized;
            Assert.True(Vector3.Dot(toTarget, ray.Direction) > 0.99999f, "the ray misses the point it was cast through");
            // The ray starts on the near plane and not at the camera position, so the depth of its
            // origin equals NearClipPlane.
            Assert.InRange(camera.ToCameraSpace(ray.Origin).Z, camera.NearClipPlane - 1e-4f, camera.NearClipPlane + 1e-4f);
        }
    }

    [Fact]
    public void Viewport_rect_places_the_view_on_part_of_the_screen()
    {
        Camera camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // The rect is a fraction of the screen: the right half of 1280 by 720 starts at 640 and is
        // 640 wide. Its centre is 640 + 320 = 960, where a point straight ahead must land.
        Assert.Equal(new Rect(640f, 0f, 640f, 720f), camera.PixelRect);
        Assert.Equal(640f / 720f, camera.Aspect, 5);
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        AssertNear(new Vector3(960f, 360f, 5f), screen);
        AssertNear(new Vector3(0f, 0f, 5f), camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 5f)));
    }

    [Fact]
    public void Points_behind_the_camera_have_negative_depth()
    {
        // A yaw of 90 degrees turns the view to +X, so x = -5 is behind the camera and x = 5 has
        // depth 5.
        Camera camera = MakeCamera(Vector3.Zero, Quaternion.Euler(0f, 90f, 0f));
        Assert.True(camera.WorldToScreenPoint(new Vector3(-5f, 0f, 0f)).Z < 0f);
        Assert.Equal(5f, camera.WorldToScreenPoint(new Vector3(5f, 0f, 0f)).Z, 4);
    }

    /// <summary>
    /// Cubes of size 1 around the given centre. At depth 20 the view reaches about 20.5 to the side
    /// (20 * 0.577 * 16 / 9) and 11.5 up, so x = 12 is seen while x = 40 and y = 30 are not. The
    /// cube at z = 0.1 surrounds the camera and counts as seen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, true)]
    [InlineData(0f, 0f, -20f, false)]
    [InlineData(0f, 0f, 1100f, false)]
    [InlineData(0f, 0f, 0.1f, true)]
    [InlineData(40f, 0f, 20f, false)]
    [InlineData(12f, 0f, 20f, true)]
    [InlineData(0f, 30f, 20f, false)]
    public void Bounds_outside_the_view_volume_are_not_seen(float x, float y, float z, bool seen)
    {
        Camera camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Assert.Equal(seen, camera.MaySee(new Bounds(new Vector3(x, y, z), Vector3.One)));
    }

    /// <summary>
    /// The last three sizes are half extents. The first box spans x from -134 to -6, wholly behind
    /// the camera at x = 0, although a sphere around it has a radius of about 524. The wall spans z
    /// from 145 to 155: at x = 60 the view is only about 62 wide to the side, but at x = 460 about
    /// 472, so the far wall is reached.
    /// </summary>
    [Theory]
    // A 128 m stretch of ground 1 km wide, just behind a camera looking along +X: its sphere reaches the view.
    [InlineData(-70f, -1f, 0f, 64f, 0.1f, 520f, false)]
    // The same stretch just ahead, and one the camera stands on.
    [InlineData(70f, -1f, 0f, 64f, 0.1f, 520f, true)]
    [InlineData(10f, -1f, 0f, 64f, 0.1f, 520f, true)]
    // A long wall far to the side, level with the camera, and the same wall ahead where the view widens to it.
    [InlineData(0f, 0f, 150f, 60f, 20f, 5f, false)]
    [InlineData(400f, 0f, 150f, 60f, 20f, 5f, true)]
    public void A_wide_box_is_seen_only_when_its_extent_reaches_the_view(float x, float y, float z, float ex, float ey, float ez,
        bool seen)
    {
        Camera camera = MakeCamera(new Vector3(0f, 2f, 0f), Quaternion.Euler(8f, 90f, 0f));
        Assert.Equal(seen, camera.MaySeeBox(new Bounds(new Vector3(x, y, z), new Vector3(ex, ey, ez) * 2f)));
    }

    [Fact]
    public void The_box_test_never_leaves_out_a_box_with_a_point_in_view()
    {
        // A fixed seed gives the same boxes on each run, so a failure can be repeated.
        var random = new Random(5);
        Camera camera = MakeCamera(new Vector3(3f, 4f, -2f), Quaternion.Euler(12f, 70f, 5f));
        int seen = 0;
        for (int n = 0; n < 3000; n++)
        {
            var center = new Vector3(Next(random, -300f, 300f), Next(random, -60f, 60f), Next(random, -300f, 300f));
            var size = new Vector3(Next(random, 0.1f, 200f), Next(random, 0.1f, 40f), Next(random, 0.1f, 200f));
            var box = new Bounds(center, size);
            bool anyInside = false;
            // Samples a grid of 7 * 7 * 7 points from corner to corner. The loop conditions stop
            // all three loops at the first point in view. A box seen only between samples is
            // skipped here, so the test proves one direction: a point in view means the box must
            // be accepted.
            for (int i = 0; i <= 6 && !anyInside; i++)
            {
                for (int j = 0; j <= 6 && !anyInside; j++)
                {
                    for (int k = 0; k <= 6 && !anyInside; k++)
                    {
                        Vector3 p = box.Min + new Vector3(size.X * i / 6f, size.Y * j / 6f, size.Z * k / 6f);
                        Vector3 v = camera.WorldToViewportPoint(p);
                        // Depth is compared with the clip planes, while X and Y are in view
                        // between 0 and 1.
                        anyInside = v.Z > camera.NearClipPlane && v.Z < camera.FarClipPlane && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
                    }
                }
            }

            if (anyInside)
            {
                seen++;
                Assert.True(camera.MaySeeBox(box), $"box at {center} of {size} has a point in view");
            }

            // Never looser than the sphere test.
            Assert.False(camera.MaySeeBox(box) && !camera.MaySee(box), $"box at {center} of {size}");
        }

        // Guards against a test that passes because hardly any box came into view.
        Assert.True(seen > 200);
    }

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>
    /// Main is looked up from the current state: disabling the component, deactivating its object
    /// or destroying it takes a camera out. The untagged one stays active throughout and is still
    /// not chosen, so Main becomes null.
    /// </summary>
    [Fact]
    public void Main_is_the_first_enabled_active_camera_tagged_main()
    {
        Camera untagged = MakeCamera(Vector3.Zero, Quaternion.Identity, "Untagged");
        Camera first = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Camera second = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);

        first.Enabled = true;
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Null(Camera.Main);
        Assert.True(untagged.IsActiveAndEnabled);
    }

    [Fact]
    public void All_cameras_come_sorted_by_depth_and_a_new_runtime_forgets_them_and_the_render_settings()
    {
        Camera a = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Camera b = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Camera c = MakeCamera(Vector3.Zero, Quaternion.Identity);
        a.Depth = 5f;
        b.Depth = -1f;
        c.Depth = 5f;
        var list = new List<Camera>();
        Camera.GetAllCameras(list);
        // Depth sorts ascending, and a and c, both at 5, keep their order of creation, so the sort
        // must be stable.
        Assert.Equal([b, a, c], list);

        RenderSettings.FogEndDistance = 5f;
        Screen.SetSize(100, 100);

        // Constructing a runtime resets static state, so nothing needs to be kept from it. The
        // list still holds three cameras here, and the empty result shows that GetAllCameras
        // replaces its content instead of appending.
        _ = new EngineRuntime(new EngineOptions { DataPath = DataDir });
        Camera.GetAllCameras(list);
        Assert.Empty(list);
        Assert.Null(Camera.Main);
        Assert.Equal(450f, RenderSettings.FogEndDistance);
        Assert.Equal(1280, Screen.Width);
    }

    [Fact]
    public void Instantiate_copies_the_camera_settings()
    {
        // The values set here must differ from the defaults to prove anything, since a fresh
        // camera would otherwise pass as a copy.
        Camera camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.FieldOfView = 75f;
        camera.FarClipPlane = 250f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.Rect = new Rect(0f, 0f, 0.5f, 0.5f);
        Camera copy = EngineObject.Instantiate(camera);
        Assert.NotSame(camera, copy);
        Assert.Equal(75f, copy.FieldOfView);
        Assert.Equal(250f, copy.FarClipPlane);
        Assert.Equal(CameraClearFlags.SolidColor, copy.ClearFlags);
        Assert.Equal(camera.Rect, copy.Rect);
    }
}
