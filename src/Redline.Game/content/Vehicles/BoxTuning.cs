using Redline.Engine;

namespace Redline.Game.Content.Vehicles;

/// <summary>A box collider in the vehicle's local space.</summary>
[Serializable]
public sealed class BoxTuning
{
    public string Name = "Body";

    public Vector3 Center;

    public Vector3 Size = Vector3.One;
}
