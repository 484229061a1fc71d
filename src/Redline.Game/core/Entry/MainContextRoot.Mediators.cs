/*
 * Tells the mediation binder which mediator serves which view, for menus, the HUD, road, traffic
 * and the player. A view registers with the root context, its type is looked up among these pairs,
 * and the resulting mediator links it to the dispatcher's events. MapMediators only records the
 * pairs, so it has to run before the views register, with mediationBinder already set. A new view
 * type needs a row here to get a mediator.
 */
using Redline.Game.Frontend.AdsReward;
using Redline.Game.Frontend.BikeSetup;
using Redline.Game.Frontend.EndGame;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.InGame;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.PauseGame;
using Redline.Game.Frontend.RaceSelect;
using Redline.Game.Frontend.SettingsScreen;
using Redline.Game.Ride.Flow;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Road;
using Redline.Game.Ride.Traffic;
using Redline.Game.Ride.ScorePopups;

namespace Redline.Game.Core.Entry;

public partial class MainContextRoot
{
    /// <summary>
    /// View-to-mediator pairs, in this order: when a view of the left type registers, its mediator is created on the
    /// view's object and injected. Each row is enabled by the feature that brings the view and its mediator.
    /// </summary>
    private void MapMediators()
    {
        mediationBinder!.Bind<StartScreenView>().To<StartScreenMediator>();
        mediationBinder!.Bind<InGameSceneStartView>().To<InGameSceneStartMediator>();
        mediationBinder!.Bind<CanvasInGameView>().To<CanvasInGameMediator>();
        mediationBinder!.Bind<LandscapeInGameView>().To<LandscapeInGameMediator>();
        mediationBinder!.Bind<YouWinScreenView>().To<YouWinScreenMediator>();
        // The names differ: the game over view is served by the YouLoss mediator, so search for
        // both when changing this screen.
        mediationBinder!.Bind<GameOverScreenView>().To<YouLossScreenMediator>();
        mediationBinder!.Bind<RoadSegmentView>().To<RoadSegmentMediator>();
        mediationBinder!.Bind<TraficAISpawnerView>().To<TraficAISpawnerMediator>();
        // Bound per view, so each traffic car's view gets a mediator of its own.
        mediationBinder!.Bind<TrafficAIView>().To<TrafficAIMediator>();
        mediationBinder!.Bind<PlayerControllerView>().To<PlayerControllerMediator>();
        mediationBinder!.Bind<StartGameTimerView>().To<StartGameTimerMediator>();
        mediationBinder!.Bind<MainMenuView>().To<MainMenuMediator>();
        mediationBinder!.Bind<RaceTypeScreenView>().To<RaceTypeScreenMediator>();
        mediationBinder!.Bind<SelectMapScreenView>().To<SelectMapScreenMediator>();
        mediationBinder!.Bind<GarageScreenView>().To<GarageScreenMediator>();
        mediationBinder!.Bind<SettingsScreenView>().To<SettingsScreenMediator>();
        mediationBinder!.Bind<TerrainSegmentView>().To<TerrainSegmentMediator>();
        mediationBinder!.Bind<GameHUDView>().To<GameHUDMediator>();
        mediationBinder!.Bind<PauseGameView>().To<PauseGameMediator>();
        mediationBinder!.Bind<BikeSetupView>().To<BikeSetupMediator>();
        // Another pair whose names do not match: the garage's bike holder is driven by
        // BikeVisualizerMediator.
        mediationBinder!.Bind<GarageBikesHolderView>().To<BikeVisualizerMediator>();
        mediationBinder!.Bind<InGameScoreValueView>().To<InGameScoreValueMediator>();
        mediationBinder!.Bind<AdsRewardView>().To<AdsRewardMediator>();
    }
}
