/*
 * Turns queued hits into dents, part damage, pushes and loosened parts. ChecDamageQueue runs each
 * physics step and right after an entry contact; it hands hits to DoSetDamage and then calls
 * FinalizeDamage once for the batch. For meshes and damageable parts, DoSetDamage only edits the
 * Verts arrays and the damage stored per part, and FinalizeDamage carries these over to meshes,
 * colliders and parts. Movable and detachable parts are changed at once, inside DoSetDamage.
 */
using Redline.Engine;

namespace Kavo;

public partial class VehicleDamageController
{
    /// <summary>Applies up to <see cref="MaxContactPoints"/> queued damages, then writes the changes back.</summary>
    public void ChecDamageQueue()
    {
        if (DamageQueue.Count == 0)
        {
            return;
        }

        // The cap spreads a burst over several steps: with MaxContactPoints at 3, a queue of 200
        // takes 67 calls to empty.
        int applied = 0;
        while (applied < MaxContactPoints && DamageQueue.Count > 0)
        {
            DoSetDamage(DamageQueue.Dequeue());
            applied++;
        }

        FinalizeDamage();
    }

    /// <summary>The damage amount of a hit: 0.6 straight along the normal toward the centre, 0 from behind the surface.</summary>
    public static float DamageAmount(Vector3 surfaceNormal, Vector3 direction, Vector3 toCenter) =>
        Mathf.Clamp01(Vector3.Dot(surfaceNormal, direction)) * (Vector3.Dot(direction, toCenter) + 1f) * 0.3f;

