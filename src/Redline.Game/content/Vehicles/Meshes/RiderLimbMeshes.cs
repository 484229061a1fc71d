using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Meshes;

/// <summary>
/// The rider's body parts, each in its own bone's space: limbs run along +Z from the joint, the torso and the head
/// stand along +Y. Seen from the chase camera the torso is narrower than the seat and the tank, the visor is at the
/// front of the helmet only, and arms and legs are round limbs with elbows, knees, gloves and boots.
/// </summary>
internal static class RiderLimbMeshes
{
    public static readonly Color Suit = new(0.13f, 0.13f, 0.17f);
    public static readonly Color SuitLight = new(0.22f, 0.22f, 0.27f);
    public static readonly Color Accent = new(0.86f, 0.16f, 0.12f);
    public static readonly Color Helmet = new(0.93f, 0.93f, 0.95f);
    public static readonly Color Visor = new(0.07f, 0.09f, 0.13f);
    public static readonly Color Boots = new(0.05f, 0.05f, 0.06f);

    /// <summary>Torso width, metres (the seats are 0.3 wide and the tanks 0.34–0.36).</summary>
    public const float TorsoWidth = 0.27f;

    public static Mesh Pelvis()
    {
        var p = new MeshParts();
        p.Box(new Vector3(0f, 0.02f, -0.01f), new Vector3(0.25f, 0.17f, 0.24f), Suit);
        return p.Bake("Rider_Pelvis");
    }

    public static Mesh Chest(float spine)
    {
        var p = new MeshParts();
        p.Box(new Vector3(0f, spine * 0.45f, 0f), new Vector3(TorsoWidth - 0.03f, spine * 0.8f, 0.19f), Suit);
        p.Box(new Vector3(0f, spine * 0.78f, 0f), new Vector3(TorsoWidth, spine * 0.22f, 0.2f), Suit);

        // A red stripe down the back and a light chest panel: the figure reads as a rider from behind and in front.
        p.Box(new Vector3(0f, spine * 0.55f, -0.1f), new Vector3(0.07f, spine * 0.75f, 0.012f), Accent);
        p.Box(new Vector3(0f, spine * 0.6f, 0.1f), new Vector3(0.16f, spine * 0.45f, 0.01f), SuitLight);
        p.Mirrored(s => p.Ellipsoid(new Vector3(s * (TorsoWidth * 0.5f + 0.01f), spine - 0.05f, 0f), new Vector3(0.1f, 0.1f, 0.12f), Suit));
        return p.Bake("Rider_Chest");
    }

    public static Mesh Head()
    {
        var p = new MeshParts();
        p.Tube(Vector3.Zero, new Vector3(0f, 0.08f, 0.01f), 0.055f, Suit);
        p.Ellipsoid(new Vector3(0f, 0.16f, 0.01f), new Vector3(0.25f, 0.27f, 0.29f), Helmet);

        // The visor sits wholly ahead of the helmet's middle, so no dark patch shows from behind.
        p.Ellipsoid(new Vector3(0f, 0.165f, 0.095f), new Vector3(0.2f, 0.1f, 0.14f), Visor);
        p.Box(new Vector3(0f, 0.29f, -0.01f), new Vector3(0.05f, 0.02f, 0.24f), Accent);
        p.Box(new Vector3(0f, 0.11f, 0.14f), new Vector3(0.1f, 0.05f, 0.04f), Helmet);
        return p.Bake("Rider_Head");
    }

    public static Mesh UpperArm(float length) => Limb("Rider_UpperArm", length, 0.095f, 0.08f, Suit);

    public static Mesh Forearm(float length)
    {
        var p = new MeshParts();
        AddLimb(p, length, 0.08f, 0.065f, Suit);
        p.Ellipsoid(new Vector3(0f, 0f, length - 0.03f), new Vector3(0.09f, 0.08f, 0.09f), Accent);
        p.Ellipsoid(new Vector3(0f, 0f, length + 0.02f), new Vector3(0.08f, 0.07f, 0.11f), Boots);
        return p.Bake("Rider_Forearm");
    }

    public static Mesh Thigh(float length) => Limb("Rider_Thigh", length, 0.15f, 0.12f, Suit);

    /// <summary>The shin with the boot; the shin's up axis points to the toes.</summary>
    public static Mesh Shin(float length)
    {
        var p = new MeshParts();
        AddLimb(p, length, 0.115f, 0.095f, Suit);
        p.Ellipsoid(Vector3.Zero, new Vector3(0.13f, 0.13f, 0.13f), SuitLight);
        p.Box(new Vector3(0f, 0f, length - 0.12f), new Vector3(0.11f, 0.11f, 0.22f), Boots);
        p.Box(new Vector3(0f, 0.07f, length + 0.02f), new Vector3(0.1f, 0.24f, 0.09f), Boots);
        return p.Bake("Rider_Shin");
    }

    private static Mesh Limb(string name, float length, float near, float far, Color color)
    {
        var p = new MeshParts();
        AddLimb(p, length, near, far, color);
        return p.Bake(name);
    }

    /// <summary>A round limb tapering from <paramref name="near"/> to <paramref name="far"/> thick, with a rounded joint at its root.</summary>
    private static void AddLimb(MeshParts p, float length, float near, float far, Color color)
    {
        p.Ellipsoid(Vector3.Zero, new Vector3(near, near, near) * 1.05f, color);
        p.Tube(Vector3.Zero, new Vector3(0f, 0f, length * 0.5f), near * 0.5f, color);
        p.Tube(new Vector3(0f, 0f, length * 0.5f), new Vector3(0f, 0f, length), (near + far) * 0.25f, color);
    }
}
