namespace Redline.Engine;

/// <summary>What drives the virtual accelerometer on a machine without one.</summary>
public enum VirtualAccelerometerMode
{
    /// <summary>The device reads level (x = 0).</summary>
    Off,

    /// <summary>The steering keys ("Horizontal" axis keys) tilt the device.</summary>
    Keys,

    /// <summary>The mouse's horizontal position across the screen tilts the device.</summary>
    Mouse,

    /// <summary>The keys while one is held, otherwise the mouse.</summary>
    KeysThenMouse,
}
