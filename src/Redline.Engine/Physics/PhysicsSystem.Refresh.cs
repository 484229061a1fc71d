using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    /// <summary>Changes whenever a static collider's shapes are made, moved or taken away.</summary>
    internal int StaticShapesVersion { get; private set; }

    /// <summary>
    /// Brings the world up to date with the scene: attaches new or moved colliders, rebuilds changed shapes, moves
    /// static colliders and teleports bodies whose transforms were set. Cheap when nothing changed.
    /// </summary>
    public void Refresh() => Refresh(deferTriggerBodies: false, queryMask: 0, queryHitsTriggers: false);

    /// <summary>
    /// The refresh at the start of a step. Kinematic bodies with trigger colliders only keep their old place in the
    /// world until trigger detection (see <see cref="CatchUpTriggerBody"/>): the wheel rays and the world step never
    /// meet them, and an animated rider's limbs would otherwise be moved twice in every step.
    /// </summary>
    private void RefreshForStep() => Refresh(deferTriggerBodies: true, queryMask: 0, queryHitsTriggers: false);

    /// <summary>The refresh before a query: bodies the query cannot meet (see <see cref="RefreshForStep"/>) wait.</summary>
    private void RefreshForQuery(int layerMask, bool hitsTriggers) => Refresh(deferTriggerBodies: true, layerMask, hitsTriggers);

    /// <summary>
    /// The refresh before a body's own pose, mass or centre of mass is read or set: trigger-only bodies other than
    /// <paramref name="body"/> wait (see <see cref="RefreshForStep"/>).
    /// </summary>
    internal void RefreshFor(Rigidbody body) => Refresh(deferTriggerBodies: true, queryMask: 0, queryHitsTriggers: false, body);

    private void Refresh(bool deferTriggerBodies, int queryMask, bool queryHitsTriggers, Rigidbody? asked = null)
    {
        if (waitingBodies.Count > 0)
        {
            RefreshWaiting(deferTriggerBodies, queryMask, queryHitsTriggers, asked);
        }

        if (dirtyColliders.Count == 0 && dirtyBodies.Count == 0)
        {
            if (jointsDirty)
            {
                EnsureJoints();
            }

            return;
        }

        // Bodies first: their pose is the frame the colliders are placed in.
        for (int i = 0; i < dirtyBodies.Count; i++)
        {
            Rigidbody b = dirtyBodies[i];
            if (b.Registered && b.PoseDirty && !(deferTriggerBodies && !ReferenceEquals(b, asked) && CanWait(b, queryMask, queryHitsTriggers)))
            {
                b.PoseDirty = false;
                b.TeleportToTransform();
            }
        }

        for (int i = 0; i < dirtyColliders.Count; i++)
        {
            Collider c = dirtyColliders[i];
            c.InDirtyList = false;
            if (c.Registered)
            {
                RefreshCollider(c);
            }
        }

        dirtyColliders.Clear();
        for (int i = 0; i < dirtyBodies.Count; i++)
        {
            Rigidbody b = dirtyBodies[i];
            b.InDirtyList = false;
            if (b.Registered && b.MassDirty)
            {
                b.RecomputeMass();
            }

            if (!b.Registered || !b.PoseDirty)
            {
                continue;
            }

            // Its move waits (unless a collider just attached to it means it cannot any more).
            if (!deferTriggerBodies || ReferenceEquals(b, asked) || !CanWait(b, queryMask, queryHitsTriggers))
            {
                b.PoseDirty = false;
                b.TeleportToTransform();
            }
            else if (!b.Waiting)
            {
                b.Waiting = true;
                waitingBodies.Add(b);
            }
        }

        dirtyBodies.Clear();
        EnsureJoints();
    }

    /// <summary>Teleports the waiting bodies this refresh cannot leave where they are.</summary>
    private void RefreshWaiting(bool deferTriggerBodies, int queryMask, bool queryHitsTriggers, Rigidbody? asked)
    {
        if (deferTriggerBodies)
        {
            if (asked is not null)
            {
                // Only the body asked about matters.
                if (asked.Waiting && asked.Registered && asked.PoseDirty)
                {
                    asked.PoseDirty = false;
                    asked.TeleportToTransform();
                }

                return;
            }

            if (queryMask == 0 || !queryHitsTriggers)
            {
                return;
            }
        }

        int kept = 0;
        for (int i = 0; i < waitingBodies.Count; i++)
        {
            Rigidbody b = waitingBodies[i];
            if (!b.Registered || !b.PoseDirty)
            {
                b.Waiting = false;
                continue;
            }

            if (deferTriggerBodies && CanWait(b, queryMask, queryHitsTriggers))
            {
                waitingBodies[kept++] = b;
                continue;
            }

            b.Waiting = false;
            b.PoseDirty = false;
            b.TeleportToTransform();
        }

        waitingBodies.RemoveRange(kept, waitingBodies.Count - kept);
    }

    /// <summary>After the step's catch-up every waiting body is in its place.</summary>
    private void ForgetWaiting()
    {
        for (int i = 0; i < waitingBodies.Count; i++)
        {
            waitingBodies[i].Waiting = false;
        }

        waitingBodies.Clear();
    }

    /// <summary>
    /// Whether a body's teleport can wait: it is kinematic with trigger colliders only, and the query under way (if
    /// any: a zero mask means the step or another body's own refresh) takes no triggers or none of its layers.
    /// </summary>
    private static bool CanWait(Rigidbody b, int queryMask, bool queryHitsTriggers) =>
        !b.MassDirty && b.PoseOnlyForTriggers && (queryMask == 0 || !queryHitsTriggers || !b.ColliderInMask(queryMask));

    /// <summary>
    /// A body whose teleport waited takes up its transform's place, in the step after the poses came back and before
    /// contacts and triggers are found. True when it had one waiting.
    /// </summary>
    private static bool CatchUpTriggerBody(Rigidbody b)
    {
        if (!b.Registered || !b.PoseDirty || b.Body is null)
        {
            return false;
        }

        b.PoseDirty = false;
        b.TeleportToTransform();
        return true;
    }

    private void RefreshCollider(Collider c)
    {
        Rigidbody? target = FindBody(c);
        if (!c.HasShapes)
        {
            if (c is WheelCollider wheel && target != wheel.Body)
            {
                wheel.Body?.Wheels.Remove(wheel);
                wheel.Body = target;
                target?.Wheels.Add(wheel);
            }

            c.PoseDirty = false;
            c.GeometryDirty = false;
            return;
        }

        if (target != c.Body || c.GeometryDirty || !c.Transform.LossyScale.Equals(c.BuiltScale) || (target is null && c.StaticBody is null))
        {
            DetachShapes(c);
            Attach(c, target);
        }
        else if (c.PoseDirty)
        {
            Place(c);
        }

        c.PoseDirty = false;
        c.GeometryDirty = false;
    }

    private static Rigidbody? FindBody(Collider c)
    {
        Rigidbody? rb = c.GetComponentInParent<Rigidbody>();
        return rb is { Registered: true } ? rb : null;
    }

    private void Attach(Collider c, Rigidbody? target)
    {
        Vector3 scale = c.Transform.LossyScale;
        Rigidbody? owner = target?.Body is null ? null : target;

        // The shapes it had before it left the world go back as they are when nothing about them changed.
        bool reuse = !c.ShapesStale && c.ParkedShapes.Count > 0 && ReferenceEquals(c.ParkedIn, this) &&
            ReferenceEquals(c.ParkedFor, owner) && scale.Equals(c.BuiltScale);
        c.BuiltScale = scale;
        c.Body = target;
        c.LocalShapes.Clear();
        c.Shapes.Clear();
        if (reuse)
        {
            c.LocalShapes.AddRange(c.ParkedLocalShapes);
            c.Shapes.AddRange(c.ParkedShapes);
        }

        c.ParkedShapes.Clear();
        c.ParkedLocalShapes.Clear();
        c.ParkedFor = null;
        JRigidBody host;
        if (owner is null)
        {
            c.Body = null;
            StaticShapesVersion++;
            JRigidBody? parked = ReferenceEquals(c.ParkedIn, this) ? c.ParkedStaticBody : null;
            c.ParkedStaticBody = null;
            host = parked is not null && parked.IsValid ? parked : World.CreateRigidBody();
            host.MotionType = MotionType.Static;
            host.Tag = c;
            host.Friction = SurfaceFriction;
            host.Position = c.Transform.Position.ToJ();
            host.Orientation = c.Transform.Rotation.ToJ();
            c.StaticBody = host;
            if (!reuse)
            {
                TriangleMesh? mesh = c.BuildTriangleMesh(scale);
                if (mesh is not null)
                {
                    int count = mesh.Indices.Length;
                    for (int i = 0; i < count; i++)
                    {
                        c.Shapes.Add(new ColliderTriangle(c, mesh, i));
                    }
                }
                else
                {
                    c.BuildLocalShapes(scale, c.LocalShapes);
                    for (int i = 0; i < c.LocalShapes.Count; i++)
                    {
                        LocalShape ls = c.LocalShapes[i];
                        c.Shapes.Add(new ColliderShape(c, ls.Shape, ls.Offset.ToJ(), ls.Rotation.ToMatrix()));
                    }
                }
            }
        }
        else
        {
            host = owner.Body!;
            if (!reuse)
            {
                c.BuildLocalShapes(scale, c.LocalShapes);
            }

            RelativePose(c, owner, out Vector3 relPos, out Quaternion relRot);
            Vector3 com = owner.LocalCom;
            for (int i = 0; i < c.LocalShapes.Count; i++)
            {
                LocalShape ls = c.LocalShapes[i];
                Vector3 t = relPos + relRot * ls.Offset - com;
                if (reuse && c.Shapes[i] is ColliderShape placed)
                {
                    placed.Translation = t.ToJ();
                    placed.Transformation = (relRot * ls.Rotation).ToMatrix();
                }
                else
                {
                    c.Shapes.Add(new ColliderShape(c, ls.Shape, t.ToJ(), (relRot * ls.Rotation).ToMatrix()));
                }
            }

            owner.Colliders.Add(c);
            owner.MassDirty = true;
            MarkDirty(owner);
        }

        c.ShapesStale = false;

        // Room to park these shapes later without growing a list then (a pooled car is put away mid-ride).
        if (c.ParkedShapes.Capacity < c.Shapes.Count)
        {
            c.ParkedShapes.Capacity = c.Shapes.Count;
        }

        if (c.ParkedLocalShapes.Capacity < c.LocalShapes.Count)
        {
            c.ParkedLocalShapes.Capacity = c.LocalShapes.Count;
        }

        for (int i = 0; i < c.Shapes.Count; i++)
        {
            host.AddShape(c.Shapes[i], MassInertiaUpdateMode.Preserve);
        }

        if (c.StaticBody is not null && c.Shapes.Count > 0)
        {
            RestStaticShapes(c);
        }

        for (int i = 0; i < c.Shapes.Count; i++)
        {
            shapeOwners[c.Shapes[i].ShapeId] = (IColliderShape)c.Shapes[i];
        }

        if (c.IsTrigger && !c.IsInTriggerList)
        {
            triggers.Add(c);
            c.IsInTriggerList = true;
        }
    }

    /// <summary>
    /// Static shapes rest in the world's tree: it stops working out their boxes again every step (they cannot have
    /// moved; a move of their collider comes through here and places them anew). They are still found by rays,
    /// queries and moving shapes as before.
    /// </summary>
    private void RestStaticShapes(Collider c)
    {
        Jitter2.Collision.DynamicTree tree = World.DynamicTree;
        for (int i = 0; i < c.Shapes.Count; i++)
        {
            RigidBodyShape shape = c.Shapes[i];
            shape.UpdateWorldBoundingBox(0f);
            tree.Update(shape);
            if (tree.IsActive(shape))
            {
                tree.DeactivateProxy(shape);
            }
        }
    }

    /// <summary>Moves the shapes of a collider whose transform moved without a change of size or owner.</summary>
    private void Place(Collider c)
    {
        if (c.StaticBody is { } host)
        {
            host.Position = c.Transform.Position.ToJ();
            host.Orientation = c.Transform.Rotation.ToJ();
            RestStaticShapes(c);
            StaticShapesVersion++;
            return;
        }

        if (c.Body is not { } target)
        {
            return;
        }

        RelativePose(c, target, out Vector3 relPos, out Quaternion relRot);
        Vector3 com = target.LocalCom;
        for (int i = 0; i < c.Shapes.Count && i < c.LocalShapes.Count; i++)
        {
            if (c.Shapes[i] is ColliderShape placed)
            {
                LocalShape ls = c.LocalShapes[i];
                placed.Translation = (relPos + relRot * ls.Offset - com).ToJ();
                placed.Transformation = (relRot * ls.Rotation).ToMatrix();
            }
        }

        if (!c.IsTrigger)
        {
            target.MassDirty = true;
            MarkDirty(target);
        }
    }

    /// <summary>The collider's pose in its body's (unscaled) frame.</summary>
    private static void RelativePose(Collider c, Rigidbody body, out Vector3 position, out Quaternion rotation)
    {
        Transform bt = body.Transform;
        Quaternion inverse = Quaternion.Inverse(bt.Rotation);
        position = inverse * (c.Transform.Position - bt.Position);
        rotation = (inverse * c.Transform.Rotation).Normalized;
    }
}
