/*
 * Adds the panels, seat, mudguards, lights, luggage and screen to the batches that Build bakes
 * once everything is in them. Bodywork places most pieces from the seat height, the axles or the
 * fork top, and picks sizes by the look's style and the shape's flags. It leaves the curved
 * mudguards to Arc and, where the shape has a fairing, the front end to Fairing. A piece's batch
 * decides its material: opaque panels go to the body, lamp faces to the lamps and the screen to
 * the glass.
 */
using Redline.Engine;

namespace Redline.Game.Content.Garage;

internal static partial class PlaceholderShowroomBike
{
    private static readonly Color Headlamp = new(1f, 0.95f, 0.80f);
    private static readonly Color Taillamp = new(1f, 0.10f, 0.06f);

    private static void Bodywork(PartBatch b, PartBatch glass, PartBatch lamps, ShowroomBikeShape s, Vector3 headTop, ShowroomBikeLook look)
    {
        Color paint = look.Body;
        float seat = s.SeatHeight;
        bool cruiser = look.Style == ShowroomBikeStyle.Cruiser;

        // Tank, seat and tail.
        float tankLength = cruiser ? 0.50f : 0.56f;
        b.Ellipsoid(new Vector3(0f, seat + 0.06f, 0.16f), new Vector3(0.38f, 0.26f, tankLength), paint, Quaternion.Euler(cruiser ? 6f : -4f, 0f, 0f));
        b.Box(new Vector3(0f, seat + 0.13f, 0.18f), new Vector3(0.06f, 0.02f, tankLength * 0.7f), look.Accent);
        float seatLength = look.Style == ShowroomBikeStyle.Supermoto ? 0.72f : 0.52f;
        // A quarter of the seat lies ahead of z = -0.24 and the rest behind, so a longer seat
        // grows mostly rearwards: 0.52 m spans -0.11 to -0.63, and 0.72 m spans -0.06 to -0.78.
        b.Box(new Vector3(0f, seat, -0.24f - seatLength * 0.25f), new Vector3(0.28f, 0.09f, seatLength), Seat);
        // A faired bike with cases does not count as sporty and keeps the lower tail.
        bool sporty = s.Fairing > 0 && !s.Cases;
        Quaternion tailTilt = Quaternion.Euler(sporty ? -14f : -4f, 0f, 0f);
        Vector3 tail = new(0f, seat + (sporty ? 0.08f : 0.02f), -0.70f);
        b.Box(tail, new Vector3(0.24f, 0.14f, 0.42f), paint, tailTilt);
        b.Box(tail + new Vector3(0f, -0.10f, -0.02f), new Vector3(0.20f, 0.06f, 0.34f), DarkMetal, tailTilt);
        // The tail box ends 0.21 m behind its centre, so this 0.03 m deep lamp at 0.22 straddles
        // its back face; a change to the tail's length must move the lamp too.
        lamps.Box(tail + new Vector3(0f, 0f, -0.22f), new Vector3(0.16f, 0.05f, 0.03f), Taillamp, tailTilt);
        b.Box(tail + new Vector3(0f, -0.22f, -0.20f), new Vector3(0.17f, 0.12f, 0.01f), DarkMetal, Quaternion.Euler(20f, 0f, 0f));

        // Side panels under the seat.
        for (int side = -1; side <= 1; side += 2)
        {
            // The panel's top edge is 0.04 m below the seat's centre and the seat's underside
            // 0.045 m, so the two overlap by 5 mm and leave no gap.
            b.Box(new Vector3(side * 0.13f, seat - 0.12f, -0.30f), new Vector3(0.03f, 0.16f, 0.36f), paint);
        }

        // Mudguards: short arcs over the wheels.
        Vector3 frontAxle = new(0f, s.FrontRadius, s.Wheelbase * 0.5f);
        Vector3 rearAxle = new(0f, s.RearRadius, -s.Wheelbase * 0.5f);
        if (s.HighFender)
        {
            b.Box(new Vector3(0f, s.FrontRadius * 2f + 0.10f, frontAxle.Z + 0.03f), new Vector3(s.FrontWidth + 0.05f, 0.03f, 0.30f), paint,
                Quaternion.Euler(6f, 0f, 0f));
        }
        else
        {
            Arc(b, frontAxle, s.FrontRadius + 0.045f, s.FrontWidth + 0.05f, 20f, 110f, look.Style == ShowroomBikeStyle.Cruiser ? paint : look.Accent);
        }

        Arc(b, rearAxle, s.RearRadius + 0.04f, s.RearWidth + 0.04f, 70f, 140f, DarkMetal);

        var lamp = new Vector3(0f, headTop.Y - 0.14f, headTop.Z + 0.14f);
        if (s.Fairing > 0)
        {
            Fairing(b, glass, lamps, s, headTop, look);
        }
        else
        {
            b.Cylinder(lamp - new Vector3(0f, 0f, 0.03f), 0.095f, 0.08f, Vector3.Forward, DarkMetal, 16);
            // The lens sinks 5 mm into the housing and stands 15 mm proud of it; its smaller
            // radius leaves a dark rim showing.
            lamps.Cylinder(lamp + new Vector3(0f, 0f, 0.015f), 0.08f, 0.02f, Vector3.Forward, Headlamp, 16);
            if (look.Style == ShowroomBikeStyle.Supermoto)
            {
                // Number board around the lamp.
                b.Box(lamp + new Vector3(0f, 0.02f, 0.01f), new Vector3(0.26f, 0.26f, 0.02f), paint, Quaternion.Euler(-s.Rake, 0f, 0f));
            }
        }

        if (s.Cases)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                b.Box(new Vector3(side * 0.29f, 0.58f, -0.58f), new Vector3(0.18f, 0.34f, 0.48f), paint);
                // The case's outer face is at 0.29 + 0.09 = 0.38, where this 0.01 m strip begins,
                // so it lies wholly outside the paint.
                b.Box(new Vector3(side * 0.385f, 0.58f, -0.58f), new Vector3(0.01f, 0.04f, 0.40f), look.Accent);
            }

