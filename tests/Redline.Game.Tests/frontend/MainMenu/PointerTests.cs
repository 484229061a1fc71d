/*
 * Drives the menus through the engine's pointer state, so a press must reach its widget by screen
 * position instead of by a direct OnClick call. Tap finds a widget's centre and presses and
 * releases there through Pointer; the drag test calls Pointer itself to hold the button while
 * moving.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;

namespace Redline.Game.Tests.Frontend.MainMenu;

/// <summary>The menus driven by the pointer, as the player's mouse reaches them: buttons lie above the drag areas.</summary>
public sealed class PointerTests : MenusFixture
{
    private void Pointer(Vector2 at, bool down)
    {
        // One frame runs per change, so a press and its release are seen as two separate states.
        Input.State.SetPointer(at, down);
        Frames(1);
    }

    private void Tap(Component widget)
    {
        Vector2 at = ScreenCentre(widget);
        Pointer(at, true);
        Pointer(at, false);
        Frames(2);
    }

    private static Vector2 ScreenCentre(Component widget)
    {
        var rt = (RectTransform)widget.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 are taken as diagonal opposites, so their mean is the centre: X values
        // 100 and 300 give 200.
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }

    [Fact]
    public void Tapping_garage_then_back_goes_there_and_back()
    {
        MainMenuView menu = Shown<MainMenuView>();
        Tap(menu.GarageBtn!);
        Assert.False(menu.GameObject.ActiveSelf);
        GarageScreenView garage = Shown<GarageScreenView>();

        Tap(garage.NextBtn!);
        Frames(20);
        Assert.Equal(1, garage.GetComponent<GarageScreenMediator>()!.SelectedBikeIndex);

        Tap(garage.BackBtn!);
        Assert.True(menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void Dragging_across_the_showroom_turns_the_stand()
    {
        MainMenuMediator menu = Shown<MainMenuMediator>();
        Transform stand = menu.Stand!;
        Vector2 start = new(Screen.Width * 0.5f, Screen.Height * 0.5f);

        Pointer(start, true);
        for (int i = 1; i <= 10; i++)
        {
            // The button stays down while the pointer moves 20 to the right per frame, 200 in all.
            Pointer(start + new Vector2(i * 20f, 0f), true);
        }

        Assert.True(menu.PlayerIsRotating);
        // Read before the release, so ten more frames at the same angle show that the stand does
        // not coast.
        float held = stand.EulerAngles.Y;
        Pointer(start + new Vector2(200f, 0f), false);
        Frames(10);
        Assert.Equal(held, stand.EulerAngles.Y, 2);
    }
}
