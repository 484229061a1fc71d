/*
 * Keeps the registered joints and their Jitter constraints in line with the bodies that exist, and
 * breaks overloaded ones. Registering only marks the list dirty; EnsureJoints later builds what is
 * missing, and tears and rebuilds joints whose bodies left the world. Around the world step,
 * StepJointsBefore prepares built joints and CheckJointLoads tears those over their limits and
 * notes them in brokenJoints. DeliverJointBreaks then tells the behaviours and destroys the
 * joints. The jointedBodies counts let ShouldCollide refuse contact between joined bodies.
 */
namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    private readonly List<Joint> joints = new();
    /// <summary>
    /// How many joints switch off collision for each pair of bodies. An entry is at least 1; the
    /// last joint torn removes it, so the presence of the key alone answers the question.
    /// </summary>
    private readonly Dictionary<(int, int), int> jointedBodies = new();
    private readonly List<(Joint Joint, float Force)> brokenJoints = new();
    private bool jointsDirty;

    internal void Register(Joint joint)
    {
        joints.Add(joint);
        jointsDirty = true;
    }

    internal void Unregister(Joint joint)
    {
        joints.Remove(joint);
        TearJoint(joint);
    }

    /// <summary>Removes a joint's Jitter constraints; it is made again before the next step while its bodies exist.</summary>
    internal void TearJoint(Joint joint)
    {
        // Once the system is disposed the constraints are left alone, but the bookkeeping below
        // still runs.
        if (!disposed)
        {
            joint.Tear();
        }

        if (joint.OwnBody is not null && joint.JoinedBody is not null && joint.SuppressesCollision)
        {
            (int, int) key = BodyKey(joint.OwnBody, joint.JoinedBody);
            if (jointedBodies.TryGetValue(key, out int count))
            {
                // With two such joints between the same bodies, tearing one takes the count from 2
                // to 1 and collision stays off; tearing the second removes the key.
                if (count <= 1)
                {
                    jointedBodies.Remove(key);
                }
                else
                {
                    jointedBodies[key] = count - 1;
                }
            }
        }

        // Forgetting the bodies and the flag makes a second tear harmless to the counts: the test
        // above fails and nothing is subtracted twice.
        joint.OwnBody = null;
        joint.JoinedBody = null;
        joint.SuppressesCollision = false;
        jointsDirty = true;
    }

    /// <summary>Whether two bodies are joined with collision between them switched off.</summary>
    private bool JoinedWithoutCollision(Rigidbody a, Rigidbody b) =>
        jointedBodies.Count > 0 && jointedBodies.ContainsKey(BodyKey(a, b));

    /// <summary>
    /// The smaller id goes first, so bodies 7 and 3 give (3, 7) whichever way round they are
    /// passed.
    /// </summary>
    private static (int, int) BodyKey(Rigidbody a, Rigidbody b)
    {
        int ia = a.GetInstanceID();
        int ib = b.GetInstanceID();
        return ia < ib ? (ia, ib) : (ib, ia);
    }

    /// <summary>Makes the Jitter joints that are missing (new joints, or bodies that came back into the world).</summary>
    private void EnsureJoints()
    {
        if (!jointsDirty)
        {
            return;
        }

        // Kept in a local because TearJoint sets jointsDirty inside the loop; the field gets its
        // final value only at the end.
        bool pending = false;
        for (int i = 0; i < joints.Count; i++)
        {
            Joint joint = joints[i];
            // A broken joint stays in the list until it is unregistered, and must not be built
            // again in the meantime.
            if (joint.Broken)
            {
                continue;
            }

            // A null JoinedBody is valid here: the joint was built without a connected body.
            if (joint.IsBuilt && joint.OwnBody is { Registered: true } && (joint.JoinedBody is null || joint.JoinedBody.Registered))
            {
                continue;
            }

            // Built earlier, but a body has left the world: the old constraints and the pair's
            // count have to go before a new build adds them again.
            if (joint.OwnBody is not null)
            {
                TearJoint(joint);
            }

            Rigidbody? own = joint.GetComponent<Rigidbody>();
            Rigidbody? other = joint.ConnectedBody;
            // The joint waits while its own body is missing, unregistered or without a Jitter
            // body, while its connected body is in such a state, or while both are the same body.
            if (own is not { Registered: true, Body: not null } || (other is not null && other is not { Registered: true, Body: not null }) ||
                ReferenceEquals(own, other))
            {
                pending = true;
                continue;
            }

            joint.Build(this, own, other);
            joint.OwnBody = own;
            joint.JoinedBody = other;
            if (other is not null && !joint.EnableCollision)
            {
                joint.SuppressesCollision = true;
                (int, int) key = BodyKey(own, other);
                jointedBodies[key] = jointedBodies.TryGetValue(key, out int count) ? count + 1 : 1;
            }
        }

        // Joints waiting for a body are looked at again on the next refresh.
        jointsDirty = pending;
    }

    /// <summary>Bodies came or went: joints are checked again.</summary>
    private void MarkJointsDirty()
    {
        if (joints.Count > 0)
        {
            jointsDirty = true;
        }
    }

    private void StepJointsBefore(float dt)
    {
        for (int i = 0; i < joints.Count; i++)
        {
            if (joints[i].IsBuilt)
            {
                joints[i].BeforeStep(dt);
            }
        }
    }

    /// <summary>After the world step: joints that carried more than they can take break.</summary>
    private void CheckJointLoads(float dt)
    {
        for (int i = 0; i < joints.Count; i++)
        {
            Joint joint = joints[i];
            // Measuring is skipped only when both limits are infinite; one finite limit is enough
            // to need it.
            if (joint.Broken || !joint.IsBuilt || (float.IsPositiveInfinity(joint.BreakForce) && float.IsPositiveInfinity(joint.BreakTorque)))
            {
                continue;
            }

            joint.MeasureLoad(dt, out float force, out float torque);
            if (force > joint.BreakForce || torque > joint.BreakTorque)
            {
                // Set before tearing, which marks the joints dirty: without it the next
                // EnsureJoints would build the joint again. The callbacks wait for
                // DeliverJointBreaks, so none run inside this loop.
                joint.Broken = true;
                TearJoint(joint);
                brokenJoints.Add((joint, force));
            }
        }
    }

    /// <summary>Sends OnJointBreak to the objects of broken joints, then destroys those joints.</summary>
    private void DeliverJointBreaks()
    {
        for (int i = 0; i < brokenJoints.Count; i++)
        {
            (Joint joint, float force) = brokenJoints[i];
            GameObject target = joint.GameObject;
            if (target && target.ActiveInHierarchy)
            {
                // The list is shared with the event delivery and refilled for each broken joint.
                receivers.Clear();
                target.GetComponents(receivers);
                for (int k = 0; k < receivers.Count; k++)
                {
                    MonoBehaviour behaviour = receivers[k];
                    if (behaviour && (behaviour.PhysicsCallbackMask & PhysicsCallbacks.JointBreak) != 0)
                    {
                        behaviour.RunJointBreak(force);
                    }
                }
            }

            // Comes after the callbacks, and also happens when the object was inactive and no
            // behaviour was told.
            EngineObject.Destroy(joint);
        }

        brokenJoints.Clear();
        receivers.Clear();
    }
}
