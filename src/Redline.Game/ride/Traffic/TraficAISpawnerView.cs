using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.Traffic;

/// <summary>The ride scene's traffic container.</summary>
public class TraficAISpawnerView : BaseView
{
    public TraficAISpawnerModel model = new();

    public TraficAISpawnerModel Model => model;
}
