/*
 * Turns a look into a finished bike by adding simple solids to batches and baking each batch into
 * one mesh. Build first derives the axles and the fork top from the style's shape; the wheel,
 * frame, fork, bodywork and exhaust steps then place their pieces from those points or at fixed
 * positions. The steps only add to the batches, so each must run before its batch is baked.
 * Colours are stored with the pieces, which lets bikes of different looks share one set of
 * materials. The shadow has its own batch and object because it is stretched to the bike's length.
 */
using Redline.Engine;

namespace Redline.Game.Content.Garage;

/// <summary>
/// A procedural showroom bike at real size, facing +Z with its wheels on y = 0: one lit body mesh (vertex colours),
/// an unlit lamp mesh, a glass screen where the style has one, and a soft contact shadow.
/// </summary>
internal static partial class PlaceholderShowroomBike
{
    private static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);
    private static readonly Color DarkMetal = new(0.15f, 0.15f, 0.17f);
    private static readonly Color Metal = new(0.52f, 0.53f, 0.56f);
    private static readonly Color Chrome = new(0.82f, 0.84f, 0.87f);
    /// <summary>
    /// Also colours the handlebar grips in Forks.
    /// </summary>
    private static readonly Color Seat = new(0.09f, 0.09f, 0.10f);

    /// <summary>Builds the bike's parts under <paramref name="parent"/> with the shared <paramref name="materials"/>.</summary>
    public static void Build(Transform parent, ShowroomBikeLook look, ShowroomMaterials materials)
    {
        ShowroomBikeShape s = ShowroomBikeShape.Of(look.Style);
        var body = new PartBatch();
        var lamps = new PartBatch();
        var glass = new PartBatch();

        // Half the wheelbase to each side of the origin, each axle one wheel radius up, so both
        // tyres touch y = 0.
        Vector3 rearAxle = new(0f, s.RearRadius, -s.Wheelbase * 0.5f);
        Vector3 frontAxle = new(0f, s.FrontRadius, s.Wheelbase * 0.5f);
        float rake = s.Rake * Mathf.Deg2Rad;
        // Straight up, tipped back by the rake angle.
        var forkDir = new Vector3(0f, Mathf.Cos(rake), -Mathf.Sin(rake));
        // Dividing by the cosine makes the fork top land exactly at HeadHeight. With a rake of 25
        // degrees, a head at 0.90 and a radius of 0.30, the length is 0.60 / 0.906 = 0.66, and the
        // top ends 0.28 behind the axle.
        float forkLength = (s.HeadHeight - s.FrontRadius) / Mathf.Cos(rake);
        Vector3 headTop = frontAxle + forkDir * forkLength;

        Wheel(body, rearAxle, s.RearRadius, s.RearWidth, look.Accent, false);
        Wheel(body, frontAxle, s.FrontRadius, s.FrontWidth, look.Accent, true);
        Frame(body, s, rearAxle, headTop, look);
        Forks(body, s, frontAxle, forkDir, forkLength, headTop, look);
        Bodywork(body, glass, lamps, s, headTop, look);
        Exhaust(body, s, rearAxle);

        Part(parent, "Body", body.Bake("Showroom Body"), materials.Body);
        Part(parent, "Lamps", lamps.Bake("Showroom Lamps"), materials.Lamps);
        // Only Fairing adds glass, so a bike without one gets no glass object. The lamps need no
        // such test, as Bodywork adds a tail lamp to every bike.
        if (glass.Count > 0)
        {
            Part(parent, "Glass", glass.Bake("Showroom Glass"), materials.Glass);
        }

        Shadow(parent, s, materials);
    }

    private static void Wheel(PartBatch b, Vector3 axle, float r, float w, Color rim, bool front)
    {
        // The discs share one axle, and each smaller one is wider than the last, so it shows as a
        // ring on both sides: tyre, then rim 6 mm proud per side, then the dark centre 12 mm
        // proud.
        b.Cylinder(axle, r, w, Vector3.Right, Tyre, 24);
        b.Cylinder(axle, r * 0.80f, w + 0.012f, Vector3.Right, rim, 24);
        b.Cylinder(axle, r * 0.70f, w + 0.024f, Vector3.Right, DarkMetal, 24);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f * Mathf.Deg2Rad;
            var tip = new Vector3(0f, Mathf.Sin(a), Mathf.Cos(a)) * (r * 0.72f);
            // Five spokes, 72 degrees apart, run from the axle to 0.72 of the radius, just over
            // the rim's inner edge at 0.70. The beam's width lies along X, so one spoke shows on
            // both sides of the wheel.
            b.Beam(axle, axle + tip, w + 0.03f, 0.028f, rim);
        }

        b.Cylinder(axle, r * 0.16f, w + 0.05f, Vector3.Right, Metal, 12);
        if (front)
        {
            // Brake disc on the right, caliper behind it (the showroom camera sees the left side).
            b.Cylinder(axle + new Vector3(w * 0.5f + 0.025f, 0f, 0f), r * 0.62f, 0.008f, Vector3.Right, Chrome, 24);
            // Spans 0.020 to 0.050 m outside the tyre's side, which encloses the 8 mm disc centred
            // at 0.025.
            b.Box(axle + new Vector3(w * 0.5f + 0.035f, r * 0.42f, -r * 0.30f), new Vector3(0.03f, 0.09f, 0.07f), DarkMetal);
        }
    }

    private static void Frame(PartBatch b, ShowroomBikeShape s, Vector3 rearAxle, Vector3 headTop, ShowroomBikeLook look)
    {
        // The swingarm pivot is fixed, as is the engine; only the far ends of the beams follow the
        // fork top, the rear axle and the seat height.
        var pivot = new Vector3(0f, 0.40f, -0.16f);
        Color frame = look.Style == ShowroomBikeStyle.Cruiser ? DarkMetal : Metal;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.10f;
            b.Beam(new Vector3(x, headTop.Y - 0.10f, headTop.Z - 0.05f), new Vector3(x, pivot.Y + 0.08f, pivot.Z), 0.05f, 0.09f, frame);
            b.Beam(new Vector3(x, pivot.Y, pivot.Z), new Vector3(x, rearAxle.Y, rearAxle.Z), 0.045f, 0.07f, DarkMetal);
            b.Beam(new Vector3(x * 0.8f, s.SeatHeight - 0.10f, -0.05f), new Vector3(x * 0.7f, s.SeatHeight - 0.02f, -0.70f), 0.03f, 0.03f, frame);
        }

        // Engine: crankcase with round side covers, then the cylinders.
        b.Box(new Vector3(0f, 0.36f, 0.02f), new Vector3(0.26f, 0.22f, 0.42f), DarkMetal);
        // Sinks 5 mm into the crankcase, whose side is at x = 0.13, and stands 25 mm out of it.
        b.Cylinder(new Vector3(0.14f, 0.36f, -0.02f), 0.11f, 0.03f, Vector3.Right, Metal, 16);
        b.Cylinder(new Vector3(-0.14f, 0.36f, 0.08f), 0.09f, 0.03f, Vector3.Right, Metal, 16);
        if (look.Style == ShowroomBikeStyle.Cruiser)
        {
            // The two cylinders form a V, each leaning about 42 degrees from upright: 0.18 along Z
            // for 0.20 of height.
            b.Strut(new Vector3(0f, 0.42f, 0.06f), new Vector3(0f, 0.62f, 0.24f), 0.08f, Chrome, 12);
            b.Strut(new Vector3(0f, 0.42f, -0.02f), new Vector3(0f, 0.62f, -0.20f), 0.08f, Chrome, 12);
            b.Box(new Vector3(0f, 0.64f, 0.25f), new Vector3(0.2f, 0.05f, 0.12f), DarkMetal, Quaternion.Euler(-40f, 0f, 0f));
            b.Box(new Vector3(0f, 0.64f, -0.21f), new Vector3(0.2f, 0.05f, 0.12f), DarkMetal, Quaternion.Euler(40f, 0f, 0f));
        }
        else
        {
            b.Box(new Vector3(0f, 0.55f, 0.14f), new Vector3(0.24f, 0.20f, 0.18f), Metal, Quaternion.Euler(-20f, 0f, 0f));
            for (int i = 0; i < 3; i++)
            {
                // Each fin is 0.03 wider and 0.02 deeper than the block and shares its tilt, so
                // its edges stand out all round.
                b.Box(new Vector3(0f, 0.50f + i * 0.05f, 0.16f), new Vector3(0.27f, 0.012f, 0.2f), DarkMetal, Quaternion.Euler(-20f, 0f, 0f));
            }
        }
    }

    private static void Forks(PartBatch b, ShowroomBikeShape s, Vector3 frontAxle, Vector3 forkDir, float length, Vector3 headTop, ShowroomBikeLook look)
    {
        Color legs = look.Style is ShowroomBikeStyle.Cruiser or ShowroomBikeStyle.Tourer ? Chrome : look.Accent;
        // The lower leg's radius is 0.034, so its inner side clears the tyre's side by 1 mm.
        float offset = s.FrontWidth * 0.5f + 0.035f;
        for (int side = -1; side <= 1; side += 2)
        {
            var x = new Vector3(side * offset, 0f, 0f);
            b.Strut(frontAxle + x, frontAxle + x + forkDir * (length * 0.45f), 0.034f, legs);
            // Starts at 0.40 of the length while the lower leg ends at 0.45, so the thinner tube
            // runs inside the thicker one and no gap shows.
            b.Strut(frontAxle + x + forkDir * (length * 0.4f), headTop + x, 0.024f, Chrome);
        }

        b.Box(headTop, new Vector3(offset * 2f + 0.08f, 0.045f, 0.10f), DarkMetal);

        // Bars and mirrors.
        var barCentre = new Vector3(0f, headTop.Y + s.BarRise, headTop.Z - 0.08f);
        var bar = new Vector3(s.BarHalfWidth, 0f, -0.04f);
        // The bar centre is 0.08 behind the fork top, so this strut has a length and a direction
        // even when BarRise is zero.
        b.Strut(headTop, barCentre, 0.018f, DarkMetal);
        // The left end flips only X: subtracting -bar.Z puts it 0.04 behind the centre, like the
        // right end. A plain barCentre - bar would put it 0.04 ahead.
        b.Strut(barCentre - new Vector3(bar.X, 0f, -bar.Z), barCentre + bar, 0.016f, DarkMetal);
        b.Strut(barCentre + bar, barCentre + bar + new Vector3(0.06f, 0f, -0.01f), 0.022f, Seat);
        b.Strut(barCentre - new Vector3(bar.X, 0f, -bar.Z), barCentre - new Vector3(bar.X + 0.06f, 0f, -bar.Z - 0.01f), 0.022f, Seat);
        if (s.Fairing == 0)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var root = barCentre + new Vector3(side * (s.BarHalfWidth - 0.08f), 0f, 0f);
                b.Strut(root, root + new Vector3(side * 0.04f, 0.11f, 0.01f), 0.009f, Chrome);
                b.Box(root + new Vector3(side * 0.05f, 0.13f, 0.01f), new Vector3(0.11f, 0.06f, 0.02f), DarkMetal);
            }
        }
    }

    private static void Exhaust(PartBatch b, ShowroomBikeShape s, Vector3 rearAxle)
    {
        int pipes = s.TwinPipes ? 2 : 1;
        for (int i = 0; i < pipes; i++)
        {
            // Twin pipes are stacked on the same side, at 0.24 and 0.36; silencers of radius 0.042
            // leave 0.036 between them.
            float y = 0.24f + i * 0.12f;
            // On the left, the side the showroom camera sees.
            var header = new Vector3(-0.12f, y - 0.04f, 0.22f);
            var silencerFront = new Vector3(-0.17f, y + 0.02f, -0.20f);
            // Twin silencers run level, since front and back are both at y + 0.02; a single one
            // climbs from 0.26 to 0.40. The end stays 0.22 behind the rear axle whatever the
            // wheelbase.
            var silencerBack = new Vector3(-0.19f, y + (s.TwinPipes ? 0.02f : 0.16f), rearAxle.Z - 0.22f);
            b.Strut(header, silencerFront, 0.026f, Chrome);
            b.Strut(silencerFront, silencerBack, s.TwinPipes ? 0.042f : 0.060f, Chrome, 14);
        }
    }

    private static void Part(Transform parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        // False keeps the local pose at identity, so the mesh, built in the bike's space, follows
        // the parent's position and turn.
        go.Transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    private static void Shadow(Transform parent, ShowroomBikeShape s, ShowroomMaterials materials)
    {
        var b = new PartBatch();
        // Covers both tyres from end to end plus 0.1 m at each end: 1.40 + 0.30 + 0.32 + 0.2 =
        // 2.22 m.
        float length = s.Wheelbase + s.FrontRadius + s.RearRadius + 0.2f;
        b.Cylinder(new Vector3(0f, 0.009f, 0f), 0.5f, 0.002f, Vector3.Up, new Color(1f, 1f, 1f, 0.45f), 28);
        // Add is used because Cylinder takes a single radius, while this inner patch is scaled
        // differently in X and Z. Its top is at 0.012 and the outer disc's at 0.010, so the two
        // tops do not share a plane with each other or with the ground at 0.
        b.Add(MeshBuilder.Cylinder(0.5f, 0.002f, 28), new Vector3(0f, 0.011f, 0f), Quaternion.Identity,
            new Vector3(0.72f, 1f, 0.82f), new Color(1f, 1f, 1f, 0.6f));
        var go = new GameObject("Shadow");
        go.Transform.SetParent(parent, false);
        // Stretches the disc of diameter 1 into an oval 0.62 wide and as long as the bike; Y stays
        // at 1 to keep the heights above.
        go.Transform.LocalScale = new Vector3(0.62f, 1f, length);
        go.AddComponent<MeshFilter>().SharedMesh = b.Bake("Showroom Shadow");
        go.AddComponent<MeshRenderer>().SharedMaterial = materials.Shadow;
    }
}
