namespace Redline.Engine;

/// <summary>What a ray cast hit.</summary>
public struct RaycastHit
{
    /// <summary>World point of the hit.</summary>
    public Vector3 Point;

    /// <summary>Surface normal at the hit, in world space, facing the ray.</summary>
    public Vector3 Normal;

    /// <summary>Distance from the ray origin to the hit, in metres.</summary>
    public float Distance;

    /// <summary>The collider hit (null when the cast hit nothing).</summary>
    public Collider? Collider;

    /// <summary>Index of the triangle hit on a triangle-mesh collider; -1 otherwise.</summary>
    public int TriangleIndex;

    /// <summary>The body the hit collider belongs to, or null for a static collider.</summary>
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the hit body, or of the collider when it has none.</summary>
    public readonly Transform? Transform
    {
        get
        {
            Rigidbody? body = Rigidbody;
            return body is not null ? body.Transform : Collider?.Transform;
        }
    }
}
