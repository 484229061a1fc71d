/*
 * Builds traffic car meshes out of boxes and cylinders that a MeshParts collects and bakes. Body
 * picks a recipe by look.Style; Sill, Cabin, Glass and TruckBody only add parts to the MeshParts
 * they are handed, and the public method that created it does the baking. Lamps and Wheel bake
 * separate meshes. The nose points along +Z, and body heights build on a floor of 0.75 times the
 * first wheel's radius, which Body and Lamps compute separately, so a change to one must be made
 * in the other or the lamps shift against the body.
 */
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Meshes;

/// <summary>Procedural traffic cars, each style with its own silhouette: a tall 4×4, a compact coupe, a race coupe with
/// a spoiler (and a wider, louder one), a saloon and a long truck. Windows are darker than the body; lamps are
/// separate so they can glow.</summary>
internal static class CarMeshes
{
    private static readonly Color Window = new(0.1f, 0.13f, 0.17f);
    private static readonly Color Black = new(0.06f, 0.06f, 0.07f);
    private static readonly Color Chrome = new(0.75f, 0.76f, 0.78f);

    /// <summary>The body in the car's local space (origin on the ground at the car's centre).</summary>
    public static Mesh Body(VehicleTuning tuning)
    {
        VehicleLook look = tuning.Look;
        // Only TruckBody uses h; the other styles take their heights from the fixed numbers below,
        // so changing Size.Y leaves them as they are.
        float w = look.Size.X, h = look.Size.Y, l = look.Size.Z;
        // Needs at least one wheel, or the index throws. A radius of 0.34 puts the underside at
        // 0.255.
        float floor = tuning.Wheels[0].Radius * 0.75f;
        var p = new MeshParts();
        // Paint stays white in the vertex colours: the body material carries the colour, so traffic can recolour it.
        Color paint = Color.White;
        switch (look.Style)
        {
            case "suv":
                Sill(p, w, floor, l, paint, 0.62f);
                p.Box(new Vector3(0f, floor + 0.9f, -0.25f), new Vector3(w * 0.96f, 0.72f, l * 0.7f), paint);
                // The glass is wider than the shell (0.97 against 0.96) but shorter (0.66 against
                // 0.7), so it shows on the sides and stays buried at the front and back.
                Glass(p, new Vector3(0f, floor + 0.92f, -0.25f), new Vector3(w * 0.97f, 0.42f, l * 0.66f));
                p.Box(new Vector3(0f, floor + 1.27f, -0.25f), new Vector3(w * 0.96f, 0.04f, l * 0.7f), paint);
                p.Mirrored(s => p.Box(new Vector3(w * 0.38f * s, floor + 1.33f, -0.3f), new Vector3(0.05f, 0.06f, l * 0.55f), Black));
                p.Box(new Vector3(0f, floor + 0.25f, l * 0.5f + 0.03f), new Vector3(w * 0.8f, 0.22f, 0.08f), Black);
                // This radius also sets the detail switch in MeshParts.Bake: 0.36 * 80 brings in
                // the coarse copy from 28.8 metres.
                p.Cylinder(new Vector3(0f, floor + 0.7f, -l * 0.5f - 0.08f), Vector3.Forward, 0.36f, 0.2f, Black);
                break;
            case "coupe":
                Sill(p, w, floor, l, paint, 0.5f);
                // The cabin's base height repeats the sill height passed above (0.5); change both
                // together or the cabin floats or sinks.
                Cabin(p, w * 0.86f, floor + 0.5f, 0.42f, -0.2f, l * 0.42f, paint);
                break;
            case "race":
            case "race_wide":
                Sill(p, w, floor, l, paint, 0.45f);
                Cabin(p, w * 0.8f, floor + 0.45f, 0.38f, -0.3f, l * 0.38f, paint);
                float wing = look.Style == "race_wide" ? w * 1.02f : w * 0.9f;
                // The posts reach up to floor + 0.73, exactly the underside of the wing. Their
                // 0.22 height is just over DistantTinyPart, so they stay in the distant copy and
                // the wing keeps its supports.
                p.Mirrored(s => p.Box(new Vector3(w * 0.35f * s, floor + 0.62f, -l * 0.46f), new Vector3(0.05f, 0.22f, 0.12f), Black));
                p.Box(new Vector3(0f, floor + 0.75f, -l * 0.47f), new Vector3(wing, 0.04f, 0.32f), look.AccentColor);
                p.Box(new Vector3(0f, floor + 0.06f, l * 0.5f), new Vector3(w, 0.05f, 0.2f), Black);
                p.Box(new Vector3(0f, floor + 0.47f, l * 0.1f), new Vector3(0.25f, 0.02f, l * 0.8f), look.AccentColor);
                if (look.Style == "race_wide")
                {
                    p.Mirrored(s => p.Box(new Vector3(w * 0.47f * s, floor + 0.3f, 0f), new Vector3(0.1f, 0.3f, l * 0.75f), paint));
                }

                break;
            case "truck":
                TruckBody(p, tuning, w, h, l, floor, paint);
                break;
            // An unknown style ends up here as a saloon instead of failing.
            default:
                Sill(p, w, floor, l, paint, 0.55f);
                Cabin(p, w * 0.9f, floor + 0.55f, 0.45f, -0.1f, l * 0.5f, paint);
                p.Box(new Vector3(0f, floor + 0.3f, l * 0.5f + 0.02f), new Vector3(w * 0.5f, 0.12f, 0.04f), Chrome);
                break;
        }

        return p.Bake(tuning.VehicleName + "_Body");
    }

