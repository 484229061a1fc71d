using Redline.Engine;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.InGame;

/// <summary>Re-applies the stored control settings to the ride's HUD (after they change in the pause screen).</summary>
public class UpdateControlTypeCommand : BaseCommand
{
    private GameHUDMediator? _gameHUDMediator;

    public override void Execute()
    {
        if (_gameHUDMediator is null || !_gameHUDMediator)
        {
            _gameHUDMediator = EngineObject.FindObjectOfType<GameHUDMediator>();
        }

        if (_gameHUDMediator is null)
        {
            LogWarning("no in-ride HUD in the loaded scene");
            return;
        }

        _gameHUDMediator.SetGameControlType();
    }
}
