using Kavo;

namespace Redline.Game.Core.Data;

/// <summary>A bike's shared BikeConfig record; the ride copies the bike's remote tuning into it.</summary>
public class BikeConfigAsset : ConfigAsset<BikeConfig>
{
}
