namespace Kavo;

/// <summary>Repairs a whole vehicle (the vehicle's damage controller implements it).</summary>
public interface IVehicleRestorer
{
    /// <summary>Repairs every damaged part.</summary>
    void RestoreCar();
}
