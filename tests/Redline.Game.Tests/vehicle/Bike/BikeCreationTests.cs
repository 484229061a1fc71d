/*
 * Checks what a bike holds once it is built and what a second initialisation may change. Each test
 * takes a finished bike from the inherited Bike helper, steps the world where motion matters, and
 * reads the controller's wheels, ratios, rest poses and centre of mass.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Bike;

public class BikeCreationTests : VehicleWorld
{
    /// <summary>
    /// Matches by object name, because box colliders that serve other purposes may sit under the
    /// same vehicle.
    /// </summary>
    private static int AiBoxes(VehicleController v)
    {
        int count = 0;
        foreach (BoxCollider box in v.GetComponentsInChildren<BoxCollider>(true))
        {
            if (box.GameObject.Name == VehicleController.AiDetectionColliderName)
            {
                count++;
            }
        }

        return count;
    }

    [Fact]
    public void ReInit_rebuilds_the_derived_values_but_not_the_objects_or_rest_poses()
    {
        var (bike, _) = Bike("bike_3");
        Seconds(0.5f);
        Quaternion handlebarRest = bike.HandlebarAwakeRotation;
        Vector3 forkRest = bike.FrontForkAwakePosition;
        Transform rearParent = bike.RearForkParent!;

        bike.Gearbox.GearsRatio = new[] { 3f, 2f };
        bike.Engine.MaxMotorTorque = 99f;
        // Turning the bar away from rest exposes a ReInit that takes the current pose as the new
        // rest pose.
        bike.Handlebar!.LocalRotation = bike.Handlebar.LocalRotation * Quaternion.Euler(0f, 20f, 0f);
        // A second call shows up anything added per call instead of replaced, such as another AI
        // box.
        bike.ReInit();
        bike.ReInit();

        // Two forward ratios give four entries, so the full table carries two more than the
        // gearbox lists.
        Assert.Equal(4, bike.AllGearsRatio.Length);
        Assert.Equal(99f, bike.MaxMotorTorque);
        Assert.Equal(1, AiBoxes(bike));
        Assert.Same(rearParent, bike.RearForkParent);
        Assert.Equal(handlebarRest, bike.HandlebarAwakeRotation);
        Assert.Equal(forkRest, bike.FrontForkAwakePosition);
    }

    [Fact]
    public void A_bike_is_built_front_wheel_first_with_its_configs_and_one_ai_box()
    {
        var (bike, _) = Bike("bike_5");
        Assert.Equal("bike_5", bike.VehicleName);
        Assert.True(bike.FrontWheel.IsSteeringWheel && !bike.FrontWheel.DriveWheel);
        Assert.True(bike.RearWheel.DriveWheel);
        Assert.Equal(new[] { bike.RearWheel }, bike.DriveWheels);
        Assert.Equal(new[] { bike.FrontWheel }, bike.SteeringWheels);
        Assert.Equal(1, AiBoxes(bike));
        Assert.True(bike.Size > 0.5f);
        Assert.Equal(bike.COM!.LocalPosition, bike.RB.CenterOfMass);
    }

    [Fact]
    public void With_no_pitch_input_on_the_ground_the_centre_of_mass_is_the_marker()
    {
        var (bike, control) = Bike("bike_2");
        control.Pitch = 1f;
        Seconds(0.5f);
        // Proves the pitch input moved the centre of mass; without this the final equality could
        // pass with nothing having happened.
        Assert.NotEqual(bike.COM!.LocalPosition, bike.RB.CenterOfMass);
        control.Pitch = 0f;
        Frames(1);
        Assert.Equal(bike.COM.LocalPosition, bike.RB.CenterOfMass);
    }
}
