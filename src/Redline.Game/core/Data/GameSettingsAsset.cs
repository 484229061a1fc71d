using Redline.Engine;
using Redline.Game.Core.Models;

namespace Redline.Game.Core.Data;

/// <summary>The game settings data asset, loaded from <see cref="PathHelper.GameSettings"/>.</summary>
public class GameSettingsAsset : EngineObject
{
    public GameSettingsModel model = new();

    public GameSettingsModel Model => model;
}
