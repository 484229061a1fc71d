/*
 * Wires the game's flow as a table from root-dispatcher events to chains of commands. MapCommands
 * only registers the chains, and commandBinder must be set before it is called. Chains hand over
 * to one another through events: a load chain puts the preloader up, and the scene-start chain
 * after it takes it down. Several commands stand in more than one chain, so a change inside one of
 * them reaches each chain that lists it. Pooling reuses command instances, so a command must not
 * count on finding its fields fresh.
 */
using Redline.Framework;
using Redline.Game.Core.Events;
using Redline.Game.Core.Start;
using Redline.Game.Frontend.EndGame;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.InGame;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Frontend.Screens;
using Redline.Game.Frontend.Sound;
using Redline.Game.Ride.Assists;
using Redline.Game.Ride.Flow;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Road;
using Redline.Game.Ride.Traffic;
using Redline.Game.Ride.ScorePopups;
using Redline.Game.Ride.Scoring;
using Redline.Game.Services.Analytics;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Core.Entry;

public partial class MainContextRoot
{
    /// <summary>
    /// Event-to-command sequences, in this order. Every binding is pooled and in sequence; the start binding also runs
    /// once. A row written as a comment is enabled, in its place, by the feature that brings its command.
    /// </summary>
    private void MapCommands()
    {
        // The preloader is shown and waited for first, so the rest of the startup goes on behind
        // it. Settings, sound, the UI pool and the main player come before LoadGarageSceneCommand,
        // because the garage chain goes straight on to the main menu. Nothing here hides the
        // preloader; the chain of E_GarageSceneStart does.
        commandBinder!.Bind(ContextEvent.START)
            .To<AppStartCommand>()
            .To<UIPreloaderShowCommand>()
            .To<WaitForPreloaderDrawnCommand>()
            .To<ServicesInitCommand>()
            .To<LoadGameSettingsCommand>()
            .To<InitializeSettingsCommand>()
            .To<DisableEngineLogCommand>()
            .To<InitializeSoundExecutorCommand>()
            .To<InitializeUIPoolCommand>()
            .To<SetupCanvasDebugCommand>()
            .To<CreateMainPlayerCommand>()
            .To<LoadGarageSceneCommand>()
            .To<AppStartEndCommand>()
            .InSequence().Pooled().Once();

        // The preloader stays up when this chain ends; E_GameSceneStart hides it once the ride is
        // set up.
        commandBinder!.Bind(EventGlobal.E_LoadGameScene)
            .To<UIPreloaderShowCommand>()
            .To<LoadGameSceneCommand>()
            .InSequence().Pooled();

        // Traffic is pre-cached before PregameSetupTrafficCommand needs it. The acceleration lock
        // and the bike's automatic movement started here last until E_StartGameTimerComplete ends
        // both. The preloader goes last, so the setup is not seen.
        commandBinder!.Bind(EventGlobal.E_GameSceneStart)
            .To<InitializeInGameSceneModelCommand>()
            .To<SetupPlayerForStartCommand>()
            .To<PregameSetupRoadCommand>()
            .To<PregameSetupTerrainCommand>()
            .To<SetupSecondSegmentRoadOnStartCommand>()
            .To<DispatchLockWithoutAccelerationHudCommand>()
            .To<StartBikeAutoMoveCommand>()
            .To<PreCacheTraficAICommand>()
            .To<PreCacheInGameCanvasObjectCommand>()
            .To<PregameSetupTrafficCommand>()
            .To<Ride.Rider.FirstPersentCameraCommand>()
            .To<Ride.Rider.EnableRotationCameraCommand>()
            .To<UIStartGameTimeShowCommand>()
            .To<GameStatusInGameCommand>()
            .To<BySecondCommand>()
            .To<UIPreloaderHideFadeCommand>()
            .InSequence().Pooled();

        // Serves both ways into the garage, the app start and E_LoadGarageScene, and hides the
        // preloader either of them raised only after the menu is up.
        commandBinder!.Bind(EventGlobal.E_GarageSceneStart)
            .To<GarageBikesHolderCommand>()
            .To<UIMainMenuShowCommand>()
            .To<UIPreloaderHideFadeCommand>()
            .InSequence().Pooled();

        // Routines and tweens are stopped before the model is cleared and the traffic destroyed,
        // so none keeps working on state that is being torn down. The garage loads only after that
        // cleanup.
        commandBinder!.Bind(EventGlobal.E_LoadGarageScene)
            .To<UIPreloaderShowCommand>()
            .To<StopAllRoutinesCommand>()
            .To<KillAllTweensCommand>()
            .To<ClearGameModelCommand>()
            .To<DestroyTrafficAICommand>()
            .To<ClearTrafficAIPoolCommand>()
            .To<GameStatusNoneCommand>()
            .To<LoadGarageSceneCommand>()
            .InSequence().Pooled();

        // Restarts inside the loaded scene, so it has no scene load and does not repeat the canvas
        // pre-caching. Old traffic is destroyed and its pool cleared before
        // PreCacheTraficAICommand; the other way round, the newly cached cars would be lost. The
        // player is set up after road and traffic here, not first as in E_GameSceneStart. Unmuting
        // reverses the mute from E_YouLossEndGame.
        commandBinder!.Bind(EventGlobal.E_RestartGame)
            .To<UIPreloaderShowCommand>()
            .To<StopAllRoutinesCommand>()
            .To<UnmuteVehiclesCommand>()
            .To<ClearGameModelCommand>()
            .To<PregameSetupRoadCommand>()
            .To<PregameSetupTerrainCommand>()
            .To<SetupSecondSegmentRoadOnStartCommand>()
            .To<DestroyTrafficAICommand>()
            .To<ClearTrafficAIPoolCommand>()
            .To<PreCacheTraficAICommand>()
            .To<PregameSetupTrafficCommand>()
            .To<SetupPlayerForStartCommand>()
            .To<Ride.Rider.EnableRotationCameraCommand>()
            .To<DispatchLockWithoutAccelerationHudCommand>()
            .To<StartBikeAutoMoveCommand>()
            .To<UIStartGameTimeShowCommand>()
            .To<GameStatusInGameCommand>()
            .To<BySecondCommand>()
            .To<UIPreloaderHideFadeCommand>()
            .InSequence().Pooled();

        // Hands the bike to the player: automatic movement stops before input is unblocked, so the
        // two do not drive it together. The HUD unlock pairs with the lock set at ride start.
        commandBinder!.Bind(EventGlobal.E_StartGameTimerComplete)
            .To<ValidationRideInPlayCommand>()
            .To<StopBikeAutoMoveCommand>()
            .To<StartMinMaxSpeedHelperCommand>()
            .To<UnblockBikeInputCommand>()
            .To<DispatchUnlockAccelerationHudCommand>()
            .InSequence().Pooled();

        // Traffic is released before the road moves, and the traffic lines are initialized again
        // after it, so they follow the new road position. New traffic comes last, when road, lines
        // and terrain are in place.
        commandBinder!.Bind(EventGlobal.E_NextRoadSegmentTriggerEnterFor)
            .To<ValidationTriggerEnterCommand>()
            .To<ReleasTrafficForCurrentSegmentCommand>()
            .To<ReleasTrafficForNextSegmentCommand>()
            .To<MoveRoadCommand>()
            .To<NextTrafficLinesReInitializeCommand>()
            .To<MoveTerrainCommand>()
            .To<SetupTrafficForNextSegmentCommand>()
            .InSequence().Pooled();

        commandBinder!.Bind(EventGlobal.E_PlayerTriggerEnterTrafficAI)
            .To<TriggerEnterReleaseTrafficForCurrentSegmentCommand>()
            .InSequence().Pooled();

        // Coins are worked out after the car's score is added, so they include it.
        commandBinder!.Bind(EventGlobal.E_TryAddScore)
            .To<ValidationAddScoreFloyCommand>()
            .To<OneCarScoreCommand>()
            .To<CalculateCoinsCurrentLevelCommand>()
            .InSequence().Pooled();

        // Distance and speed scores are updated before the coins, which use the same command as
        // E_TryAddScore and the end of the ride.
        commandBinder!.Bind(EventGlobal.E_BySecond)
            .To<UpdatePlayerLevelCommand>()
            .To<CalculateTotalDistanceScoreCurrentLevelCommand>()
            .To<CalculateHightSpeedScoreCurrentLevelCommand>()
            .To<CalculateCoinsCurrentLevelCommand>()
            .InSequence().Pooled();

        // The check stands ahead of the steps that end the ride. StopAllRoutinesCommand must stay
        // before the wait, or it could stop routines the later steps depend on. Coins are final
        // before the game over screen shows, and traffic is removed only after that screen's
        // command.
        commandBinder!.Bind(EventGlobal.E_YouLossEndGame)
            .To<ValidationEndGameFloyCommand>()
            .To<StopAllRoutinesCommand>()
            .To<MuteVehiclesCommand>()
            .To<Ride.Rider.EnableRotationCameraCommand>()
            .To<BlockBikeInputCommand>()
            .To<DispatchLockWithoutAccelerationHudCommand>()
            .To<GameStatusGameEndCommand>()
            .To<CalculateCoinsCurrentLevelCommand>()
            .To<WaitForSecondBeforeGameOverScreenCommand>()
            .To<UIGameOverScreenShowCommand>()
            .To<ReleasTrafficForCurrentSegmentCommand>()
            .To<ReleasTrafficForNextSegmentCommand>()
            .To<DestroyTrafficAICommand>()
            .To<ClearTrafficAIPoolCommand>()
            .To<GameOverAnalyticsPoolCommand>()
            .InSequence().Pooled();

        // One command each.
        commandBinder!.Bind(EventGlobal.E_MainMenu) .To<UIMainMenuShowCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_RaceType) .To<UIRaceTypeCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_SelectMap) .To<UISelectMapCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_AdsReward) .To<UIAdsRewardShowCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_Settings) .To<UISettingsCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_Garage) .To<UIGarageCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_PauseGame) .To<UIPauseGameCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_BikeSetup) .To<UIBikeSetupCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_GiveCoinsReward) .To<GiveCoinsRewardCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_BuyBike) .To<BuyBikeCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_BuyRaceMap) .To<BuyRaceMapCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_UpdateControlType) .To<UpdateControlTypeCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_YouWonEndGame) .To<UIYouWonScreenShowCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_ChangeMainMenuBike) .To<ChangeMainMenuBikeCommand>() .InSequence().Pooled();
        // The same command is a step of E_YouLossEndGame; this row mutes without ending the ride.
        commandBinder!.Bind(EventGlobal.E_MuteVehicles) .To<MuteVehiclesCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_UnmuteVehicles) .To<UnmuteVehiclesCommand>() .InSequence().Pooled();
        // Despite the event's name, the work is done by SaveScoreCommand.
        commandBinder!.Bind(EventGlobal.E_UpdateAndSaveCoins) .To<SaveScoreCommand>() .InSequence().Pooled();
        commandBinder!.Bind(EventGlobal.E_UpdateUICoins) .To<UpdateUICoinsCommand>() .InSequence().Pooled();
    }
}