    /// <summary>Head lamps and tail lamps, kept apart from the body so they can glow.</summary>
    public static Mesh Lamps(VehicleTuning tuning, bool front)
    {
        VehicleLook look = tuning.Look;
        float w = look.Size.X, l = look.Size.Z;
        float floor = tuning.Wheels[0].Radius * 0.75f;
        // Keeps the lamps below the top of the sill: a race car's sill ends at floor + 0.45 and
        // its lamps at floor + 0.4.
        float y = floor + (look.Style == "truck" ? 0.5f : look.Style == "suv" ? 0.5f : 0.35f);
        float z = front ? l * 0.5f + 0.01f : -l * 0.5f - 0.01f;
        Color color = front ? new Color(1f, 0.97f, 0.85f) : new Color(0.85f, 0.05f, 0.05f);
        var p = new MeshParts();
        p.Mirrored(s => p.Box(new Vector3(w * 0.36f * s, y, z), new Vector3(w * 0.2f, 0.1f, 0.04f), color));
        return p.Bake(tuning.VehicleName + (front ? "_HeadLamps" : "_TailLamps"));
    }

    /// <summary>
    /// Centred on the origin with the axle along X. The discs share one centre, so each smaller one
    /// must be wider to show: the rim stands 5 mm proud of the tyre on each side, the spokes 10 mm
    /// and the hub 15 mm.
    /// </summary>
    public static Mesh Wheel(string name, float radius, float width, Color rim)
    {
        var p = new MeshParts();
        p.Cylinder(Vector3.Zero, Vector3.Right, radius, width, Black);
        p.Cylinder(Vector3.Zero, Vector3.Right, radius * 0.66f, width + 0.01f, rim);
        p.Cylinder(Vector3.Zero, Vector3.Right, radius * 0.2f, width + 0.03f, Chrome);
        for (int i = 0; i < 5; i++)
        {
            Quaternion spoke = Quaternion.AngleAxis(i * 72f, Vector3.Right);
            // Position and box turn by the same angle, which keeps the spoke radial. It runs from
            // 0.19 to 0.61 of the radius, starting just inside the hub (0.2) and ending within the
            // rim (0.66).
            p.Box(spoke * new Vector3(0f, radius * 0.4f, 0f), new Vector3(width + 0.02f, radius * 0.42f, 0.06f), spoke, Chrome);
        }

        return p.Bake(name);
    }

    /// <summary>
    /// The lower body, from floor up to floor + height over the full width and length, with a black
    /// skirt and a front grille set slightly proud so that they are not hidden in the paint.
    /// </summary>
    private static void Sill(MeshParts p, float w, float floor, float l, Color paint, float height)
    {
        p.Box(new Vector3(0f, floor + height * 0.5f, 0f), new Vector3(w, height, l), paint);
        p.Box(new Vector3(0f, floor + 0.04f, 0f), new Vector3(w + 0.02f, 0.08f, l * 0.98f), Black);
        p.Box(new Vector3(0f, floor + height * 0.35f, l * 0.5f + 0.01f), new Vector3(w * 0.5f, height * 0.3f, 0.03f), Black);
    }

