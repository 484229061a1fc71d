using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Data;
using Redline.Game.Core.Models;

namespace Redline.Game.Core.Start;

/// <summary>Copies the game settings asset into the context's settings model.</summary>
public class LoadGameSettingsCommand : BaseCommand
{
    [Inject]
    public GameSettingsModel Model { get; set; } = null!;

    public override void Execute()
    {
        GameSettingsAsset? asset = ResourcesHelper.GameSettings;
        if (asset is null)
        {
            // The engine has logged the missing asset; the shipped model defaults stay in force.
            return;
        }

        Model.Initialize(asset.Model);
    }
}
