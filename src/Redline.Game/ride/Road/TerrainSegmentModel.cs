using Redline.Engine;

namespace Redline.Game.Ride.Road;

/// <summary>One terrain piece of the ride scene: its length along X and its transform.</summary>
[Serializable]
public class TerrainSegmentModel
{
    /// <summary>The piece's length along X, world units.</summary>
    public float lenght;

    public Transform? transform;

    public float Lenght => lenght;

    public Transform? Transform => transform;

    public Vector3 LenghtOffset => new(lenght, 0f, 0f);
}
