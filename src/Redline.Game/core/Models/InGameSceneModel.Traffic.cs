/*
 * Holds the scene's traffic container reference; Initialize does not copy it between models.
 */
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Core.Models;

public partial class InGameSceneModel
{
    /// <summary>The scene's traffic container.</summary>
    public TraficAISpawnerView? traficSpawner;

    public TraficAISpawnerView? TraficSpawner => traficSpawner;
}
