using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.RaceSelect;

namespace Redline.Game.Frontend.Purchases;

/// <summary>
/// Buys the race map whose id is the event's data: takes its price from the purse, stores the purse, the score and
/// the map's bought mark (its id set to 1) in one write, then redraws the map cards and selects the bought map. A map
/// that is bought already is not charged again.
/// </summary>
public class BuyRaceMapCommand : BaseCommand
{
    private SelectMapScreenMediator? _selectMapScreenMediator;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public override void Execute()
    {
        string? roadId = eventData.Data as string;
        RaceMapModel? map = GameSettingsModel.RaceMapHolder?.FindLast(roadId);
        if (map is null || map.coins_to_unblock <= 0)
        {
            LogError(BuyBikeCommand.LockError);
            return;
        }

        if (PlayerPrefs.HasKey(roadId!))
        {
            Log("The map " + roadId + " is bought already; nothing is charged");
            return;
        }

        PlayerModel? player = PlayersHolderModel.MainPlayer;
        if (player is null || player.TotalCoins < map.coins_to_unblock)
        {
            return;
        }

        if (_selectMapScreenMediator is null || !_selectMapScreenMediator)
        {
            _selectMapScreenMediator = EngineObject.FindObjectOfType<SelectMapScreenMediator>();
        }

        // Purse, score and the map's mark reach the disk in one write.
        using (PlayerPrefs.Batch())
        {
            player.TotalCoins = CoinMath.Add(player.TotalCoins, -map.coins_to_unblock);
            PurseStorage.Store(player);
            PlayerPrefs.SetInt(roadId!, 1);
        }

        if (_selectMapScreenMediator is not null)
        {
            _selectMapScreenMediator.UpdateMaps();
            _selectMapScreenMediator.SelectedRoad(roadId!);
        }
    }
}
