using Jitter2.LinearMath;

namespace Redline.Engine;

public sealed partial class Rigidbody
{
    private bool hasMovePosition;
    private bool hasMoveRotation;
    private Vector3 movePosition;
    private Quaternion moveRotation = Quaternion.Identity;
    private bool kinematicTargetPending;
    private Vector3 kinematicTargetCom;
    private Quaternion kinematicTargetRotation;

    /// <summary>
    /// Moves the body to a position in the next physics step. A kinematic body travels there (pushing what is in the
    /// way); a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position, nameof(MovePosition)))
        {
            return;
        }

        hasMovePosition = true;
        movePosition = position;
    }

    /// <summary>Turns the body to a rotation in the next physics step (see <see cref="MovePosition"/>).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        hasMoveRotation = true;
        moveRotation = rotation.Normalized;
    }

    /// <summary>Applies pending moves before the world step: kinematic moves become velocities, dynamic ones teleport.</summary>
    internal void ApplyMoves(float dt)
    {
        if (Body is null || !(hasMovePosition || hasMoveRotation))
        {
            return;
        }

        Quaternion q = Body.Orientation.ToEngine();
        Quaternion targetRot = hasMoveRotation ? moveRotation : q;
        Vector3 targetOrigin = hasMovePosition ? movePosition : Body.Position.ToEngine() - q * com;
        Vector3 targetCom = targetOrigin + targetRot * com;
        if (isKinematic)
        {
            Body.Velocity = ((targetCom - Body.Position.ToEngine()) / dt).ToJ();
            Quaternion delta = (targetRot * Quaternion.Inverse(q)).Normalized;
            if (delta.W < 0f)
            {
                delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
            }

            delta.ToAngleAxis(out float angle, out Vector3 axis);
            Body.AngularVelocity = angle > 1e-6f ? (axis.Normalized * (angle * Mathf.Deg2Rad / dt)).ToJ() : JVector.Zero;
            kinematicTargetPending = true;
            kinematicTargetCom = targetCom;
            kinematicTargetRotation = targetRot;
        }
        else
        {
            Place(targetCom, targetRot);
        }

        hasMovePosition = false;
        hasMoveRotation = false;
    }

    /// <summary>After the world step: a kinematic move ends exactly on its target and stops there.</summary>
    internal void FinishMoves()
    {
        MovedKinematically = false;
        if (!kinematicTargetPending || Body is null)
        {
            return;
        }

        kinematicTargetPending = false;
        MovedKinematically = true;
        Place(kinematicTargetCom, kinematicTargetRotation);
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
    }

    /// <summary>How often the body was put somewhere in the world outside its own motion (tests count them).</summary>
    internal int WorldMoves { get; private set; }

    /// <summary>True when the last step carried out a kinematic move (its pose is to be written to the transform).</summary>
    internal bool MovedKinematically { get; private set; }

    /// <summary>Puts the body where its transform is (the game moved the transform).</summary>
    internal void TeleportToTransform()
    {
        if (Body is null)
        {
            return;
        }

        Quaternion q = Transform.Rotation;
        Place(Transform.Position + q * com, q);
    }

    /// <summary>
    /// Puts the body at a centre of mass and rotation with one update of the world's broad phase: the position goes
    /// straight into the body's data and the rotation through its setter, which brings the shapes' boxes up to date
    /// for both (through both setters the body was put into the tree once for each).
    /// </summary>
    private void Place(Vector3 centreOfMass, Quaternion rotation)
    {
        WorldMoves++;
        Body!.Data.Position = centreOfMass.ToJ();
        Body.Orientation = rotation.ToJ();
    }

    /// <summary>Writes the body's pose into its transform after a step.</summary>
    internal void WritePose()
    {
        if (Body is null)
        {
            return;
        }

        Quaternion q = Body.Orientation.ToEngine();
        Transform.SetPositionAndRotation(Body.Position.ToEngine() - q * com, q);
    }

    /// <summary>
    /// True for a still kinematic body whose colliders are all triggers and that has no move of its own under way (a
    /// rider's limb while the animation carries it). Nothing in the world step meets such a body, only trigger
    /// detection and the queries that take triggers, so moving it in the world can wait until one of those comes.
    /// </summary>
    internal bool PoseOnlyForTriggers
    {
        get
        {
            if (Body is null || !isKinematic || kinematicTargetPending || hasMovePosition || hasMoveRotation || Wheels.Count > 0 ||
                Body.Velocity != JVector.Zero || Body.AngularVelocity != JVector.Zero)
            {
                return false;
            }

            for (int i = 0; i < Colliders.Count; i++)
            {
                if (!Colliders[i].IsTrigger)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Whether a query on <paramref name="layerMask"/> could meet one of this body's colliders.</summary>
    internal bool ColliderInMask(int layerMask)
    {
        for (int i = 0; i < Colliders.Count; i++)
        {
            if (((1 << (Colliders[i].GameObject.Layer & 31)) & layerMask) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A kinematic body below another object follows its transform when a parent moved it (a body moving its
    /// children does not raise their change events).
    /// </summary>
    internal void FollowParentedTransform()
    {
        if (Body is null || !isKinematic || Transform.Parent is null || kinematicTargetPending)
        {
            return;
        }

        Quaternion q = Transform.Rotation;
        Vector3 target = Transform.Position + q * com;
        if ((target - Body.Position.ToEngine()).SqrMagnitude > 1e-12f || Quaternion.Dot(q, Body.Orientation.ToEngine()) < 0.9999999f)
        {
            TeleportToTransform();
        }
    }
}
