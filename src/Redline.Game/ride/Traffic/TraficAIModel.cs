using Redline.Engine;

namespace Redline.Game.Ride.Traffic;

/// <summary>How the cars of one traffic type are made: template, pose and container.</summary>
public class TraficAIModel
{
    public TrafficAIView? Template { get; set; }

    public Vector2 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Transform? Parent { get; set; }
}
