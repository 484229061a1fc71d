using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Redline.Engine;

/// <summary>A friction curve for a lane each (see <see cref="FrictionCurveSampler"/>).</summary>
internal struct CurveLanes
{
    public Vector<float> ExtremumSlip;
    public Vector<float> ExtremumValue;
    public Vector<float> AsymptoteSlip;
    public Vector<float> AsymptoteValue;
    public Vector<float> InverseExtremumSlip;
    public Vector<float> InverseSpan;
    public Vector<float> Stiffness;
}

/// <summary>
/// Wheel number k of several bodies side by side, one body per lane: the step's constants of the sub-steps and the
/// state they carry (see <see cref="WheelCollider.SubStep"/>, which this mirrors lane by lane).
/// </summary>
internal struct LaneWheel
{
    public Vector<int> Grounded;
    public Vector<float> Nx, Ny, Nz, ArmNx, ArmNy, ArmNz, GroundNormalSpeed, SpringForce, DamperPerSpeed;
    public Vector<float> Fx, Fy, Fz, ArmFx, ArmFy, ArmFz, GroundForwardSpeed, LongPerNormal;
    public Vector<float> Sx, Sy, Sz, ArmSx, ArmSy, ArmSz, GroundSideSpeed, LatPerNormal;
    public Vector<float> TurnUx, TurnUy, TurnUz, TurnFx, TurnFy, TurnFz, TurnSx, TurnSy, TurnSz;
    public Vector<float> Radius, ForwardLimitScale, SideLimitScale, SpinPerImpulse, MotorStep, BrakeStep, DampingFactor;
    public CurveLanes Forward;
    public CurveLanes Sideways;

    // Carried through the sub-steps.
    public Vector<float> AngularSpeed, NormalImpulse, ForwardImpulse, SideImpulse, Load, ForwardSlip, SidewaysSlip;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Set(ref Vector<float> v, int lane, float value) => Unsafe.Add(ref Unsafe.As<Vector<float>, float>(ref v), lane) = value;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Set(ref Vector<int> v, int lane, int value) => Unsafe.Add(ref Unsafe.As<Vector<int>, int>(ref v), lane) = value;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Get(in Vector<float> v, int lane) => Unsafe.Add(ref Unsafe.As<Vector<float>, float>(ref Unsafe.AsRef(in v)), lane);
}

/// <summary>
/// Lane-wise versions of the scalar operations the wheel sub-step uses, each giving in every lane exactly the bits
/// the scalar operation gives (MathF's NaN and signed-zero rules included), so that solving bodies side by side
/// changes no result.
/// </summary>
internal static class LaneMath
{
    private static readonly Vector<int> SignBit = new(int.MinValue);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Abs(Vector<float> x) => Vector.AsVectorSingle(Vector.AndNot(Vector.AsVectorInt32(x), SignBit));

    /// <summary>Like the scalar unary minus: flips the sign bit (so -(+0) is -0).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Negate(Vector<float> x) => Vector.AsVectorSingle(Vector.Xor(Vector.AsVectorInt32(x), SignBit));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> CopySign(Vector<float> magnitude, Vector<float> sign) =>
        Vector.AsVectorSingle(Vector.AndNot(Vector.AsVectorInt32(magnitude), SignBit) | (Vector.AsVectorInt32(sign) & SignBit));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<int> IsNaN(Vector<float> x) => ~Vector.Equals(x, x);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<int> IsNegative(Vector<float> x) => Vector.LessThan(Vector.AsVectorInt32(x), Vector<int>.Zero);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Select(Vector<int> mask, Vector<float> whenTrue, Vector<float> whenFalse)
    {
        // Masks here are whole lanes of ones or zeros (comparisons), so one blend picks the same bits as and/or would.
        if (Avx.IsSupported && Vector<float>.Count == 8)
        {
            return Avx.BlendVariable(whenFalse.AsVector256(), whenTrue.AsVector256(), mask.AsVector256().AsSingle()).AsVector();
        }

        return Vector.ConditionalSelect(mask, whenTrue, whenFalse);
    }

