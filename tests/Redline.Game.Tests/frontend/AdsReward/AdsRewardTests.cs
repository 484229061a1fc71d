/*
 * Plays the rewarded-video dialog through the menus, with a fake ad module that the test finishes
 * by hand. OpenReward presses its way to the dialog, the claim button requests a video, and
 * ads.Finish reports whether it was earned, which decides if Player gets coins. Other tests leave
 * by the back button or the Escape key and check which screen answers next.
 */
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.AdsReward;
using Redline.Game.Frontend.MainMenu;

namespace Redline.Game.Tests.Frontend.AdsReward;

public sealed class AdsRewardTests : MenusFixture
{
    private readonly FakeRewardedAds ads = new();

    /// <summary>
    /// Needs the main menu on show. It goes into the garage and back first, so the dialog is opened
    /// from a menu that has already been left and entered again.
    /// </summary>
    private AdsRewardView OpenReward()
    {
        Press(Shown<MainMenuView>().GarageBtn);
        Press(Shown<Redline.Game.Frontend.GarageScreen.GarageScreenView>().BackBtn);
        Press(Shown<MainMenuView>().AdsRewardBtn);
        return Shown<AdsRewardView>();
    }

    /// <summary>
    /// Module is static, so it is set for each test; this runs after the base constructor.
    /// </summary>
    public AdsRewardTests() => RewardedCoinsAds.Module = ads;

    [Fact]
    public void The_dialog_shows_the_offer_and_claiming_grants_it_once_after_several_shows()
    {
        // Opening and closing repeatedly would expose handlers that pile up, since one claim would
        // then request or pay several times.
        for (int i = 0; i < 3; i++)
        {
            Press(OpenReward().BackBtn);
        }

        AdsRewardView view = OpenReward();
        Assert.Equal(7, view.GetComponent<Redline.Engine.UI.Canvas>()!.SortingOrder);
        Assert.Equal("250", view.RewardCoinsAmount!.Text);
        Player.TotalCoins = 1000;

        Press(view.ClaimBtn);
        Assert.Equal(1, ads.Requests);
        Assert.False(view.GameObject.ActiveSelf);

        // The video ends while the dialog is hidden and still pays.
        ads.Finish(earned: true);
        Frames(2);
        // 1000 + 250 = 1250; a double payment would give 1500.
        Assert.Equal(1250, Player.TotalCoins);
        // The default of -1 tells a missing key from a stored amount.
        Assert.Equal(1250, Redline.Engine.PlayerPrefs.GetInt(SettingsKeysConst.MAIN_PLAYER_COINS, -1));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        AdsRewardView view = OpenReward();
        Player.TotalCoins = 5;
        Press(view.ClaimBtn);
        ads.Finish(earned: false);
        Frames(2);
        Assert.Equal(5, Player.TotalCoins);
    }

    [Fact]
    public void Without_a_video_claim_does_nothing_and_the_dialog_stays()
    {
        AdsRewardView view = OpenReward();
        // Withdrawn after the dialog has opened, so availability has to be checked at the moment
        // of the claim.
        ads.Available = false;
        Press(view.ClaimBtn);
        Assert.Equal(0, ads.Requests);
        Assert.True(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_closes_the_dialog_and_leaves_the_menu_as_it_was()
    {
        AdsRewardView view = OpenReward();
        MainMenuView menu = Shown<MainMenuView>();
        Press(view.BackBtn);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.True(menu.GameObject.ActiveSelf);
        Assert.True(menu.AdsRewardBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_on_the_dialog_closes_it_and_keeps_the_game_running()
    {
        AdsRewardView view = OpenReward();
        Redline.Engine.Input.State.TapKey(Redline.Engine.KeyCode.Escape);
        Frames(3);
        Assert.False(view.GameObject.ActiveSelf);
        // The same key press must not also reach the menu underneath, where Escape quits the game.
        Assert.False(Redline.Engine.Application.QuitRequested);
        Assert.True(Shown<MainMenuView>().GameObject.ActiveSelf);

        // With the dialog closed, the menu's back key quits as before.
        Redline.Engine.Input.State.TapKey(Redline.Engine.KeyCode.Escape);
        Frames(3);
        Assert.True(Redline.Engine.Application.QuitRequested);
    }

    [Fact]
    public void Reward_then_settings_and_back_lands_on_the_main_menu_where_the_back_key_still_answers()
    {
        Press(OpenReward().BackBtn);
        Press(Shown<MainMenuView>().SettingsBtn);
        Press(Shown<Redline.Game.Frontend.SettingsScreen.SettingsScreenView>().BackBtn);

        Assert.True(Shown<MainMenuView>().GameObject.ActiveSelf);
        // Escape serves as the probe here: a quit request shows that the main menu is listening
        // again.
        Redline.Engine.Input.State.TapKey(Redline.Engine.KeyCode.Escape);
        Frames(3);
        Assert.True(Redline.Engine.Application.QuitRequested);
    }
}
