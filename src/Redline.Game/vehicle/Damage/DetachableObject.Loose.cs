/*
 * Takes a body part from fixed, to hanging, to fallen off, and back again. SetAsLoose gives the
 * part its own body and, where it can, a hinge to the vehicle; Update then watches the hanging
 * part and ends in BreakJoint, which switches further updates off. RestoreObject returns the part
 * to the pose, parent and collider states recorded by StartUp, so StartUp has to run before any of
 * these steps. IsLoose and IsDetached hold the current stage.
 */
using Redline.Engine;

namespace Kavo;

public partial class DetachableObject
{
    /// <summary>Drift of the hinge anchor (squared metres) beyond which a hanging part falls off.</summary>
    public const float MaxSqrJointDrift = 0.25f;

    /// <summary>Frees the part: its own body, then a hinge to the vehicle when it has joints.</summary>
    public void SetAsLoose()
    {
        // A second pass would take Mass off the vehicle again and add another hinge.
        if (IsLoose)
        {
            return;
        }

        IsLoose = true;
        TR ??= Transform;
        RB = GameObject.GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        RB.Mass = Mass;
        RB.Drag = Drag;
        RB.AngularDrag = AngularDrag;
        if (DisableCollidersBeetwenLoseAndDetach)
        {
            foreach (Collider collider in CollidersWithState.Keys)
            {
                collider.Enabled = false;
            }
        }

        // Without a vehicle body no hinge is made, so the next Update sees the part as drifted and
        // calls BreakJoint.
        if (ParentBody is null || !ParentBody)
        {
            TR.SetParent(null, true);
            return;
        }

        ParentBody.Mass -= Mass;
        // Starts the new body with the vehicle's motion at this point, so the part does not lag
        // behind at the moment it comes loose.
        RB.Velocity = ParentBody.GetPointVelocity(TR.Position);
        RB.AngularVelocity = ParentBody.AngularVelocity;
        if (Joints.Length == 0)
        {
            return;
        }

        chosenJoint = Joints[Random.Next(Joints.Length)];
        HingeJoint hinge = GameObject.AddComponent<HingeJoint>();
        // Must be off for the ConnectedAnchor set below, taken from the start pose, to hold.
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.ConnectedBody = ParentBody;
        hinge.Anchor = chosenJoint.hingeAnchor;
        hinge.Axis = chosenJoint.hingeAxis;
        hinge.ConnectedAnchor = InitialPos + chosenJoint.hingeAnchor;
        hinge.EnableCollision = false;
        hinge.UseLimits = chosenJoint.useLimits;
        hinge.Limits = new JointLimits(chosenJoint.minLimit, chosenJoint.maxLimit, chosenJoint.bounciness);
        hinge.UseSpring = chosenJoint.useSpring;
        hinge.Spring = new JointSpring(chosenJoint.springForce, chosenJoint.springDamper, chosenJoint.springTargetPosition);
        hinge.BreakForce = BreakForce;
        hinge.BreakTorque = float.PositiveInfinity;
        Hinge = hinge;
        if (TR.Parent is not null)
        {
            // Anchor in the parent's frame at the moment of loosening; HasDrifted measures against
            // it, so the vehicle's own movement does not count as drift.
            OnStartJointPos = TR.Parent.InverseTransformPoint(TR.TransformPoint(hinge.Anchor));
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsLoose)
        {
            return;
        }

        if (!ChildsIsDestroyed)
        {
            // Lamps and glass on a hanging door die with it.
            for (int i = 0; i < DestroyableChilds.Length; i++)
            {
                if (DestroyableChilds[i] is not null && DestroyableChilds[i])
                {
                    DestroyableChilds[i].Kill();
                }
            }

            ChildsIsDestroyed = true;
        }

        bool drifted = HasDrifted();
        if (Hinge is not null && Hinge && chosenJoint.UseDetachSpeed)
        {
            float speed = Vehicle is not null ? Vehicle.CurrentSpeed : 0f;
            int direction = Vehicle is not null ? Vehicle.VehicleDirection : 0;
            // Speed as a fraction 0..1 of maxDetachSpeed, with 0 guarding the division. At speed
            // 15 of 30, spring forces 10 and 50 blend to 10 + 0.5 * 40 = 30.
            float k = chosenJoint.maxDetachSpeed == 0f || speed / chosenJoint.maxDetachSpeed < 0f
                ? 0f
                : Mathf.Min(speed / chosenJoint.maxDetachSpeed, 1f);
            // Negative only when the two directions oppose; a zero on either side counts as a
            // match.
            int sign = chosenJoint.carDirection * direction;
            JointSpring spring = Hinge.Spring;
            spring.Spring = chosenJoint.springForce + k * (chosenJoint.springForceMaxSpeed - chosenJoint.springForce);
            spring.TargetPosition = sign >= 0 ? chosenJoint.springTargetPositionMaxSpeed : chosenJoint.springTargetPosition;
            Hinge.Spring = spring;
            Hinge.UseSpring = true;
            if (speed > chosenJoint.maxDetachSpeed && sign >= 0)
            {
                // Time must build up without a break: one frame at or below the speed, or in the
                // opposing direction, resets the timer. Drift ends the wait at once.
                DetachTimer += Time.DeltaTime;
                if (DetachTimer >= chosenJoint.DetachTime || drifted)
                {
                    BreakJoint();
                }

                return;
            }

            DetachTimer = 0f;
        }

        if (drifted)
        {
            BreakJoint();
        }
    }

