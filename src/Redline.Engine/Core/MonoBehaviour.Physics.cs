using System.Collections.Concurrent;
using System.Reflection;

namespace Redline.Engine;

public abstract partial class MonoBehaviour
{
    private static readonly ConcurrentDictionary<Type, PhysicsCallbacks> PhysicsOverrides = new();
    private PhysicsCallbacks? physicsCallbacks;

    /// <summary>The physics callbacks this behaviour's type overrides (only those are called).</summary>
    internal PhysicsCallbacks PhysicsCallbackMask => physicsCallbacks ??= PhysicsOverrides.GetOrAdd(GetType(), FindPhysicsOverrides);

    /// <summary>A collider of this object (or of its body) started touching another; sent after the physics step.</summary>
    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Sent every physics step while the contact lasts.</summary>
    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>The contact ended (not sent when either side is switched off or destroyed).</summary>
    protected virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>A trigger of this object was entered by <paramref name="other"/>, or this object entered a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Sent every physics step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The overlap ended (not sent when either side is switched off or destroyed).</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A joint on this object broke under a load of <paramref name="breakForce"/> newtons; it is destroyed after this call.</summary>
    protected virtual void OnJointBreak(float breakForce)
    {
    }

    internal void RunJointBreak(float breakForce)
    {
        try
        {
            OnJointBreak(breakForce);
        }
        catch (Exception ex) when (!EngineRuntime.Current.RethrowExceptions)
        {
            Debug.LogException(ex);
        }
    }

    internal void RunPhysicsCallback(PhysicsCallbacks kind, Collision? collision, Collider other)
    {
        try
        {
            switch (kind)
            {
                case PhysicsCallbacks.CollisionEnter:
                    OnCollisionEnter(collision!);
                    break;
                case PhysicsCallbacks.CollisionStay:
                    OnCollisionStay(collision!);
                    break;
                case PhysicsCallbacks.CollisionExit:
                    OnCollisionExit(collision!);
                    break;
                case PhysicsCallbacks.TriggerEnter:
                    OnTriggerEnter(other);
                    break;
                case PhysicsCallbacks.TriggerStay:
                    OnTriggerStay(other);
                    break;
                case PhysicsCallbacks.TriggerExit:
                    OnTriggerExit(other);
                    break;
            }
        }
        catch (Exception ex) when (!EngineRuntime.Current.RethrowExceptions)
        {
            Debug.LogException(ex);
        }
    }

    private static PhysicsCallbacks FindPhysicsOverrides(Type type)
    {
        PhysicsCallbacks mask = PhysicsCallbacks.None;
        if (Overrides(type, nameof(OnCollisionEnter), typeof(Collision)))
        {
            mask |= PhysicsCallbacks.CollisionEnter;
        }

        if (Overrides(type, nameof(OnCollisionStay), typeof(Collision)))
        {
            mask |= PhysicsCallbacks.CollisionStay;
        }

        if (Overrides(type, nameof(OnCollisionExit), typeof(Collision)))
        {
            mask |= PhysicsCallbacks.CollisionExit;
        }

        if (Overrides(type, nameof(OnTriggerEnter), typeof(Collider)))
        {
            mask |= PhysicsCallbacks.TriggerEnter;
        }

        if (Overrides(type, nameof(OnTriggerStay), typeof(Collider)))
        {
            mask |= PhysicsCallbacks.TriggerStay;
        }

        if (Overrides(type, nameof(OnTriggerExit), typeof(Collider)))
        {
            mask |= PhysicsCallbacks.TriggerExit;
        }

        if (Overrides(type, nameof(OnJointBreak), typeof(float)))
        {
            mask |= PhysicsCallbacks.JointBreak;
        }

        return mask;

        static bool Overrides(Type t, string name, Type parameter)
        {
            MethodInfo? m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, new[] { parameter });
            return m is not null && m.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour) && m.DeclaringType != typeof(MonoBehaviour);
        }
    }
}
