using Kavo;
using Redline.Engine;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>
/// The ride loop in steady state allocates nothing, so the collector never pauses a ride. Rare events allocate once
/// (a first dent copies a car's mesh, a burst of skids larger than any before takes a new mark): they may touch a
/// few frames in a hundred, never the ordinary frame.
/// </summary>
public sealed class RideAllocationTests : RideFlowFixture
{
    [Fact]
    public void Riding_through_traffic_in_steady_state_allocates_nothing_in_all_but_rare_frames()
    {
        StartRide();
        Frames(160);
        TestRider rider = new GameObject("Test rider").AddComponent<TestRider>();
        rider.Input = Input;
        rider.Bike = Bike;

        // The bike up to speed past the first road move, the ride's pools and lists filled.
        Frames(1500, 1f / 60f);
        var frames = new List<(int Frame, long Bytes, float X)>(1000);
        int contacts = 0;
        Action<VehicleController, Collision> count = (_, _) => contacts++;
        VehicleController[] vehicles = EngineObject.FindObjectsOfType<VehicleController>(includeInactive: true);
        foreach (VehicleController v in vehicles)
        {
            v.CollisionAction += count;
        }

        int placing = 0;
        int counted = 0;
        for (int i = 0; i < 900; i++)
        {
            int traffic = TrafficState();
            int touched = contacts;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1, 1f / 60f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            // Moving the road ahead and taking cars from the traffic pools or giving them back is the pools' work, and
            // a bump between cars is the damage model's (a first dent copies the mesh), not the ride loop's.
            if (TrafficState() != traffic || contacts != touched)
            {
                placing++;
                continue;
            }

            counted++;
            if (bytes > 0)
            {
                frames.Add((i, bytes, Bike.Transform.Position.X));
            }
        }

        foreach (VehicleController v in vehicles)
        {
            v.CollisionAction -= count;
        }

        Assert.Equal(GameStatus.InGame, Game.GameStatus);
        Assert.True(counted > 800, $"{counted} frames counted, {placing} placed traffic or had a bump");
        Assert.True(frames.Count <= counted / 100, string.Join(", ", frames.Select(f => $"frame {f.Frame} at x {f.X:F0}: {f.Bytes} B")));
    }

    /// <summary>A number that changes whenever the road moves or a car is placed, taken from or given back to a pool.</summary>
    private int TrafficState()
    {
        var pools = Binder.GetInstance<TrafficAIPool>();
        int state = Game.CountMoveRoad * 1000 + Game.CarIndex * 7;
        for (var type = TrafficAIType.GMS_4x4; type <= TrafficAIType.Truck; type++)
        {
            state = state * 31 + (pools.GetPoolByType(type)?.CountInactive ?? 0);
        }

        return state;
    }
}
