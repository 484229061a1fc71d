using Redline.Engine;

namespace Redline.Game.Core.Data;

public static class ResourcesHelper
{
    /// <summary>Loads the game settings asset on every call (no caching); null, with the engine's log line, when missing.</summary>
    public static GameSettingsAsset? GameSettings => Resources.Load<GameSettingsAsset>(PathHelper.GameSettings);
}
