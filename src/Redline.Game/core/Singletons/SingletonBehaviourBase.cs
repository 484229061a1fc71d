using Redline.Engine;

namespace Redline.Game.Core.Singletons;

/// <summary>The non-generic base of <see cref="SingletonBehaviour{T}"/>; it cannot be extended directly.</summary>
public abstract class SingletonBehaviourBase : MonoBehaviour
{
    protected SingletonBehaviourBase()
    {
        if (!DerivesFromGenericSingleton(GetType()))
        {
            throw new InvalidOperationException(string.Format("Can not extend '{0}'. Use '{0}<T>' as base class.", nameof(SingletonBehaviourBase)));
        }
    }

    /// <summary>Called on the instance when it becomes the live one.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Called on the live instance when a later duplicate is created (just before the duplicate goes).</summary>
    public virtual void Reinitialize<T>(T another)
    {
    }

    private static bool DerivesFromGenericSingleton(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SingletonBehaviour<>))
            {
                return true;
            }
        }

        return false;
    }
}
