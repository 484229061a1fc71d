using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Redline.Engine;

/// <summary>
/// The physics world of one <see cref="EngineRuntime"/>: a Jitter world, our bodies, colliders and wheels, and the
/// contact and trigger bookkeeping. It runs in the fixed step's physics phase: wheels, the world step, then the queued
/// contact and trigger callbacks.
/// </summary>
internal sealed partial class PhysicsSystem : IEngineSystem, IDisposable
{
    /// <summary>Sliding friction of every contact (the engine's default surface), and no bounce.</summary>
    internal const float SurfaceFriction = 0.6f;

    private static PhysicsSystem? current;

    private readonly EngineRuntime runtime;
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> triggers = new();
    private readonly List<Collider> dirtyColliders = new();
    private readonly List<Rigidbody> dirtyBodies = new();

    /// <summary>Trigger-only kinematic bodies whose teleport waits for the step or for a query that can meet them.</summary>
    private readonly List<Rigidbody> waitingBodies = new();
    private readonly Dictionary<ulong, IColliderShape> shapeOwners = new();
    private readonly List<Collider> colliderScratch = new();
    private bool disposed;

    static PhysicsSystem()
    {
        // A new runtime starts with a new world; the old one's memory is given back at once.
        EngineRuntime.Created += static _ =>
        {
            current?.Dispose();
            current = null;
        };
    }

