using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Redline.Engine;

/// <summary>
/// Base of the collision volumes. A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or a
/// parent, else it is static. A trigger pushes nothing and reports overlaps through OnTriggerEnter/Stay/Exit instead.
/// </summary>
public abstract partial class Collider : Behaviour
{
    [SerializeField]
    private bool isTrigger;

    internal readonly List<LocalShape> LocalShapes = new();
    internal readonly List<RigidBodyShape> Shapes = new();

    // The shapes as they were last built, kept while the collider is out of the world (switched off, or its body
    // was), with what they were built for: put back as they are when nothing about them changed meanwhile.
    internal readonly List<LocalShape> ParkedLocalShapes = new();
    internal readonly List<RigidBodyShape> ParkedShapes = new();

    private Transform? watched;
    private Action<Transform>? onTransformChanged;

    /// <summary>True for a trigger: it pushes nothing and reports overlaps.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                MarkGeometryDirty();
            }
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (!Registered)
            {
                return null;
            }

            if (InDirtyList)
            {
                System?.Refresh();
            }

            return Body;
        }
    }

    /// <summary>World-space box around the collider (empty when it is not in the world).</summary>
    public Bounds Bounds
    {
        get
        {
            System?.Refresh();
            if (Shapes.Count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            JBoundingBox box = Shapes[0].WorldBoundingBox;
            for (int i = 1; i < Shapes.Count; i++)
            {
                JBoundingBox other = Shapes[i].WorldBoundingBox;
                box = JBoundingBox.CreateMerged(box, other);
            }

            Vector3 min = box.Min.ToEngine();
            Vector3 max = box.Max.ToEngine();
            return new Bounds((min + max) * 0.5f, max - min);
        }
    }

    internal PhysicsSystem? System { get; private set; }

    internal bool Registered { get; private set; }

    /// <summary>The body the shapes are on now (null = static).</summary>
    internal Rigidbody? Body { get; set; }

    /// <summary>The static Jitter body of a collider without a <see cref="Rigidbody"/>.</summary>
    internal JRigidBody? StaticBody { get; set; }

    internal bool GeometryDirty { get; set; } = true;

    internal bool PoseDirty { get; set; } = true;

    internal bool InDirtyList { get; set; }

    internal bool IsInTriggerList { get; set; }

    /// <summary>The object scale the shapes were built with.</summary>
    internal Vector3 BuiltScale { get; set; }

    /// <summary>Set by a change of size, centre, mesh or flag: the shapes must be built anew, parked ones too.</summary>
    internal bool ShapesStale { get; set; } = true;

    /// <summary>The body <see cref="ParkedShapes"/> were placed on (null: they were on a static body).</summary>
    internal Rigidbody? ParkedFor { get; set; }

    /// <summary>The static Jitter body of a static collider that was switched off, kept empty for its return.</summary>
    internal JRigidBody? ParkedStaticBody { get; set; }

    /// <summary>The system the parked shapes and static body belong to.</summary>
    internal PhysicsSystem? ParkedIn { get; set; }

    /// <summary>Whether this collider makes Jitter shapes (wheels do not).</summary>
    internal virtual bool HasShapes => true;

    /// <summary>Casts a ray against this collider only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        System?.Refresh();
        Vector3 dir = ray.Direction.Normalized;
        if (!Registered || dir.SqrMagnitude < 0.5f)
        {
            return false;
        }

        JVector origin = ray.Origin.ToJ();
        JVector direction = dir.ToJ();
        bool found = false;
        float best = maxDistance;
        for (int i = 0; i < Shapes.Count; i++)
        {
            if (Shapes[i].RayCast(origin, direction, out JVector normal, out float lambda) && lambda < best && lambda > 0f)
            {
                best = lambda;
                found = true;
                hitInfo = new RaycastHit
                {
                    Point = ray.Origin + dir * lambda,
                    Normal = normal.ToEngine(),
                    Distance = lambda,
                    Collider = this,
                    TriangleIndex = ((IColliderShape)Shapes[i]).TriangleIndex,
                };
            }
        }

        return found;
    }

    /// <summary>The convex primitives of this collider in its own frame, with the transform's scale applied.</summary>
    internal abstract void BuildLocalShapes(Vector3 scale, List<LocalShape> into);

    /// <summary>A triangle mesh for a static non-convex collider, or null to use <see cref="BuildLocalShapes"/>.</summary>
    internal virtual TriangleMesh? BuildTriangleMesh(Vector3 scale) => null;

    /// <summary>Call when a size, centre or flag changes: the shapes are rebuilt before the next query or step.</summary>
    protected internal void MarkGeometryDirty()
    {
        GeometryDirty = true;
        ShapesStale = true;
        System?.MarkDirty(this);
    }

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        System = PhysicsSystem.Current;
        Registered = true;
        GeometryDirty = true;
        PoseDirty = true;
        watched = Transform;
        watched.AddWatcher(onTransformChanged ??= OnTransformChanged);
        System.Register(this);
    }

    internal override void OnEngineDisable()
    {
        Leave();
        base.OnEngineDisable();
    }

    internal override void OnEngineDestroy()
    {
        Leave(destroying: true);
        base.OnEngineDestroy();
    }

    /// <summary>The world was freed (a new runtime started): drop every reference into it.</summary>
    internal void ForgetWorld()
    {
        Registered = false;
        Body = null;
        StaticBody = null;
        Shapes.Clear();
        LocalShapes.Clear();
        ParkedShapes.Clear();
        ParkedLocalShapes.Clear();
        ParkedFor = null;
        ParkedStaticBody = null;
        ParkedIn = null;
        IsInTriggerList = false;
        InDirtyList = false;
    }

    private void Leave(bool destroying = false)
    {
        if (watched is not null)
        {
            watched.RemoveWatcher(onTransformChanged!);
            watched = null;
        }

        if (!Registered)
        {
            if (destroying)
            {
                ParkedIn?.ReleaseParked(this);
            }

            return;
        }

        Registered = false;
        System?.Unregister(this);
        if (destroying)
        {
            System?.ReleaseParked(this);
        }
    }

    private void OnTransformChanged(Transform t)
    {
        if (System is { SyncingPoses: false } system)
        {
            PoseDirty = true;
            system.MarkDirty(this);
        }
    }
}
