using Redline.Framework.Injection;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Road;

namespace Redline.Game.Ride.Traffic;

/// <summary>Ride start and restart: every segment's traffic list emptied, then the first segment gets its cars.</summary>
public class PregameSetupTrafficCommand : SetupTrafficCommand
{
    [Inject]
    public InGameSceneModel InGameSceneModel { get; set; } = null!;

    public override void Execute()
    {
        RoadSegmentView[] roads = InGameSceneModel.roadsSegmentView;
        for (int i = 0; i < roads.Length; i++)
        {
            if (roads[i] is not null && roads[i])
            {
                roads[i].Model.CurrentTrafic?.Clear();
            }
        }

        StartRide();
        Setup(roads.Length > 0 ? roads[0] : null, InGameSceneModel.carAITypes, null, true);
    }
}
