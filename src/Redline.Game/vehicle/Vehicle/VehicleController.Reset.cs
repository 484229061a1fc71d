using Redline.Engine;

namespace Kavo;

public partial class VehicleController
{
    /// <summary>Stops the body and puts it upright two metres higher (the hooks run before and after).</summary>
    public virtual void ResetVehicle()
    {
        BeforeResetVehicleAction?.Invoke();
        RB.Velocity = Vector3.Zero;
        RB.AngularVelocity = Vector3.Zero;
        ResetVehicleRotationAndPosition();
        AfterResetVehicleAction?.Invoke();
    }

    /// <summary>Lifts the vehicle by 2 m and clears its pitch and roll, keeping its heading.</summary>
    public virtual void ResetVehicleRotationAndPosition()
    {
        Transform.Position += Vector3.Up * 2f;
        Transform.Rotation = Quaternion.Euler(0f, Transform.EulerAngles.Y, 0f);
    }

    /// <summary>Repairs every part through the vehicle's damage controller.</summary>
    public virtual void RestoreVehicle()
    {
        IVehicleRestorer? restorer = GetComponent<IVehicleRestorer>();
        if (restorer is null)
        {
            Debug.LogError("VehicleDamageController component not found");
            return;
        }

        restorer.RestoreCar();
    }

    /// <inheritdoc/>
    protected override void OnCollisionEnter(Collision collision) => OnContactEnter(collision);

    /// <inheritdoc/>
    protected override void OnCollisionStay(Collision collision) => OnContactStay(collision);

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other) => OnEnterTrigger(other);

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other) => OnExitTrigger(other);

    /// <summary>On contact start: raises <see cref="CollisionAction"/>.</summary>
    public virtual void OnContactEnter(Collision collision) => CollisionAction?.Invoke(this, collision);

    /// <summary>Each step a contact persists: raises <see cref="CollisionStayAction"/>.</summary>
    protected void OnContactStay(Collision collision) => CollisionStayAction?.Invoke(this, collision);

    protected virtual void OnEnterTrigger(Collider other)
    {
    }

    protected virtual void OnExitTrigger(Collider other)
    {
    }
}
