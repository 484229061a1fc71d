using Redline.Engine;

namespace Redline.Game.Ride.Road;

/// <summary>First layout, step one: the first two segments back at x = 0, the first live with its trigger armed, the second off.</summary>
public class PregameSetupRoadCommand : MoveRoadCommand
{
    public override void Execute()
    {
        RoadSegmentView[] views = InGameSceneModel.RoadsSegmentView;
        if (views.Length < 2)
        {
            LogError("A ride scene needs at least two road segments");
            return;
        }

        for (int i = 0; i < 2; i++)
        {
            RoadSegmentModel model = views[i].Model;
            model.ClearForNewGame();
            ResetPositionToZero(model.road);
            bool first = i == 0;
            if (model.road is not null && model.road)
            {
                model.road.GameObject.SetActive(first);
            }

            if (model.triggerCollider is not null && model.triggerCollider)
            {
                model.triggerCollider.Enabled = first;
            }

            // Moved back to the start: the lane routes follow, or a restart's first cars drive the old road.
            TraficLinesReInitialize(model.traficLines);
        }
    }
}
