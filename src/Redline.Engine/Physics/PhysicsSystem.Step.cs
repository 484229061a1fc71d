namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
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

        Refresh();
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].ApplyMoves(dt);
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody body = bodies[i];
            if (!body.ApplyPending(dt, Gravity, out Vector3 velocity, out Vector3 angularVelocity, out Vector3 steady, out Vector3 steadyAngular))
            {
                continue;
            }

            if (body.Wheels.Count > 0)
            {
                WheelSolver.Simulate(this, body, dt, steady, steadyAngular, ref velocity, ref angularVelocity);
            }
            else
            {
                velocity += steady;
                angularVelocity += steadyAngular;
            }

            body.CommitVelocity(dt, velocity, angularVelocity);
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].RememberVelocityBeforeStep();
        }

        World.Step(dt, false);
        StepCount++;

        SyncingPoses = true;
        try
        {
            for (int i = 0; i < bodies.Count; i++)
            {
                Rigidbody body = bodies[i];
                body.FinishMoves();
                if (body.Body is not null && body.Body.MotionType != Jitter2.Dynamics.MotionType.Static)
                {
                    body.WritePose();
                }
            }
        }
        finally
        {
            SyncingPoses = false;
        }

        stamp++;
        CollectContacts();
        DetectTriggers();
        EndPairs();
        Deliver();
    }
}
