using Redline.Engine;

namespace Redline.Game.Ride.Controls;

/// <summary>
/// On the desktop the throttle, brake and steering keys hold a finger on the ride's on-screen buttons, so the
/// schemes' own button logic runs. A key reaches whichever of its buttons is on screen (the accelerate button of the
/// chosen side); with the tilt scheme there are no steering buttons, and the steering keys tilt the virtual
/// accelerometer instead. P presses the HUD's pause button.
/// </summary>
public sealed class RideKeyTouches : MonoBehaviour
{
    private static readonly string[] Accelerate = { RideButtonNames.RightAcceleration, RideButtonNames.LeftAcceleration };
    private static readonly string[] Brake = { RideButtonNames.LeftBrakeReverse, RideButtonNames.RightBrakeReverse };
    private static readonly string[] Left = { RideButtonNames.LeftSteer };
    private static readonly string[] Right = { RideButtonNames.RightSteer };
    private static readonly string[] Pause = { RideButtonNames.Pause };

    /// <summary>The keys bound while the HUD is shown, in pairs with <see cref="KeyNames"/>.</summary>
    internal static readonly KeyCode[] Keys =
    {
        KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S, KeyCode.LeftArrow, KeyCode.A, KeyCode.RightArrow, KeyCode.D,
        KeyCode.P,
    };

    internal static readonly string[][] KeyNames = { Accelerate, Accelerate, Brake, Brake, Left, Left, Right, Right, Pause };

    private bool bound;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (Time.TimeScale > 0f)
        {
            Bind();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Unbind();

    // While the ride is frozen (pause, bike setup) the keys let go of the HUD: a held key must not press whatever
    // the screen over the HUD shows at that spot.
    /// <inheritdoc/>
    protected override void Update()
    {
        bool running = Time.TimeScale > 0f;
        if (running != bound)
        {
            if (running)
            {
                Bind();
            }
            else
            {
                Unbind();
            }
        }
    }

    private void Bind()
    {
        VirtualTouchBindings touches = Input.VirtualTouches;
        for (int i = 0; i < Keys.Length; i++)
        {
            touches.Bind(Keys[i], KeyNames[i]);
        }

        bound = true;
    }

    private void Unbind()
    {
        VirtualTouchBindings touches = Input.VirtualTouches;
        for (int i = 0; i < Keys.Length; i++)
        {
            touches.Unbind(Keys[i]);
        }

        bound = false;
    }
}
