namespace Redline.Game.Core.Events;

/// <summary>
/// The application's events on the root context's bus. Dispatches box the value as the event key, so these never
/// meet the context's own start event although <see cref="E_None"/> is 0 too. Values 13, 14 and 23 are reserved.
/// </summary>
public enum EventGlobal
{
    E_None = 0,

    /// <summary>Every frame after the first; data: delta time (float, s).</summary>
    E_AppUpdate = 1,

    /// <summary>Every physics step; data: the physics time step (float, s).</summary>
    E_AppPhysicsUpdate = 2,

    /// <summary>After each frame's updates; data: delta time (float, s).</summary>
    E_AppPostUpdate = 3,

    /// <summary>A frame in which the back key went down; no data.</summary>
    E_AppBackButton = 4,

    /// <summary>Data: the race map id (the ride scene's name).</summary>
    E_LoadGameScene = 5,

    /// <summary>Data: the ride scene's <c>InGameSceneModel</c>.</summary>
    E_GameSceneStart = 6,
    E_GarageSceneStart = 7,
    E_LoadGarageScene = 8,
    E_MainMenu = 9,

    /// <summary>Data: that player's <c>PlayerModel</c>.</summary>
    E_UIPlayerInGameView = 10,
    E_RaceType = 11,
    E_SelectMap = 12,
    E_AdsReward = 15,
    E_Settings = 16,
    E_Garage = 17,
    E_PauseGame = 18,
    E_BikeSetup = 19,
    E_LockAllAcceleration = 20,
    E_UnlockAllAcceleration = 21,
    E_LockAllWithoutAcceleration = 22,

    /// <summary>Data: the coin amount (int).</summary>
    E_GiveCoinsReward = 24,

    /// <summary>Data: the selected bike index (int).</summary>
    E_BuyBike = 25,

    /// <summary>Data: the race map id (string).</summary>
    E_BuyRaceMap = 26,
    E_UpdateControlType = 27,

    /// <summary>Data: the entered segment's <c>RoadSegmentModel</c>.</summary>
    E_NextRoadSegmentTriggerEnterFor = 28,
    E_PlayerTriggerEnterTrafficAI = 29,
    E_ReleaseCarToPool = 30,
    E_ReleasTraficForCurrentSegment = 31,

    /// <summary>Data: the passed car's <c>TryAddScoreModel</c>.</summary>
    E_TryAddScore = 32,

    /// <summary>Data: int 0.</summary>
    E_TimeoutStart = 33,
    E_TimeoutDisable = 34,
    E_TimeoutEnd = 35,
    E_StartEndGame = 36,

    /// <summary>Data: bool, true after a collision or crash, false when the bike lies down.</summary>
    E_YouLossEndGame = 37,
    E_YouWonEndGame = 38,
    E_RestartGame = 39,

    /// <summary>Data: the main player's <c>PlayerCurrentLevelModel</c>.</summary>
    E_UpdateCurrentLevelScore = 40,

    /// <summary>Data: the main player's <c>PlayerCurrentLevelModel</c>.</summary>
    E_UpdateCurrentLevelCoins = 41,

    /// <summary>Data: the player's <c>PlayerCurrentLevelModel</c>.</summary>
    E_UpdateCurrentLevelTotalDistance = 42,
    E_end = 43,

    /// <summary>Data: the main player's total score (int).</summary>
    E_MainPlayerUpdateTotalScore = 44,
    E_StartGameTimerComplete = 45,
    E_BySecond = 46,
    E_ChangeMainMenuBike = 47,
    E_MuteVehicles = 48,
    E_UnmuteVehicles = 49,
    E_UpdateAndSaveCoins = 50,
    E_UpdateUICoins = 51,
}
