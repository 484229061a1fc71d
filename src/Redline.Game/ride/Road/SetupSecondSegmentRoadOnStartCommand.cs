/*
 * Lays out the starting road that MoveRoadCommand later extends, leaving the first segment where
 * it is. It also sets the chain's tail and LastSegmentXPos, which ends as the last segment's x.
 */
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Road;

/// <summary>First layout, step three: every segment after the first at its 512-unit step plus its offset, chained in order.</summary>
public class SetupSecondSegmentRoadOnStartCommand : BaseMoveCommand
{
    [Inject]
    public GameModel GameModel { get; set; } = null!;

    public override void Execute()
    {
        RoadSegmentView[] views = InGameSceneModel.RoadsSegmentView;
        if (views.Length == 0)
        {
            LogError("A ride scene needs at least two road segments");
            return;
        }

        for (int i = 1; i < views.Length; i++)
        {
            RoadSegmentModel model = views[i].Model;
            // Index 2 with a zero offset lands at 1024; unlike later moves, offset.X counts here.
            Vector3 position = model.offset + model.LenghtOffset * i;
            GameModel.LastSegmentXPos = position.X;
            views[i - 1].NextRoadSegmentView = views[i];
            SetPositionByOffset(model.road, position);
            if (model.road is not null && model.road)
            {
                model.road.GameObject.SetActive(true);
            }

            // Must follow the move, since the routes are cached from the waypoints' positions.
            MoveRoadCommand.TraficLinesReInitialize(model.traficLines);
        }

        // MoveRoadCommand links the first recycled segment behind this one.
        InGameSceneModel.SetLastRoadSegmentView(views[views.Length - 1]);
    }
}
