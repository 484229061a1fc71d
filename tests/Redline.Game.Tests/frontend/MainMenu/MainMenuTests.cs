/*
 * Tests the main menu through its mediator: the bike on the rotating stand, the purse, the
 * rewarded-ad button and the ways out. The stand turns by itself, a drag takes it over for a
 * while, and the frames stepped in a test stand for that time. The reward button depends on both
 * an offer and an ad module's report of a video. Tests that replace the module reopen the menu so
 * that it registers with the new one.
 */
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Frontend.AdsReward;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.Purchases;

namespace Redline.Game.Tests.Frontend.MainMenu;

public sealed class MainMenuTests : MenusFixture
{
    [Fact]
    public void The_garage_start_shows_the_menu_with_the_selected_bike_on_the_stand()
    {
        MainMenuMediator menu = Shown<MainMenuMediator>();
        Assert.Equal("CanvasMainMenu", menu.GameObject.Name);
        Assert.Equal(2, menu.GetComponent<Redline.Engine.UI.Canvas>()!.SortingOrder);
        Assert.NotNull(Garage.SelectedBikeModel);
        Assert.Same(menu.Stand, Garage.SelectedBikeModel!.Transform.Parent);
        Assert.Equal(2.5f, Garage.SelectedBikeModel.Transform.LocalScale.X, 3);
        Assert.False(menu.GetComponent<MainMenuView>()!.AdsRewardBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_purse_of_1234567_is_written_in_three_french_groups()
    {
        Player.TotalCoins = 1234567;
        MainMenuMediator menu = Shown<MainMenuMediator>();
        menu.UpdateCoins();

        // The separator is read from the culture because French groups use a no-break space whose
        // exact character depends on the culture data in use.
        string sep = CoinsText.French.NumberFormat.NumberGroupSeparator;
        Assert.Equal("1" + sep + "234" + sep + "567", menu.ViewLoader.CoinsTxt!.Text);
        Assert.DoesNotContain(",", menu.ViewLoader.CoinsTxt.Text);
    }

    [Fact]
    public void A_50_pixel_drag_turns_the_stand_minus_10_degrees_then_it_rests_5_seconds_and_turns_again()
    {
        MainMenuMediator menu = Shown<MainMenuMediator>();
        Transform stand = menu.Stand!;
        float before = stand.EulerAngles.Y;

        menu.DragHandler(Drag(50f));
        // A drag of 50 pixels at -0.2 degrees per pixel gives -10. DeltaAngle takes the shortest
        // way round, so crossing 0 or 360 does not upset the comparison.
        Assert.Equal(-10f, Mathf.DeltaAngle(before, stand.EulerAngles.Y), 2);
        Assert.True(menu.PlayerIsRotating);

        float held = stand.EulerAngles.Y;
        Frames(200); // 4 s
        Assert.Equal(held, stand.EulerAngles.Y, 2);

        // 260 frames in all make 5.2 s, just past the rest.
        Frames(60); // past 5 s
        Assert.False(menu.PlayerIsRotating);
        float resumed = stand.EulerAngles.Y;
        Frames(50); // 1 s at 10 degrees per second
        Assert.Equal(10f, Mathf.DeltaAngle(resumed, stand.EulerAngles.Y), 0);
    }

    [Fact]
    public void Leaving_the_menu_right_after_a_drag_does_not_leave_the_stand_still_on_return()
    {
        MainMenuMediator menu = Shown<MainMenuMediator>();
        menu.DragHandler(Drag(30f));
        ReopenMenu();

        Transform stand = menu.Stand!;
        float before = stand.EulerAngles.Y;
        // This is 1 s, well inside the 5 s rest, so the stand can turn here only if reopening the
        // menu cleared the state left by the drag.
        Frames(50);
        Assert.False(menu.PlayerIsRotating);
        Assert.Equal(10f, Mathf.DeltaAngle(before, stand.EulerAngles.Y), 0);
    }

    [Fact]
    public void A_drag_without_horizontal_movement_does_not_stop_the_stand()
    {
        MainMenuMediator menu = Shown<MainMenuMediator>();
        menu.DragHandler(Drag(0f));
        Assert.False(menu.PlayerIsRotating);
    }

    [Fact]
    public void The_reward_button_needs_a_read_and_enabled_offer_and_an_available_video()
    {
        var ads = new FakeRewardedAds { Available = false };
        // Put in place before the menu is reopened, because the menu looks at the module when it
        // registers again.
        RewardedCoinsAds.Module = ads;
        ReopenMenu();
        MainMenuMediator menu = Shown<MainMenuMediator>();
        GameObject button = menu.ViewLoader.AdsRewardBtn!.GameObject;
        Assert.NotNull(menu.AdsRewardOffer);
        Assert.Equal("250", menu.ViewLoader.AdsRewardAmount!.Text);
        // The offer has been read by now, so only the missing video keeps the button hidden.
        Assert.False(button.ActiveSelf);

        ads.Report(true);
        Assert.True(button.ActiveSelf);
        ads.Report(false);
        Assert.False(button.ActiveSelf);

        // Before the offer is read, and with the offer switched off, availability changes nothing.
        SetOffer(menu, null);
        // A video is reported, yet the button stays hidden without an offer. The report also makes
        // the menu decide again, since SetOffer alone refreshes nothing.
        ads.Report(true);
        Assert.False(button.ActiveSelf);
        SetOffer(menu, new AdsRewardData { enabled = false, reward_coins_amount = 300 });
        ads.Report(true);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void Opening_the_reward_dialog_leaves_the_menu_active_under_it()
    {
        var ads = new FakeRewardedAds();
        RewardedCoinsAds.Module = ads;
        ReopenMenu();
        MainMenuMediator menu = Shown<MainMenuMediator>();
        Press(menu.ViewLoader.AdsRewardBtn);

        Assert.True(menu.GameObject.ActiveSelf);
        Assert.True(Shown<AdsRewardView>().GameObject.ActiveSelf);
    }

    [Fact]
    public void With_no_ad_module_the_reward_button_stays_hidden_after_the_offer_is_read()
    {
        // Gives the offer 2 s to be read, so the button is not hidden merely because the reading
        // is still under way.
        Frames(100);
        MainMenuMediator menu = Shown<MainMenuMediator>();
        Assert.False(menu.ViewLoader.AdsRewardBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_game_ad_facade_decides_the_reward_button()
    {
        RewardedCoinsAds.Module = AdsShowerRewardedCoins.Shared;
        ReopenMenu();
        Frames(5);
        MainMenuMediator menu = Shown<MainMenuMediator>();

        var shower = Redline.Game.Services.Ads.AdsShower.Instance;
        Assert.NotNull(shower);
        // The expected value is asked from the ad service rather than fixed, so the test holds
        // whether or not a video is available. What it pins is that facade and button agree with
        // the service.
        bool available = shower!.IsRewardedAvailable(Redline.Game.Services.Ads.AdsPlacement.HomeGetCoins);
        Assert.Equal(available, AdsShowerRewardedCoins.Shared.IsRewardedAvailable());
        Assert.Equal(available, menu.ViewLoader.AdsRewardBtn!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("PlayBtn", "CanvasRaceType")]
    [InlineData("GarageBtn", "CanvasGarage")]
    [InlineData("SettingsBtn", "CanvasSettings")]
    public void Each_way_out_hides_the_menu_and_shows_its_screen(string buttonName, string screen)
    {
        MainMenuMediator menu = Shown<MainMenuMediator>();
        // The button is looked up by name among the menu's children, so renaming an object in the
        // menu breaks these rows.
        Press(menu.GameObject.Transform.Find(buttonName)!.GameObject.GetComponent<Redline.Engine.UI.Button>());

        Assert.False(menu.GameObject.ActiveSelf);
        Assert.True(GameObject.Find(screen)!.ActiveSelf);
    }

    [Fact]
    public void The_rate_button_keeps_the_menu_up_and_the_back_key_quits()
    {
        MainMenuMediator menu = Shown<MainMenuMediator>();
        Press(menu.ViewLoader.RateUsBtn);
        Assert.True(menu.GameObject.ActiveSelf);
        Assert.Contains(Log.Lines, l => l.Contains("Opening page https://", StringComparison.Ordinal));

        menu.onAppBackButton();
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void Showing_the_menu_again_registers_its_handlers_once()
    {
        // Each round leaves and registers again. If leaving did not detach the handlers, the first
        // registration and these three would add up to 4 listeners.
        for (int i = 0; i < 3; i++)
        {
            ReopenMenu();
        }

        MainMenuView view = Shown<MainMenuView>();
        Assert.Equal(1, view.PlayBtn!.OnClick.ListenerCount);
        Assert.Single(view.DragEventTrigger!.Triggers);
    }

    // Out to the garage and back, as a player would: the menu registers again.
    private void ReopenMenu()
    {
        Press(Shown<MainMenuView>().GarageBtn);
        Press(Shown<Redline.Game.Frontend.GarageScreen.GarageScreenView>().BackBtn);
    }

    /// <summary>
    /// Writes the private field by its name. Renaming the field still compiles, but GetField then
    /// returns null and the tests fail when they run. Passing null puts the menu back in the state
    /// before the offer is read.
    /// </summary>
    private static void SetOffer(MainMenuMediator menu, AdsRewardData? offer) =>
        typeof(MainMenuMediator).GetField("_adsRewardData", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(menu, offer);
}
