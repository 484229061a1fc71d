using Jitter2.LinearMath;

namespace Redline.Engine;

public sealed partial class Rigidbody
{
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

            System?.RefreshFor(this);
            return (Body.Position.ToEngine() - Body.Orientation.ToEngine() * com);
        }
        set
        {
            System?.RefreshFor(this);
            Transform.Position = value;
            System?.RefreshFor(this);
        }
    }

    /// <summary>The body's rotation. Setting it teleports the body and the transform.</summary>
    public Quaternion Rotation
    {
        get => Body is not null && !(PoseDirty && PoseOnlyForTriggers) ? Body.Orientation.ToEngine() : Transform.Rotation;
        set
        {
            System?.RefreshFor(this);
            Transform.Rotation = value;
            System?.RefreshFor(this);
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
            System?.RefreshFor(this);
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
                System?.RefreshFor(this);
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

            System?.RefreshFor(this);
            return Body.Position.ToEngine();
        }
    }

    /// <summary>Diagonal of the inertia tensor in body space, kg·m².</summary>
    public Vector3 InertiaTensor
    {
        get
        {
            System?.RefreshFor(this);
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
}
