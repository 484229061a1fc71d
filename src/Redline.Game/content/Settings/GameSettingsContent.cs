using Redline.Engine;
using Redline.Game.Core.Data;
using Redline.Game.Content.Sound;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Ride.Scoring;

namespace Redline.Game.Content.Settings;

/// <summary>The shipped game settings asset "Settings/GameSettings".</summary>
public static class GameSettingsContent
{
    private const string ShippedRaceMaps = "DefaultConfigs/RaceMaps/endless_race_maps";

    /// <summary>Hooks that fill in templates other content registers (sound controller, bikes, traffic).</summary>
    public static event Action<GameSettingsModel>? Filling;

    public static void Register() => Resources.RegisterFactory(PathHelper.GameSettings, static () => Build());

    private static GameSettingsAsset Build()
    {
        var asset = new GameSettingsAsset { Name = "GameSettings" };
        GameSettingsModel model = asset.model;
        model.disableEngineLog = false;
        model.waitForSecondBeforeGameOverScreen = 2f;
        model.minDistanceBetweenCar = 25;
        model.precacheCountForOneTrafficType = 6;
        model.raceMapHolder = CreateRaceMapHolder();
        model.oneCarScoreModel = CreateClosePassRule();

        // Loaded before the settings step, whose sound switches reach the controller through its singleton lookup.
        model.soundControllerTemplate = SoundContent.LoadTemplate();
        Filling?.Invoke(model);
        return asset;
    }

    /// <summary>
    /// The close-pass rule. Lanes are 3.5 m wide and the bike's pass trigger reaches 4.5 m ahead and behind, so a car
    /// leaves it about 6.9 m (a long truck's box 6.7 m) along the road from the bike. A car in the next lane, 3.5 m
    /// across, is then 7.7 m away (√59) and scores; one two lanes over, 7 m across, is at least 9.8 m away (√96) and
    /// does not. 81 (9 m) keeps room on both sides, also for a trigger exit seen a physics step late.
    /// </summary>
    public static OneCarScoreModel CreateClosePassRule() => new()
    {
        score = 50,
        color = new Color(1f, 0.78f, 0.22f),
        distanceToCar = 9f,
        sqrDistanceToCar = 81f,
        Id = ScoreCaseId.OneCar,
    };

    /// <summary>The shipped race-map list (the same text as the remote default), or an empty list with a log line.</summary>
    public static RaceMapHolder CreateRaceMapHolder()
    {
        var holder = new RaceMapHolder { Name = "RaceMapHolder" };
        TextAsset? text = Resources.Load<TextAsset>(ShippedRaceMaps);
        RaceMapDataModel? maps = text is null ? null : JsonUtility.FromJson<RaceMapDataModel>(text.Text);
        if (maps?.raceMaps is null)
        {
            Debug.LogWarning("The shipped race-map list could not be read; the map list starts empty.");
            return holder;
        }

        holder.endlessRaceMaps = maps;
        return holder;
    }
}