    /// <summary>MathF.Max: NaN when either is NaN, +0 over -0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Max(Vector<float> x, Vector<float> y)
    {
        Vector<float> unequal = Select(IsNaN(x), x, Select(Vector.LessThan(y, x), x, y));
        return Select(Vector.Equals(x, y), Select(IsNegative(y), x, y), unequal);
    }

    /// <summary>MathF.Min: NaN when either is NaN, -0 under +0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Min(Vector<float> x, Vector<float> y)
    {
        Vector<float> unequal = Select(IsNaN(x), x, Select(Vector.LessThan(x, y), x, y));
        return Select(Vector.Equals(x, y), Select(IsNegative(x), x, y), unequal);
    }

    /// <summary>MathF.Max(0, y) in fewer steps: +0 for every y up to ±0, y otherwise (NaN stays NaN).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> MaxZero(Vector<float> y) => Select(Vector.LessThanOrEqual(y, Vector<float>.Zero), Vector<float>.Zero, y);

    /// <summary>MathF.Max(x, floor) for a floor that is a number other than zero: NaN stays NaN.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> MaxFloor(Vector<float> x, Vector<float> floor) => Select(Vector.LessThanOrEqual(x, floor), floor, x);

    /// <summary>MathF.Min of two values without their sign bit (NaN from either side stays NaN).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> MinUnsigned(Vector<float> x, Vector<float> y) => Select(Vector.LessThan(x, y), x, Select(IsNaN(x), x, y));

    /// <summary><see cref="TyreModel.Atan"/> lane by lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Atan(Vector<float> x)
    {
        Vector<float> a = Abs(x);
        Vector<int> folded = Vector.GreaterThan(a, Vector<float>.One);
        a = Select(folded, Vector<float>.One / a, a);
        Vector<float> a2 = a * a;
        Vector<float> r = a * (new Vector<float>(0.99997726f) + a2 * (new Vector<float>(-0.33262347f) + a2 * (new Vector<float>(0.19354346f)
            + a2 * (new Vector<float>(-0.11643287f) + a2 * (new Vector<float>(0.05265332f) + a2 * new Vector<float>(-0.01172120f))))));
        r = Select(folded, new Vector<float>(1.5707964f) - r, r);
        return Select(Vector.LessThan(x, Vector<float>.Zero), Negate(r), r);
    }

    /// <summary><see cref="TyreModel.ForwardSlip"/> lane by lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> ForwardSlip(Vector<float> groundSpeed, Vector<float> surfaceSpeed)
    {
        Vector<float> slower = MinUnsigned(Abs(groundSpeed), Abs(surfaceSpeed));
        slower = Select(Vector.LessThan(groundSpeed * surfaceSpeed, Vector<float>.Zero), Vector<float>.Zero, slower);
        return (groundSpeed - surfaceSpeed) / MaxFloor(slower, new Vector<float>(WheelCollider.SlipSpeedFloor));
    }

    /// <summary><see cref="TyreModel.SidewaysSlip"/> lane by lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> SidewaysSlip(Vector<float> sidewaysSpeed, Vector<float> rollingSpeed) =>
        Atan(sidewaysSpeed / MaxFloor(Abs(rollingSpeed), new Vector<float>(WheelCollider.SlipSpeedFloor)));

    /// <summary><see cref="FrictionCurveSampler.Evaluate"/> lane by lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Evaluate(in CurveLanes c, Vector<float> slip)
    {
        Vector<float> s = Abs(slip);
        Vector<float> t = s * c.InverseExtremumSlip;
        Vector<float> rising = c.ExtremumValue * t * (new Vector<float>(2f) - t);
        Vector<float> u = (s - c.ExtremumSlip) * c.InverseSpan;
        Vector<float> falling = c.ExtremumValue + (c.AsymptoteValue - c.ExtremumValue) * u * u * (new Vector<float>(3f) - new Vector<float>(2f) * u);
        Vector<float> flat = Select(IsNaN(s), Vector<float>.Zero, c.AsymptoteValue);
        Vector<float> value = Select(Vector.LessThan(s, c.ExtremumSlip), rising, Select(Vector.LessThan(s, c.AsymptoteSlip), falling, flat));
        return value * c.Stiffness;
    }

