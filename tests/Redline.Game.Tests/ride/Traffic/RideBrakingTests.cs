using Kavo;
using Redline.Engine;
using Redline.Game.Frontend.Garage;
using Xunit.Abstractions;

namespace Redline.Game.Tests.Ride.Traffic;

/// <summary>
/// Rides from the garage on the ride's own road, up to speed (flat out: top speed), then the brake key held down to the
/// ride's speed floor: the bike slows without sliding or falling, with the autopilot keeping its lane round the traffic.
/// </summary>
public sealed class RideBrakingTests : AutopilotRideFixture
{
    private readonly ITestOutputHelper output;

    public RideBrakingTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(0, "desert", 200f)]
    [InlineData(3, "snow", 50f)]
    [InlineData(6, "city", 50f)]
    public void Braking_from_speed_in_a_ride_stops_the_bike_without_a_slide(int bikeIndex, string map, float cruise)
    {
        Binder.GetInstance<BikesGarageModel>().SaveSelectedBikeIndex(bikeIndex);
        float braking = -1f;
        float top = 0f;
        float slowest = float.MaxValue;
        float worstSlide = 0f;
        float worstRoll = 0f;
        float floor = 0f;
        string bikeName = string.Empty;
        AutopilotRide ride = Ride(map, 60f, (pilot, bike, t) =>
        {
            bikeName = bike.VehicleName;
            floor = bike.Bike.MinSpeed;
            if (braking < 0f)
            {
                // Away at the autopilot's cruising speed into a lane, then up to the given speed (flat out: its top
                // speed) until the speed stops rising, or half a minute has gone.
                pilot.CruiseSpeed = t < 6f ? 24f : cruise;
                top = MathF.Max(top, bike.CurrentSpeed);
                if (t > 36f || (t > 14f && bike.CurrentSpeed < top - 0.5f))
                {
                    braking = t;
                }

                return;
            }

            // The brake key down to the ride's speed floor; the autopilot holds no speed at all.
            pilot.CruiseSpeed = 0f;
            if (bike.CurrentSpeed > 5f)
            {
                worstSlide = MathF.Max(worstSlide, MathF.Abs(bike.VelocityAngle));
                worstRoll = MathF.Max(worstRoll, MathF.Abs(bike.RollAngle));
            }

            slowest = MathF.Min(slowest, bike.CurrentSpeed);
        });

        string said = $"{bikeName} on {map}: top {top * 3.6f:F0} km/h, brake at {braking:F1} s, down to {slowest:F1} m/s, " +
            $"slide at most {worstSlide:F1}°, roll {worstRoll:F1}°; {ride}";
        output.WriteLine(said);
        Assert.Equal("bike_" + (bikeIndex + 1), bikeName);
        Assert.False(ride.Ended, said);
        Assert.True(top > 35f, said);
        Assert.True(slowest < floor + 0.5f, said);

        // Lane keeping leans the bike while it brakes; a spin shows as the slide angle.
        Assert.True(worstSlide < 5f, said);
        Assert.True(worstRoll < 25f, said);
        Assert.Empty(ride.Errors);
    }
}
