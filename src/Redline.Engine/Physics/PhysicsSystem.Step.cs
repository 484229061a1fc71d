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
            bodies[i].FollowParentedTransform();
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

        StepJointsBefore(dt);
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].RememberVelocityBeforeStep();
        }

        World.Step(dt, false);
        StepCount++;
        CheckJointLoads(dt);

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

            // Kinematic bodies carried by a moving parent take up their new place at once.
            for (int i = 0; i < bodies.Count; i++)
            {
                bodies[i].FollowParentedTransform();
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
        DeliverJointBreaks();
    }
}
