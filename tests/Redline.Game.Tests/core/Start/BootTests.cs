/*
 * Installs the game content, requests scene 0 and then steps frames by hand to see how far the
 * boot has come. The constructor runs no frames itself, so each test picks its own moment: the
 * finished garage, the first drawn frame or the point where the main player exists.
 */
using Redline.Engine;
using Redline.Game.Content;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Loading;
using Redline.Game.Frontend.Screens;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Core.Start;

/// <summary>The whole way from the start scene to the garage, as the desktop runs it.</summary>
public class BootTests : GameFixture
{
    public BootTests()
    {
        GameContent.Install();
        SceneManager.LoadScene(0);
    }

    [Fact]
    public void The_game_boots_into_exactly_one_garage_with_the_loading_screen_gone()
    {
        int garageLoads = 0;
        // Subscribed before the test runs any frame, so each later Garage load is counted and a
        // second one would give 2.
        SceneManager.SceneLoaded += (s, _) => garageLoads += s.Name == "Garage" ? 1 : 0;

        Frames(150); // 3 s

        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
        Assert.Equal(1, garageLoads);
        // The preloader is switched off rather than destroyed, so the search has to include
        // inactive objects.
        PreloaderView? preloader = EngineObject.FindObjectOfType<PreloaderView>(includeInactive: true);
        Assert.NotNull(preloader);
        Assert.False(preloader!.GameObject.ActiveSelf);
        Assert.Equal("CanvasMainMenu", UIController.Controller.ActivePanelName);
        Assert.True(MainContextView.instance);
        Assert.True(Log.Count(LogLevel.Error) == 0, string.Join("\n", Log.Lines));
    }

    [Fact]
    public void The_first_drawn_frame_shows_the_loading_screen_and_the_heavy_start_follows_in_the_next()
    {
        int frames = 0;
        // Stops after 10 frames at the latest, so a boot that never builds the context fails on
        // the asserts instead of looping forever.
        while (MainContextView.instance?.context is null && frames++ < 10)
        {
            Frames(1);
        }

        // The frame that built the context is drawn with the loading screen up and nothing heavy done yet.
        PreloaderView? preloader = EngineObject.FindObjectOfType<PreloaderView>();
        Assert.NotNull(preloader);
        Assert.Null(EngineObject.FindObjectOfType<Redline.Game.Frontend.Sound.SoundController>(includeInactive: true));

        // The sound controller marks the heavy start: absent in the previous frame, present after
        // this one, with the loading screen still up.
        Frames(1);
        Assert.NotNull(EngineObject.FindObjectOfType<Redline.Game.Frontend.Sound.SoundController>(includeInactive: true));
        Assert.True(preloader!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_first_start_makes_the_main_player_from_empty_storage()
    {
        Frames(5);
        var input = Assert.IsType<MainContextInput>(MainContextView.instance!.context);
        var holder = input.injectionBinder.GetInstance<PlayersHolderModel>();
        PlayerModel player = Assert.Single(holder.Players);
        Assert.Equal("Player", player.Name);
        Assert.True(player.Main);
        Assert.Equal(0, player.TotalCoins);
        Assert.Equal(0, player.TotalScore);
    }
}
