using Redline.Engine;
using Redline.Game.Core.Bases;
using Redline.Game.Frontend.EndGame;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.RaceSelect;

namespace Redline.Game.Frontend.Purchases;

/// <summary>Refreshes the coin label of every open screen that shows the purse, the game-over screen included.</summary>
public class UpdateUICoinsCommand : BaseCommand
{
    public override void Execute()
    {
        EngineObject.FindObjectOfType<MainMenuMediator>()?.UpdateCoins();
        EngineObject.FindObjectOfType<GarageScreenMediator>()?.UpdateCoins();
        EngineObject.FindObjectOfType<RaceTypeScreenMediator>()?.UpdateCoins();
        EngineObject.FindObjectOfType<SelectMapScreenMediator>()?.UpdateCoins();
        EngineObject.FindObjectOfType<GameOverScreenView>()?.UpdateCoins();
    }
}
