using Redline.Engine;

namespace Kavo;

/// <summary>A contact kept for debugging.</summary>
public struct GizmoData
{
    public Vector3 ContactPoint;

    public Vector3 Normal;

    public Vector3 Force;
}
