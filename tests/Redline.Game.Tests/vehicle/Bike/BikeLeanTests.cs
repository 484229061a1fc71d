using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Bike;

/// <summary>In a steady turn the bike leans as much as the turn asks for, and never out of it above walking pace.</summary>
public class BikeLeanTests : VehicleWorld
{
    /// <summary>Rides at <paramref name="speed"/>, holds the steering at <paramref name="steer"/> (right is +1) and
    /// returns the mean lean into the turn and the mean sideways acceleration over the last 2 s of 6 s.</summary>
    private (float Lean, float Acceleration) SteadyTurn(string name, float speed, float steer)
    {
        var (bike, control) = Bike(name);
        control.HoldSpeed = speed;
        for (int i = 0; i < 3000 && bike.CurrentSpeed < speed - 0.3f; i++)
        {
            Frames(1);
        }

        control.Horizontal = steer;
        float lean = 0f;
        float acceleration = 0f;
        for (int i = 0; i < 300; i++)
        {
            Frames(1);
            Assert.False(bike.InCrash);
            if (i >= 200)
            {
                // Turning right leans right, a negative lean by the bike's measure.
                lean += -bike.CurrentLean * MathF.Sign(steer) / 100f;
                acceleration += bike.CurrentSpeed * bike.RB.AngularVelocity.Y * MathF.Sign(steer) / 100f;
            }
        }

        Assert.Equal(0, BodyContacts);
        return (lean, acceleration);
    }

    [Theory]
    [InlineData("bike_1", 12f, 1f)]
    [InlineData("bike_1", 15f, -0.4f)]
    [InlineData("bike_3", 25f, 0.6f)]
    [InlineData("bike_4", 15f, 1f)]
    [InlineData("bike_5", 40f, -1f)]
    [InlineData("bike_7", 12f, -0.3f)]
    [InlineData("bike_7", 25f, 1f)]
    [InlineData("bike_7", 40f, 0.5f)]
    public void From_12_m_s_up_the_lean_is_within_a_quarter_of_the_turns_balance_angle(string name, float speed, float steer)
    {
        (float lean, float acceleration) = SteadyTurn(name, speed, steer);
        float balance = MathF.Atan(acceleration / 9.81f) * Mathf.Rad2Deg;
        Assert.True(acceleration > 0.5f, "it turns: " + acceleration + " m/s²");
        Assert.InRange(lean / balance, 0.75f, 1.25f);
    }

    [Theory]
    [InlineData("bike_1", 3f, 1f)]
    [InlineData("bike_1", 5f, -0.6f)]
    [InlineData("bike_4", 5f, 1f)]
    [InlineData("bike_4", 8f, -1f)]
    [InlineData("bike_7", 3f, -0.3f)]
    [InlineData("bike_7", 8f, 0.6f)]
    public void Above_walking_pace_it_does_not_lean_out_of_a_turn(string name, float speed, float steer)
    {
        (float lean, float acceleration) = SteadyTurn(name, speed, steer);
        Assert.True(acceleration > 0.5f, "it turns: " + acceleration + " m/s²");

        // Where the slide angle crosses zero the lean target is nil; what is left is the roll control's own lag.
        Assert.True(lean > -2f, name + " at " + speed + " m/s leans " + lean + " degrees into the turn");
    }
}
