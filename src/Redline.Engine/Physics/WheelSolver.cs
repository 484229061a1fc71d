using Jitter2.LinearMath;

namespace Redline.Engine;

/// <summary>Runs the wheels of one body for a physics step, in sub-steps, on the body's velocities.</summary>
internal static class WheelSolver
{
    /// <summary>
    /// One body's wheel work for a physics step: its velocities, the continuous change spread over the sub-steps
    /// (gravity and the game's steady forces, so the suspension carries the weight with its spring alone at rest
    /// instead of damping a velocity kick every step) and the sub-step count.
    /// </summary>
    internal struct Job
    {
        public Rigidbody Body;
        public Vector3 Velocity;
        public Vector3 AngularVelocity;
        public Vector3 SteadyStep;
        public Vector3 SteadyAngularStep;
        public float SubstepTime;
        public int Substeps;
        public Vector3 Centre;
        public JSymmetricMatrix InverseInertia;
        public float InverseMass;
        public float StepTime;
        public bool PushesGround;
    }

    /// <summary>
    /// Reads the body's and its wheels' poses for the step. Transforms work out world poses lazily, so this runs on
    /// the stepping thread, before <see cref="Cast"/>.
    /// </summary>
    public static void TakePoses(ref Job job)
    {
        Rigidbody body = job.Body;
        List<WheelCollider> wheels = body.Wheels;
        job.Centre = body.WorldCenterOfMass;
        job.InverseInertia = body.WorldInverseInertia();
        job.InverseMass = 1f / body.Mass;
        for (int i = 0; i < wheels.Count; i++)
        {
            wheels[i].TakePose();
        }
    }

    /// <summary>Casts every wheel's ray and works out the step's contact geometry. Any thread, one body per call.</summary>
    public static void Cast(WheelRay ray, ref Job job)
    {
        Rigidbody body = job.Body;
        List<WheelCollider> wheels = body.Wheels;
        for (int i = 0; i < wheels.Count; i++)
        {
            wheels[i].Cast(ray, body, job.Centre, job.InverseInertia, job.InverseMass);
        }
    }

    /// <summary>
    /// Takes the body's velocities after this step's forces, reads the speed of a moving ground under a wheel and
    /// chooses the sub-steps. On the stepping thread, body by body in order.
    /// </summary>
    public static void Begin(ref Job job, float dt, Vector3 steady, Vector3 steadyAngular)
    {
        List<WheelCollider> wheels = job.Body.Wheels;
        int substeps = 1;
        float speed = job.Velocity.Magnitude;
        for (int i = 0; i < wheels.Count; i++)
        {
            wheels[i].ReadGroundVelocity();
            substeps = Math.Max(substeps, wheels[i].SubstepsFor(speed));
        }

        float h = dt / substeps;
        float share = 1f / substeps;
        job.StepTime = dt;
        job.PushesGround = false;
        job.SteadyStep = steady * share;
        job.SteadyAngularStep = steadyAngular * share;
        job.SubstepTime = h;
        job.Substeps = substeps;
    }

    /// <summary>The wheels' per-sub-step constants; on the thread that then runs the body's sub-steps.</summary>
    public static void PrepareSubsteps(ref Job job)
    {
        List<WheelCollider> wheels = job.Body.Wheels;
        for (int i = 0; i < wheels.Count; i++)
        {
            wheels[i].PrepareSubsteps(job.SubstepTime);
        }
    }

    /// <summary>
    /// The sub-steps of one body's wheels. It reads and writes only that body's velocities and its own wheels, so the
    /// bodies of a step can run on any threads in any order with the same result.
    /// </summary>
    public static void Run(ref Job job)
    {
        PrepareSubsteps(ref job);
        List<WheelCollider> wheels = job.Body.Wheels;
        float inverseMass = 1f / job.Body.Mass;
        float h = job.SubstepTime;
        Vector3 velocity = job.Velocity;
        Vector3 angularVelocity = job.AngularVelocity;
        Vector3 steadyStep = job.SteadyStep;
        Vector3 steadyAngularStep = job.SteadyAngularStep;
        int count = wheels.Count;
        for (int s = 0; s < job.Substeps; s++)
        {
            velocity += steadyStep;
            angularVelocity += steadyAngularStep;

            // Alternate the order so that no wheel always acts first (which would bias the body's yaw).
            if ((s & 1) == 0)
            {
                for (int i = 0; i < count; i++)
                {
                    wheels[i].SubStep(h, inverseMass, ref velocity, ref angularVelocity);
                }
            }
            else
            {
                for (int i = count - 1; i >= 0; i--)
                {
                    wheels[i].SubStep(h, inverseMass, ref velocity, ref angularVelocity);
                }
            }
        }

        job.Velocity = velocity;
        job.AngularVelocity = angularVelocity;
        Finish(ref job);
    }

