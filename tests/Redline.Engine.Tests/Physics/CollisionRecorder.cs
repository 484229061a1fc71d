/*
 * Turns physics callbacks into plain data that a test can check after stepping the world. The
 * engine calls the overrides during a physics step; they append a kind string to Events and, for
 * some kinds, a detail to a list of its own, and Count then tallies one kind. The lists only grow,
 * so counts cover the recorder's whole life and stay readable after the component is destroyed.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

using Physics = Redline.Engine.Physics;

/// <summary>Records the physics callbacks its object receives.</summary>
public sealed class CollisionRecorder : MonoBehaviour
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Filled together with RelativeVelocities, so entry i of both belongs to the i-th
    /// CollisionEnter.
    /// </summary>
    public readonly List<Vector3> EnterNormals = new();
    public readonly List<Vector3> StayImpulses = new();
    public readonly List<Vector3> RelativeVelocities = new();
    public readonly List<Collider> TriggerOthers = new();

    /// <summary>When set, every callback of every recorder sharing it is written here in the order they came.</summary>
    public List<string>? Journal;

    /// <summary>Switches this collider off inside its own trigger-enter callback.</summary>
    public Collider? DisableOnTriggerEnter;

    public int Count(string kind)
    {
        int n = 0;
        foreach (string e in Events)
        {
            if (e == kind)
            {
                n++;
            }
        }

        return n;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Gives lines such as "slab CollisionEnter part 2"; a null collider leaves the last name
        // blank.
        Journal?.Add(GameObject.Name + " CollisionEnter " + collision.Collider?.GameObject.Name);
        Events.Add("CollisionEnter");
        // Keeps only the first contact's normal, even when the bodies touch at several points.
        EnterNormals.Add(collision.GetContact(0).Normal);
        RelativeVelocities.Add(collision.RelativeVelocity);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        Journal?.Add(GameObject.Name + " CollisionStay " + collision.Collider?.GameObject.Name);
        Events.Add("CollisionStay");
        StayImpulses.Add(collision.Impulse);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        Journal?.Add(GameObject.Name + " CollisionExit " + collision.Collider?.GameObject.Name);
        Events.Add("CollisionExit");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Journal?.Add(GameObject.Name + " TriggerEnter " + other.GameObject.Name);
        Events.Add("TriggerEnter");
        TriggerOthers.Add(other);
        // Runs after the event is stored, so the enter that triggers the switch-off is still
        // recorded.
        if (DisableOnTriggerEnter is not null)
        {
            DisableOnTriggerEnter.Enabled = false;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        Journal?.Add(GameObject.Name + " TriggerStay " + other.GameObject.Name);
        Events.Add("TriggerStay");
    }

    protected override void OnTriggerExit(Collider other)
    {
        Journal?.Add(GameObject.Name + " TriggerExit " + other.GameObject.Name);
        Events.Add("TriggerExit");
    }
}
