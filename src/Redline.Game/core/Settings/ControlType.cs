namespace Redline.Game.Core.Settings;

/// <summary>The steering scheme.</summary>
public enum ControlType
{
    /// <summary>Tilt steering.</summary>
    Accelerometer = 0,

    /// <summary>On-screen steering buttons.</summary>
    Buttons = 1,
}
