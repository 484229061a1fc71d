using Redline.Engine;
using Redline.Game.Frontend.Garage;

namespace Redline.Game.Content.Garage;

/// <summary>
/// The garage scene's 3D room, built around the point where the showroom bike stands: a long hall with a low display
/// stage along the world X axis (the line where the garage carousel lines its bikes up), a flush round turntable at
/// the origin whose top is at y = 0, back walls with lamps and workshop props, hanging spotlights over the
/// turntable, a warm sun, and the main camera looking at the turntable from the bike's front left, slightly above.
/// Build it with the parent at the world origin: the garage places its bikes at world positions on that line.
/// </summary>
public sealed partial class GarageRoom
{
    /// <summary>Height of the hall's floor below the stage top (metres; the stage top and the turntable are at y = 0).</summary>
    public const float FloorY = -0.30f;

    /// <summary>Radius of the turntable disc in metres.</summary>
    public const float TurntableRadius = 1.4f;

    /// <summary>Half the depth of the display stage along Z in metres.</summary>
    public const float StageHalfDepth = 1.9f;

    /// <summary>Outer radius of the lamp ring round the turntable, in metres.</summary>
    public const float TurntableRingRadius = TurntableRadius + 0.08f;

    /// <summary>Radius of the spotlights' soft pool of light on the stage, in metres.</summary>
    public const float PoolRadius = StageHalfDepth - 0.05f;

    private const int TurntableSegments = 48;

    /// <summary>Half the length of the hall along X in metres (the carousel row fits inside).</summary>
    public const float HallHalfLength = 45f;

    /// <summary>Z of the back wall's face in metres.</summary>
    public const float BackWallZ = 7.5f;

    /// <summary>Where the main camera stands and what it looks at (world, with the room at the origin).</summary>
    public static readonly Vector3 CameraPosition = new(-3.0f, 1.45f, -2.35f);

    public static readonly Vector3 CameraTarget = new(0.15f, 0.62f, 0.05f);

    /// <summary>The main camera's vertical field of view in degrees.</summary>
    public const float CameraFieldOfView = 45f;

    /// <summary>Distance in metres past which the haze hides everything.</summary>
    private const float FogEnd = 70f;

    private readonly GarageRoomMaterials materials = new();

    private GarageRoom(GameObject root) => Root = root;

    /// <summary>The room's root object, "Garage Room".</summary>
    public GameObject Root { get; }

    /// <summary>The turntable disc (top at y = 0, centred on the origin); it turns with the holder given to <see cref="Attach"/>.</summary>
    public Transform Turntable { get; private set; } = null!;

    /// <summary>The empty place for the garage carousel: on the stage line at the origin.</summary>
    public Transform CarouselPlace { get; private set; } = null!;

    /// <summary>The room's camera, "Main Camera", tagged "MainCamera".</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The room's warm directional light (also <see cref="RenderSettings.Sun"/>).</summary>
    public Light Sun { get; private set; } = null!;

    /// <summary>
    /// Builds the room under <paramref name="parent"/> (null: a scene root) and sets the scene's ambient light, fog
    /// and sun. Call it while the garage scene builds.
    /// </summary>
    public static GarageRoom Build(Transform? parent)
    {
        var root = new GameObject("Garage Room");
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }

        var room = new GarageRoom(root);
        room.BuildFloorAndStage();
        room.BuildTurntable();
        room.BuildWalls();
        room.BuildProps();
        room.BuildLamps();
        room.BuildLightAndCamera();
        return room;
    }

    /// <summary>
    /// Makes the turntable disc turn with the holder view's showroom holder (<see cref="GarageBikesHolderView.CurrentBikeHolder"/>).
    /// The holder view itself stays where its template put it, at the origin, where the disc is.
    /// </summary>
    public void Attach(GarageBikesHolderView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        GameObject? holder = view.CurrentBikeHolder;
        Turntable.GetComponent<TurntableFollower>()!.target = holder ? holder!.Transform : null;
    }

    /// <summary>
    /// A flat, upward-facing colour as it looks under the spotlights' pool (a faint warm layer blended over it); lit
    /// alike, the mix of the colours lights exactly as the blend of the lit ones.
    /// </summary>
    internal static Color UnderPool(Color surface)
    {
        Color pool = GaragePalette.Pool;
        Color mixed = Color.Lerp(surface, new Color(pool.R, pool.G, pool.B, surface.A), pool.A);
        return new Color(mixed.R, mixed.G, mixed.B, surface.A);
    }

    /// <summary>
    /// Leaves out the parts the room's camera can never show: it stands still (the carousel moves the bikes, not the
    /// camera), so what lies outside its view, with room for a window three times as wide as tall, or past the
    /// fog's end, where everything is the haze it is cleared to, would only cost the drawing.
    /// </summary>
    private static PartBatch Seen(PartBatch batch)
    {
        batch.RemoveUnseen(MaySee);
        return batch;
    }

    /// <summary>Whether a box (centre and half-size, in the room's space) may show in the room camera's picture.</summary>
    internal static bool MaySee(Vector3 center, Vector3 extents)
    {
        const float maxAspect = 3f;
        const float marginDegrees = 3f;
        Vector3 forward = (CameraTarget - CameraPosition).Normalized;
        Vector3 right = Vector3.Cross(Vector3.Up, forward).Normalized;
        Vector3 up = Vector3.Cross(forward, right);
        float tanV = MathF.Tan((CameraFieldOfView * 0.5f + marginDegrees) * MathF.PI / 180f);
        float tanH = MathF.Tan(MathF.Atan(MathF.Tan(CameraFieldOfView * 0.5f * MathF.PI / 180f) * maxAspect) + marginDegrees * MathF.PI / 180f);
        Vector3 d = center - CameraPosition;
        if (d.Magnitude - extents.Magnitude > FogEnd)
        {
            return false;
        }

        return Inside(forward, d, extents)
            && Inside(forward * tanH - right, d, extents) && Inside(forward * tanH + right, d, extents)
            && Inside(forward * tanV - up, d, extents) && Inside(forward * tanV + up, d, extents);
    }

    /// <summary>Whether some of the box reaches the inner side of the plane through the camera with this normal.</summary>
    private static bool Inside(Vector3 normal, Vector3 d, Vector3 extents) =>
        Vector3.Dot(normal, d) + Mathf.Abs(normal.X) * extents.X + Mathf.Abs(normal.Y) * extents.Y + Mathf.Abs(normal.Z) * extents.Z >= 0f;

    private GameObject Part(string name, Mesh mesh, Material material, Transform? parent = null)
    {
        if (ReferenceEquals(material, materials.Surfaces))
        {
            // The room's lit surfaces carry their light in their colours (see LitFromCamera).
            mesh = LitFromCamera(mesh, highlight: false);
            material = materials.LitSurfaces;
        }

        var go = new GameObject(name);
        go.Transform.SetParent(parent ?? Root.Transform, false);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
