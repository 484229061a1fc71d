/*
 * Tests the plain state models for the ride, the players and the current scene. None of them needs
 * a running engine here, so the class does not use the fixture. The tests change a model's state,
 * clear it where it has a Clear method, and check that it is back at its starting values, since
 * leftovers would leak into the next ride or scene.
 */
using Redline.Engine;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Tests.Core.Models;

public class ModelTests
{
    [Fact]
    public void GameModel_Clear_after_a_ride_resets_status_counters_and_references()
    {
        // Each value set here differs from its cleared state, so a field that Clear forgets is
        // caught.
        var model = new GameModel
        {
            GameStatus = GameStatus.GameEnd,
            CountMoveRoad = 7,
            CountMoveTerrain = 2,
            CarIndex = 40,
            LastSegmentXPos = 3584f,
            LastTriggerPosition = new Vector3(1f, 2f, 3f),
        };

        model.Clear();

        Assert.Equal(GameStatus.None, model.GameStatus);
        Assert.Equal((0, 0, 0), (model.CountMoveRoad, model.CountMoveTerrain, model.CarIndex));
        Assert.Equal(0f, model.LastSegmentXPos);
        Assert.Equal(Vector3.Zero, model.LastTriggerPosition);
        Assert.Null(model.NextRoadTrigger);
        Assert.Null(model.StartGameBikeAutoMove);
    }

    [Fact]
    public void MainPlayer_is_null_before_a_player_exists_and_found_once_added()
    {
        var holder = new PlayersHolderModel();
        Assert.Null(holder.MainPlayer);

        // The other player is added first, which shows that the lookup goes by the Main flag and
        // not by position or name.
        var other = new PlayerModel { Name = "other" };
        var main = new PlayerModel { Name = "Player", Main = true };
        holder.Players.Add(other);
        holder.Players.Add(main);

        Assert.Same(main, holder.MainPlayer);
        Assert.Same(other, holder.EnemyPlayer);
        Assert.Same(main, holder.FindPlayer(true));
        holder.Clear();
        Assert.Null(holder.MainPlayer);
        Assert.Empty(holder.Players);
    }

    [Fact]
    public void A_new_player_has_an_empty_current_ride()
    {
        var player = new PlayerModel();

        Assert.NotNull(player.Level);
        // Each player gets its own Level object; a shared one would mix the rides of two players.
        Assert.NotSame(player.Level, new PlayerModel().Level);
        Assert.False(player.Main);
        Assert.Equal(0, player.TotalCoins);
    }

    [Fact]
    public void SceneModel_starts_and_clears_to_the_main_scene()
    {
        var scene = new SceneModel();
        Assert.Equal(("MainScene", "MainScene"), (scene.Last, scene.Current));

        // Both names are moved away from the default before clearing, so the check after Clear
        // cannot pass by accident.
        scene.Last = "desert";
        scene.Current = "Garage";
        scene.Clear();

        Assert.Equal(("MainScene", "MainScene"), (scene.Last, scene.Current));
        Assert.Null(scene.Operation);
    }

    [Fact]
    public void InGameSceneModel_maps_traffic_names_in_order_with_unknown_ones_as_none()
    {
        var model = new InGameSceneModel();

        // Matching is case-sensitive, so "truck" becomes None. Unknown names keep their place
        // instead of being skipped: four names give four entries, and positions still match the
        // input.
        model.SetupTrafficType(["Truck", "truck", "S34_Race", "GMS_4x4"]);
        model.IncrementRoadSegment();
        model.IncrementRoadSegment();

        Assert.Equal([TrafficAIType.Truck, TrafficAIType.None, TrafficAIType.S34_Race, TrafficAIType.GMS_4x4], model.CarAITypes);
        Assert.Equal(2, model.CurrentSegment);
    }
}
