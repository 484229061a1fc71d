namespace Redline.Engine;

/// <summary>A Jitter shape that belongs to one of our colliders.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }

    /// <summary>Triangle index on a triangle mesh; -1 for other shapes.</summary>
    int TriangleIndex { get; }
}
