using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Redline.Engine;

public sealed partial class Rigidbody
{
    // The centre of mass in use (local space). The Jitter body sits at the world centre of mass and every shape is
    // placed relative to it, so moving it only shifts the shapes and the body, never the transform.
    private Vector3 com;
    private JSymmetricMatrix inverseInertiaLocal = JSymmetricMatrix.Identity;
    private Vector3 inertiaDiagonal = Vector3.One;

    /// <summary>The centre of mass currently in use, local space.</summary>
    internal Vector3 LocalCom => com;

    /// <summary>
    /// Measures mass distribution from the solid colliders (uniform density), scales it to <see cref="Mass"/> and
    /// gives the body its inertia about the measured centre. A set centre of mass moves the centre, not the inertia.
    /// </summary>
    internal void RecomputeMass()
    {
        MassDirty = false;
        if (Body is null)
        {
            return;
        }

        float volume = 0f;
        JVector weighted = JVector.Zero;
        double i11 = 0, i12 = 0, i13 = 0, i22 = 0, i23 = 0, i33 = 0;
        for (int c = 0; c < Colliders.Count; c++)
        {
            Collider collider = Colliders[c];
            if (collider.IsTrigger)
            {
                continue;
            }

            for (int s = 0; s < collider.Shapes.Count; s++)
            {
                RigidBodyShape shape = collider.Shapes[s];
                shape.CalculateMassInertia(out JSymmetricMatrix inertia, out JVector centre, out float m);
                if (!(m > 0f) || !float.IsFinite(m))
                {
                    continue;
                }

                volume += m;
                weighted += centre * m;
                i11 += inertia.M11;
                i12 += inertia.M12;
                i13 += inertia.M13;
                i22 += inertia.M22;
                i23 += inertia.M23;
                i33 += inertia.M33;
            }
        }

        Vector3 measuredCom;
        JSymmetricMatrix bodyInertia;
        if (volume > 1e-9f)
        {
            JVector c = weighted * (1f / volume);

            // Back from the body origin to the measured centre (parallel axes), then scaled from unit density to the mass.
            double sq = c.X * c.X + c.Y * c.Y + c.Z * c.Z;
            double scale = mass / volume;
            bodyInertia = new JSymmetricMatrix(
                (float)((i11 - volume * (sq - c.X * c.X)) * scale),
                (float)((i12 + volume * c.X * c.Y) * scale),
                (float)((i13 + volume * c.X * c.Z) * scale),
                (float)((i22 - volume * (sq - c.Y * c.Y)) * scale),
                (float)((i23 + volume * c.Y * c.Z) * scale),
                (float)((i33 - volume * (sq - c.Z * c.Z)) * scale));
            measuredCom = com + c.ToEngine();
        }
        else
        {
            float unit = mass / 6f;
            bodyInertia = new JSymmetricMatrix(unit, 0f, 0f, unit, 0f, unit);
            measuredCom = Vector3.Zero;
        }

        // Very thin shapes can give a singular tensor; keep every axis a little stiff.
        float floor = mass * 1e-6f;
        bodyInertia.M11 = MathF.Max(bodyInertia.M11, floor);
        bodyInertia.M22 = MathF.Max(bodyInertia.M22, floor);
        bodyInertia.M33 = MathF.Max(bodyInertia.M33, floor);
        if (!JSymmetricMatrix.Inverse(bodyInertia, out JSymmetricMatrix inverse))
        {
            float unit = mass / 6f;
            bodyInertia = new JSymmetricMatrix(unit, 0f, 0f, unit, 0f, unit);
            JSymmetricMatrix.Inverse(bodyInertia, out inverse);
        }

        Body.SetMassInertia(bodyInertia, mass, false);
        inverseInertiaLocal = inverse;
        inertiaDiagonal = new Vector3(bodyInertia.M11, bodyInertia.M22, bodyInertia.M33);
        ApplyCenterOfMass(customCenterOfMass ? centerOfMass : measuredCom);
    }

    /// <summary>Moves the centre of mass without moving the transform or the colliders.</summary>
    internal void ApplyCenterOfMass(Vector3 value)
    {
        if (Body is null || value.Equals(com))
        {
            return;
        }

        JVector delta = (value - com).ToJ();
        for (int c = 0; c < Colliders.Count; c++)
        {
            List<RigidBodyShape> shapes = Colliders[c].Shapes;
            for (int s = 0; s < shapes.Count; s++)
            {
                if (shapes[s] is ColliderShape placed)
                {
                    placed.Translation -= delta;
                }
            }
        }

        Quaternion q = Body.Orientation.ToEngine();
        Vector3 origin = Body.Position.ToEngine() - q * com;
        com = value;
        Body.Position = (origin + q * com).ToJ();
    }
}