    /// <summary><see cref="TyreModel.IntegrateSpinPrepared"/> lane by lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> IntegrateSpin(Vector<float> omega, Vector<float> motorStep, Vector<float> brakeStep, Vector<float> dampingFactor)
    {
        omega += motorStep;
        omega -= omega * dampingFactor;
        Vector<float> braked = Select(Vector.GreaterThan(omega, Vector<float>.Zero), omega - brakeStep, omega + brakeStep);
        return Select(Vector.LessThanOrEqual(Abs(omega), brakeStep), Vector<float>.Zero, braked);
    }
}

/// <summary>The velocities and per-sub-step constants of the bodies of one vector, a lane each.</summary>
internal struct BodyLanes
{
    public Vector<float> Vx, Vy, Vz, Wx, Wy, Wz;
    public Vector<float> SteadyX, SteadyY, SteadyZ, SteadyAngularX, SteadyAngularY, SteadyAngularZ;
    public Vector<float> H, InverseMass;

    public void Load(in WheelSolver.Job job, int lane)
    {
        LaneWheel.Set(ref Vx, lane, job.Velocity.X);
        LaneWheel.Set(ref Vy, lane, job.Velocity.Y);
        LaneWheel.Set(ref Vz, lane, job.Velocity.Z);
        LaneWheel.Set(ref Wx, lane, job.AngularVelocity.X);
        LaneWheel.Set(ref Wy, lane, job.AngularVelocity.Y);
        LaneWheel.Set(ref Wz, lane, job.AngularVelocity.Z);
        LaneWheel.Set(ref SteadyX, lane, job.SteadyStep.X);
        LaneWheel.Set(ref SteadyY, lane, job.SteadyStep.Y);
        LaneWheel.Set(ref SteadyZ, lane, job.SteadyStep.Z);
        LaneWheel.Set(ref SteadyAngularX, lane, job.SteadyAngularStep.X);
        LaneWheel.Set(ref SteadyAngularY, lane, job.SteadyAngularStep.Y);
        LaneWheel.Set(ref SteadyAngularZ, lane, job.SteadyAngularStep.Z);
        LaneWheel.Set(ref H, lane, job.SubstepTime);
        LaneWheel.Set(ref InverseMass, lane, 1f / job.Body.Mass);
    }

    public readonly void Store(ref WheelSolver.Job job, int lane)
    {
        job.Velocity = new Vector3(LaneWheel.Get(in Vx, lane), LaneWheel.Get(in Vy, lane), LaneWheel.Get(in Vz, lane));
        job.AngularVelocity = new Vector3(LaneWheel.Get(in Wx, lane), LaneWheel.Get(in Wy, lane), LaneWheel.Get(in Wz, lane));
    }

    /// <summary>The start of a sub-step: the steady forces' share.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void AddSteady()
    {
        Vx += SteadyX;
        Vy += SteadyY;
        Vz += SteadyZ;
        Wx += SteadyAngularX;
        Wy += SteadyAngularY;
        Wz += SteadyAngularZ;
    }
}

/// <summary>
/// Solves the wheel sub-steps of up to <see cref="MaxBodies"/> bodies at once, one body per vector lane, in two
/// vectors whose independent chains of sub-steps keep the processor busy side by side. The bodies must have as many
/// sub-steps as each other; a body with fewer wheels than the others has lanes in the air for the ones it lacks.
/// Every lane does exactly the scalar solver's arithmetic in the same order, so the result is the one
/// <see cref="WheelSolver.Run"/> gives, bit for bit. One per thread.
/// </summary>
internal sealed class WheelLanes
{
    public static int Lanes => Vector<float>.Count;

    /// <summary>Bodies one run takes: two vectors' worth.</summary>
    public static int MaxBodies => 2 * Vector<float>.Count;

