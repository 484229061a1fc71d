/*
 * Builds the rider as one baked mesh in the bike's space, so the pose is fixed once built. Build
 * first derives hip, peg and shoulder from the bike's geometry and style, then strings limbs
 * between those points; limb lengths follow from the points and are not held constant.
 */
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Meshes;

/// <summary>The rider sitting on the bike: legs to the pegs, torso leaning by style, arms to the grips and a helmet.</summary>
internal static class RiderMesh
{
    private static readonly Color Suit = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Boots = new(0.05f, 0.05f, 0.05f);
    private static readonly Color Visor = new(0.08f, 0.1f, 0.14f);

    public static Mesh Build(VehicleTuning tuning, BikeGeometry g)
    {
        var p = new MeshParts();
        Color accent = tuning.Look.AccentColor;
        Color helmet = tuning.Look.BodyColor;
        bool cruiser = g.Style == "cruiser";
        // Degrees forward from upright; a style not named here gets 25.
        float lean = cruiser ? 5f : g.Style is "sport" or "hyper" ? 42f : g.Style == "supermoto" ? 20f : 25f;

        Vector3 hip = g.Seat + new Vector3(0f, 0.1f, -0.05f);
        Vector3 peg = cruiser ? new Vector3(0.2f, 0.4f, g.Head.Z - 0.25f) : new Vector3(0.19f, 0.4f, g.Pivot.Z + 0.08f);
        float torso = 0.58f;
        Quaternion bend = Quaternion.Euler(lean, 0f, 0f);
        // At 42 degrees the shoulder lies about 0.43 above and 0.39 ahead of the hip.
        Vector3 shoulder = hip + bend * new Vector3(0f, torso, 0f);

        p.Mirrored(s =>
        {
            Vector3 h = hip + new Vector3(0.12f * s, 0f, 0f);
            Vector3 foot = new(peg.X * s, peg.Y + 0.04f, peg.Z);
            // The knee is placed by rule, not solved from leg lengths: midway to the foot plus
            // 0.12 on a cruiser, otherwise 0.42 ahead of the hip.
            Vector3 knee = cruiser
                ? new Vector3(0.2f * s, hip.Y + 0.02f, (hip.Z + foot.Z) * 0.5f + 0.12f)
                : new Vector3(0.2f * s, hip.Y + 0.05f, hip.Z + 0.42f);
            p.Beam(h, knee, 0.15f, Suit);
            p.Beam(knee, foot, 0.12f, Suit);
            return p.Box(foot + new Vector3(0f, -0.02f, 0.06f), new Vector3(0.1f, 0.1f, 0.24f), Boots);
        });

        p.Box((hip + shoulder) * 0.5f, new Vector3(0.38f, torso + 0.06f, 0.24f), bend, Suit);
        // Offset in the torso's leaned space, so the panel lies on the chest, whose front face is
        // at 0.12.
        p.Box((hip + shoulder) * 0.5f + bend * new Vector3(0f, 0.05f, 0.125f), new Vector3(0.2f, torso * 0.6f, 0.01f), bend, accent);

        p.Mirrored(s =>
        {
            Vector3 sh = shoulder + new Vector3(0.2f * s, -0.04f, 0f);
            Vector3 grip = g.Grip(s);
            Vector3 elbow = (sh + grip) * 0.5f + new Vector3(0.06f * s, -0.06f, 0f);
            p.Beam(sh, elbow, 0.09f, Suit);
            p.Beam(elbow, grip, 0.08f, Suit);
            return p.Ellipsoid(grip, new Vector3(0.07f, 0.07f, 0.09f), Boots);
        });

        // Only the first 0.1 follows the lean; the rest is added upright, and the helmet itself is
        // not tilted.
        Vector3 head = shoulder + bend * new Vector3(0f, 0.1f, 0f) + new Vector3(0f, 0.12f, 0.04f);
        p.Box(shoulder + new Vector3(0f, 0.05f, 0f), new Vector3(0.12f, 0.1f, 0.12f), Suit);
        p.Ellipsoid(head, new Vector3(0.27f, 0.28f, 0.3f), helmet);
        p.Ellipsoid(head + new Vector3(0f, 0.0f, 0.08f), new Vector3(0.22f, 0.12f, 0.16f), Visor);
        p.Box(head + new Vector3(0f, 0.1f, -0.05f), new Vector3(0.04f, 0.04f, 0.2f), accent);
        return p.Bake(tuning.VehicleName + "_Rider");
    }
}
