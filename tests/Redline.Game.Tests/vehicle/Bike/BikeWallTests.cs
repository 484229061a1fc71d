using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Bike;

/// <summary>A bike glancing off a wall along the ride's road reports the contact, so the ride can end on it.</summary>
public class BikeWallTests : VehicleWorld
{
    [Theory]
    [InlineData("bike_1", 10f, 10f)]
    [InlineData("bike_4", 30f, 3f)]
    [InlineData("bike_7", 30f, 3f)]
    public void Glancing_off_a_wall_raises_the_collision_event(string name, float speed, float angle)
    {
        // A wall along the road's +X on the bike's left, 1.2 m from its path.
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 1.7f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(800f, 2f, 1f);

        VehicleTuning tuning = VehicleTunings.LoadBike(name);
        BikeController bike = VehicleFactory.CreateBike(tuning, new Vector3(-200f, 0.02f, 0f), Quaternion.Euler(0f, 90f, 0f));
        ScriptedControl control = bike.GameObject.AddComponent<ScriptedControl>();
        control.Car = bike;
        bike.CarControl = control;
        int contacts = 0;
        bike.CollisionAction += (_, collision) =>
        {
            if (collision.Collider.GameObject == wall)
            {
                contacts++;
            }
        };

        control.HoldSpeed = speed;
        for (int i = 0; i < 1500 && bike.CurrentSpeed < speed - 0.3f; i++)
        {
            Frames(1);
        }

        Assert.True(bike.CurrentSpeed > speed - 0.5f, "at speed: " + bike.CurrentSpeed);
        Assert.Equal(0, contacts);

        // Turn the whole bike toward the wall, keeping its speed, and let it run into it.
        Vector3 velocity = bike.RB.Velocity;
        Quaternion turn = Quaternion.Euler(0f, -angle, 0f);
        bike.RB.Rotation = turn * bike.RB.Rotation;
        bike.RB.Velocity = turn * velocity;
        for (int i = 0; i < 250 && contacts == 0; i++)
        {
            Frames(1);
        }

        Assert.True(contacts > 0, name + " reported the wall; z " + bike.Transform.Position.Z);
    }
}
