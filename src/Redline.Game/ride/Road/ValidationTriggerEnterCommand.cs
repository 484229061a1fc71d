using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Road;

/// <summary>
/// Guards a trigger entry: the entered segment must have a next one, must not be the current one again, its next must
/// not already be the next road, and the bike must have come far enough from the last trigger point. Fails the
/// sequence on the first broken rule.
/// </summary>
public class ValidationTriggerEnterCommand : MoveRoadCommand
{
    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    public override void Execute()
    {
        if (eventData.Data is not RoadSegmentModel entered)
        {
            Reject("RoadSegmentModel is null");
            return;
        }

        RoadSegmentView[] views = InGameSceneModel.RoadsSegmentView;
        RoadSegmentModel? next = GetNext(entered, views);
        if (next is null)
        {
            Reject("nextRoad == null");
            return;
        }

        if (ReferenceEquals(next, entered))
        {
            Reject("currentRoad == nextRoad");
            return;
        }

        RoadSegmentView? currentRoad = GameModel.CurrentRoad;
        if (currentRoad is not null && ReferenceEquals(currentRoad.Model, entered))
        {
            Reject("GameModel.CurrentRoad Double Enter trigger");
            return;
        }

        RoadSegmentView? nextRoad = GameModel.NextRoad;
        if (nextRoad is not null && ReferenceEquals(nextRoad.Model, next))
        {
            Reject("GameModel.NextRoad. Not valid next road");
            return;
        }

        if (GameModel.CountMoveRoad >= 0 && currentRoad is not null)
        {
            Transform? bike = PlayersHolderModel.MainPlayer?.ControllerView?.Transform;
            if (bike is not null && bike)
            {
                Vector2 last = new(GameModel.LastTriggerPosition.X, GameModel.LastTriggerPosition.Y);
                Vector2 at = new(bike.Position.X, bike.Position.Y);
                float minimum = currentRoad.Model.DistanceToTrigger / views.Length;
                if (Vector2.Distance(last, at) < minimum)
                {
                    Reject("Distance segment");
                }
            }
        }
    }

    private void Reject(string message)
    {
        LogError(message);
        Fail();
    }
}
