using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Traffic;

/// <summary>Destroys everything under the traffic container (placed and pooled cars); gone at the end of the frame.</summary>
public class DestroyTrafficAICommand : BaseCommand
{
    [Inject]
    public InGameSceneModel InGameSceneModel { get; set; } = null!;

    public override void Execute()
    {
        Transform? parent = InGameSceneModel.traficSpawner is not null && InGameSceneModel.traficSpawner
            ? InGameSceneModel.traficSpawner.model.parent
            : null;
        if (parent is null || !parent)
        {
            return;
        }

        int count = parent.ChildCount;
        for (int i = 0; i < count; i++)
        {
            EngineObject.Destroy(parent.GetChild(i).GameObject);
        }
    }
}
