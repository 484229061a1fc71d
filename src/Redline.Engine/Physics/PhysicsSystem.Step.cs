namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    /// <summary>When set, each step adds the time of its sections to it (benchmarks only).</summary>
    internal StepSections? Sections { get; set; }

    /// <summary>The wheel rays' own index of the world's solid shapes (see <see cref="WheelGround"/>).</summary>
    internal WheelGround WheelGround { get; } = new();

    /// <summary>Whether wheel rays use <see cref="WheelGround"/> (the same hits as through the world's tree).</summary>
    internal bool WheelGroundEnabled { get; set; } = true;

    /// <summary>True while the wheel rays of a step go out and the index is up to date.</summary>
    internal bool WheelGroundReady { get; private set; }

    /// <summary>
    /// One physics step: moves and forces, wheels, the world step, poses back into transforms, then contact and
    /// trigger bookkeeping and the queued callbacks.
    /// </summary>
    public void Step(float dt)
    {
        if (disposed || !(dt > 0f))
        {
            return;
        }

        Sections?.Begin();
        RefreshForStep();
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody body = bodies[i];
            if (!body.PoseDirty)
            {
                body.FollowParentedTransform();
            }

            body.ApplyMoves(dt);
        }

        Sections?.Mark(0);
        // Wheels first cast their rays, all bodies at once: nothing in the world moves until the velocities are
        // committed below. Poses are read beforehand on this thread.
        int jobCount = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody body = bodies[i];
            if (body.Wheels.Count == 0 || !body.IsSimulated)
            {
                continue;
            }

            if (jobCount == wheelJobs.Length)
            {
                Array.Resize(ref wheelJobs, Math.Max(16, jobCount * 2));
            }

            ref WheelSolver.Job job = ref wheelJobs[jobCount++];
            job.Body = body;
            WheelSolver.TakePoses(ref job);
        }

        Sections?.Mark(1);
        WheelGroundReady = jobCount > 0 && WheelGroundEnabled;
        if (WheelGroundReady)
        {
            WheelGround.Build(colliders, World.DynamicTree, StaticShapesVersion);
        }

        RunWheelJobs(jobCount, WheelPhase.Cast);
        WheelGroundReady = false;
        Sections?.Mark(2);

        // Forces in the order of the bodies: a wheel standing on another body sees it as it was at this point of the
        // loop (bodies without wheels before it already carry this step's forces).
        int next = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody body = bodies[i];
            if (!body.ApplyPending(dt, Gravity, out Vector3 velocity, out Vector3 angularVelocity, out Vector3 steady, out Vector3 steadyAngular))
            {
                continue;
            }

            if (body.Wheels.Count == 0)
            {
                body.CommitVelocity(dt, velocity + steady, angularVelocity + steadyAngular);
                continue;
            }

            ref WheelSolver.Job job = ref wheelJobs[next++];
            job.Velocity = velocity;
            job.AngularVelocity = angularVelocity;
            WheelSolver.Begin(ref job, dt, steady, steadyAngular);
        }

        Sections?.Mark(3);
        RunWheelJobs(jobCount, WheelPhase.Substeps);
        Sections?.Mark(4);
        for (int i = 0; i < jobCount; i++)
        {
            ref WheelSolver.Job job = ref wheelJobs[i];
            job.Body.CommitVelocity(dt, job.Velocity, job.AngularVelocity);
        }

        // Pushes on movable ground go on top of the committed velocities.
        for (int i = 0; i < jobCount; i++)
        {
            WheelSolver.End(ref wheelJobs[i]);
            wheelJobs[i].Body = null!;
        }

        Sections?.Mark(5);
        StepJointsBefore(dt);
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].RememberVelocityBeforeStep();
        }

        World.Step(dt, false);
        Sections?.Mark(6);
        StepCount++;
        CheckJointLoads(dt);

        Sections?.Mark(7);
        SyncingPoses = true;
        try
        {
            // Bodies at the top of the hierarchy first: writing a parent drags its children's transforms, so bodies
            // below another object are written afterwards.
            for (int pass = 0; pass < 2; pass++)
            {
                for (int i = 0; i < bodies.Count; i++)
                {
                    Rigidbody body = bodies[i];
                    if ((body.Transform.Parent is null) != (pass == 0))
                    {
                        continue;
                    }

                    body.FinishMoves();
                    if (body.Body is not null && (!body.IsKinematic || body.MovedKinematically))
                    {
                        body.WritePose();
                    }
                }
            }

            // Kinematic bodies carried by a moving parent take up their new place at once; trigger bodies whose
            // move waited go where their transforms are now, before triggers are found.
            for (int i = 0; i < bodies.Count; i++)
            {
                Rigidbody body = bodies[i];
                if (!CatchUpTriggerBody(body))
                {
                    body.FollowParentedTransform();
                }
            }

            ForgetWaiting();
        }
        finally
        {
            SyncingPoses = false;
        }

        Sections?.Mark(8);
        stamp++;
        CollectContacts();
        Sections?.Mark(9);
        DetectTriggers();
        Sections?.Mark(10);
        EndPairs();
        Deliver();
        DeliverJointBreaks();
        Sections?.Mark(11);
    }
}