    /// <summary>Whether this machine solves lanes in hardware; without it bodies are solved one at a time.</summary>
    public static bool Supported => Vector.IsHardwareAccelerated && Vector<float>.Count >= 4;

    private LaneWheel[] first = new LaneWheel[4];
    private LaneWheel[] second = new LaneWheel[4];

    /// <summary>Runs the bodies <paramref name="jobs"/>[<paramref name="order"/>[start..start+count)].</summary>
    public void Run(WheelSolver.Job[] jobs, int[] order, int start, int count)
    {
        ref WheelSolver.Job lead = ref jobs[order[start]];
        int substeps = lead.Substeps;
        int wheelCount = 0;
        for (int j = 0; j < count; j++)
        {
            wheelCount = Math.Max(wheelCount, jobs[order[start + j]].Body.Wheels.Count);
        }
        if (first.Length < wheelCount)
        {
            first = new LaneWheel[wheelCount];
            second = new LaneWheel[wheelCount];
        }

        int lanes = Lanes;
        bool two = count > lanes;
        Array.Clear(first, 0, wheelCount);
        if (two)
        {
            Array.Clear(second, 0, wheelCount);
        }

        BodyLanes a = default;
        BodyLanes b = default;
        for (int j = 0; j < count; j++)
        {
            ref WheelSolver.Job job = ref jobs[order[start + j]];
            LaneWheel[] set = j < lanes ? first : second;
            int lane = j < lanes ? j : j - lanes;
            if (j < lanes)
            {
                a.Load(in job, lane);
            }
            else
            {
                b.Load(in job, lane);
            }

            WheelSolver.PrepareSubsteps(ref job);
            List<WheelCollider> wheels = job.Body.Wheels;
            for (int k = 0; k < wheels.Count; k++)
            {
                wheels[k].LoadLane(ref set[k], lane);
            }
        }

        for (int s = 0; s < substeps; s++)
        {
            a.AddSteady();
            if (two)
            {
                b.AddSteady();
            }

            // Alternate the order so that no wheel always acts first, as the scalar solver does.
            bool forward = (s & 1) == 0;
            for (int n = 0; n < wheelCount; n++)
            {
                int k = forward ? n : wheelCount - 1 - n;
                SubStep(ref first[k], ref a);
                if (two)
                {
                    SubStep(ref second[k], ref b);
                }
            }
        }

        for (int j = 0; j < count; j++)
        {
            ref WheelSolver.Job job = ref jobs[order[start + j]];
            LaneWheel[] set = j < lanes ? first : second;
            int lane = j < lanes ? j : j - lanes;
            if (j < lanes)
            {
                a.Store(ref job, lane);
            }
            else
            {
                b.Store(ref job, lane);
            }

            List<WheelCollider> wheels = job.Body.Wheels;
            for (int k = 0; k < wheels.Count; k++)
            {
                wheels[k].StoreLane(in set[k], lane);
            }

            WheelSolver.Finish(ref job);
        }
    }

