namespace Redline.Engine;

/// <summary>
/// World-wide physics settings and queries. Layer numbers are 0–31 (<see cref="LayerMask"/>); every layer collides
/// with every other until <see cref="IgnoreLayerCollision"/> says otherwise.
/// </summary>
public static class Physics
{
    /// <summary>
    /// Helper threads a new physics world gives the wheel sub-steps and trigger tests: REDLINE_PHYSICS_THREADS when
    /// set, else a quarter of the processors (at least one when there are two or more, at most 7). Results do not
    /// depend on it.
    /// </summary>
    public static int DefaultWheelThreads { get; set; } = ReadDefaultWheelThreads();

    /// <summary>Helper threads of the current world's wheel sub-steps (0 = all on the stepping thread).</summary>
    public static int WheelThreads
    {
        get => PhysicsSystem.Current.WheelThreads;
        set => PhysicsSystem.Current.WheelThreads = Math.Clamp(value, 0, 16);
    }

    private static int ReadDefaultWheelThreads()
    {
        string? text = Environment.GetEnvironmentVariable("REDLINE_PHYSICS_THREADS");
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n))
        {
            return Math.Clamp(n, 0, 16);
        }

        return FromProcessors(Environment.ProcessorCount);
    }

    /// <summary>The default helper thread count on a machine with <paramref name="processors"/> processors.</summary>
    internal static int FromProcessors(int processors)
    {
        return processors <= 1 ? 0 : Math.Clamp(processors / 4, 1, 7);
    }

    /// <summary>Every layer except "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>The "Ignore Raycast" layer bit.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    public const int AllLayers = -1;

    /// <summary>Gravity in m/s² (default 0, -9.81, 0).</summary>
    public static Vector3 Gravity
    {
        get => PhysicsSystem.Current.Gravity;
        set => PhysicsSystem.Current.Gravity = value;
    }

    /// <summary>Whether ray casts report triggers when they ask for <see cref="QueryTriggerInteraction.UseGlobal"/> (default true).</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsSystem.Current.QueriesHitTriggers;
        set => PhysicsSystem.Current.QueriesHitTriggers = value;
    }

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        PhysicsSystem.Current.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsSystem.Current.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Keeps two colliders from touching (or lets them again).</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(collider1);
        ArgumentNullException.ThrowIfNull(collider2);
        PhysicsSystem.Current.IgnoreCollision(collider1, collider2, ignore);
    }

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) =>
        PhysicsSystem.Current.GetIgnoreCollision(collider1, collider2);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsSystem.Current.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    /// <summary>Nearest hit along a ray within <paramref name="maxDistance"/> metres on the masked layers.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsSystem.Current.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsSystem.Current.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsSystem.Current.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Every collider along a ray (nearest first, one hit each). Allocates; prefer <see cref="RaycastNonAlloc(Ray, RaycastHit[], float, int, QueryTriggerInteraction)"/> per step.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsSystem.Current.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsSystem.Current.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsSystem.Current.RaycastNonAlloc(ray.Origin, ray.Direction, results, maxDistance, layerMask, queryTriggerInteraction);

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsSystem.Current.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Steps the physics world by hand (tests and tools); the engine loop normally does this.</summary>
    public static void Simulate(float step) => PhysicsSystem.Current.Step(step);

    /// <summary>Applies pending transform and collider changes to the world now.</summary>
    public static void SyncTransforms() => PhysicsSystem.Current.Refresh();
}