    /// <summary>The part falls free: no more updates, hinge gone, colliders back on, unparented.</summary>
    public void BreakJoint()
    {
        Enabled = false;
        IsDetached = true;
        if (Hinge is not null)
        {
            if (Hinge)
            {
                Destroy(Hinge);
            }

            Hinge = null;
            if (RB is not null && RB)
            {
                // Only a part that had a hinge loses half its speed, even if the joint itself is
                // already gone.
                RB.Velocity *= 0.5f;
            }
        }

        foreach (Collider collider in CollidersWithState.Keys)
        {
            collider.Enabled = true;
        }

        Transform.SetParent(null, true);
    }

    /// <summary>Back in place on the vehicle as at start; a part with <see cref="LooseForce"/> 0 hangs again at once.</summary>
    public void RestoreObject()
    {
        StartUp();
        if (Hinge is not null)
        {
            if (Hinge)
            {
                // Removed at once, before the body it acts on, and so that SetAsLoose below can
                // add a fresh hinge in the same call.
                DestroyImmediate(Hinge);
            }

            Hinge = null;
        }

        if (LooseForce > 0f && RB is not null)
        {
            if (RB)
            {
                DestroyImmediate(RB);
            }

            RB = null;
        }

        Enabled = true;
        IsLoose = false;
        ChildsIsDestroyed = false;
        IsDetached = false;
        DetachTimer = 0f;
        // The parent comes first because InitialPos and InitialRot are relative to it.
        Transform.SetParent(InitialParent, false);
        foreach (KeyValuePair<Collider, bool> pair in CollidersWithState)
        {
            if (pair.Key)
            {
                pair.Key.Enabled = pair.Value;
            }
        }

        Transform.LocalPosition = InitialPos;
        Transform.LocalRotation = InitialRot;
        LooseHealth = LooseForce;
        if (LooseForce == 0f)
        {
            // Runs last: it needs IsLoose cleared and reads the restored position.
            SetAsLoose();
        }
    }

    private bool HasDrifted()
    {
        // No hinge counts as drifted, which is how a part without joints falls off.
        if (Hinge is null || !Hinge)
        {
            return true;
        }

        Transform? parent = Transform.Parent;
        if (parent is null)
        {
            return false;
        }

        Vector3 start = parent.TransformPoint(OnStartJointPos);
        Vector3 now = Transform.TransformPoint(Hinge.Anchor);
        // Compares squares: 0.6 m gives 0.36 and breaks off, 0.4 m gives 0.16 and holds.
        return (start - now).SqrMagnitude > MaxSqrJointDrift;
    }
}
