using Jitter2.LinearMath;

namespace Redline.Engine;

public sealed partial class Rigidbody
{
    private bool hasMovePosition;
    private bool hasMoveRotation;
    private Vector3 movePosition;
    private Quaternion moveRotation = Quaternion.Identity;
    private bool kinematicTargetPending;
    private Vector3 kinematicTargetCom;
    private Quaternion kinematicTargetRotation;

    /// <summary>Velocity of the centre of mass in m/s (world space). Setting it applies at once.</summary>
    public Vector3 Velocity
    {
        get => Body is not null ? Body.Velocity.ToEngine() : storedVelocity;
        set
        {
            if (!IsFinite(value, nameof(Velocity)))
            {
                return;
            }

            storedVelocity = value;
            if (Body is not null && !isKinematic)
            {
                Body.Velocity = value.ToJ();
            }
        }
    }

    /// <summary>Angular velocity in rad/s (world space). Setting it applies at once.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is not null ? Body.AngularVelocity.ToEngine() : storedAngularVelocity;
        set
        {
            if (!IsFinite(value, nameof(AngularVelocity)))
            {
                return;
            }

            storedAngularVelocity = value;
            if (Body is not null && !isKinematic)
            {
                Body.AngularVelocity = value.ToJ();
            }
        }
    }

    /// <summary>The body's position (its transform's origin). Setting it teleports the body and the transform.</summary>
    public Vector3 Position
    {
        get
        {
            if (Body is null)
            {
                return Transform.Position;
            }

            System?.Refresh();
            return (Body.Position.ToEngine() - Body.Orientation.ToEngine() * com);
        }
        set
        {
            System?.Refresh();
            Transform.Position = value;
            System?.Refresh();
        }
    }

    /// <summary>The body's rotation. Setting it teleports the body and the transform.</summary>
    public Quaternion Rotation
    {
        get => Body is not null ? Body.Orientation.ToEngine() : Transform.Rotation;
        set
        {
            System?.Refresh();
            Transform.Rotation = value;
            System?.Refresh();
        }
    }

    /// <summary>
    /// Centre of mass in the body's local space. Measured from the solid colliders until set; setting it moves
    /// neither the transform nor the colliders.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get
        {
            System?.Refresh();
            return customCenterOfMass ? centerOfMass : com;
        }
        set
        {
            if (!IsFinite(value, nameof(CenterOfMass)))
            {
                return;
            }

            customCenterOfMass = true;
            centerOfMass = value;
            if (Body is not null)
            {
                System?.Refresh();
                ApplyCenterOfMass(value);
            }
        }
    }

    /// <summary>Centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            if (Body is null)
            {
                return Transform.TransformPoint(CenterOfMass);
            }

            System?.Refresh();
            return Body.Position.ToEngine();
        }
    }

    /// <summary>Diagonal of the inertia tensor in body space, kg·m².</summary>
    public Vector3 InertiaTensor
    {
        get
        {
            System?.Refresh();
            return inertiaDiagonal;
        }
    }

    /// <summary>Goes back to the centre of mass measured from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        customCenterOfMass = false;
        MassDirty = true;
        System?.MarkDirty(this);
    }

    /// <summary>World velocity of a world point moving with the body, in m/s.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Body is null)
        {
            return storedVelocity;
        }

        Vector3 r = worldPoint - Body.Position.ToEngine();
        return Body.Velocity.ToEngine() + Vector3.Cross(Body.AngularVelocity.ToEngine(), r);
    }

    /// <summary>World velocity of a point given in the body's local space.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 relativePoint) => GetPointVelocity(Transform.TransformPoint(relativePoint));

    /// <summary>
    /// Moves the body to a position in the next physics step. A kinematic body travels there (pushing what is in the
    /// way); a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position, nameof(MovePosition)))
        {
            return;
        }

        hasMovePosition = true;
        movePosition = position;
    }

    /// <summary>Turns the body to a rotation in the next physics step (see <see cref="MovePosition"/>).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        hasMoveRotation = true;
        moveRotation = rotation.Normalized;
    }

    /// <summary>Bodies never sleep here; kept for the game's calls.</summary>
    public void Sleep()
    {
    }

    /// <summary>Bodies never sleep here; kept for the game's calls.</summary>
    public void WakeUp()
    {
    }

    /// <summary>Always false: bodies never sleep.</summary>
    public bool IsSleeping() => false;

    /// <summary>Applies pending moves before the world step: kinematic moves become velocities, dynamic ones teleport.</summary>
    internal void ApplyMoves(float dt)
    {
        if (Body is null || !(hasMovePosition || hasMoveRotation))
        {
            return;
        }

        Quaternion q = Body.Orientation.ToEngine();
        Quaternion targetRot = hasMoveRotation ? moveRotation : q;
        Vector3 targetOrigin = hasMovePosition ? movePosition : Body.Position.ToEngine() - q * com;
        Vector3 targetCom = targetOrigin + targetRot * com;
        if (isKinematic)
        {
            Body.Velocity = ((targetCom - Body.Position.ToEngine()) / dt).ToJ();
            Quaternion delta = (targetRot * Quaternion.Inverse(q)).Normalized;
            if (delta.W < 0f)
            {
                delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
            }

            delta.ToAngleAxis(out float angle, out Vector3 axis);
            Body.AngularVelocity = angle > 1e-6f ? (axis.Normalized * (angle * Mathf.Deg2Rad / dt)).ToJ() : JVector.Zero;
            kinematicTargetPending = true;
            kinematicTargetCom = targetCom;
            kinematicTargetRotation = targetRot;
        }
        else
        {
            Body.Position = targetCom.ToJ();
            Body.Orientation = targetRot.ToJ();
        }

        hasMovePosition = false;
        hasMoveRotation = false;
    }

    /// <summary>After the world step: a kinematic move ends exactly on its target and stops there.</summary>
    internal void FinishMoves()
    {
        if (!kinematicTargetPending || Body is null)
        {
            return;
        }

        kinematicTargetPending = false;
        Body.Position = kinematicTargetCom.ToJ();
        Body.Orientation = kinematicTargetRotation.ToJ();
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
    }

    /// <summary>Puts the body where its transform is (the game moved the transform).</summary>
    internal void TeleportToTransform()
    {
        if (Body is null)
        {
            return;
        }

        Quaternion q = Transform.Rotation;
        Body.Position = (Transform.Position + q * com).ToJ();
        Body.Orientation = q.ToJ();
    }

    /// <summary>Writes the body's pose into its transform after a step.</summary>
    internal void WritePose()
    {
        if (Body is null)
        {
            return;
        }

        Quaternion q = Body.Orientation.ToEngine();
        Transform.SetPositionAndRotation(Body.Position.ToEngine() - q * com, q);
    }
}
