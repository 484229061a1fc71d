/*
 * Checks how InGameHudScreen.Attach puts the HUD on the player object and connects it to the car
 * input. Attach depends on InGameHudScreen.Register having run: without it the result is null and
 * a log line, with it a bound GameHUDView.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.UI.InGame;
using Redline.Game.Frontend.InGame;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Content.UI.InGame;

public sealed class InGameHudScreenTests : GameFixture
{
    [Fact]
    public void Without_its_template_the_ride_gets_no_hud_and_a_clear_line()
    {
        var player = new GameObject("PlayerController");
        CarControllerInput input = new GameObject("input").AddComponent<CarControllerInput>();

        GameHUDView? view = InGameHudScreen.Attach(player, input);

        Assert.Null(view);
        // The null result alone would not show that the player object was left without a
        // half-built view.
        Assert.Null(player.GetComponent<GameHUDView>());
        Assert.Contains(Log.Lines, l => l.Contains("the ride has no HUD", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hud_sits_on_the_player_object_on_the_ui_layer_with_both_schemes_bound()
    {
        InGameHudScreen.Register();
        var player = new GameObject("PlayerController");
        player.AddComponent<PlayerController>();
        CarControllerInput input = new GameObject("input").AddComponent<CarControllerInput>();

        GameHUDView view = InGameHudScreen.Attach(player, input)!;

        Assert.Same(player, view.GameObject);
        Assert.Same(input, view.CustomButtonControls!.UserInput);
        Assert.Same(input, view.CustomAccelerometerControls!.UserInput);
        Transform canvas = player.Transform.Find("CanvasInGame")!;
        Assert.Equal(LayerMask.NameToLayer("UI"), canvas.GameObject.Layer);
        // A child object does not take its layer from its parent, so a button deep in the
        // hierarchy is checked as well as the canvas.
        Assert.Equal(LayerMask.NameToLayer("UI"), view.CustomButtonControls.RightAccelerationBtn!.GameObject.Layer);
        // Both schemes receive the input, but one at a time is active; here it is the buttons.
        Assert.True(view.ButtonsControl!.ActiveSelf);
        Assert.False(view.AccelerometerControl!.ActiveSelf);
    }
}
