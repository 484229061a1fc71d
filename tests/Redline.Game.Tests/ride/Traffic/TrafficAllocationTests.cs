/*
 * Holds the driver's physics step, with its ray casts, to no heap allocation. Eight drivers of
 * four types share the four lanes, and the thread's allocation counter is read before and after
 * 250 rounds of steps.
 */
using Redline.Game.Ride.Traffic;
using Xunit;

namespace Redline.Game.Tests.Ride.Traffic;

public sealed class TrafficAllocationTests : TrafficWorld
{
    [Fact]
    public void Driver_steps_and_their_rays_allocate_nothing()
    {
        TrafficAIType[] types = [TrafficAIType.Truck, TrafficAIType.S34_Stock, TrafficAIType.GMS_4x4, TrafficAIType.Kavo86_Stock];
        var drivers = new TrafficAIController[8];
        for (int i = 0; i < drivers.Length; i++)
        {
            drivers[i] = Place(types[i % types.Length], segment: 0, lane: i % 4, x: 60f + 20f * i, speed: 12f).controller!;
        }

        // Two seconds of normal driving first let one-time allocations happen outside the measured
        // stretch.
        Seconds(2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 0; step < 250; step++)
        {
            for (int i = 0; i < drivers.Length; i++)
            {
                // Every step casts its rays, not just every few tenths of a second.
                drivers[i].LastMainHitsTime = float.NegativeInfinity;
                drivers[i].LastAdditionalHitsTime = float.NegativeInfinity;
                drivers[i].PhysicsUpdate();
            }
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // 250 rounds of 8 drivers make 2000 steps, so even one small object per step would go far
        // over 256 bytes.
        Assert.True(allocated < 256, allocated + " bytes in 2000 driver steps");
    }
}
