namespace Kavo;

/// <summary>Layer masks of the vehicle code (kept with the settings; nothing reads them in the game).</summary>
public sealed class LayerSettings
{
    public int ResetCarTrigger;

    public int RoadMask;

    public int VehicleMask;
}
