/*
 * Stores the local pose as the source of truth and works out the world pose and matrices only when
 * they are read. A setter writes local values, converting world input through the parent, and then
 * calls MarkDirty, which flags the caches, calls the watchers and passes the change down to the
 * children. The next read goes through RefreshWorld, which brings the parent up to date first and
 * rebuilds only what is flagged. Code that writes a local field directly must call MarkDirty
 * afterwards, or readers keep getting the old world pose.
 */
using System.Collections;

namespace Redline.Engine;

/// <summary>Position, rotation and scale of an object, and its place in the hierarchy.</summary>
public partial class Transform : Component, IEnumerable<Transform>
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    /// <summary>
    /// Covers worldPosition, worldRotation and localToWorld together; it starts true so the first
    /// read builds them.
    /// </summary>
    private bool worldDirty = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Separate from worldDirty, so a matrix inverse is computed only for transforms whose inverse
    /// is read. It is set whenever worldDirty is set.
    /// </summary>
    private bool inverseDirty = true;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;

    // The local pose as a matrix: a child whose parent moved (a wheel on its car) needs only the parent's product.
    private bool localMatrixDirty = true;
    private Matrix4x4 localMatrix = Matrix4x4.Identity;

    // Called after this transform's world pose changed (directly or through a parent), in the order they were added.
    // An array changed in place rather than a multicast delegate, so a body or collider switched off and on again
    // makes no garbage; it is copied only when changed from inside a call.
    private Action<Transform>[] watchers = [];
    /// <summary>
    /// Slots below this count are in use, in the order added; the rest of the array is null.
    /// </summary>
    private int watcherCount;
    /// <summary>
    /// A depth rather than a flag: a watcher that moves this transform starts a second round inside
    /// the first.
    /// </summary>
    private int notifying;

    /// <summary>Set on every change of the world pose; whoever reads it clears it.</summary>
    public bool HasChanged { get; set; } = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalized on the way in, so rounding over many small turns does not build up in the
            // stored rotation.
            localRotation = value.Normalized;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            RefreshWorld();
            return worldPosition;
        }
        set
        {
            // Undoes the parent's pose: under an unrotated parent at x 4 with scale 2, world x 10
            // is stored as local x 3.
            localPosition = parent is null ? value : parent.WorldToLocalMatrix.MultiplyPoint3x4(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }
        set
        {
            // World is parent times local, so local is the parent's inverse times world: 90
            // degrees under a parent at 30 on the same axis stores 60.
            localRotation = parent is null ? value.Normalized : (Quaternion.Inverse(parent.Rotation) * value).Normalized;
            MarkDirty();
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>Approximate world scale (exact without skew).</summary>
    public Vector3 LossyScale => parent is null ? localScale : Vector3.Scale(parent.LossyScale, localScale);

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        // Replaces the whole rotation with the turn from world up to the value; the earlier
        // heading is not kept.
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromToRotation(Vector3.Right, value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            RefreshWorld();
            return localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/>, worked out once per change of the world pose.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // Must come before the inverse, which would otherwise be taken from an outdated matrix
            // and then marked as current.
            RefreshWorld();
            if (inverseDirty)
            {
                worldToLocal = localToWorld.Inverse;
                inverseDirty = false;
            }

            return worldToLocal;
        }
    }

    /// <summary>
    /// Writes both values before one MarkDirty, so watchers and the subtree are visited once, not
    /// twice.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = parent is null ? position : parent.WorldToLocalMatrix.MultiplyPoint3x4(position);
        localRotation = parent is null ? rotation.Normalized : (Quaternion.Inverse(parent.Rotation) * rotation).Normalized;
        MarkDirty();
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = rotation.Normalized;
        MarkDirty();
    }

    /// <summary>
    /// Points take position, rotation and scale, directions rotation only, vectors rotation and
    /// scale. At x 5, unrotated with scale 2, (1, 0, 0) becomes x 7 as a point, 1 as a direction
    /// and 2 as a vector.
    /// </summary>
    public Vector3 TransformPoint(Vector3 point) => LocalToWorldMatrix.MultiplyPoint3x4(point);

    public Vector3 InverseTransformPoint(Vector3 point) => WorldToLocalMatrix.MultiplyPoint3x4(point);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    public Vector3 TransformVector(Vector3 vector) => LocalToWorldMatrix.MultiplyVector(vector);

    public Vector3 InverseTransformVector(Vector3 vector) => WorldToLocalMatrix.MultiplyVector(vector);

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // TransformDirection leaves out scale, so a step of 1 covers one world unit even on a
        // scaled object.
        Position += relativeTo == Space.World ? translation : TransformDirection(translation);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion q = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self)
        {
            // Multiplying on the right turns about the object's own axes; on the left, as below,
            // about the world's.
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self)
        {
            LocalRotation = localRotation * Quaternion.AngleAxis(angle, axis);
        }
        else
        {
            Rotation = Quaternion.AngleAxis(angle, axis) * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion q = Quaternion.AngleAxis(angle, axis);
        Vector3 pos = Position;
        // The same turn is applied to the offset from the point and to the rotation: 180 degrees
        // about up takes an object 1 to the right of the point to 1 on its left, facing the other
        // way.
        SetPositionAndRotation(point + q * (pos - point), q * Rotation);
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.Up);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.Up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 dir = worldPosition - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays
        // as it is.
        if (dir.SqrMagnitude > 1e-12f)
        {
            Rotation = Quaternion.LookRotation(dir, worldUp);
        }
    }

    private void RefreshWorld()
    {
        if (!worldDirty)
        {
            return;
        }

        if (localMatrixDirty)
        {
            localMatrix = Matrix4x4.TRS(localPosition, localRotation, localScale);
            localMatrixDirty = false;
        }

        if (parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            localToWorld = localMatrix;
        }
        else
        {
            // Refreshes the parent, and through it any outdated ancestors; only after this may
            // parent.worldRotation be read directly.
            Matrix4x4 parentMatrix = parent.LocalToWorldMatrix;
            worldPosition = parentMatrix.MultiplyPoint3x4(localPosition);
            worldRotation = (parent.worldRotation * localRotation).Normalized;
            // The local matrix applies first, then the parent's: local x 3 under a parent at x 4
            // with scale 2 lands at world x 10.
            localToWorld = parentMatrix * localMatrix;
        }

        worldDirty = false;
    }

    /// <summary>Adds a call made after every change of the world pose.</summary>
    internal void AddWatcher(Action<Transform> watcher)
    {
        // Copying during a round leaves the array that MarkWorldDirty is walking untouched. A full
        // array doubles, going from 0 to 2, 4 and 8 slots.
        if (notifying > 0 || watcherCount == watchers.Length)
        {
            var copy = new Action<Transform>[watcherCount == watchers.Length ? Math.Max(2, watchers.Length * 2) : watchers.Length];
            Array.Copy(watchers, copy, watcherCount);
            watchers = copy;
        }

        watchers[watcherCount++] = watcher;
    }

    /// <summary>Removes the last added occurrence of <paramref name="watcher"/>, like removing a delegate.</summary>
    internal void RemoveWatcher(Action<Transform> watcher)
    {
        // With no watchers left the array may still have slots, and a start index of -1 would
        // throw. Delegates match by target and method, so a fresh delegate for the same method is
        // found.
        int index = watcherCount == 0 ? -1 : Array.LastIndexOf(watchers, watcher, watcherCount - 1, watcherCount);
        if (index < 0)
        {
            return;
        }

        if (notifying > 0)
        {
            var copy = new Action<Transform>[watchers.Length];
            Array.Copy(watchers, copy, watcherCount);
            watchers = copy;
        }

        // Closes the gap and keeps the order: removing b from a, b, c leaves a, c, c, and the last
        // slot is then cleared so it holds no reference to the watcher.
        Array.Copy(watchers, index + 1, watchers, index, watcherCount - index - 1);
        watchers[--watcherCount] = null!;
    }

    /// <summary>After a change of the local pose (every setter of it calls this).</summary>
    private void MarkDirty()
    {
        localMatrixDirty = true;
        MarkWorldDirty();
    }

    /// <summary>After a change of the world pose only: the parent moved, the local pose is as it was.</summary>
    private void MarkWorldDirty()
    {
        // There is no early exit when already dirty, so watchers hear of every change: two sets in
        // a row make two rounds.
        worldDirty = true;
        inverseDirty = true;
        HasChanged = true;
        if (watcherCount > 0)
        {
            // The round keeps this array and count, so a watcher added during it waits for the
            // next round and one removed during it is still called.
            Action<Transform>[] called = watchers;
            int count = watcherCount;
            notifying++;
            for (int i = 0; i < count; i++)
            {
                called[i](this);
            }

            notifying--;
        }

        // Children keep their local matrices and have only their world caches flagged, after this
        // transform's watchers have run.
        for (int i = 0; i < children.Count; i++)
        {
            children[i].MarkWorldDirty();
        }
    }

    public IEnumerator<Transform> GetEnumerator()
    {
        // Yields direct children only, reading the live list: if the current child is removed, the
        // next one moves into its slot and is passed over.
        for (int i = 0; i < children.Count; i++)
        {
            yield return children[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
