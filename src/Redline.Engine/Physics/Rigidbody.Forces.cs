using Jitter2.LinearMath;

namespace Redline.Engine;

public sealed partial class Rigidbody
{
    // Pending changes, applied at the start of the next physics step (like the engine: reading Velocity right after
    // AddForce still gives the old value).
    private Vector3 pendingForce;
    private Vector3 pendingTorque;
    private Vector3 pendingLinearImpulse;
    private Vector3 pendingAngularImpulse;
    private Vector3 pendingAcceleration;
    private Vector3 pendingAngularAcceleration;
    private Vector3 pendingVelocityChange;
    private Vector3 pendingAngularVelocityChange;

    /// <summary>Adds a force (world space) at the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force, "AddForce"))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                pendingLinearImpulse += force;
                break;
            case ForceMode.VelocityChange:
                pendingVelocityChange += force;
                break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a force given in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Adds a torque (world space, N·m for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque, "AddTorque"))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                pendingAngularImpulse += torque;
                break;
            case ForceMode.VelocityChange:
                pendingAngularVelocityChange += torque;
                break;
        }
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>Adds a torque given in the body's local axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>Adds a force at a world point: the force at the centre of mass plus the torque about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        Vector3 arm = position - WorldCenterOfMass;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(arm, force), mode);
    }

    /// <summary>False (with a warning) for a vector with a NaN or infinite part, which would wreck the simulation.</summary>
    private bool IsFinite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z))
        {
            return true;
        }

        Debug.LogWarning("Rigidbody." + what + " ignored a value that is not finite on " + Name);
        return false;
    }

    private void ResetPending()
    {
        pendingForce = pendingTorque = Vector3.Zero;
        pendingLinearImpulse = pendingAngularImpulse = Vector3.Zero;
        pendingAcceleration = pendingAngularAcceleration = Vector3.Zero;
        pendingVelocityChange = pendingAngularVelocityChange = Vector3.Zero;
    }

    /// <summary>Inverse inertia in world space for the current orientation.</summary>
    internal JSymmetricMatrix WorldInverseInertia()
    {
        if (Body is null)
        {
            return JSymmetricMatrix.Zero;
        }

        return JitterConvert.Rotate(inverseInertiaLocal, Body.Orientation.ToEngine());
    }

    /// <summary>
    /// Turns pending forces, torques and gravity into this step's velocity change: impulses and velocity changes are
    /// added to the returned velocities at once, continuous forces, accelerations and gravity come back separately as
    /// the change over the whole step (the wheels spread them over their sub-steps). Returns false for bodies the
    /// solver does not integrate (kinematic ones), whose pending values are dropped.
    /// </summary>
    /// <summary>True when the step moves this body by its velocities (a world body that is not kinematic).</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Body))]
    internal bool IsSimulated => Body is not null && !isKinematic;

    internal bool ApplyPending(float dt, Vector3 gravity, out Vector3 velocity, out Vector3 angularVelocity,
        out Vector3 continuousVelocity, out Vector3 continuousAngularVelocity)
    {
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        continuousVelocity = Vector3.Zero;
        continuousAngularVelocity = Vector3.Zero;
        if (!IsSimulated)
        {
            ResetPending();
            return false;
        }

        float inverseMass = 1f / mass;
        velocity = Body.Velocity.ToEngine() + pendingLinearImpulse * inverseMass + pendingVelocityChange;
        angularVelocity = Body.AngularVelocity.ToEngine() + pendingAngularVelocityChange;
        continuousVelocity = (pendingForce * inverseMass + pendingAcceleration) * dt;
        if (useGravity)
        {
            continuousVelocity += gravity * dt;
        }

        continuousAngularVelocity = pendingAngularAcceleration * dt;
        bool hasTorque = pendingTorque.SqrMagnitude > 0f;
        bool hasAngularImpulse = pendingAngularImpulse.SqrMagnitude > 0f;
        if (hasTorque || hasAngularImpulse)
        {
            JSymmetricMatrix worldInverse = WorldInverseInertia();
            angularVelocity += JitterConvert.Mul(worldInverse, pendingAngularImpulse);
            continuousAngularVelocity += JitterConvert.Mul(worldInverse, pendingTorque * dt);
        }

        ResetPending();
        return true;
    }

    /// <summary>Applies drag and the angular-speed limit, then hands the velocities to the solver.</summary>
    internal void CommitVelocity(float dt, Vector3 velocity, Vector3 angularVelocity)
    {
        if (Body is null)
        {
            return;
        }

        if (drag > 0f)
        {
            velocity *= Mathf.Clamp01(1f - drag * dt);
        }

        if (angularDrag > 0f)
        {
            angularVelocity *= Mathf.Clamp01(1f - angularDrag * dt);
        }

        float sqr = angularVelocity.SqrMagnitude;
        if (sqr > maxAngularVelocity * maxAngularVelocity)
        {
            angularVelocity *= maxAngularVelocity / MathF.Sqrt(sqr);
        }

        Body.Velocity = velocity.ToJ();
        Body.AngularVelocity = angularVelocity.ToJ();
    }

    /// <summary>Linear velocity handed to the last world step (m/s).</summary>
    internal Vector3 VelocityBeforeStep { get; private set; }

    internal void RememberVelocityBeforeStep() => VelocityBeforeStep = Body is null ? Vector3.Zero : Body.Velocity.ToEngine();
}
