namespace Redline.Engine;

/// <summary>
/// Stands in for the phone's accelerometer: x follows the steering keys (easing toward ±<see cref="KeyTilt"/>) or the
/// mouse's horizontal position (−<see cref="MouseTilt"/> at the left edge to +<see cref="MouseTilt"/> at the right).
/// The device is held upright in landscape and turned like a steering wheel, so y keeps the rest of 1 g.
/// </summary>
public sealed class VirtualAccelerometer
{
    public VirtualAccelerometerMode Mode { get; set; } = VirtualAccelerometerMode.Keys;

    /// <summary>x reading (in g) while a steering key is held; 0.6 is a tilt of 54°, full steering with the ride's defaults.</summary>
    public float KeyTilt { get; set; } = 0.6f;

    /// <summary>x reading (in g) with the mouse at a side edge.</summary>
    public float MouseTilt { get; set; } = 0.8f;

    /// <summary>How fast the key tilt eases, in g per second (a hand does not tilt a phone instantly).</summary>
    public float KeyTiltSpeed { get; set; } = 3f;

    /// <summary>Current x reading in g.</summary>
    public float X { get; private set; }

    /// <summary>The reading as a vector in g.</summary>
    public Vector3 Acceleration => new(X, -MathF.Sqrt(MathF.Max(0f, 1f - X * X)), 0f);

    internal void Update(float dt, int keySteer, bool mouseKnown, float mouseX01)
    {
        bool useKeys = Mode == VirtualAccelerometerMode.Keys
            || (Mode == VirtualAccelerometerMode.KeysThenMouse && keySteer != 0);
        if (Mode == VirtualAccelerometerMode.Off)
        {
            X = 0f;
        }
        else if (useKeys)
        {
            X = Mathf.MoveTowards(X, keySteer * KeyTilt, KeyTiltSpeed * dt);
        }
        else if (mouseKnown)
        {
            X = Mathf.Clamp((Mathf.Clamp01(mouseX01) * 2f - 1f) * MouseTilt, -1f, 1f);
        }
    }

    internal void Reset() => X = 0f;
}
