using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Meshes;

/// <summary>Key points of a bike's look in the bike's local space, derived from its tuning and style.</summary>
internal readonly struct BikeGeometry
{
    public BikeGeometry(VehicleTuning tuning)
    {
        Style = tuning.Look.Style;
        FrontAxle = new Vector3(0f, tuning.Wheels[0].Radius, tuning.Wheels[0].Position.Z);
        RearAxle = new Vector3(0f, tuning.Wheels[1].Radius, tuning.Wheels[1].Position.Z);
        FrontRadius = tuning.Wheels[0].Radius;
        RearRadius = tuning.Wheels[1].Radius;
        bool cruiser = Style == "cruiser";
        bool supermoto = Style == "supermoto";
        Rake = cruiser ? 32f : supermoto ? 26f : 24f;
        SeatHeight = cruiser ? 0.7f : supermoto ? 0.9f : Style == "tourer" ? 0.82f : 0.84f;
        float headHeight = cruiser ? 0.92f : supermoto ? 1.02f : 0.95f;
        float forkLength = (headHeight - FrontAxle.Y) / MathF.Cos(Rake * Mathf.Deg2Rad);
        Head = FrontAxle + new Vector3(0f, headHeight - FrontAxle.Y, -MathF.Tan(Rake * Mathf.Deg2Rad) * (headHeight - FrontAxle.Y));
        ForkLength = forkLength;
        Pivot = new Vector3(0f, 0.44f, RearAxle.Z + (cruiser ? 0.62f : 0.56f));
        Seat = new Vector3(0f, SeatHeight, (Head.Z + RearAxle.Z) * 0.5f - (cruiser ? 0.05f : 0.12f));
        BarHeight = cruiser ? 0.3f : supermoto ? 0.22f : Style == "sport" || Style == "hyper" ? 0.02f : 0.14f;
        BarHalfWidth = cruiser ? 0.42f : supermoto ? 0.4f : Style == "sport" || Style == "hyper" ? 0.3f : 0.36f;
    }

    public string Style { get; }

    public Vector3 FrontAxle { get; }

    public Vector3 RearAxle { get; }

    public float FrontRadius { get; }

    public float RearRadius { get; }

    /// <summary>Fork angle from vertical, degrees.</summary>
    public float Rake { get; }

    /// <summary>Top of the steering head, where the handlebar object sits.</summary>
    public Vector3 Head { get; }

    public float ForkLength { get; }

    /// <summary>Swing-arm pivot.</summary>
    public Vector3 Pivot { get; }

    public Vector3 Seat { get; }

    public float SeatHeight { get; }

    /// <summary>Grip height above the steering head.</summary>
    public float BarHeight { get; }

    public float BarHalfWidth { get; }

    /// <summary>Grip (right when side is 1) in the bike's space at rest.</summary>
    public Vector3 Grip(float side) => Head + new Vector3(side * BarHalfWidth, BarHeight, -0.12f);
}