    /// <summary>A glasshouse with sloped screens: <paramref name="offset"/> moves it along Z.</summary>
    private static void Cabin(MeshParts p, float w, float baseY, float height, float offset, float length, Color paint)
    {
        // baseY is the cabin's underside, while boxes are placed by their centre, hence the half
        // height.
        Vector3 center = new(0f, baseY + height * 0.5f, offset);
        p.Box(center, new Vector3(w, height, length), paint);
        Glass(p, center + new Vector3(0f, 0.02f, 0f), new Vector3(w + 0.01f, height * 0.7f, length * 0.9f));
        // The screens are thick tilted boxes partly sunk into the cabin ends, so only their outer
        // faces show; the opposite angles make front and rear slope opposite ways.
        p.Box(center + new Vector3(0f, 0f, length * 0.5f + 0.15f), new Vector3(w * 0.98f, height * 0.9f, 0.5f), Quaternion.Euler(-50f, 0f, 0f), Window);
        p.Box(center + new Vector3(0f, 0f, -length * 0.5f - 0.12f), new Vector3(w * 0.98f, height * 0.85f, 0.4f), Quaternion.Euler(45f, 0f, 0f), Window);
        p.Box(center + new Vector3(0f, height * 0.5f, 0f), new Vector3(w * 0.98f, 0.03f, length * 0.95f), paint);
    }

    private static void Glass(MeshParts p, Vector3 center, Vector3 size) => p.Box(center, size, Window);

    private static void TruckBody(MeshParts p, VehicleTuning tuning, float w, float h, float l, float floor, Color paint)
    {
        float cabLength = 2.1f;
        // Puts the cab's front face flush with the nose: with l = 8 the cab spans Z 1.9 to 4.
        float cabZ = l * 0.5f - cabLength * 0.5f;
        p.Box(new Vector3(0f, floor + 0.15f, 0f), new Vector3(w * 0.5f, 0.25f, l * 0.96f), Black);
        p.Box(new Vector3(0f, floor + 1.25f, cabZ), new Vector3(w, 2.1f, cabLength), paint);
        Glass(p, new Vector3(0f, floor + 1.75f, cabZ + 0.1f), new Vector3(w + 0.01f, 0.7f, cabLength * 0.85f));
        // The side glass ends short of the cab's front face, so the windscreen is a thin plate of
        // its own.
        p.Box(new Vector3(0f, floor + 1.75f, l * 0.5f + 0.005f), new Vector3(w * 0.9f, 0.75f, 0.02f), Window);
        p.Box(new Vector3(0f, floor + 0.6f, l * 0.5f + 0.03f), new Vector3(w * 0.7f, 0.45f, 0.05f), Chrome);
        p.Box(new Vector3(0f, floor + 0.3f, l * 0.5f + 0.06f), new Vector3(w, 0.25f, 0.1f), Black);
        // Leaves a 0.3 gap behind the cab: with l = 8 the box is 5.6 long and spans Z -4 to 1.6.
        // The length must exceed 2.4, or nothing is left for the box.
        float boxLength = l - cabLength - 0.3f;
        float boxZ = -l * 0.5f + boxLength * 0.5f;
        p.Box(new Vector3(0f, floor + 0.45f + (h - 0.45f) * 0.5f, boxZ), new Vector3(w * 1.01f, h - 0.45f - floor, boxLength), tuning.Look.AccentColor);
        p.Box(new Vector3(0f, floor + 1.7f, boxZ), new Vector3(w * 1.02f, 0.35f, boxLength * 0.9f), paint);
        // The stacks start inside the cab, whose roof is at floor + 2.3, and rise 0.9 above it.
        p.Mirrored(s => p.Cylinder(new Vector3(w * 0.45f * s, floor + 2.6f, cabZ - cabLength * 0.5f + 0.1f), Vector3.Up, 0.08f, 1.2f, Chrome));
        // Extra axles under the box (for the look; the truck rides on its four wheel colliders).
        for (int i = 0; i < 2; i++)
        {
            // Measured from the tail, so the pair stays at the back whatever the length: l = 8
            // gives Z -3.1 and -2. Centring them at wheel radius rests them on the ground.
            float z = -l * 0.5f + 0.9f + i * 1.1f;
            p.Mirrored(s => p.Cylinder(new Vector3((w * 0.5f - 0.25f) * s, tuning.Wheels[0].Radius, z), Vector3.Right, tuning.Wheels[0].Radius, 0.35f, Black));
        }
    }
}
