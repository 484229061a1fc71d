/*
 * Checks three calculations of CameraController by calling them directly, without building a rig.
 * Orbit and up axis depend on their arguments alone. The field of view also reads boost and
 * throttle from a bike, so that test sets both on one first.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.ChaseCamera;

/// <summary>The chase camera's rules as numbers: automatic orbit from the drift angle, up axis from the ground,
/// field of view from speed and boost.</summary>
public class CameraRulesTests : VehicleWorld
{
    /// <summary>
    /// Up to 90 degrees the share is the given 0.5. From there it rises evenly to 1 at 180, so 135
    /// degrees takes 0.75 and gives 101.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(60f, 30f)]
    [InlineData(-60f, -30f)]
    [InlineData(90f, 45f)]
    [InlineData(135f, 101.25f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    public void The_automatic_orbit_is_half_the_drift_angle_up_to_ninety_degrees_then_catches_up(float drift, float orbit)
    {
        Assert.Equal(orbit, CameraController.DriftOrbit(drift, 0.5f), 3);
    }

    /// <summary>
    /// The share fits (tilt - 30) / 60, held between 0 and 1. The blend is compared as it is, not
    /// normalised.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(60f, 0.5f)]
    [InlineData(90f, 1f)]
    [InlineData(120f, 1f)]
    public void The_rig_stays_upright_on_gentle_slopes_and_takes_the_ground_normal_on_steep_ones(float tilt, float share)
    {
        Vector3 normal = Quaternion.Euler(0f, 0f, tilt) * Vector3.Up;
        Vector3 expected = Vector3.Lerp(Vector3.Up, normal, share);
        Assert.True((CameraController.GroundUp(normal) - expected).Magnitude < 1e-4f);
    }

    /// <summary>
    /// Speed adds 0.3 degrees per unit, and 200 gives no more than 100 does. Boost adds 15 times
    /// the throttle: 60 + 30 + 15 = 105. Throttle without boost adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f, 60f)]
    [InlineData(50f, false, 0f, 75f)]
    [InlineData(100f, true, 1f, 105f)]
    [InlineData(200f, true, 1f, 105f)]
    [InlineData(0f, true, 0.5f, 67.5f)]
    [InlineData(0f, false, 1f, 60f)]
    public void The_field_of_view_widens_with_speed_and_boost(float speed, bool boost, float throttle, float fov)
    {
        (BikeController bike, _) = Bike("bike_3");
        bike.InBoost = boost;
        bike.CurrentAcceleration = throttle;
        Assert.Equal(fov, CameraController.TargetFieldOfView(new CameraPreset(), bike, speed), 3);
    }
}
