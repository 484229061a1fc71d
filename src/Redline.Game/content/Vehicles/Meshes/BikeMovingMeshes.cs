using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Meshes;

/// <summary>The moving parts of the bike (steering, suspension, wheels), each in its own object's space.</summary>
internal static class BikeMovingMeshes
{
    private static readonly Color Metal = new(0.7f, 0.72f, 0.75f);
    private static readonly Color DarkMetal = new(0.22f, 0.23f, 0.25f);
    private static readonly Color Rubber = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Lamp = new(1f, 0.97f, 0.85f);

    /// <summary>Bars, clamp and grips in the handlebar's space (origin at the steering head, Y along the steering axis,
    /// rotated back by the rake).</summary>
    public static Mesh Handlebar(VehicleTuning tuning, BikeGeometry g)
    {
        var p = new MeshParts();
        Quaternion unrake = Quaternion.Euler(g.Rake, 0f, 0f);
        Vector3 Local(Vector3 bikeSpace) => unrake * (bikeSpace - g.Head);

        p.Box(Vector3.Zero, new Vector3(0.2f, 0.05f, 0.1f), DarkMetal);
        Vector3 right = Local(g.Grip(1f));
        Vector3 left = Local(g.Grip(-1f));
        Vector3 riser = Local(g.Head + new Vector3(0f, g.BarHeight * 0.6f, -0.06f));
        p.Mirrored(s => p.Tube(new Vector3(0.06f * s, 0.02f, 0f), new Vector3(riser.X + 0.06f * s, riser.Y, riser.Z), 0.018f, Metal));
        p.Tube(new Vector3(left.X * 0.7f, riser.Y, riser.Z), new Vector3(right.X * 0.7f, riser.Y, riser.Z), 0.016f, Metal);
        p.Mirrored(s =>
        {
            Vector3 grip = s > 0f ? right : left;
            p.Tube(new Vector3(grip.X * 0.7f, riser.Y, riser.Z), grip, 0.016f, Metal);
            return p.Cylinder(grip + new Vector3(0.05f * s, 0f, 0f), Vector3.Right, 0.022f, 0.11f, Rubber);
        });
        p.Mirrored(s => p.Box(new Vector3(0.14f * s, riser.Y + 0.05f, riser.Z + 0.05f), new Vector3(0.05f, 0.03f, 0.08f), DarkMetal));
        return p.Bake(tuning.VehicleName + "_Handlebar");
    }

    /// <summary>Fork legs, front mudguard and (naked styles) the round lamp, in the fork's space: origin at the front
    /// axle, Y along the steering axis.</summary>
    public static Mesh FrontFork(VehicleTuning tuning, BikeGeometry g)
    {
        var p = new MeshParts();
        float length = g.ForkLength;
        bool faired = g.Style is "sport" or "tourer" or "hyper";
        p.Mirrored(s => p.Cylinder(new Vector3(0.1f * s, length * 0.62f, 0f), Vector3.Up, 0.028f, length * 0.76f, Metal));
        p.Mirrored(s => p.Cylinder(new Vector3(0.1f * s, length * 0.2f, 0f), Vector3.Up, 0.036f, length * 0.42f, DarkMetal));
        p.Cylinder(Vector3.Zero, Vector3.Right, 0.02f, 0.24f, Metal);
        p.Mirrored(s => p.Box(new Vector3(0.1f * s, length * 0.9f, 0f), new Vector3(0.06f, 0.05f, 0.07f), DarkMetal));
        p.Box(new Vector3(0f, length * 0.9f, 0f), new Vector3(0.22f, 0.04f, 0.08f), DarkMetal);

        float guardHeight = g.Style == "supermoto" ? length * 0.55f : g.FrontRadius + 0.06f;
        p.Box(new Vector3(0f, guardHeight, 0.04f), new Vector3(0.16f, 0.03f, 0.42f), Quaternion.Euler(-6f, 0f, 0f), tuning.Look.BodyColor);
        if (!faired)
        {
            p.Cylinder(new Vector3(0f, length * 0.82f, 0.14f), Vector3.Forward, 0.09f, 0.1f, DarkMetal);
            p.Cylinder(new Vector3(0f, length * 0.82f, 0.19f), Vector3.Forward, 0.075f, 0.02f, Lamp);
        }

        return p.Bake(tuning.VehicleName + "_FrontFork");
    }

    /// <summary>The swing arm in its own space: origin at the pivot, reaching <paramref name="axle"/> (the rear axle
    /// in that space).</summary>
    public static Mesh SwingArm(VehicleTuning tuning, Vector3 axle)
    {
        var p = new MeshParts();
        p.Mirrored(s => p.Beam(new Vector3(0.1f * s, 0f, 0f), axle + new Vector3(0.11f * s, 0f, 0f), 0.05f, 0.08f, DarkMetal));
        p.Cylinder(Vector3.Zero, Vector3.Right, 0.035f, 0.26f, Metal);
        p.Cylinder(axle, Vector3.Right, 0.02f, 0.28f, Metal);
        // Shock from the arm up to the frame.
        p.Tube(axle * 0.35f, axle * 0.35f + new Vector3(0f, 0.3f, 0.12f), 0.03f, new Color(0.85f, 0.55f, 0.1f));
        return p.Bake(tuning.VehicleName + "_SwingArm");
    }

    /// <summary>A wheel spinning about X: tyre, rim, hub, spokes and brake disc.</summary>
    public static Mesh Wheel(string name, float radius, float width, Color rim)
    {
        var p = new MeshParts();
        p.Cylinder(Vector3.Zero, Vector3.Right, radius, width, Rubber);
        p.Cylinder(Vector3.Zero, Vector3.Right, radius * 0.78f, width + 0.01f, rim);
        p.Cylinder(Vector3.Zero, Vector3.Right, radius * 0.7f, width + 0.015f, new Color(0.15f, 0.15f, 0.17f));
        p.Cylinder(Vector3.Zero, Vector3.Right, radius * 0.16f, width + 0.04f, Metal);
        for (int i = 0; i < 5; i++)
        {
            Quaternion spoke = Quaternion.AngleAxis(i * 72f, Vector3.Right);
            p.Box(spoke * new Vector3(0f, radius * 0.42f, 0f), new Vector3(width * 0.5f, radius * 0.56f, 0.035f), spoke, rim);
        }

        p.Cylinder(new Vector3(width * 0.5f + 0.015f, 0f, 0f), Vector3.Right, radius * 0.6f, 0.008f, Metal);
        return p.Bake(name);
    }
}
