/*
 * Finds the members marked with InjectAttribute on a type and turns each into a point that can be
 * assigned at run time. Inject asks GetInjectionPoints for the target's runtime type, which scans
 * the class chain and then serves the array from a static cache. Fields are written through
 * reflection, while properties go through delegates that MakeSetter builds, by way of TypedSetter
 * where the types allow it.
 */
using System.Reflection;

namespace Redline.Framework.Injection;

public sealed partial class InjectionBinder
{
    // Shared by every binder: the members of a type do not change.
    private static readonly Dictionary<Type, InjectionPoint[]> PointsByType = new();
    /// <summary>
    /// Guards PointsByType, because binders used on different threads would share that one
    /// dictionary.
    /// </summary>
    private static readonly object PointsLock = new();

    private static InjectionPoint[] GetInjectionPoints(Type type)
    {
        lock (PointsLock)
        {
            if (PointsByType.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var found = new List<InjectionPoint>();
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // DeclaredOnly limits each pass to one class, so walking the base types is what
            // reaches private base members. For B deriving from A with one marked field each, the
            // array holds B's field, then A's.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(flags))
                {
                    if (field.IsDefined(typeof(InjectAttribute), true))
                    {
                        found.Add(new InjectionPoint(field.Name, field.FieldType, field, null));
                    }
                }

                foreach (var property in t.GetProperties(flags))
                {
                    if (!property.IsDefined(typeof(InjectAttribute), true))
                    {
                        continue;
                    }

                    // A private setter is accepted too. Throwing here leaves the type uncached, so
                    // a later injection scans and throws again.
                    var setter = property.GetSetMethod(true)
                        ?? throw new InjectionException($"{t.FullName}.{property.Name} is marked [Inject] but has no setter.");
                    found.Add(new InjectionPoint(property.Name, property.PropertyType, null, MakeSetter(setter, property.PropertyType)));
                }
            }

            var points = found.ToArray();
            PointsByType[type] = points;
            return points;
        }
    }

    /// <summary>
    /// A typed delegate for a property setter: reflection's Invoke needs a new argument array per call, and commands
    /// are injected on every run (the ride's tick runs one sequence a second).
    /// </summary>
    private static Action<object, object> MakeSetter(MethodInfo setter, Type valueType)
    {
        Type? owner = setter.DeclaringType;
        // TypedSetter requires a class as owner, and by-ref or pointer types cannot be generic
        // arguments, so these cases keep the slower Invoke.
        if (owner is null || owner.IsValueType || owner.ContainsGenericParameters || valueType.IsByRef || valueType.IsPointer)
        {
            return (target, value) => setter.Invoke(target, [value]);
        }

        var make = typeof(InjectionBinder).GetMethod(nameof(TypedSetter), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(owner, valueType);
        return (Action<object, object>)make.Invoke(null, [setter])!;
    }

    private static Action<object, object> TypedSetter<TOwner, TValue>(MethodInfo setter)
        where TOwner : class
    {
        // The delegate is not tied to an object: the target is its first argument, so one cached
        // delegate serves all instances.
        var set = setter.CreateDelegate<Action<TOwner, TValue>>();
        return (target, value) => set((TOwner)target, (TValue)value);
    }

    private sealed class InjectionPoint
    {
        private readonly FieldInfo? field;
        private readonly Action<object, object>? setter;

        public InjectionPoint(string name, Type memberType, FieldInfo? field, Action<object, object>? setter)
        {
            Name = name;
            MemberType = memberType;
            this.field = field;
            this.setter = setter;
        }

        public string Name { get; }

        public Type MemberType { get; }

        public void SetValue(object target, object value)
        {
            if (field != null)
            {
                field.SetValue(target, value);
            }
            else
            {
                // GetInjectionPoints passes either a field or a setter, so the setter is present
                // whenever the field is null.
                setter!(target, value);
            }
        }
    }
}
