using Redline.Engine;

namespace Kavo;

/// <summary>An object made of one kind of ground.</summary>
public sealed class ObjectGroundEntity : IGroundEntity
{
    public GroundType GroundType = GroundType.Asphalt;

    /// <inheritdoc/>
    public override GroundConfig GetGroundConfig(Vector3 position) => GroundDetection.GetGroundConfig(GroundType);
}
