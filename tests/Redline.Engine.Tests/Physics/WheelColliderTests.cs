/*
 * Drops a small car onto flat ground, lets its suspension settle, and then checks wheel load,
 * spin, slip and tyre force against values worked out by hand. Most tests start from SettledCar,
 * set a velocity or torque, advance the simulation with Steps and read the result from the wheels
 * or the body. The grip tests measure force indirectly, as the sideways velocity lost in a single
 * step, so whatever they set up must be in place just before that step. The brake-torque test
 * calls TyreModel directly and needs no scene.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

using Physics = Redline.Engine.Physics;

public class WheelColliderTests : PhysicsFixture
{
    /// <summary>
    /// Returns a car at rest on its springs with the brakes off. The brake holds it while 150 steps
    /// damp out the drop from y = 0.6, and is released last so that callers start with free wheels.
    /// </summary>
    private TestCar SettledCar(float groundFriction = 1f)
    {
        Ground();
        var car = new TestCar(new Vector3(0f, 0.6f, 0f));
        foreach (WheelCollider w in car.Wheels)
        {
            // The curve is a value type: the change is made on a copy and takes effect only when
            // it is assigned back.
            WheelFrictionCurve f = w.SidewaysFriction;
            f.Stiffness = groundFriction;
            w.SidewaysFriction = f;
        }

        car.SetBrake(500f);
        Steps(150);
        car.SetBrake(0f);
        return car;
    }

    [Fact]
    public void A_wheel_at_rest_sags_by_about_its_load_over_the_spring_rate()
    {
        TestCar car = SettledCar();
        // Unloaded, the spring would hold the wheel at half the travel; a quarter of the car's
        // weight then shortens that by load over rate. For 1200 kg the load is 300 · 9.81 = 2943 N
        // per wheel.
        float expected = 0.5f * TestCar.Travel - TestCar.Mass / 4f * 9.81f / TestCar.SpringRate;
        foreach (WheelCollider w in car.Wheels)
        {
            Assert.True(w.IsGrounded);
            Assert.Equal(TestCar.Mass / 4f, w.SprungMass, 1);
            w.GetWorldPose(out Vector3 pose, out _);
            float extension = Vector3.Dot(w.Transform.Position - pose, w.Transform.Up);
            Assert.Equal(expected, extension, 3);
            Assert.True(w.GetGroundHit(out WheelHit hit));
            Assert.Equal(TestCar.Mass / 4f * 9.81f, hit.Force, 15f);
        }

        Assert.InRange(car.Body.Velocity.Magnitude, 0f, 0.01f);
        // No collision means that the wheels alone carry the car and its box never touched the
        // ground.
        Assert.Equal(0, car.Recorder.Count("CollisionEnter"));
    }

    [Fact]
    public void A_free_rolling_wheel_turns_at_ground_speed_over_radius()
    {
        TestCar car = SettledCar();
        // The wheels are not spinning yet, so ground friction has to turn them up to speed. That
        // costs the car a little of its 10 m/s, hence the range below.
        car.Body.Velocity = new Vector3(0f, 0f, 10f);
        Steps(50);

        float speed = car.ForwardSpeed;
        Assert.InRange(speed, 9f, 10f);
        // Speed over radius is radians per second, and 60 / 2π makes it turns per minute: 10 m/s
        // on a 0.35 m wheel is 28.57 rad/s, or about 273 rpm.
        float expectedRpm = speed / TestCar.WheelRadius * 60f / (2f * MathF.PI);
        foreach (WheelCollider w in car.Wheels)
        {
            Assert.Equal(expectedRpm, w.Rpm, expectedRpm * 0.01f);
            Assert.True(w.GetGroundHit(out WheelHit hit));
            Assert.InRange(MathF.Abs(hit.ForwardSlip), 0f, 0.02f);
        }
    }

    [Fact]
    public void A_fully_braked_wheel_locks_at_exactly_zero_rpm_and_stops_the_car()
    {
        TestCar car = SettledCar();
        car.Body.Velocity = new Vector3(0f, 0f, 15f);
        car.SpinWheelsFor(15f);
        Steps(5);
        car.SetBrake(5000f);
        // Checked after each single step and without a tolerance, so a brake that overshoots and
        // makes the wheel jitter around zero fails here.
        for (int i = 0; i < 40; i++)
        {
            Steps(1);
            foreach (WheelCollider w in car.Wheels)
            {
                Assert.Equal(0f, w.Rpm);
            }
        }

        // A locked wheel's surface speed is 0, so its slip is divided by the 0.5 m/s floor: a car
        // still sliding at 5 m/s reads 10.
        Assert.True(car.FrontLeft.GetGroundHit(out WheelHit locked));
        Assert.True(locked.ForwardSlip > 2f * car.FrontLeft.ForwardFriction.AsymptoteSlip, "a locked tyre reads well past the asymptote");
        Steps(200);
        Assert.InRange(car.Body.Velocity.Magnitude, 0f, 0.05f);
        Assert.Equal(0, car.Recorder.Count("CollisionEnter"));
    }

    [Fact]
    public void Brake_torque_only_opposes_the_spin()
    {
        // A brake of 1000 over 0.01 s could take off 10 rad/s, far more than the spin of 1, so the
        // result must stop at 0 and not turn the wheel backwards. A brake of 100 takes off just 1,
        // which gives 5 to 4 below.
        Assert.Equal(0f, TyreModel.IntegrateSpin(1f, 0f, 1000f, 0f, 1f, 0.01f));
        Assert.Equal(0f, TyreModel.IntegrateSpin(-1f, 0f, 1000f, 0f, 1f, 0.01f));
        Assert.Equal(4f, TyreModel.IntegrateSpin(5f, 0f, 100f, 0f, 1f, 0.01f), 5);
        Assert.Equal(-4f, TyreModel.IntegrateSpin(-5f, 0f, 100f, 0f, 1f, 0.01f), 5);
        Assert.Equal(0f, TyreModel.IntegrateSpin(0f, 50f, 100f, 0f, 1f, 0.01f)); // motor weaker than the brake
    }

    [Fact]
    public void Motor_torque_accelerates_the_car_forward()
    {
        TestCar car = SettledCar();
        car.SetMotor(500f);
        Steps(150);

        // 1000 N·m at the rear axle on 0.35 m wheels is about 2.4 m/s² on 1200 kg.
        Assert.InRange(car.ForwardSpeed, 5f, 8.5f);
        Assert.True(car.RearLeft.Rpm > 0f);
        Assert.InRange(MathF.Abs(car.Body.Velocity.X), 0f, 0.05f);
        Assert.Equal(0, car.Recorder.Count("CollisionEnter"));
    }

    [Fact]
    public void A_spinning_wheel_reads_slip_well_past_the_asymptote()
    {
        TestCar car = SettledCar();
        car.SetBrake(0f);
        car.SetMotor(3000f);
        Steps(5);
        Assert.True(car.RearLeft.GetGroundHit(out WheelHit hit));
        // Slip is ground speed minus surface speed, so a wheel turning faster than the road reads
        // negative.
        Assert.True(hit.ForwardSlip < -2f * car.RearLeft.ForwardFriction.AsymptoteSlip, "wheel spin reads negative and large");
    }

    [Theory]
    [InlineData(0.05f, 1f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.35f, 1f)]
    [InlineData(0.6f, 1f)]
    [InlineData(1.0f, 1f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.6f, 0.5f)]
    public void Sideways_force_follows_the_friction_curve_and_opposes_the_slide(float slipAngle, float stiffness)
    {
        TestCar car = SettledCar(stiffness);
        const float rolling = 30f;
        // The slip angle is the arctangent of sideways over rolling speed, so the tangent gives
        // the speed that produces it: 0.1 rad at 30 m/s is about 3.01 m/s.
        float sideways = rolling * MathF.Tan(slipAngle);
        car.Body.Velocity = new Vector3(sideways, 0f, rolling);
        car.Body.AngularVelocity = Vector3.Zero;
        car.SpinWheelsFor(rolling);
        // One step only: the slide slows down as it goes, and a longer run would measure other
        // points of the curve.
        Steps(1);

        float deceleration = -(car.Body.Velocity.X - sideways) / Dt;
        // The four wheels together carry the whole weight, so the side force is grip · mass · g
        // and the mass cancels out of the deceleration.
        float expected = car.FrontLeft.SidewaysFriction.Evaluate(slipAngle) * 9.81f;
        Assert.True(deceleration > 0f, "the push opposes the sideways slide");
        Assert.Equal(expected, deceleration, expected * 0.07f);
        Assert.True(car.FrontLeft.GetGroundHit(out WheelHit hit));
        Assert.True(hit.SidewaysSlip > 0f);
    }

    /// <summary>
    /// gripShare is loadShare to the power of one minus the sensitivity: 2^0.5 = 1.41421, 2^0.1 =
    /// 1.07177 and 0.5^0.5 = 0.70711. The fourth and sixth rows set only the sensitivity for the
    /// other side of rest, which must leave grip proportional to load.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, 2f)]
    [InlineData(2f, 0.5f, 0f, 1.41421f)]
    [InlineData(2f, 0.9f, 0f, 1.07177f)]
    [InlineData(2f, 0f, 0.75f, 2f)]
    [InlineData(0.5f, 0f, 0.5f, 0.70711f)]
    [InlineData(0.5f, 0.75f, 0f, 0.5f)]
    public void Side_grip_follows_the_load_to_the_power_one_minus_the_sensitivity_on_its_side_of_rest(
        float loadShare, float loadSensitivity, float unloadSensitivity, float gripShare)
    {
        TestCar car = SettledCar();
        foreach (WheelCollider w in car.Wheels)
        {
            w.SideLoadSensitivity = loadSensitivity;
            w.SideUnloadSensitivity = unloadSensitivity;
        }

        // Press the car down or lift it with a steady force: every wheel carries loadShare of its resting load.
        Vector3 push = Vector3.Down * (TestCar.Mass * 9.81f * (loadShare - 1f));
        // The force is added anew before each step while the springs settle. A share of 2 pushes
        // down with one extra car weight, and a share of 0.5 turns the sign and lifts half of it.
        for (int i = 0; i < 100; i++)
        {
            car.Body.AddForce(push);
            Steps(1);
        }

        const float rolling = 30f;
        const float slipAngle = 0.1f;
        float sideways = rolling * MathF.Tan(slipAngle);
        car.Body.Velocity = new Vector3(sideways, 0f, rolling);
        car.Body.AngularVelocity = Vector3.Zero;
        car.SpinWheelsFor(rolling);
        // The measured step needs the push as well, or the load would already be changing while
        // grip is read.
        car.Body.AddForce(push);
        Steps(1);

        float deceleration = -(car.Body.Velocity.X - sideways) / Dt;
        float expected = car.FrontLeft.SidewaysFriction.Evaluate(slipAngle) * 9.81f * gripShare;
        Assert.Equal(expected, deceleration, expected * 0.07f);
    }

    [Fact]
    public void A_wheel_never_touches_its_own_body()
    {
        Ground(-50f);
        var car = new TestCar(new Vector3(0f, 5f, 0f));

        // The wheel hangs inside the body's box; its ray must pass through the body's own collider.
        car.FrontLeft.Center = new Vector3(0.8f, 0.2f, -1.3f);
        Steps(1);
        foreach (WheelCollider w in car.Wheels)
        {
            Assert.False(w.IsGrounded);
        }

        // Exactly one step of free fall: any suspension force from a ray that hit the car's own
        // box would show up here.
        Assert.Equal(-9.81f * Dt, car.Body.Velocity.Y, 3);
    }

    [Fact]
    public void A_wheel_does_not_stand_on_a_trigger_or_a_layer_it_ignores()
    {
        BoxCollider ground = Ground();
        ground.IsTrigger = true;
        var car = new TestCar(new Vector3(0f, 0.6f, 0f));
        Steps(1);
        Assert.False(car.FrontLeft.IsGrounded);

        ground.IsTrigger = false;
        ground.GameObject.Layer = 8;
        // The layer is set on one wheel's own object, so the front right wheel still stands on the
        // same ground and shows that the ground itself is solid again.
        car.FrontLeft.GameObject.Layer = 9;
        Physics.IgnoreLayerCollision(8, 9);
        Steps(1);
        Assert.False(car.FrontLeft.IsGrounded);
        Assert.True(car.FrontRight.IsGrounded);
    }
}
