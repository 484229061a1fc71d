using Redline.Engine;

namespace Kavo;

/// <summary>Base of the per-player components bound to one vehicle (input holder, chase camera, dashboards).</summary>
public abstract class InitializePlayer : MonoBehaviour
{
    /// <summary>Vehicle to bind at the first frame (optional).</summary>
    public VehicleController? TargetVehicle;

    public VehicleController? Vehicle { get; private set; }

    /// <summary>The bound vehicle when it is a car, else null.</summary>
    public CarController? Car { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    protected override void Start() => OnFirstFrame();

    /// <summary>At the first frame: binds <see cref="TargetVehicle"/> when set, else hides an unbound object.</summary>
    protected virtual void OnFirstFrame()
    {
        if (TargetVehicle is not null && TargetVehicle && !IsInitialized)
        {
            Initialize(TargetVehicle);
        }
        else if (!IsInitialized)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Binds to a vehicle (after unbinding the current one) and shows the object.</summary>
    public virtual bool Initialize(VehicleController? vehicle)
    {
        if (IsInitialized)
        {
            Uninitialize();
        }

        if (vehicle is null || !vehicle)
        {
            Debug.LogError("Error initialize player: Car is null");
            return false;
        }

        GameObject.SetActive(true);
        Vehicle = vehicle;
        Car = vehicle as CarController;
        IsInitialized = true;
        return true;
    }

    /// <summary>Unbinds and hides the object.</summary>
    public virtual void Uninitialize()
    {
        Vehicle = null;
        Car = null;
        IsInitialized = false;
        GameObject.SetActive(false);
    }
}