    private PhysicsSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
        World = new World
        {
            AllowDeactivation = false,
            Gravity = Jitter2.LinearMath.JVector.Zero,

            // Contacts are solved in an order fixed by creation, not by hash or thread timing, so the same inputs
            // give the same result in every process.
            SolveMode = SolveMode.Deterministic,
        };
        World.BroadPhaseFilter = new LayerFilter(this);
        preFilter = RayPreFilter;
        postFilter = RayPostFilter;
        ResetLayers();
    }

    /// <summary>The system of the current runtime, made and registered on first use.</summary>
    public static PhysicsSystem Current
    {
        get
        {
            EngineRuntime rt = EngineRuntime.Current;
            if (current is null || !ReferenceEquals(current.runtime, rt) || current.disposed)
            {
                current?.Dispose();
                current = new PhysicsSystem(rt);
                rt.AddSystem(current);
            }

            return current;
        }
    }

    public World World { get; }

    /// <summary>Gravity in m/s², world space.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>True while the system writes body poses into transforms (their change events are ours).</summary>
    public bool SyncingPoses { get; private set; }

    /// <summary>Number of world steps taken.</summary>
    public int StepCount { get; private set; }

    public IReadOnlyList<Rigidbody> Bodies => bodies;

    public void OnPhase(EnginePhase phase)
    {
        if (phase == EnginePhase.FixedStepPhysics)
        {
            Step(Time.FixedDeltaTime);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;

        // Components of this world forget it, so nothing touches the freed memory later.
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].ForgetWorld();
        }

        for (int i = 0; i < colliders.Count; i++)
        {
            colliders[i].ForgetWorld();
        }

        for (int i = 0; i < joints.Count; i++)
        {
            joints[i].ForgetWorld();
        }

        bodies.Clear();
        colliders.Clear();
        joints.Clear();
        workers?.Dispose();
        workers = null;
        World.Dispose();
    }

    /// <summary>A body for <paramref name="owner"/>: its own parked body woken again when there is one, else a new one.</summary>
    internal JRigidBody CreateBody(Rigidbody owner, JRigidBody? parked = null)
    {
        JRigidBody body;
        if (parked is not null && !disposed && parked.IsValid)
        {
            body = parked;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.SetActivationState(true);
        }
        else
        {
            body = World.CreateRigidBody();
        }

        body.Damping = (0f, 0f);
        body.AffectedByGravity = false;
        body.Tag = owner;
        body.DeactivationTime = TimeSpan.MaxValue;
        body.Friction = SurfaceFriction;
        body.Restitution = 0f;
        return body;
    }

    internal void Register(Rigidbody body)
    {
        bodies.Add(body);
        MarkDirty(body);
        MarkJointsDirty();

        // Colliders below it now belong to it.
        colliderScratch.Clear();
        body.GameObject.GetComponentsInChildren(false, colliderScratch);
        for (int i = 0; i < colliderScratch.Count; i++)
        {
            Collider c = colliderScratch[i];
            if (c.Registered)
            {
                c.PoseDirty = true;
                MarkDirty(c);
            }
        }

        colliderScratch.Clear();
    }

    internal void Unregister(Rigidbody body, bool park = false)
    {
        MarkJointsDirty();
        bodies.Remove(body);
        dirtyBodies.Remove(body);
        body.InDirtyList = false;
        if (body.Waiting)
        {
            waitingBodies.Remove(body);
            body.Waiting = false;
        }

        if (disposed)
        {
            return;
        }

        // Its colliders go to a parent body or become static.
        for (int i = body.Colliders.Count - 1; i >= 0; i--)
        {
            Collider c = body.Colliders[i];
            DetachShapes(c);
            c.PoseDirty = true;
            c.GeometryDirty = true;
            MarkDirty(c);
        }

        for (int i = 0; i < body.Wheels.Count; i++)
        {
            body.Wheels[i].Body = null;
            MarkDirty(body.Wheels[i]);
        }

        body.Colliders.Clear();
        body.Wheels.Clear();
        if (body.Body is not null && body.Body.IsValid)
        {
            // A body switched off keeps its Jitter body, emptied and asleep, for when it is switched on again; one
            // held by constraints is removed, which takes them with it.
            if (park && body.Body.Shapes.Count == 0 && body.Body.Constraints.Count == 0)
            {
                body.Body.Velocity = JVector.Zero;
                body.Body.AngularVelocity = JVector.Zero;
                body.Body.SetActivationState(false);
                body.ParkedBody = body.Body;
                body.ParkedIn = this;
            }
            else
            {
                World.Remove(body.Body);
            }
        }
    }

    /// <summary>A destroyed body gives up the Jitter body it kept while switched off.</summary>
    internal void ReleaseParked(Rigidbody body)
    {
        if (body.ParkedBody is { } parked && ReferenceEquals(body.ParkedIn, this) && !disposed && parked.IsValid)
        {
            World.Remove(parked);
        }

        body.ParkedBody = null;
        body.ParkedIn = null;
    }

    /// <summary>A destroyed collider gives up the shapes and the static body it kept while switched off.</summary>
    internal void ReleaseParked(Collider collider)
    {
        if (collider.ParkedStaticBody is { } parked && ReferenceEquals(collider.ParkedIn, this) && !disposed && parked.IsValid)
        {
            World.Remove(parked);
        }

        collider.ParkedStaticBody = null;
        collider.ParkedShapes.Clear();
        collider.ParkedLocalShapes.Clear();
        collider.ParkedFor = null;
        collider.ParkedIn = null;
    }

    internal void Register(Collider collider)
    {
        colliders.Add(collider);
        MarkDirty(collider);
    }

    internal void Unregister(Collider collider)
    {
        colliders.Remove(collider);
        dirtyColliders.Remove(collider);
        collider.InDirtyList = false;
        if (disposed)
        {
            return;
        }
        ForgetPairs(collider);
        DetachShapes(collider);
        if (collider is WheelCollider wheel && wheel.Body is not null)
        {
            wheel.Body.Wheels.Remove(wheel);
            wheel.Body = null;
        }
    }

    internal void MarkDirty(Collider collider)
    {
        if (!collider.InDirtyList && collider.Registered)
        {
            collider.InDirtyList = true;
            dirtyColliders.Add(collider);
        }
    }

    internal void MarkDirty(Rigidbody body)
    {
        if (!body.InDirtyList && body.Registered)
        {
            body.InDirtyList = true;
            dirtyBodies.Add(body);
        }
    }

    internal bool TryGetOwner(Shape shape, out IColliderShape owner) => shapeOwners.TryGetValue(shape.ShapeId, out owner!);

    private void DetachShapes(Collider collider)
    {
        if (collider.StaticBody is not null)
        {
            StaticShapesVersion++;
        }

        if (collider.Shapes.Count > 0)
        {
            JRigidBody? host = collider.Body?.Body ?? collider.StaticBody;
            for (int i = 0; i < collider.Shapes.Count; i++)
            {
                RigidBodyShape shape = collider.Shapes[i];
                shapeOwners.Remove(shape.ShapeId);
                if (host is not null && host.IsValid && shape.RigidBody == host)
                {
                    host.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                }
            }

            // Kept for the collider's return: a pooled object switched on again puts the same shapes back.
            collider.ParkedShapes.Clear();
            collider.ParkedLocalShapes.Clear();
            collider.ParkedShapes.AddRange(collider.Shapes);
            collider.ParkedLocalShapes.AddRange(collider.LocalShapes);
            collider.ParkedFor = collider.Body;
            collider.ParkedIn = this;
            collider.Shapes.Clear();
            collider.LocalShapes.Clear();
        }

        if (collider.Body is { } owner)
        {
            owner.Colliders.Remove(collider);
            owner.MassDirty = true;
            MarkDirty(owner);
        }

        if (collider.StaticBody is { } staticBody)
        {
            if (staticBody.IsValid && staticBody.Shapes.Count == 0 && collider.ParkedStaticBody is null)
            {
                collider.ParkedStaticBody = staticBody;
                collider.ParkedIn = this;
            }
            else if (staticBody.IsValid)
            {
                World.Remove(staticBody);
            }

            collider.StaticBody = null;
        }

        if (collider.IsInTriggerList)
        {
            triggers.Remove(collider);
            collider.IsInTriggerList = false;
        }

        collider.Body = null;
        collider.GeometryDirty = true;
    }
}
