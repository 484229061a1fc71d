/*
 * Models the fixed part of a bike as a single mesh put together from boxes, beams, tubes and
 * ellipsoids. Body places parts by offsets from the key points in BikeGeometry (head, pivot, seat,
 * rear axle), so they move along when the tuning or style changes those points. AddBodywork
 * appends the front panels to the same MeshParts, and Body bakes the collection at the end, so a
 * part has to be added before that. Coordinates are in the bike's space, with +Z forward and +X to
 * the right.
 */
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Meshes;

/// <summary>Procedural low-poly motorbike: frame, engine, tank, seat, bodywork by style, forks, bars, swing arm and
/// wheels with visible rims. The rider is built by <see cref="RiderMesh"/>.</summary>
internal static class BikeMeshes
{
    private static readonly Color Metal = new(0.62f, 0.64f, 0.68f);
    private static readonly Color DarkMetal = new(0.25f, 0.26f, 0.28f);
    private static readonly Color Rubber = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Glass = new(0.55f, 0.7f, 0.8f);
    private static readonly Color Lamp = new(1f, 0.97f, 0.85f);
    private static readonly Color TailLamp = new(0.9f, 0.05f, 0.05f);

    /// <summary>Everything that does not steer or swing, in the bike's local space.</summary>
    public static Mesh Body(VehicleTuning tuning, BikeGeometry g)
    {
        VehicleLook look = tuning.Look;
        var p = new MeshParts();
        Color paint = look.BodyColor;
        Color accent = look.AccentColor;
        Color trim = look.TrimColor;
        bool cruiser = g.Style == "cruiser";
        // Cruiser, supermoto and unlisted styles count as unfaired. The two flags work separately:
        // a supermoto gets the non-cruiser tank and tail but no fairing.
        bool faired = g.Style is "sport" or "tourer" or "hyper";

        // Frame: twin spars from the head down to the pivot, and a cradle under the engine.
        Vector3 engine = new(0f, 0.46f, (g.Head.Z + g.Pivot.Z) * 0.5f);
        // The lambda's s is the side sign, so it multiplies X offsets and nothing else; the spars
        // sit 0.09 m from the centre line at the head and 0.1 m at the pivot.
        p.Mirrored(s => p.Beam(g.Head + new Vector3(0.09f * s, -0.05f, 0f), g.Pivot + new Vector3(0.1f * s, 0.05f, 0f), 0.05f, 0.08f, DarkMetal));
        p.Beam(g.Head + new Vector3(0f, -0.12f, -0.02f), engine + new Vector3(0f, -0.12f, 0.18f), 0.05f, DarkMetal);
        p.Beam(g.Pivot + new Vector3(0f, 0.1f, 0f), g.Seat + new Vector3(0f, -0.08f, -0.35f), 0.04f, DarkMetal);

        // Engine block, cylinders and exhaust.
        p.Box(engine, new Vector3(0.3f, 0.3f, 0.42f), trim);
        // The block's top is 0.15 m above the engine's centre, while this 0.16 m high box is
        // centred at 0.2 m, so its middle sinks about 3 cm into the block rather than floating
        // over it.
        p.Box(engine + new Vector3(0f, 0.2f, 0.08f), new Vector3(0.26f, 0.16f, 0.2f), Quaternion.Euler(-20f, 0f, 0f), Metal);
        p.Cylinder(engine + new Vector3(0.17f, -0.02f, 0.02f), Vector3.Right, 0.09f, 0.04f, Metal);
        Vector3 pipeStart = engine + new Vector3(0.1f, -0.12f, 0.12f);
        // VehicleEffects.DressBike repeats this point and the direction used for the muffler
        // cylinder; if one changes alone, the exhaust puffs no longer leave the pipe.
        Vector3 muffler = cruiser ? new Vector3(0.17f, 0.28f, g.RearAxle.Z + 0.1f) : new Vector3(0.15f, 0.5f, g.RearAxle.Z + 0.25f);
        // The bend is the point shared by the two tubes, low down at the pivot's Z; moving it in
        // one call only would break the pipe apart.
        p.Tube(pipeStart, new Vector3(0.14f, 0.22f, g.Pivot.Z), 0.03f, Metal);
        p.Tube(new Vector3(0.14f, 0.22f, g.Pivot.Z), muffler + new Vector3(0f, 0f, 0.2f), 0.03f, Metal);
        p.Cylinder(muffler, new Vector3(0f, cruiser ? 0.05f : 0.25f, -1f).Normalized, 0.06f, 0.38f, DarkMetal);

        // Tank and seat.
        Vector3 tank = new(0f, g.SeatHeight + (cruiser ? 0.1f : 0.06f), g.Head.Z - (cruiser ? 0.38f : 0.3f));
        p.Ellipsoid(tank, cruiser ? new Vector3(0.34f, 0.24f, 0.52f) : new Vector3(0.36f, 0.26f, 0.5f), paint);
        p.Box(tank + new Vector3(0f, 0.1f, -0.02f), new Vector3(0.1f, 0.04f, 0.3f), accent);
        p.Box(g.Seat, new Vector3(0.3f, 0.09f, cruiser ? 0.42f : 0.5f), Rubber);
        if (!cruiser)
        {
            Vector3 tail = g.Seat + new Vector3(0f, 0.06f, -0.42f);
            p.Box(tail, new Vector3(0.24f, 0.12f, 0.36f), Quaternion.Euler(-10f, 0f, 0f), paint);
            // Adds up to the seat plus 0.08 m up and 0.62 m back, the spot where DressBike puts
            // the working brake lamp, so the two must move together.
            p.Box(tail + new Vector3(0f, 0.02f, -0.2f), new Vector3(0.14f, 0.05f, 0.03f), TailLamp);
        }
        else
        {
            p.Box(g.Seat + new Vector3(0f, 0.06f, -0.3f), new Vector3(0.24f, 0.14f, 0.08f), Rubber);
            // The axle height equals the wheel radius, so a 0.3 m rear wheel puts the lamp at 0.3
            // + 0.3 + 0.08 = 0.68 m, just above the tyre. DressBike uses the same expression for
            // the cruiser's brake lamp.
            p.Box(new Vector3(0f, g.RearAxle.Y + g.RearRadius + 0.08f, g.RearAxle.Z + 0.1f), new Vector3(0.1f, 0.05f, 0.03f), TailLamp);
        }

        // Rear mudguard over the tyre.
        p.Box(new Vector3(0f, g.RearAxle.Y + g.RearRadius + 0.05f, g.RearAxle.Z + 0.05f), new Vector3(0.2f, 0.03f, 0.45f), Quaternion.Euler(-18f, 0f, 0f), cruiser ? paint : trim);

        // Foot pegs.
        Vector3 peg = cruiser ? new Vector3(0.22f, 0.36f, g.Head.Z - 0.25f) : new Vector3(0.2f, 0.36f, g.Pivot.Z + 0.08f);
        p.Mirrored(s => p.Box(new Vector3(peg.X * s, peg.Y, peg.Z), new Vector3(0.1f, 0.03f, 0.05f), DarkMetal));

        AddBodywork(p, g, paint, accent, faired);
        if (g.Style == "tourer")
        {
            // Panniers either side of the rear wheel.
            p.Mirrored(s => p.Box(new Vector3(0.27f * s, 0.62f, g.RearAxle.Z + 0.22f), new Vector3(0.18f, 0.32f, 0.46f), paint));
        }

        return p.Bake(tuning.VehicleName + "_Body");
    }