            b.Box(new Vector3(0f, seat + 0.26f, -0.88f), new Vector3(0.38f, 0.28f, 0.34f), paint);
        }
    }

    /// <summary>A mudguard: flat segments along the wheel's arc from <paramref name="from"/> to <paramref name="to"/> degrees (0 = ahead, 90 = on top).</summary>
    private static void Arc(PartBatch b, Vector3 axle, float radius, float width, float from, float to, Color color)
    {
        // Neighbouring segments share an end point, so the arc has no gaps. The middle of a chord
        // comes closer to the tyre than its ends: a 90-degree arc of radius 0.345 in four steps of
        // 22.5 loses about 7 mm there, so fewer segments eat into the clearance.
        const int segments = 4;
        float step = (to - from) / segments;
        for (int i = 0; i < segments; i++)
        {
            float a0 = (from + i * step) * Mathf.Deg2Rad;
            float a1 = (from + (i + 1) * step) * Mathf.Deg2Rad;
            Vector3 p0 = axle + new Vector3(0f, Mathf.Sin(a0), Mathf.Cos(a0)) * radius;
            Vector3 p1 = axle + new Vector3(0f, Mathf.Sin(a1), Mathf.Cos(a1)) * radius;
            b.Beam(p0, p1, width, 0.022f, color);
        }
    }

    private static void Fairing(PartBatch b, PartBatch glass, PartBatch lamps, ShowroomBikeShape s, Vector3 headTop, ShowroomBikeLook look)
    {
        Color paint = look.Body;
        // A wheelbase of exactly 1.45 without cases still gets the narrow fairing.
        bool big = s.Cases || s.Wheelbase > 1.45f;
        float width = big ? 0.50f : 0.42f;
        Quaternion lean = Quaternion.Euler(-s.Rake, 0f, 0f);

        // Nose around the steering head, lower sides over the engine, belly pan.
        Vector3 nose = new(0f, headTop.Y - 0.15f, headTop.Z + 0.08f);
        b.Box(nose, new Vector3(width * 0.72f, 0.30f, 0.30f), paint, Quaternion.Euler(-(s.Rake + 8f), 0f, 0f));
        b.Box(nose + new Vector3(0f, -0.10f, 0.10f), new Vector3(width * 0.46f, 0.12f, 0.16f), paint, Quaternion.Euler(-s.Rake - 35f, 0f, 0f));
        b.Box(new Vector3(0f, 0.56f, 0.20f), new Vector3(width, 0.34f, 0.56f), paint, Quaternion.Euler(-8f, 0f, 0f));
        b.Box(new Vector3(0f, 0.30f, 0.10f), new Vector3(width * 0.72f, 0.14f, 0.52f), look.Accent);
        for (int side = -1; side <= 1; side += 2)
        {
            // Starts 1 mm inside the side panel and ends 9 mm outside it, with the panel's own
            // tilt, so the two faces never share a plane.
            b.Box(new Vector3(side * (width * 0.5f + 0.004f), 0.60f, 0.22f), new Vector3(0.01f, 0.05f, 0.42f), look.Accent, Quaternion.Euler(-8f, 0f, 0f));
            lamps.Box(nose + new Vector3(side * 0.07f, -0.02f, 0.155f), new Vector3(0.09f, 0.035f, 0.02f), Headlamp, lean);
        }

        // Screen, leaning back with the forks.
        float screen = s.Screen;
        // The centre rises and moves back as the screen grows, which keeps the lower edge near the
        // nose. With a rake of 24, a screen of 0.20 has that edge about 0.165 above the nose
        // centre and one of 0.40 about 0.174.
        Vector3 screenCentre = nose + new Vector3(0f, 0.18f + screen * 0.45f, -0.05f - screen * 0.35f);
        glass.Box(screenCentre, new Vector3(width * 0.72f, screen + 0.06f, 0.012f), new Color(0.55f, 0.70f, 0.85f, 0.45f),
            Quaternion.Euler(-(s.Rake + 12f), 0f, 0f));
    }
}
