/*
 * Prints a bike's simulated state as text for a person to read, and asserts nothing, so it fails
 * only if something throws. Environment variables choose the bike, the control mode, the held
 * speed, a steering limit and the run length. Probe builds the bike, applies those settings, lists
 * colliders and body data, then advances one frame at a time, writing a telemetry line every 25
 * steps. All output goes through the helper that xUnit passes to the constructor.
 */
using Kavo;
using Redline.Engine;
using Xunit.Abstractions;

namespace Redline.Game.Tests.Vehicle.Bike;

public class BikeProbe : VehicleWorld
{
    private readonly ITestOutputHelper output;

    public BikeProbe(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Probe()
    {
        var (bike, control) = Bike(Environment.GetEnvironmentVariable("PROBE_BIKE") ?? "bike_1");
        string mode = Environment.GetEnvironmentVariable("PROBE_MODE") ?? "throttle";
        control.Acceleration = 1f;
        // Full throttle is set in each mode; "hold" and "steer" add a speed to hold, 25 unless
        // PROBE_SPEED gives another.
        if (mode == "hold" || mode == "steer")
        {
            control.HoldSpeed = float.Parse(Environment.GetEnvironmentVariable("PROBE_SPEED") ?? "25");
        }

        if (Environment.GetEnvironmentVariable("PROBE_STEERK") is string k)
        {
            // A constant curve replaces the bike's own, so the steering limit no longer varies
            // with speed between 0 and 100.
            bike.Steer.SteerLimitCurve = AnimationCurve.Constant(0f, 100f, float.Parse(k));
        }

        foreach (var c in bike.GetComponentsInChildren<Collider>(true))
        {
            output.WriteLine($"collider {c.GameObject.Name} {c.GetType().Name} trigger={c.IsTrigger} body={(c.AttachedRigidbody is null ? "none" : c.AttachedRigidbody.GameObject.Name)} bounds={c.Bounds.Center.Y:F2}/{c.Bounds.Size.Y:F2}");
        }

        output.WriteLine($"COM={bike.COM?.LocalPosition} rbcom={bike.RB.CenterOfMass} wc={bike.RearWheel.WheelCollider is null} veh={bike.RearWheel.Vehicle?.Name} init={bike.RearWheel.IsInited} rbsame={ReferenceEquals(bike.RB, bike.GetComponent<Rigidbody>())} logs={string.Join("|", Log.Lines)}");
        output.WriteLine($"bounds {bike.Bounds.Center} {bike.Bounds.Size} mass={bike.RB.Mass} com={bike.RB.CenterOfMass} inertia={bike.RB.InertiaTensor}");
        for (int i = 0; i < 3000; i++)
        {
            // Steps 800 and 1300 are 16 s and 26 s at 0.02 s a step. The default run ends before
            // either, so PROBE_STEPS must be raised to see the steering.
            if (mode == "steer" && i == 800)
            {
                control.Horizontal = -1f;
            }
            if (mode == "steer" && i == 1300)
            {
                control.Horizontal = 1f;
            }

            Frames(1);
            // Colliders are listed again after 61 frames, to compare with the list taken before
            // the first one.
            if (i == 60)
            {
                foreach (var c in bike.GetComponentsInChildren<Collider>(true))
                {
                    output.WriteLine($"collider {c.GameObject.Name} {c.GetType().Name} trigger={c.IsTrigger} body={(c.AttachedRigidbody is null ? "none" : c.AttachedRigidbody.GameObject.Name)} bounds={c.Bounds.Center.Y:F2}/{c.Bounds.Size.Y:F2}");
                }
                var h = bike.RearWheel.GetHit;
                output.WriteLine($"hit fs={h.ForwardSlip} ss={h.SidewaysSlip} fwd={h.ForwardDir} n={h.Normal} rbv={bike.RB.Velocity} com={bike.RB.CenterOfMass} wc={bike.RB.WorldCenterOfMass} torque={bike.RearWheel.WheelCollider!.MotorTorque} brake={bike.RearWheel.WheelCollider!.BrakeTorque} fbrake={bike.FrontWheel.WheelCollider!.BrakeTorque}");
            }
            if (i % 25 == 0)
            {
                Vector3 p = bike.Transform.Position;
                output.WriteLine($"t={i * 0.02f:F2} yr={bike.RB.AngularVelocity.Y:F3} alat={bike.RB.AngularVelocity.Y * bike.CurrentSpeed:F2} v={bike.CurrentSpeed:F2} gear={bike.CurrentGear} rpm={bike.EngineRPM:F0} roll={bike.RollAngle:F2} lean={bike.CurrentLean:F2} tgt={bike.TargetLean:F2} va={bike.VelocityAngle:F2} yaw={bike.Transform.EulerAngles.Y:F1} pitch={bike.Transform.EulerAngles.X:F1} pos=({p.X:F2},{p.Y:F2},{p.Z:F1}) steer={bike.CurrentSteerAngle:F2} crash={bike.InCrash} contacts={BodyContacts} fs={bike.RearWheel.ForwardSlipNormalized:F2} g={bike.FrontWheel.IsGrounded}{bike.RearWheel.IsGrounded} rrpm={bike.RearWheel.RPM:F0} hitF={bike.RearWheel.GetHit.Force:F0} hitY={bike.RearWheel.GetHit.Point.Y:F2} hitC={bike.RearWheel.GetHit.Collider?.GameObject.Name}");
                // Tested only on printed steps, so the default of 200 stops at step 225, after its
                // line is written.
                if (i > int.Parse(Environment.GetEnvironmentVariable("PROBE_STEPS") ?? "200")) break;
            }
        }
    }
}
