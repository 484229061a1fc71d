/*
 * Stores an origin and a direction that the constructor and setter both normalise, so GetPoint's
 * distance is in world units; a direction too short to normalise becomes zero and GetPoint then
 * returns Origin.
 */
namespace Redline.Engine;

/// <summary>A half-line with a normalised direction.</summary>
public struct Ray
{
    public Vector3 Origin;
    private Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        this.direction = direction.Normalized;
    }

    public Vector3 Direction
    {
        readonly get => direction;
        set => direction = value.Normalized;
    }

    public readonly Vector3 GetPoint(float distance) => Origin + direction * distance;

    public override readonly string ToString() => $"Origin: {Origin}, Dir: {direction}";
}