    /// <summary>
    /// Works out the strength and radius of one hit, then goes through meshes, damageable, movable
    /// and detachable parts in turn. With the defaults, a head-on force of length 20 aimed at the
    /// centre and a mass factor of 1 give a = 0.6, s = 20, radius = 3 * 20 / 50 = 1.2 and dent =
    /// 0.006.
    /// </summary>
    private void DoSetDamage(in DamageData data)
    {
        Vector3 force = Vector3.ClampMagnitude(data.DamageForce, MaxCollisionMagnitude);
        float m = force.Magnitude;
        // A force too short to normalise becomes a zero direction, which makes the amount 0 and
        // ends the hit at the threshold below.
        Vector3 dir = m > 0.00001f ? force / m : Vector3.Zero;
        Vector3 toCenter = CenterPoint - data.DamagePoint;
        toCenter = toCenter.Magnitude < 0.00001f ? Vector3.Zero : toCenter.Normalized;
        float a = DamageAmount(data.SurfaceNormal, dir, toCenter);
        if (a <= 0.02f)
        {
            return;
        }

        float s = m * DamageFactor * data.MassFactor;
        float radius = MaxDeformRadiusInMaxMag * s / MaxCollisionMagnitude;
        float sqrRadius = radius * radius;
        float dent = DamageFactor * a * 0.01f;
        Vector3 point = data.DamagePoint;

        for (int i = 0; i < DamageableMeshes.Length; i++)
        {
            ref DamageMeshData entry = ref DamageableMeshes[i];
            if (entry.Transform is null || !entry.Transform)
            {
                continue;
            }

            Vector3 p = entry.Transform.InverseTransformPoint(point);
            // The box around the dent's sphere: the radius on each side of the hit.
            float width = radius * 2f;
            if (!new Bounds(p, new Vector3(width, width, width)).Intersects(entry.Mesh.Bounds))
            {
                continue;
            }

            Vector3 f = entry.Transform.InverseTransformDirection(force) * (dent * DeformMultiplier);
            Vector3[] verts = entry.Verts;
            for (int v = 0; v < verts.Length; v++)
            {
                float sqr = (verts[v] - p).SqrMagnitude;
                // The strict test also keeps the division below defined, since no vertex passes at
                // radius 0. At half the radius the ratio is 0.25, which the default curve turns
                // into 0.75 of the full dent.
                if (sqr < sqrRadius)
                {
                    float noise = UseNoise ? Mathf.PerlinNoise(NoiseSize * verts[v].X, NoiseSize * verts[v].Y) + 0.5f : 1f;
                    verts[v] += f * (DamageDistanceCurve.Evaluate(sqr / sqrRadius) * noise);
                }
            }

            entry.Damaged = true;
        }

        for (int i = 0; i < DamageableObjects.Length; i++)
        {
            ref DamageableObjectData part = ref DamageableObjects[i];
            DamageableObject obj = part.DamageableObject;
            if (obj is null || !obj || obj.Health <= 0f)
            {
                continue;
            }

            float sqr = (obj.Transform.TransformPoint(obj.LocalCenterPoint) - point).SqrMagnitude;
            if (sqr < sqrRadius)
            {
                // DamageMultiplier scales only this damage; dents, pushes and detaching forces do
                // not use it.
                part.TrySetMaxDamage(s * DamageDistanceCurve.Evaluate(sqr / sqrRadius) * a * data.DamageMultiplier);
            }
        }

        for (int i = 0; i < MoveObjects.Length; i++)
        {
            MoveableDO obj = MoveObjects[i];
            if (obj is null || !obj || obj.Health <= 0f)
            {
                continue;
            }

            float sqr = (obj.Transform.TransformPoint(obj.LocalCenterPoint) - point).SqrMagnitude;
            if (sqr < sqrRadius)
            {
                Vector3 f = obj.Transform.InverseTransformDirection(force);
                obj.MoveObject(f * (dent * DamageDistanceCurve.Evaluate(sqr / sqrRadius) * DeformMultiplier));
            }
        }

        for (int i = 0; i < DetachableObjects.Length; i++)
        {
            DetachableObject part = DetachableObjects[i];
            if (part is null || !part)
            {
                continue;
            }

            Vector3 p = part.Transform.InverseTransformPoint(point);
            Vector3[] checkPoints = part.DamageCheckPoints;
            // Each check point inside the radius makes its own call, so one hit can load the same
            // part several times.
            for (int c = 0; c < checkPoints.Length; c++)
            {
                float sqr = (checkPoints[c] - p).SqrMagnitude;
                if (sqr < sqrRadius)
                {
                    part.SetDamageForce(s * a * DamageDistanceCurve.Evaluate(sqr / sqrRadius));
                }
            }
        }

        // Listeners run before FinalizeDamage, so the meshes do not show this hit yet. Hits under
        // the threshold never get here.
        OnDamageAction?.Invoke(data);
    }

    private void FinalizeDamage()
    {
        for (int i = 0; i < DamageableMeshes.Length; i++)
        {
            ref DamageMeshData entry = ref DamageableMeshes[i];
            if (!entry.Damaged)
            {
                continue;
            }

            WriteVertices(ref entry, entry.Verts);
            entry.Damaged = false;
        }

        for (int i = 0; i < DamageableObjects.Length; i++)
        {
            if (DamageableObjects[i].DamageableObject is { } part && part)
            {
                DamageableObjects[i].ApplyDamage();
            }
        }
    }

    /// <summary>Vertices into the mesh (normals, bounds) and the mesh into its collider.</summary>
    private void WriteVertices(ref DamageMeshData entry, Vector3[] vertices)
    {
        entry.Mesh.SetVertices(vertices);
        if (CalculateNormals)
        {
            entry.Mesh.RecalculateNormals();
        }

        // DoSetDamage tests hits against these bounds, so stale ones could reject a hit on metal
        // that was pushed outward.
        entry.Mesh.RecalculateBounds();
        if (entry.MeshCollider is not null && entry.MeshCollider)
        {
            // Clearing first makes the next assignment a change, although it is the same mesh
            // object as before.
            entry.MeshCollider.SharedMesh = null;
            entry.MeshCollider.SharedMesh = entry.Mesh;
        }
    }
}
