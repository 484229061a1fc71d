/*
 * Checks the main menu's camera framing at two window sizes by turning the stand through a full
 * circle and projecting the bounds of its mesh renderers into the viewport. The extremes over the
 * whole turn are gathered first and compared with the margins once at the end.
 */
using Redline.Engine;
using Redline.Game.Frontend.MainMenu;

namespace Redline.Game.Tests.Frontend.MainMenu;

public sealed class ShowroomFramingTests : MenusFixture
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_whole_showroom_bike_and_rider_stay_in_the_picture_at_every_turn(int width, int height)
    {
        Screen.SetSize(width, height);
        Frames(1);
        MainMenuMediator menu = Shown<MainMenuMediator>();
        Transform stand = menu.Stand!;
        Camera camera = Camera.Main!;
        MeshRenderer[] parts = stand.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(parts);

        // Each extreme starts at the opposite edge of the 0 to 1 viewport, so a corner inside the
        // picture replaces it.
        float top = 0f, bottom = 1f, left = 1f, right = 0f;
        for (int angle = 0; angle < 360; angle += 15)
        {
            stand.Rotation = Quaternion.Euler(0f, angle, 0f);
            foreach (MeshRenderer part in parts)
            {
                Bounds b = part.LocalBounds;
                for (int corner = 0; corner < 8; corner++)
                {
                    // The three bits of the index pick minimum or maximum per axis: corner 5 is
                    // binary 101, so maximum X, minimum Y, maximum Z.
                    var local = new Vector3(
                        (corner & 1) == 0 ? b.Min.X : b.Max.X,
                        (corner & 2) == 0 ? b.Min.Y : b.Max.Y,
                        (corner & 4) == 0 ? b.Min.Z : b.Max.Z);
                    Vector3 v = camera.WorldToViewportPoint(part.Transform.TransformPoint(local));
                    top = MathF.Max(top, v.Y);
                    bottom = MathF.Min(bottom, v.Y);
                    left = MathF.Min(left, v.X);
                    right = MathF.Max(right, v.X);
                }
            }
        }

        // Clear of the window's edges, with the helmet below the top and the wheels above the ad banner.
        Assert.InRange(top, 0.5f, 0.95f);
        Assert.InRange(bottom, 0.1f, 0.5f);
        Assert.InRange(left, 0.02f, 0.5f);
        Assert.InRange(right, 0.5f, 0.98f);
    }
}
