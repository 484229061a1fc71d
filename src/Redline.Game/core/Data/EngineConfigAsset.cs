using Kavo;

namespace Redline.Game.Core.Data;

/// <summary>A bike's shared EngineConfig record; the ride copies the bike's remote tuning into it.</summary>
public class EngineConfigAsset : ConfigAsset<EngineConfig>
{
}
