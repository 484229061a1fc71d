using Redline.Engine;

namespace Kavo;

/// <summary>Downforce (and an optional forward push) that grows with speed, applied at this object's position.</summary>
public sealed class AerodynamicForce : MonoBehaviour
{
    public float MaxForvardForce;

    /// <summary>Force along this object's up axis at full speed, N (negative pushes down).</summary>
    public float MaxUpForce = -1000f;

    /// <summary>m/s of full force.</summary>
    public float MaxSpeed = 100f;

    public VehicleController? Vehicle;

    /// <inheritdoc/>
    protected override void Start()
    {
        Vehicle = GetComponentInParent<VehicleController>();
        if (Vehicle is null)
        {
            Debug.LogError("VehicleController not found");
            Destroy(this);
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (Vehicle is null || !Vehicle || Vehicle.RB is null)
        {
            return;
        }

        float scale = MaxSpeed > 0f ? Mathf.Clamp01(Vehicle.CurrentSpeed / MaxSpeed) : 1f;
        Vector3 force = Transform.TransformDirection(new Vector3(0f, MaxUpForce, MaxForvardForce)) * scale;
        Vehicle.RB.AddForceAtPosition(force, Transform.Position);
    }
}
