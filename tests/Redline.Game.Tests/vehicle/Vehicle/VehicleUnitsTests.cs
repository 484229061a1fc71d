/*
 * Checks two static rules of VehicleController, the conversion of speed to display units and the
 * sign of the driving direction, without building a vehicle.
 */
using Kavo;

namespace Redline.Game.Tests.Vehicle.Vehicle;

public class VehicleUnitsTests
{
    /// <summary>
    /// Kilometres use a factor of 3.6, so 10 m/s is 36; miles use about 2.2369.
    /// </summary>
    [Theory]
    [InlineData(10f, MeasurementSystem.KM, 36f)]
    [InlineData(25f, MeasurementSystem.KM, 90f)]
    [InlineData(10f, MeasurementSystem.Mile, 22.369363f)]
    [InlineData(27.7778f, MeasurementSystem.Mile, 62.137f)]
    [InlineData(0f, MeasurementSystem.Mile, 0f)]
    public void SpeedInHour_converts_metres_per_second(float speed, MeasurementSystem system, float expected) =>
        Assert.Equal(expected, VehicleController.ToSpeedInHour(speed, system), 3);

    /// <summary>
    /// Below 1 m/s the direction is 0 whatever the angle. From there on, angles strictly inside 90
    /// degrees to either side mean forward, and exactly 90 already counts as reverse.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(0.999f, 0f, 0)]
    [InlineData(0.999f, 180f, 0)]
    [InlineData(1f, 0f, 1)]
    [InlineData(1f, 89.99f, 1)]
    [InlineData(1f, -89.99f, 1)]
    [InlineData(1f, 90f, -1)]
    [InlineData(1f, -90f, -1)]
    [InlineData(30f, 180f, -1)]
    public void VehicleDirection_edges(float speed, float velocityAngle, int expected) =>
        Assert.Equal(expected, VehicleController.DirectionOf(speed, velocityAngle));
}
