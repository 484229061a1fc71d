namespace Kavo;

/// <summary>Game-wide vehicle settings.</summary>
public sealed class GameSettings
{
    /// <summary>Unit of <see cref="VehicleController.SpeedInHour"/>.</summary>
    public MeasurementSystem EnumMeasurementSystem = MeasurementSystem.KM;

    /// <summary>Physics layer of every vehicle's AI-detection box.</summary>
    public Layer LayerForAiDetection;

    /// <summary>Vehicle templates for the package demo; empty in the game.</summary>
    public List<VehicleController> AvailableVehicles = new();

    /// <summary>The desktop build is not a mobile platform; a demo scene or a test may say it is, to show the
    /// touch controls and phone defaults.</summary>
    public bool IsMobilePlatform { get; set; }
}
