using Redline.Engine;

namespace Kavo;

/// <summary>A component that tells which ground config applies at a point of its object.</summary>
public abstract class IGroundEntity : MonoBehaviour
{
    /// <summary>The ground config at a world position.</summary>
    public abstract GroundConfig GetGroundConfig(Vector3 position);
}
