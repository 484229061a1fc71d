/*
 * Calls Clear on the injected TrafficAIPool, where PreCacheTraficAICommand registers its pools;
 * DestroyTrafficAICommand handles the car objects under the traffic container.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Pools;

namespace Redline.Game.Ride.Traffic;

/// <summary>Forgets every traffic pool.</summary>
public class ClearTrafficAIPoolCommand : BaseCommand
{
    [Inject]
    public TrafficAIPool TrafficAIPool { get; set; } = null!;

    public override void Execute() => TrafficAIPool.Clear();
}
