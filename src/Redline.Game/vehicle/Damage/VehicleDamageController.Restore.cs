/*
 * Brings the vehicle back to the state recorded by SetUp. RestoreCar is the entry point and
 * chooses between ForceRestoreCar, which finishes within the call, and the coroutine
 * SmoothRestoreCar. The coroutine lifts the body, puts the detachable and movable parts back,
 * blends the vertices over several frames, and only then restores the damageable parts and
 * releases the body. Both paths end by copying InitialVerts into Verts, so later dents start from
 * the initial shape.
 */
using System.Collections;
using Redline.Engine;

namespace Kavo;

public partial class VehicleDamageController
{
    /// <summary>Height in metres the restore lifts the vehicle by.</summary>
    public const float RestoreLift = 1f;

    private static readonly WaitForFixedUpdate FixedStep = new();
    /// <summary>
    /// Start shape of the blend; row i belongs to DamageableMeshes[i]. The arrays are kept for the
    /// next restore.
    /// </summary>
    private Vector3[][] restoreFrom = Array.Empty<Vector3[]>();

    /// <summary>Repairs everything: stops a running restore, then restores animated or at once.</summary>
    public void RestoreCar()
    {
        // Two restores running together would both write the same vertices. A blend cut short is
        // picked up from the shape the meshes have when the new one starts.
        StopAllCoroutines();
        if (SmoothMeshRestore)
        {
            StartCoroutine(SmoothRestoreCar());
        }
        else
        {
            ForceRestoreCar();
        }
    }

    /// <summary>Restores meshes, parts and mass at once (lifting and levelling the vehicle first when set).</summary>
    public void ForceRestoreCar()
    {
        if (MoveCarWhileRestoring && RB is not null)
        {
            RB.Position += Vector3.Up * RestoreLift;
            RB.Rotation = Upright(RB.Rotation);
            // The transform gets the same pose as the body, so both agree before the parts are
            // restored.
            Transform.SetPositionAndRotation(RB.Position, RB.Rotation);
        }

        for (int i = 0; i < DamageableMeshes.Length; i++)
        {
            ref DamageMeshData entry = ref DamageableMeshes[i];
            // The values are copied rather than the reference assigned; otherwise the next dent
            // would edit InitialVerts and the initial shape would be lost.
            Array.Copy(entry.InitialVerts, entry.Verts, entry.Verts.Length);
            WriteVertices(ref entry, entry.Verts);
            entry.Damaged = false;
        }

        RestoreDetachables();
        RestoreDamageables();
        RestoreMovables();
        if (RB is not null)
        {
            RB.Mass = InitialMass;
        }
    }

    /// <summary>Only the heading of <paramref name="rotation"/>: pitch and roll cleared.</summary>
    public static Quaternion Upright(Quaternion rotation) => Quaternion.Euler(0f, rotation.EulerAngles.Y, 0f);