    /// <summary>
    /// Two bodies' sub-steps interleaved, each body's arithmetic exactly as in <see cref="Run"/>; bodies with different
    /// sub-step counts run one after the other.
    /// </summary>
    public static void RunPair(ref Job a, ref Job b)
    {
        if (a.Substeps != b.Substeps)
        {
            Run(ref a);
            Run(ref b);
            return;
        }

        PrepareSubsteps(ref a);
        PrepareSubsteps(ref b);
        List<WheelCollider> wheelsA = a.Body.Wheels;
        List<WheelCollider> wheelsB = b.Body.Wheels;
        float inverseMassA = 1f / a.Body.Mass;
        float inverseMassB = 1f / b.Body.Mass;
        float hA = a.SubstepTime;
        float hB = b.SubstepTime;
        Vector3 velocityA = a.Velocity;
        Vector3 angularA = a.AngularVelocity;
        Vector3 velocityB = b.Velocity;
        Vector3 angularB = b.AngularVelocity;
        int countA = wheelsA.Count;
        int countB = wheelsB.Count;
        int most = Math.Max(countA, countB);
        for (int s = 0; s < a.Substeps; s++)
        {
            velocityA += a.SteadyStep;
            angularA += a.SteadyAngularStep;
            velocityB += b.SteadyStep;
            angularB += b.SteadyAngularStep;
            bool forward = (s & 1) == 0;
            for (int k = 0; k < most; k++)
            {
                if (k < countA)
                {
                    wheelsA[forward ? k : countA - 1 - k].SubStep(hA, inverseMassA, ref velocityA, ref angularA);
                }

                if (k < countB)
                {
                    wheelsB[forward ? k : countB - 1 - k].SubStep(hB, inverseMassB, ref velocityB, ref angularB);
                }
            }
        }

        a.Velocity = velocityA;
        a.AngularVelocity = angularA;
        b.Velocity = velocityB;
        b.AngularVelocity = angularB;
        Finish(ref a);
        Finish(ref b);
    }

    /// <summary>Ends the sub-steps of every wheel (hit records, spin); on the thread that ran them.</summary>
    public static void Finish(ref Job job)
    {
        List<WheelCollider> wheels = job.Body.Wheels;
        bool pushes = false;
        for (int i = 0; i < wheels.Count; i++)
        {
            pushes |= wheels[i].FinishSubsteps(job.StepTime);
        }

        job.PushesGround = pushes;
    }

    /// <summary>The wheels' pushes on movable ground bodies; on the stepping thread, body by body in order.</summary>
    public static void End(ref Job job)
    {
        if (!job.PushesGround)
        {
            return;
        }

        List<WheelCollider> wheels = job.Body.Wheels;
        for (int i = 0; i < wheels.Count; i++)
        {
            wheels[i].PushGround();
        }
    }

    /// <summary>
    /// Shares the body's mass among its wheels so that their weights balance about the centre of mass (the smallest
    /// such shares; wheels in a line share along it).
    /// </summary>
    public static float SprungMass(Rigidbody body, WheelCollider wheel)
    {
        List<WheelCollider> wheels = body.Wheels;
        int n = wheels.Count;
        int index = wheels.IndexOf(wheel);
        if (index < 0 || n == 0)
        {
            return 0f;
        }

        if (n == 1)
        {
            return body.Mass;
        }

        Vector3 com = body.CenterOfMass;
        Span<float> x = stackalloc float[n];
        Span<float> z = stackalloc float[n];
        Span<float> m = stackalloc float[n];
        for (int i = 0; i < n; i++)
        {
            Vector3 local = body.Transform.InverseTransformPoint(wheels[i].Transform.TransformPoint(wheels[i].Center)) - com;
            x[i] = local.X;
            z[i] = local.Z;
        }

        // Minimum-norm m with Σm = M, Σm·x = 0, Σm·z = 0: m = Aᵀ (A Aᵀ)⁻¹ b, dropping axes the wheels do not span.
        double sx = 0, sz = 0, sxx = 0, szz = 0, sxz = 0;
        for (int i = 0; i < n; i++)
        {
            sx += x[i];
            sz += z[i];
            sxx += x[i] * x[i];
            szz += z[i] * z[i];
            sxz += x[i] * z[i];
        }

        bool useX = sxx - sx * sx / n > 1e-6;
        bool useZ = szz - sz * sz / n > 1e-6;
        double mass = body.Mass;
        double l0, lx = 0, lz = 0;
        if (useX && useZ)
        {
            Solve3(n, sx, sz, sxx, szz, sxz, mass, out l0, out lx, out lz);
        }
        else if (useZ)
        {
            Solve2(n, sz, szz, mass, out l0, out lz);
        }
        else if (useX)
        {
            Solve2(n, sx, sxx, mass, out l0, out lx);
        }
        else
        {
            return body.Mass / n;
        }

        float total = 0f;
        for (int i = 0; i < n; i++)
        {
            m[i] = MathF.Max(0f, (float)(l0 + lx * x[i] + lz * z[i]));
            total += m[i];
        }

        return total > 0f ? m[index] * body.Mass / total : body.Mass / n;
    }

    private static void Solve2(int n, double s, double ss, double mass, out double l0, out double l1)
    {
        // [n s; s ss] [l0 l1]ᵀ = [M 0]ᵀ
        double det = n * ss - s * s;
        l0 = mass * ss / det;
        l1 = -mass * s / det;
    }

    private static void Solve3(int n, double sx, double sz, double sxx, double szz, double sxz, double mass, out double l0, out double lx, out double lz)
    {
        // [n sx sz; sx sxx sxz; sz sxz szz] l = [M 0 0]ᵀ, by the first column of the inverse.
        double c00 = sxx * szz - sxz * sxz;
        double c01 = -(sx * szz - sxz * sz);
        double c02 = sx * sxz - sxx * sz;
        double det = n * c00 + sx * c01 + sz * c02;
        l0 = mass * c00 / det;
        lx = mass * c01 / det;
        lz = mass * c02 / det;
    }
}
