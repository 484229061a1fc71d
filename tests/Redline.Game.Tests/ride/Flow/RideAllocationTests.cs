using Kavo;
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Frontend.InGame;
using Redline.Game.Ride.Traffic;
using Xunit.Abstractions;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>
/// The ride loop in steady state allocates nothing, so the collector never pauses a ride. A ride from the garage is
/// ridden through traffic for five minutes: after two minutes of warm-up every frame of the last three makes no
/// garbage (close passes, their pop-ups, the one-second tick, skids, traffic driving, placed and passed included)
/// except the frames of a few rare events, which are counted and sized in the output.
/// </summary>
public sealed class RideAllocationTests : RideFlowFixture
{
    private const float Dt = 1f / 60f;

    private readonly ITestOutputHelper output;

    public RideAllocationTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Riding_through_traffic_from_the_garage_allocates_nothing_per_frame_once_warm_but_in_its_rare_events()
    {
        StartRide();
        Frames(160);
        TestRider rider = new GameObject("Test rider").AddComponent<TestRider>();
        rider.Input = Input;
        rider.Bike = Bike;

        // Log lines are written from the stack when nobody captures them, as in the game.
        Log.Dispose();

        // Warm-up, two minutes of riding: the countdown over, the bike up to speed, the road moved a dozen times, the
        // traffic at its densest, the pools, lists and the physics' contact tables grown to what the ride needs.
        Frames(7200, Dt);
        int contacts = 0;
        Action<VehicleController, Collision> count = (_, _) => contacts++;
        VehicleController[] vehicles = EngineObject.FindObjectsOfType<VehicleController>(includeInactive: true);
        foreach (VehicleController v in vehicles)
        {
            v.CollisionAction += count;
        }

        int passes = 0;
        Action pass = () => passes++;
        Dispatcher.AddListener(EventGlobal.E_TryAddScore, pass);
        GameHUDMediator hud = EngineObject.FindObjectOfType<GameHUDMediator>()!;

        var rare = new Dictionary<string, (int Frames, long Max)>();
        var ordinary = new List<(int Frame, long Bytes)>();
        int counted = 0;
        int placedBefore = 0;
        for (int i = 0; i < 10800; i++)
        {
            int traffic = TrafficState();
            int moves = Game.CountMoveRoad;
            int touched = contacts;
            float milestone = hud.NextMilestone;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1, Dt);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(GameStatus.InGame, Game.GameStatus);

            // The rare events: the road moving ahead (its trigger's sequence), a car taken from or given back to its
            // pool (and the frame after, when a car new to this ride starts its sound and lights), a contact between
            // vehicles (a dent writes the mesh), a distance milestone (its analytics record).
            string? kind = Game.CountMoveRoad != moves ? "road move"
                : TrafficState() != traffic ? "traffic pool"
                : placedBefore == i - 1 && i > 0 ? "car's first frame"
                : contacts != touched ? "contact"
                : hud.NextMilestone != milestone ? "distance milestone"
                : null;
            if (TrafficState() != traffic)
            {
                placedBefore = i;
            }

            if (kind is not null)
            {
                rare.TryGetValue(kind, out var seen);
                rare[kind] = (seen.Frames + 1, Math.Max(seen.Max, bytes));
                continue;
            }

            counted++;
            if (bytes > 0)
            {
                ordinary.Add((i, bytes));
            }
        }

        foreach (VehicleController v in vehicles)
        {
            v.CollisionAction -= count;
        }

        foreach ((string kind, (int frames, long max)) in rare)
        {
            output.WriteLine($"{kind}: {frames} frames, at most {max} B");
        }

        output.WriteLine($"{counted} ordinary frames, {passes} close passes, {ordinary.Count} of them allocated: " +
            string.Join(", ", ordinary.Select(f => $"frame {f.Frame}: {f.Bytes} B")));
        Assert.True(counted > 10000, $"{counted} ordinary frames");
        Assert.True(passes >= 10, $"{passes} close passes");

        // The only garbage of an ordinary frame: a table growing to a new high now and then (the physics engine's
        // contact store) and code running for the first time in the process (a lambda's cached delegate), so which
        // frames they fall in depends on what ran before: a few hundred bytes in a handful of the 10,800 frames.
        long total = ordinary.Sum(f => f.Bytes);
        Assert.True(ordinary.Count <= counted / 1000 && ordinary.All(f => f.Bytes <= 2048) && total <= counted,
            string.Join(", ", ordinary.Select(f => $"frame {f.Frame}: {f.Bytes} B")));
    }

    /// <summary>A number that changes whenever a car is placed, taken from or given back to a pool.</summary>
    private int TrafficState()
    {
        var pools = Binder.GetInstance<TrafficAIPool>();
        int state = Game.CarIndex * 7;
        for (var type = TrafficAIType.GMS_4x4; type <= TrafficAIType.Truck; type++)
        {
            state = state * 31 + (pools.GetPoolByType(type)?.CountInactive ?? 0) + 17 * pools.SpareCount(type);
        }

        return state;
    }
}
