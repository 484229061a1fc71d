using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Road;

/// <summary>Leaving or restarting a ride: the road chain is cut, traffic density goes back to the map's minimum, the ride state is cleared.</summary>
public class ClearGameModelCommand : BaseCommand
{
    [Inject]
    public InGameSceneModel InGameSceneModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public GameModel GameModel { get; set; } = null!;

    public override void Execute()
    {
        RoadSegmentView[] views = InGameSceneModel.RoadsSegmentView;
        for (int i = 0; i < views.Length; i++)
        {
            if (views[i] is not null && views[i])
            {
                views[i].NextRoadSegmentView = null;
            }
        }

        GameSettingsModel.ResetTrafficComplexity();
        GameModel.Clear();
    }
}
