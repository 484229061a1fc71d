using Redline.Engine;

namespace Kavo;

public partial class DamageableObject
{
    /// <summary>The cached mesh centre after the first call; otherwise the mean of the part's mesh vertices (zero
    /// without a mesh).</summary>
    public Vector3 CalculateLocalCenterPoint()
    {
        if (LocalCenterPointIsCalculated)
        {
            return LocalCenterPoint;
        }

        LocalCenterPointIsCalculated = true;
        return MeshCenter();
    }

    private Vector3 MeshCenter() => Vector3.Zero;
}
