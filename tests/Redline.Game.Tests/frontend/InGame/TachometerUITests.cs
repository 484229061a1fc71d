/*
 * Checks the gear and speed texts of the tachometer and how its widget is tied to the player
 * controller.
 */
using Redline.Game.Frontend.InGame;

namespace Redline.Game.Tests.Frontend.InGame;

public sealed class TachometerUITests : HudFixture
{
    [Theory]
    [InlineData(-1, "R")]
    [InlineData(-2, "R")]
    [InlineData(0, "N")]
    [InlineData(1, "1")]
    [InlineData(6, "6")]
    [InlineData(20, "20")]
    public void Gears_read_R_in_reverse_N_in_neutral_else_their_number(int gear, string text) =>
        Assert.Equal(text, TachometerUI.GearText(gear));

    [Theory]
    [InlineData(0, "0km")]
    [InlineData(62, "62km")]
    [InlineData(1000, "1000km")]
    public void Speed_reads_in_km_whatever_the_unit(int speed, string text) =>
        Assert.Equal(text, TachometerUI.SpeedText(speed));

    [Fact]
    public void Speed_texts_are_made_once()
    {
        string first = TachometerUI.SpeedText(88);
        // Compares references, not text: asking twice for the same speed must return the same
        // string object, so no new string is made for it.
        Assert.Same(first, TachometerUI.SpeedText(88));
    }

    [Fact]
    public void The_hud_lists_its_speed_widget_with_the_player_controller_and_hides_it_until_bound()
    {
        var player = PlayerObject.GetComponent<Kavo.PlayerController>()!;
        // Fails both when the widget is missing from the list and when it is listed twice.
        TachometerUI tachometer = Assert.Single(player.InitializeObjects.OfType<TachometerUI>());
        Frames(1);

        Assert.False(tachometer.GameObject.ActiveSelf);
    }
}
