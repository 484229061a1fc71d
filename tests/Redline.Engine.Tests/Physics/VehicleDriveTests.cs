using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

public class VehicleDriveTests : PhysicsFixture
{
    [Fact]
    public void A_test_car_driven_straight_and_through_a_slalom_for_60_s_touches_nothing_and_stays_upright()
    {
        Ground(size: 4000f);
        var car = new TestCar(new Vector3(0f, 0.6f, -1500f));
        float minUp = 1f;
        float maxSideways = 0f;
        float minSpeedInSlalom = float.MaxValue;
        for (int step = 0; step < 3000; step++)
        {
            float t = step * Dt;
            float speed = car.ForwardSpeed;
            car.SetMotor(Mathf.Clamp((20f - speed) * 300f, 0f, 800f));
            car.SetBrake(speed > 22f ? 800f : 0f);
            car.SetSteer(t < 20f ? 0f : 8f * MathF.Sin(2f * MathF.PI * (t - 20f) / 4f));
            Steps(1);

            minUp = MathF.Min(minUp, Vector3.Dot(car.Root.Transform.Up, Vector3.Up));
            if (t > 25f)
            {
                maxSideways = MathF.Max(maxSideways, MathF.Abs(car.Root.Transform.Position.X));
                minSpeedInSlalom = MathF.Min(minSpeedInSlalom, car.Body.Velocity.Magnitude);
            }
        }

        Assert.Equal(0, car.Recorder.Count("CollisionEnter"));
        Assert.True(minUp > 0.95f, "stays upright, least up·y " + minUp);
        Assert.True(maxSideways > 2f, "it really weaves, widest " + maxSideways);
        Assert.True(minSpeedInSlalom > 12f, "keeps its pace through the slalom, slowest " + minSpeedInSlalom);
        Assert.True(car.Root.Transform.Position.Z > -1500f + 900f, "covers the distance");
        foreach (WheelCollider w in car.Wheels)
        {
            Assert.True(w.IsGrounded);
        }
    }

    [Fact]
    public void A_car_driven_straight_without_steering_keeps_its_line()
    {
        Ground(size: 4000f);
        var car = new TestCar(new Vector3(0f, 0.6f, -1500f));
        for (int step = 0; step < 3000; step++)
        {
            car.SetMotor(Mathf.Clamp((20f - car.ForwardSpeed) * 300f, 0f, 800f));
            Steps(1);
        }

        Assert.InRange(car.Root.Transform.Position.X, -0.3f, 0.3f);
        Assert.InRange(car.ForwardSpeed, 19f, 21f);
    }
}
