/*
 * Keeps a fixed set of segments going as a continuous road by moving the piece after the entered
 * one to the front. Execute takes the entered record from the event and UpdateRoad does the work,
 * counting steps in GameModel.CountMoveRoad, from which the new x is computed. It also stores
 * CurrentRoad, NextRoad and LastTriggerPosition, against which ValidationTriggerEnterCommand
 * checks an entry. The move leaves cached lane routes alone; NextTrafficLinesReInitializeCommand
 * refreshes them through NextRoad, so it has to run afterwards.
 */
using System.Collections;
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Executors;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Road;

/// <summary>
/// The road step of a trigger entry: the segment after the entered one is placed ahead of the road (once the first
/// layout is used up), joins the forward chain, and its trigger is armed again one frame later.
/// </summary>
public class MoveRoadCommand : BaseLoopObjectCommand<RoadSegmentModel>
{
    /// <summary>Declared for the traffic drivers' end point; not used.</summary>
    public const int LENGHT_AI_END_POINT_FACTOR = 2;

    [Inject]
    public GameModel GameModel { get; set; } = null!;

    [Inject]
    public IExecutor Executor { get; set; } = null!;

    public override void Execute()
    {
        if (eventData.Data is not RoadSegmentModel current)
        {
            LogError("RoadSegmentModel is null");
            return;
        }

        UpdateRoad(current);
    }

    public void UpdateRoad(RoadSegmentModel currentRoad)
    {
        Span<char> count = stackalloc char[16];
        GameModel.CountMoveRoad.TryFormat(count, out int written);
        LogChars(count[..written]);
        // The previous pair must be switched off here, before CurrentRoad and NextRoad are
        // overwritten below.
        DisableTrigger(GameModel.CurrentRoad?.Model);
        DisableTrigger(GameModel.NextRoad?.Model);

        RoadSegmentView[] views = InGameSceneModel.RoadsSegmentView;
        RoadSegmentModel? next = GetNext(currentRoad, views);
        RoadSegmentView? currentView = null;
        RoadSegmentView? nextView = null;
        for (int i = 0; i < views.Length; i++)
        {
            RoadSegmentView view = views[i];
            if (view is null || !view)
            {
                continue;
            }

            if (ReferenceEquals(view.Model, currentRoad))
            {
                currentView = view;
            }

            if (next is not null && ReferenceEquals(view.Model, next))
            {
                nextView = view;
            }
        }

        GameModel.CurrentRoad = currentView;
        GameModel.NextRoad = nextView;
        if (currentRoad.triggerCollider is not null && currentRoad.triggerCollider)
        {
            GameModel.LastTriggerPosition = currentRoad.triggerCollider.Transform.Position;
        }

        DisableTrigger(currentRoad);
        DisableTrigger(next);
        // With the entered piece unknown or alone in the ring there is nothing to place; the step
        // still counts, and no trigger is armed.
        if (next is null)
        {
            GameModel.CountMoveRoad += 1;
            return;
        }

        // The first layout already holds views.Length segments. With three, at 0, 512 and 1024,
        // counts 0 and 1 only advance along them; count 2 moves the first segment to 512 * 3 =
        // 1536. The x is absolute and leaves out offset.X.
        if (GameModel.CountMoveRoad > views.Length - 2)
        {
            float x = RoadSegmentModel.SegmentLength * (GameModel.CountMoveRoad + 1);
            GameModel.LastSegmentXPos = x;
            SetPositionByOffset(next.road, new Vector3(x, next.offset.Y, next.offset.Z));
            if (nextView is not null)
            {
                // The moved segment still points at its old follower. Cutting that link before the
                // old tail is joined to it keeps the chain open-ended instead of closing it into a
                // loop.
                nextView.NextRoadSegmentView = null;
                RoadSegmentView? last = InGameSceneModel.LastRoadSegmentView;
                if (last is not null && last)
                {
                    last.NextRoadSegmentView = nextView;
                }

                InGameSceneModel.SetLastRoadSegmentView(nextView);
            }
        }

        if (next.road is not null && next.road)
        {
            next.road.GameObject.SetActive(true);
        }

        // A wait left from the previous step could otherwise still enable that step's trigger
        // after this one turned it off.
        if (GameModel.NextRoadTrigger is not null)
        {
            Executor.StopExecution(GameModel.NextRoadTrigger);
        }

        GameModel.NextRoadTrigger = Executor.Execute(EnableRoadCollider(next));
        GameModel.CountMoveRoad += 1;
    }

    /// <summary>Waits one frame, then enables the segment's trigger.</summary>
    public IEnumerator EnableRoadCollider(RoadSegmentModel road)
    {
        yield return null;
        if (road.triggerCollider is not null && road.triggerCollider)
        {
            road.triggerCollider.Enabled = true;
        }
    }

    /// <summary>Re-caches every lane route of a segment after it moved.</summary>
    public static void TraficLinesReInitialize(TrafficLine[]? lines)
    {
        if (lines is null)
        {
            return;
        }

        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].path is not null && lines[i].path)
            {
                lines[i].path!.ReInitialize();
            }
        }
    }

    /// <summary>
    /// Being an iterator, it does nothing when called; the road step runs on the first advance.
    /// </summary>
    public IEnumerator UpdateRoadRoutine(RoadSegmentModel road)
    {
        UpdateRoad(road);
        yield break;
    }

    private static void DisableTrigger(RoadSegmentModel? road)
    {
        if (road?.triggerCollider is not null && road.triggerCollider)
        {
            road.triggerCollider.Enabled = false;
        }
    }
}
