using Redline.Engine;

namespace Redline.Game.Ride.Rider;

/// <summary>Two-bone reach (shoulder–elbow–hand, hip–knee–foot) solved in one plane chosen by a pole direction.</summary>
public static class LimbSolver
{
    /// <summary>
    /// Places the middle joint so that a limb of <paramref name="upper"/> and <paramref name="lower"/> metres from
    /// <paramref name="root"/> reaches <paramref name="target"/> (or points at it, stretched, when out of reach), bending
    /// toward <paramref name="pole"/>. Returns the rotations of both segments (segment along local +Z).
    /// </summary>
    public static void Solve(Vector3 root, Vector3 target, float upper, float lower, Vector3 pole,
        out Quaternion upperRotation, out Quaternion lowerRotation, out Vector3 middle)
    {
        Vector3 toTarget = target - root;
        float distance = toTarget.Magnitude;
        Vector3 dir = distance > 1e-5f ? toTarget / distance : Vector3.Down;
        float reach = upper + lower;
        distance = Mathf.Clamp(distance, MathF.Abs(upper - lower) + 1e-3f, reach - 1e-3f);

        Vector3 bend = pole - dir * Vector3.Dot(pole, dir);
        if (bend.SqrMagnitude < 1e-8f)
        {
            bend = Vector3.Cross(dir, MathF.Abs(dir.X) < 0.9f ? Vector3.Right : Vector3.Up);
        }

        bend = bend.Normalized;
        float along = (upper * upper - lower * lower + distance * distance) / (2f * distance);
        float side = MathF.Sqrt(MathF.Max(0f, upper * upper - along * along));
        middle = root + dir * along + bend * side;
        Vector3 end = root + dir * distance;

        // The bend plane's normal keeps each segment's up axis in the plane, never along the segment.
        Vector3 normal = Vector3.Cross(dir, bend);
        upperRotation = Segment(middle - root, normal);
        lowerRotation = Segment(end - middle, normal);
    }

    /// <summary>A segment pointing along <paramref name="direction"/> (+Z) with its up axis in the bend plane.</summary>
    public static Quaternion Segment(Vector3 direction, Vector3 planeNormal)
    {
        Vector3 up = Vector3.Cross(planeNormal, direction);
        return up.SqrMagnitude < 1e-10f ? Quaternion.LookRotation(direction) : Quaternion.LookRotation(direction, up);
    }
}
