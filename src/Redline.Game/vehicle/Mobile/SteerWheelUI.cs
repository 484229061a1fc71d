using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

/// <summary>
/// An on-screen steering wheel: dragging a finger around its centre turns it (up to ±<see cref="MaxSteerWheelAngle"/>);
/// released, it returns to centre, or to the slide angle while the vehicle rolls forward. Turning it clockwise steers right.
/// </summary>
public class SteerWheelUI : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Full lock, degrees.</summary>
    public float MaxSteerWheelAngle = 180f;

    /// <summary>Return speed when released, degrees per second.</summary>
    public float SteerWheelToDefaultSpeed = 360f;

    /// <summary>The produced steering −1..1.</summary>
    public float HorizontalControl { get; private set; }

    public CarControllerInput? UserInput { get; set; }

    /// <summary>The wheel's rotation, degrees (counter-clockwise positive).</summary>
    public float CurrentSteerAngle;

    public bool WheelIsPressed;

    /// <summary>The last touch's offset from the wheel's centre, pixels.</summary>
    public Vector2 PrevTouchPos;

    public CarController? Car => UserInput?.Car;

    public void Init(CarControllerInput userInput) => UserInput = userInput;

    public void OnPointerDown(PointerEventData eventData)
    {
        WheelIsPressed = true;
        PrevTouchPos = Centre - eventData.Position;
    }

    public void OnPointerUp(PointerEventData eventData) => WheelIsPressed = false;

    /// <summary>Signed angle in degrees from one vector to another, counter-clockwise positive; 0 for a near-zero vector.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        if (from.SqrMagnitude < 1e-6f || to.SqrMagnitude < 1e-6f)
        {
            return 0f;
        }

        return Mathf.Atan2(from.X * to.Y - from.Y * to.X, from.X * to.X + from.Y * to.Y) * Mathf.Rad2Deg;
    }

    /// <summary>One frame of the wheel: follow the finger or return, then produce the steering.</summary>
    internal void Step(float dt, Vector2 touch)
    {
        CarController? car = Car;
        bool hasCar = car is not null && car;
        bool assist = hasCar && car!.VehicleDirection >= 0 && car.CurrentSpeed > 1f;
        float drift = hasCar ? car!.VelocityAngle / 90f : 0f;

        if (WheelIsPressed)
        {
            Vector2 d = Centre - touch;
            CurrentSteerAngle = Mathf.Clamp(CurrentSteerAngle + SignedAngle(PrevTouchPos, d), -MaxSteerWheelAngle, MaxSteerWheelAngle);
            PrevTouchPos = d;
        }
        else
        {
            float rest = assist ? drift * MaxSteerWheelAngle : 0f;
            CurrentSteerAngle = Mathf.MoveTowards(CurrentSteerAngle, rest, SteerWheelToDefaultSpeed * dt);
        }

        Transform.LocalRotation = Quaternion.AngleAxis(CurrentSteerAngle, Vector3.Forward);
        float max = MaxSteerWheelAngle != 0f ? MaxSteerWheelAngle : 1f;
        HorizontalControl = Mathf.Clamp((assist ? drift : 0f) - CurrentSteerAngle / max, -1f, 1f);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        Vector2 touch = WheelIsPressed ? InputHelper.GetNearestTouchPosition(Centre) : Vector2.Zero;
        Step(Time.DeltaTime, touch);
    }

    private Vector2 Centre
    {
        get
        {
            Vector3 p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }
}