    /// <summary>
    /// Panels hang from the steering head's rest position but belong to the body mesh, so they stay
    /// put when the bars turn.
    /// </summary>
    private static void AddBodywork(MeshParts p, BikeGeometry g, Color paint, Color accent, bool faired)
    {
        Vector3 nose = g.Head + new Vector3(0f, -0.06f, 0.16f);
        if (faired)
        {
            float height = g.Style == "tourer" ? 0.5f : 0.4f;
            p.Box(nose + new Vector3(0f, -0.08f, -0.02f), new Vector3(0.42f, height, 0.3f), Quaternion.Euler(18f, 0f, 0f), paint);
            p.Mirrored(s => p.Box(new Vector3(0.19f * s, 0.5f, g.Head.Z - 0.3f), new Vector3(0.05f, 0.34f, 0.6f), paint));
            // The side panel's outer face is at 0.19 + 0.025 = 0.215 m, and this strip is centred
            // on it, so it stands 5 mm proud and its face does not coincide with the paint.
            p.Mirrored(s => p.Box(new Vector3(0.215f * s, 0.52f, g.Head.Z - 0.28f), new Vector3(0.01f, 0.08f, 0.5f), accent));
            p.Box(new Vector3(0f, 0.3f, g.Head.Z - 0.3f), new Vector3(0.36f, 0.06f, 0.5f), paint);
            float screen = g.Style == "tourer" ? 0.36f : 0.2f;
            // The centre rises with both the fairing and the screen: 0.25 + 0.108 - 0.06 = 0.298 m
            // above the nose for a tourer, before the 0.5 m panel's own 0.08 m drop, and 0.2 m for
            // the other faired styles.
            p.Box(nose + new Vector3(0f, height * 0.5f + screen * 0.3f - 0.06f, -0.08f), new Vector3(0.3f, screen, 0.02f), Quaternion.Euler(-35f, 0f, 0f), Glass);
            p.Mirrored(s => p.Box(nose + new Vector3(0.08f * s, -0.02f, 0.15f), new Vector3(0.1f, 0.06f, 0.03f), Quaternion.Euler(18f, 0f, 0f), Lamp));
        }
        else
        {
            // Naked bikes carry the round lamp on the forks (see the fork mesh); add a small radiator shroud.
            p.Mirrored(s => p.Box(new Vector3(0.17f * s, 0.62f, g.Head.Z - 0.22f), new Vector3(0.04f, 0.22f, 0.26f), paint));
            if (g.Style == "supermoto")
            {
                p.Box(new Vector3(0f, g.SeatHeight - 0.02f, g.Seat.Z - 0.55f), new Vector3(0.22f, 0.06f, 0.4f), Quaternion.Euler(-8f, 0f, 0f), paint);
            }
        }
    }
}
