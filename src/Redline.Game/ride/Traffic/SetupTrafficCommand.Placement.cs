using Redline.Engine;
using Redline.Game.Ride.Road;

namespace Redline.Game.Ride.Traffic;

public abstract partial class SetupTrafficCommand
{
    /// <summary>
    /// A running placement: one car at each of the next frames, resumed through the engine's next-frame queue like an
    /// awaited next frame. Finished placements wait in a free list with their continuation made once, so placing a
    /// segment's traffic makes no task, state machine or delegate. Several may run side by side.
    /// </summary>
    private sealed class Placement
    {
        private static readonly Stack<Placement> Free = new();

        private readonly Action step;
        private SetupTrafficCommand? command;
        private RoadSegmentView? view;
        private TrafficAIType[] types = [];
        private List<TrafficAIView>? list;
        private bool useStartOffset;
        private int count;
        private int next;
        private Vector3 offset;

        private Placement() => step = Step;

        public static void Start(SetupTrafficCommand command, RoadSegmentView? view, TrafficAIType[] types, List<TrafficAIView>? list,
            bool useStartOffset, int count, Vector3 offset)
        {
            Placement p = Free.Count > 0 ? Free.Pop() : new Placement();
            p.command = command;
            p.view = view;
            p.types = types;
            p.list = list;
            p.useStartOffset = useStartOffset;
            p.count = count;
            p.next = 0;
            p.offset = offset;
            p.WaitFrame();
        }

        private void WaitFrame() => Awaitables.NextFrame().GetAwaiter().OnCompleted(step);

        private void Step()
        {
            bool goOn;
            try
            {
                goOn = command!.PlaceOne(view, types, list, offset, next, useStartOffset);
            }
            catch (Exception e)
            {
                // The cars placed so far stay; the ride goes on.
                Debug.LogException(e);
                goOn = false;
            }

            next++;
            if (goOn && next < count)
            {
                WaitFrame();
                return;
            }

            command = null;
            view = null;
            list = null;
            types = [];
            Free.Push(this);
        }
    }
}
