namespace Redline.Engine;

/// <summary>
/// A walking figure's mover without a rigid body: an upright capsule (<see cref="Height"/>, <see cref="Radius"/>,
/// feet at the object's position plus <see cref="Center"/> − half the height) that slides along walls and stands on
/// whatever solid collider is under it. <see cref="SimpleMove"/> walks at a speed with gravity; <see cref="Move"/>
/// moves by a displacement. Triggers and colliders of the figure's own hierarchy are ignored.
/// </summary>
public sealed class CharacterController : Behaviour
{
    [SerializeField]
    private float height = 1.8f;

    [SerializeField]
    private float radius = 0.35f;

    [SerializeField]
    private Vector3 center = new(0f, 0.9f, 0f);

    [SerializeField]
    private float stepOffset = 0.3f;

    private readonly RaycastHit[] hits = new RaycastHit[8];
    private float fallSpeed;

    public float Height
    {
        get => height;
        set => height = Math.Max(0.01f, value);
    }

    public float Radius
    {
        get => radius;
        set => radius = Math.Max(0.01f, value);
    }

    /// <summary>Capsule centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set => center = value;
    }

    /// <summary>Obstacles lower than this (metres above the feet) are stepped over.</summary>
    public float StepOffset
    {
        get => stepOffset;
        set => stepOffset = Math.Max(0f, value);
    }

    /// <summary>Layers the figure collides with.</summary>
    public int LayerMask { get; set; } = Physics.DefaultRaycastLayers;

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Velocity of the last move, m/s.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Walks at <paramref name="speed"/> (m/s; its vertical part is ignored) for this frame, falling under gravity
    /// when nothing is underfoot. Returns <see cref="IsGrounded"/>.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.DeltaTime;
        fallSpeed = IsGrounded ? 0f : fallSpeed + Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, fallSpeed * dt, speed.Z * dt));
        return IsGrounded;
    }

    /// <summary>Moves by <paramref name="motion"/> (metres), stopped by walls and the ground.</summary>
    public void Move(Vector3 motion)
    {
        Transform t = Transform;
        Vector3 start = t.Position;
        Vector3 feet = start + center - new Vector3(0f, height * 0.5f, 0f);
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        horizontal = Slide(feet, horizontal);
        feet += horizontal;

        // Stand on the highest solid point under the capsule, within a step of the feet.
        float drop = Math.Min(motion.Y, 0f);
        float top = stepOffset + height * 0.5f;
        Vector3 from = feet + new Vector3(0f, top, 0f);
        float reach = top - drop + 0.02f;
        IsGrounded = false;
        if (Nearest(from, Vector3.Down, reach, out RaycastHit ground))
        {
            feet.Y = ground.Point.Y;
            IsGrounded = true;
            fallSpeed = 0f;
        }
        else
        {
            feet.Y += motion.Y;
        }

        Vector3 end = feet - center + new Vector3(0f, height * 0.5f, 0f);
        t.Position = end;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
    }

    private Vector3 Slide(Vector3 feet, Vector3 horizontal)
    {
        Vector3 kept = Blocked(feet, horizontal, out Vector3 wall);
        Vector3 rest = horizontal - kept;
        if (wall.SqrMagnitude < 1e-8f || rest.SqrMagnitude < 1e-10f)
        {
            return kept;
        }

        // Slide the blocked part along the wall, stopping at whatever stands there.
        Vector3 along = rest - wall * Vector3.Dot(rest, wall);
        return kept + Blocked(feet + kept, along, out _);
    }

    /// <summary>The part of a horizontal step that is free; <paramref name="wall"/> is the flat normal of what stops it.</summary>
    private Vector3 Blocked(Vector3 feet, Vector3 step, out Vector3 wall)
    {
        wall = Vector3.Zero;
        float length = step.Magnitude;
        if (length < 1e-6f)
        {
            return Vector3.Zero;
        }

        Vector3 direction = step / length;
        float nearest = float.PositiveInfinity;
        for (int level = 0; level < 3; level++)
        {
            float y = Math.Min(stepOffset + (height - stepOffset) * level * 0.5f, height - 0.05f);
            if (Nearest(feet + new Vector3(0f, y, 0f), direction, length + radius, out RaycastHit hit) && hit.Distance < nearest)
            {
                nearest = hit.Distance;
                var flat = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
                wall = flat.SqrMagnitude > 1e-8f ? flat.Normalized : Vector3.Zero;
            }
        }

        return float.IsPositiveInfinity(nearest) ? step : direction * Math.Min(Math.Max(0f, nearest - radius), length);
    }

    private bool Nearest(Vector3 origin, Vector3 direction, float distance, out RaycastHit nearest)
    {
        nearest = default;
        int count = Physics.RaycastNonAlloc(origin, direction, hits, distance, LayerMask, QueryTriggerInteraction.Ignore);
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            RaycastHit hit = hits[i];
            if (hit.Collider is null || hit.Collider.Transform.IsChildOf(Transform))
            {
                continue;
            }

            if (!found || hit.Distance < nearest.Distance)
            {
                nearest = hit;
                found = true;
            }
        }

        return found;
    }
}
