using Kavo;

namespace Redline.Game.Core.Data;

/// <summary>A bike's shared SteerConfig record; the ride copies the bike's remote tuning into it.</summary>
public class SteerConfigAsset : ConfigAsset<SteerConfig>
{
}
