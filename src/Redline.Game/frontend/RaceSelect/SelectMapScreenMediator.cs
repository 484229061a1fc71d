using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Frontend.RaceSelect;

/// <summary>
/// The map selection: draws every map card from the remote map list, buys locked maps, keeps the chosen map id and
/// starts the ride on it.
/// </summary>
public partial class SelectMapScreenMediator : BaseMediator
{
    /// <summary>Remote key of the race-map list.</summary>
    public const string RaceMapsKey = "endless_race_maps";

    /// <summary>The map first selected on every show.</summary>
    public const string DefaultMap = "desert";

    private static readonly string[] MapIdsByCard = { "desert", "highway", "snow", "city" };

    private string _selectedMap = DefaultMap;

    [Inject]
    public SelectMapScreenView ViewLoader { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    /// <summary>The map id that play loads.</summary>
    public string SelectedMap => _selectedMap;

    public override void OnRegister()
    {
        base.OnRegister();
        UpdateMaps();
        _selectedMap = DefaultMap;
        RaceMapView[] cards = ViewLoader.RaceMaps;
        if (cards.Length > 0 && cards[0].MapToggle is { } first)
        {
            first.IsOn = true;
        }

        AddListeners();
        ViewLoader.LoadView();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        RemoveListeners();
        ViewLoader?.RemoveView();
    }

    public override void onAppBackButton() => BackHandler();

    /// <summary>Card <paramref name="raceIndex"/>'s toggle changed: switching on selects that position's map id.</summary>
    public void RaceTypeHandler(bool isSelect, int raceIndex)
    {
        if (isSelect && (uint)raceIndex < (uint)MapIdsByCard.Length)
        {
            _selectedMap = MapIdsByCard[raceIndex];
        }
    }

    /// <summary>Raises the purchase of map <paramref name="raceId"/> when it is known and the purse covers its price.</summary>
    public void BuyRaceMapHandler(string raceId)
    {
        RaceMapModel? map = GameSettingsModel.RaceMapHolder?.FindLast(raceId);
        PlayerModel? player = PlayersHolderModel.MainPlayer;
        if (map is null || player is null || player.TotalCoins < map.coins_to_unblock)
        {
            return;
        }

        dispatcher?.Dispatch(EventGlobal.E_BuyRaceMap, raceId);
    }

    /// <summary>Re-reads the remote map list into the holder and redraws every card it names, then the purse.</summary>
    public void UpdateMaps()
    {
        RaceMapHolder? holder = GameSettingsModel.RaceMapHolder;
        RaceMapDataModel? remote = RemoteConfigController.appController.GetJSON<RaceMapDataModel>(RaceMapsKey);
        if (holder is null)
        {
            LogError("The game settings hold no race-map list");
        }
        else if (remote?.raceMaps is null)
        {
            // A broken remote value keeps the list already held (the shipped one at worst).
            LogError("The remote race-map list could not be read; the current list stays");
        }
        else
        {
            holder.endlessRaceMaps = remote;
        }

        RaceMapModel[] maps = holder?.EndlessRaceMaps.raceMaps ?? Array.Empty<RaceMapModel>();
        RaceMapView[] cards = ViewLoader.RaceMaps;
        foreach (RaceMapModel? map in maps)
        {
            if (map is null)
            {
                continue;
            }

            bool isBought = PlayerPrefs.HasKey(map.road_id);
            foreach (RaceMapView card in cards)
            {
                if (card && string.Equals(card.RoadId, map.road_id, StringComparison.Ordinal))
                {
                    card.SetView(map, isBought);
                }
            }
        }

        UpdateCoins();
    }

    /// <summary>Selects the first card showing <paramref name="roadId"/> and switches its toggle on.</summary>
    public void SelectedRoad(string roadId)
    {
        RaceMapView[] cards = ViewLoader.RaceMaps;
        for (int i = 0; i < cards.Length; i++)
        {
            if (string.Equals(cards[i].RoadId, roadId, StringComparison.Ordinal))
            {
                RaceTypeHandler(true, i);
                if (cards[i].MapToggle is { } toggle)
                {
                    toggle.IsOn = true;
                }

                return;
            }
        }
    }

    public void UpdateCoins()
    {
        PlayerModel? player = PlayersHolderModel?.MainPlayer;
        if (player is not null && ViewLoader?.CoinsTxt is { } label)
        {
            label.Text = CoinsText.Grouped(player.TotalCoins);
        }
    }

    /// <summary>Starts the ride on the selected map; the loading screen covers this screen until the scene changes.</summary>
    public void PlayHandler() => dispatcher?.Dispatch(EventGlobal.E_LoadGameScene, _selectedMap);

    public void BackHandler()
    {
        GameObject.SetActive(false);
        dispatcher?.Dispatch(EventGlobal.E_RaceType);
    }
}
