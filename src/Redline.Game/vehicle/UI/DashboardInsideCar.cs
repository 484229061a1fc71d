using Redline.Engine;

namespace Kavo;

/// <summary>The in-car dashboard: speed and engine-speed needles on the car's own panel, still while the panel is
/// broken, back at rest when it is switched off.</summary>
public class DashboardInsideCar : DamageableObject
{
    public Transform? SpeedArrow;

    /// <summary>m/s at full needle.</summary>
    public float MaxSpeed = 280f;
    public float MinSpeedAngle = 30f;
    public float MaxSpeedAngle = 240f;
    public Transform? RPMArrow;
    public float MinRPMAngle = 30f;
    public float MaxRPMAngle = 240f;
    public CarController? Car;

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        Car = GetComponentInParent<CarController>();
        if (Car is null)
        {
            Debug.LogError("Car in parent not found");
            Destroy(GameObject);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Car is null || IsDead)
        {
            return;
        }

        float speed = MaxSpeed != 0f ? Mathf.Clamp01(Car.CurrentSpeed / MaxSpeed) : 0f;
        Needle(SpeedArrow, MinSpeedAngle + (MaxSpeedAngle - MinSpeedAngle) * speed);
        float max = Car.Engine.MaxRPM;
        float rpm = max != 0f ? Mathf.Clamp01(Car.EngineRPM / max) : 0f;
        Needle(RPMArrow, MinRPMAngle + (MaxRPMAngle - MinRPMAngle) * rpm);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        Needle(SpeedArrow, MinSpeedAngle);
        Needle(RPMArrow, MinRPMAngle);
    }

    private static void Needle(Transform? needle, float angle)
    {
        if (needle is not null)
        {
            needle.LocalRotation = Quaternion.AngleAxis(angle, Vector3.Forward);
        }
    }
}
