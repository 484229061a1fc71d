using Redline.Framework.Injection;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Traffic;

/// <summary>After each trigger entry: a density step, then the newly placed segment gets its cars.</summary>
public class SetupTrafficForNextSegmentCommand : SetupTrafficCommand
{
    [Inject]
    public InGameSceneModel InGameSceneModel { get; set; } = null!;

    public override void Execute()
    {
        var next = GameModel.NextRoad;
        if (next is null || !next)
        {
            return;
        }

        IncreaseTraffic(InGameSceneModel);
        var current = GameModel.CurrentRoad;
        var list = current is not null && current ? current.Model.CurrentTrafic : null;
        Setup(next, InGameSceneModel.carAITypes, list, false);
    }
}