    /// <summary><see cref="WheelCollider.SubStep"/> for every lane; lanes whose wheel is in the air only spin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SubStep(ref LaneWheel q, ref BodyLanes body)
    {
        Vector<float> vx = body.Vx, vy = body.Vy, vz = body.Vz, wx = body.Wx, wy = body.Wy, wz = body.Wz;
        Vector<float> h = body.H;
        Vector<float> inverseMass = body.InverseMass;
        Vector<int> grounded = q.Grounded;
        Vector<float> vn = vx * q.Nx + vy * q.Ny + vz * q.Nz + wx * q.ArmNx + wy * q.ArmNy + wz * q.ArmNz - q.GroundNormalSpeed;
        Vector<float> force = LaneMath.MaxZero(q.SpringForce - q.DamperPerSpeed * vn);
        Vector<float> js = force * h;

        Vector<float> vLong = vx * q.Fx + vy * q.Fy + vz * q.Fz + wx * q.ArmFx + wy * q.ArmFy + wz * q.ArmFz
            - q.GroundForwardSpeed + js * q.LongPerNormal;
        Vector<float> vLat = vx * q.Sx + vy * q.Sy + vz * q.Sz + wx * q.ArmSx + wy * q.ArmSy + wz * q.ArmSz
            - q.GroundSideSpeed + js * q.LatPerNormal;

        Vector<float> surface = q.AngularSpeed * q.Radius;
        Vector<float> slipVelocity = vLong - surface;
        Vector<float> forwardSlip = LaneMath.ForwardSlip(vLong, surface);
        Vector<float> slipSpeed = LaneMath.Abs(slipVelocity);
        Vector<float> jxLimit = slipSpeed * q.ForwardLimitScale;
        // A tyre standing still holds the slip the body brought in, not the part its own push adds (see the wheel's own sub-step).
        Vector<float> stick = new(WheelCollider.StickSpeed);
        Vector<int> standing = Vector.LessThan(LaneMath.Abs(vLong), stick) & Vector.LessThan(LaneMath.Abs(surface), stick);
        Vector<float> held = LaneMath.Select(standing, slipVelocity - js * q.LongPerNormal, slipVelocity);
        Vector<float> jx = LaneMath.Select(Vector.LessThan(slipSpeed, stick),
            LaneMath.Negate(held) * q.ForwardLimitScale,
            LaneMath.CopySign(LaneMath.Min(LaneMath.Evaluate(in q.Forward, forwardSlip) * js, jxLimit), LaneMath.Negate(slipVelocity)));

        Vector<float> sidewaysSlip = LaneMath.SidewaysSlip(vLat, vLong);
        Vector<float> jyLimit = LaneMath.Abs(vLat) * q.SideLimitScale;
        Vector<float> jy = LaneMath.CopySign(LaneMath.Min(LaneMath.Evaluate(in q.Sideways, sidewaysSlip) * js, jyLimit), LaneMath.Negate(vLat));

        Vector<float> jsLinear = js * inverseMass;
        Vector<float> jxLinear = jx * inverseMass;
        Vector<float> jyLinear = jy * inverseMass;
        vx = LaneMath.Select(grounded, vx + (q.Nx * jsLinear + q.Fx * jxLinear + q.Sx * jyLinear), vx);
        vy = LaneMath.Select(grounded, vy + (q.Ny * jsLinear + q.Fy * jxLinear + q.Sy * jyLinear), vy);
        vz = LaneMath.Select(grounded, vz + (q.Nz * jsLinear + q.Fz * jxLinear + q.Sz * jyLinear), vz);
        wx = LaneMath.Select(grounded, wx + (q.TurnUx * js + q.TurnFx * jx + q.TurnSx * jy), wx);
        wy = LaneMath.Select(grounded, wy + (q.TurnUy * js + q.TurnFy * jx + q.TurnSy * jy), wy);
        wz = LaneMath.Select(grounded, wz + (q.TurnUz * js + q.TurnFz * jx + q.TurnSz * jy), wz);
        q.NormalImpulse = LaneMath.Select(grounded, q.NormalImpulse + js, q.NormalImpulse);
        q.ForwardImpulse = LaneMath.Select(grounded, q.ForwardImpulse + jx, q.ForwardImpulse);
        q.SideImpulse = LaneMath.Select(grounded, q.SideImpulse + jy, q.SideImpulse);
        q.Load = LaneMath.Select(grounded, force, q.Load);
        q.ForwardSlip = LaneMath.Select(grounded, forwardSlip, q.ForwardSlip);
        q.SidewaysSlip = LaneMath.Select(grounded, sidewaysSlip, q.SidewaysSlip);

        Vector<float> omega = LaneMath.Select(grounded, q.AngularSpeed - jx * q.SpinPerImpulse, q.AngularSpeed);
        q.AngularSpeed = LaneMath.IntegrateSpin(omega, q.MotorStep, q.BrakeStep, q.DampingFactor);
        body.Vx = vx;
        body.Vy = vy;
        body.Vz = vz;
        body.Wx = wx;
        body.Wy = wy;
        body.Wz = wz;
    }
}