    private IEnumerator SmoothRestoreCar()
    {
        if (RB is not null)
        {
            RB.Mass = InitialMass;
            RB.Velocity = Vector3.Zero;
            RB.AngularVelocity = Vector3.Zero;
            if (MoveCarWhileRestoring)
            {
                // The body stays kinematic until the end of the sequence, so gravity and contacts
                // do not disturb the lift or the repair.
                RB.IsKinematic = true;
                yield return ChangeRigidbody();
            }
        }

        for (int i = 0; i < DetachableObjects.Length; i++)
        {
            DetachableObject part = DetachableObjects[i];
            if (part is null || !part)
            {
                continue;
            }

            // Each detached part waits its own 0.1 s, so five of them come back one after another
            // over about half a second.
            if (part.IsDetached)
            {
                yield return new WaitForSeconds(0.1f);
            }

            part.RestoreObject();
        }

        RestoreMovables();
        // Taken after the waits above, so dents applied during them belong to the start shape.
        RememberVertices();
        float t = 0f;
        while (t < 1f)
        {
            // At the default speed of 2 the blend lasts about half a second. The last t can pass
            // 1.
            t += Time.DeltaTime * SmoothRestoreSpeed;
            float b = SmoothRestoreCurve.Evaluate(t);
            for (int i = 0; i < DamageableMeshes.Length; i++)
            {
                ref DamageMeshData entry = ref DamageableMeshes[i];
                Vector3[] from = restoreFrom[i];
                Vector3[] verts = entry.Verts;
                for (int v = 0; v < from.Length; v++)
                {
                    // A b of 0.25 has moved the vertex a quarter of the way. It is not clamped, so
                    // a curve leaving 0..1 carries vertices beyond either shape.
                    verts[v] = from[v] + (entry.InitialVerts[v] - from[v]) * b;
                }

                entry.Mesh.SetVertices(verts);
                if (entry.MeshCollider is not null && entry.MeshCollider)
                {
                    entry.MeshCollider.SharedMesh = entry.Mesh;
                }
            }

            yield return null;
        }

        // Sets the exact initial shape whatever the curve returned last, and updates the normals
        // and bounds that the loop left alone.
        for (int i = 0; i < DamageableMeshes.Length; i++)
        {
            ref DamageMeshData entry = ref DamageableMeshes[i];
            Array.Copy(entry.InitialVerts, entry.Verts, entry.Verts.Length);
            WriteVertices(ref entry, entry.Verts);
        }

        RestoreDamageables();
        if (RB is not null)
        {
            RB.IsKinematic = false;
        }
    }

    /// <summary>Lifts the body by <see cref="RestoreLift"/> and levels it, one physics step at a time.</summary>
    private IEnumerator ChangeRigidbody()
    {
        Rigidbody body = RB!;
        Vector3 start = body.Position;
        Vector3 target = start + Vector3.Up * RestoreLift;
        Quaternion startRotation = body.Rotation;
        Quaternion targetRotation = Upright(startRotation);
        float t = 0f;
        while (t < 1f)
        {
            yield return FixedStep;
            // Twice the pace of the mesh blend: at the default speed the lift takes about a
            // quarter of a second.
            t += Time.DeltaTime * SmoothRestoreSpeed * 2f;
            body.MovePosition(Vector3.Lerp(start, target, Mathf.Clamp01(t)));
            body.MoveRotation(Quaternion.Lerp(startRotation, targetRotation, t));
        }

        // One more step lets the last requested move take effect before listeners are told.
        yield return FixedStep;
        OnChangeRigidbody?.Invoke();
    }

    private void RememberVertices()
    {
        if (restoreFrom.Length != DamageableMeshes.Length)
        {
            restoreFrom = new Vector3[DamageableMeshes.Length][];
        }

        for (int i = 0; i < DamageableMeshes.Length; i++)
        {
            ReadOnlySpan<Vector3> now = DamageableMeshes[i].Mesh.VertexSpan;
            if (restoreFrom[i] is null || restoreFrom[i].Length != now.Length)
            {
                restoreFrom[i] = new Vector3[now.Length];
            }

            now.CopyTo(restoreFrom[i]);
        }
    }

    private void RestoreDetachables()
    {
        for (int i = 0; i < DetachableObjects.Length; i++)
        {
            if (DetachableObjects[i] is { } part && part)
            {
                part.RestoreObject();
            }
        }
    }

    private void RestoreDamageables()
    {
        for (int i = 0; i < DamageableObjects.Length; i++)
        {
            if (DamageableObjects[i].DamageableObject is { } part && part)
            {
                part.RestoreObject();
            }

            // Stored damage is cleared even for an entry whose part is gone.
            DamageableObjects[i].Damage = 0f;
        }
    }

    /// <summary>
    /// Covers movable parts that were inactive during SetUp, which the list of damageable parts
    /// leaves out.
    /// </summary>
    private void RestoreMovables()
    {
        for (int i = 0; i < MoveObjects.Length; i++)
        {
            if (MoveObjects[i] is { } part && part)
            {
                part.RestoreObject();
            }
        }
    }
}
