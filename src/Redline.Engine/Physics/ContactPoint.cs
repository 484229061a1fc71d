namespace Redline.Engine;

/// <summary>One point of a contact between two colliders, seen from the collider that receives the callback.</summary>
public struct ContactPoint
{
    /// <summary>World point of the contact.</summary>
    public Vector3 Point;

    /// <summary>Contact normal pointing out of the other collider into this one.</summary>
    public Vector3 Normal;

    /// <summary>Signed distance between the surfaces at this point (negative when they overlap), in metres.</summary>
    public float Separation;

    /// <summary>Normal impulse of this point in the last step, in N·s.</summary>
    public float Impulse;

    /// <summary>The collider receiving the callback.</summary>
    public Collider ThisCollider;

    /// <summary>The collider touched.</summary>
    public Collider OtherCollider;
}
