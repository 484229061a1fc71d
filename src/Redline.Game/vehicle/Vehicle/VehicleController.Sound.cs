namespace Kavo;

public partial class VehicleController
{
    private VehicleSFX? _VehicleSFX;

    /// <summary>The vehicle's sound component among its children (looked up once; null when it has none).</summary>
    public VehicleSFX? VehicleSFX
    {
        get
        {
            if (_VehicleSFX is null || !_VehicleSFX)
            {
                _VehicleSFX = GetComponentInChildren<VehicleSFX>(true);
            }

            return _VehicleSFX;
        }
    }
}
