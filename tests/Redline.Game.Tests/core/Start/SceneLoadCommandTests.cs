/*
 * Runs scene changes in a booted game by dispatching global events, and a few start commands on
 * their own. The inherited fixture has already reached the garage, so each test begins there and
 * takes its models from Binder. Dispatch starts a load and Frames lets it finish, after which the
 * active scene, SceneModel, log and loading screen are compared. The last two tests set a
 * command's properties and execute it directly.
 */
using Redline.Engine;
using Redline.Engine.Tweening;
using Redline.Game.Core.Events;
using Redline.Game.Core.Executors;
using Redline.Game.Core.Models;
using Redline.Game.Core.Start;
using Redline.Game.Frontend.Loading;

namespace Redline.Game.Tests.Core.Start;

public class SceneLoadCommandTests : BootedFixture
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_ride_load_without_a_scene_name_logs_and_leaves_the_scene_model(string? name)
    {
        SceneModel scenes = Binder.GetInstance<SceneModel>();
        // Taken before the dispatch, since only a comparison with the earlier values can show that
        // the model was left alone.
        string last = scenes.Last, current = scenes.Current;
        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, name);
        Frames(80);
        Assert.True(Log.Contains("Scene is null"));
        Assert.Equal((last, current), (scenes.Last, scenes.Current));
        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
        Assert.False(EngineObject.FindObjectOfType<PreloaderView>(includeInactive: true)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_unknown_map_loads_nothing_and_takes_the_loading_screen_down()
    {
        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, "moon");
        Frames(80);
        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
        Assert.True(Log.Contains("moon"));
        Assert.False(EngineObject.FindObjectOfType<PreloaderView>(includeInactive: true)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Scene_model_follows_a_ride_and_the_way_back_to_the_garage()
    {
        // The name has to be registered before the dispatch; an unregistered one, like "moon"
        // above, loads nothing.
        SceneManager.Register("desert", 2, _ => new GameObject("sand"));
        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, "desert");
        Frames(5);
        Assert.Equal("desert", SceneManager.GetActiveScene().Name);

        Dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
        Frames(5);
        SceneModel scenes = Binder.GetInstance<SceneModel>();
        Assert.Equal(("desert", "Garage"), (scenes.Last, scenes.Current));
        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void Leaving_a_ride_stops_executor_routines_and_completes_tweens_before_the_load()
    {
        int ticks = 0;
        Binder.GetInstance<IExecutor>().Execute(Tick());
        float value = 0f;
        // The tween needs 60 s to reach 10 and gets three frames, so a value of 10 later can only
        // come from being completed early.
        Tween.To(() => value, v => value = v, 10f, 60f);
        Frames(3);
        int before = ticks;

        Dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
        // Read with no frame in between, so the tween must be completed within Dispatch itself;
        // the routine then gets ten frames to show that it has stopped.
        Assert.Equal(10f, value);
        Frames(10);
        Assert.Equal(before, ticks);
        Assert.Equal(GameStatus.None, Binder.GetInstance<GameModel>().GameStatus);

        System.Collections.IEnumerator Tick()
        {
            // Never ends by itself, so a steady count proves the executor stopped it.
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Stored_coins_and_score_reach_the_main_player()
    {
        PlayerPrefs.SetString(CreateMainPlayerCommand.KeyName, "Ana");
        PlayerPrefs.SetInt(CreateMainPlayerCommand.KeyCoins, 1200);
        PlayerPrefs.SetInt(CreateMainPlayerCommand.KeyScore, 77);
        var holder = new PlayersHolderModel();
        var command = new CreateMainPlayerCommand();
        Inject(command);
        // The empty holder is set after injection, which could otherwise overwrite it with the
        // booted game's holder, where a main player already exists.
        command.Holder = holder;
        command.Execute();
        PlayerModel player = Assert.Single(holder.Players);
        Assert.Equal(("Ana", 1200, 77, true), (player.Name, player.TotalCoins, player.TotalScore, player.Main));
    }

    [Fact]
    public void The_engine_log_switch_follows_the_settings()
    {
        var settings = new GameSettingsModel { disableEngineLog = true };
        new DisableEngineLogCommand { Settings = settings }.Execute();
        Assert.False(Debug.Enabled);
        settings.disableEngineLog = false;
        // Debug.Enabled is static, so ending on the enabled case also leaves logging switched on.
        new DisableEngineLogCommand { Settings = settings }.Execute();
        Assert.True(Debug.Enabled);
    }
}
