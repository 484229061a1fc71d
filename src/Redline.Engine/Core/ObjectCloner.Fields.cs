/*
 * Copies the data fields of one object to another of the same type, deciding value by value what
 * is shared, duplicated or left alone. CopyFields lists the fields through DataFields and passes
 * each value to TryCopy, which calls itself for array and list items and goes back to CopyFields
 * for serializable data. The map passed along links source objects to their copies; it redirects
 * references into the cloned tree and keeps shared or circular data from being copied twice.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Redline.Engine;

internal static partial class ObjectCloner
{
    /// <summary>
    /// Holds the field list per concrete type, so the reflection walk isn't repeated for every
    /// clone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (FieldInfo f in DataFields(source.GetType()))
        {
            object? value = f.GetValue(source);
            // When TryCopy refuses a value, the target keeps what its constructor put there.
            if (TryCopy(value, map, out object? copy))
            {
                f.SetValue(target, copy);
            }
        }
    }

    /// <summary>Copies one value by the cloning rules; false means "leave the target's own value".</summary>
    private static bool TryCopy(object? value, Dictionary<object, object> map, out object? copy)
    {
        switch (value)
        {
            case null:
                copy = null;
                return true;
            case EngineObject eo:
                // An engine object in the map belongs to what is being cloned and is swapped for
                // its copy; any other stays shared.
                copy = map.TryGetValue(eo, out object? mapped) ? mapped : eo;
                return true;
            case string:
                copy = value;
                return true;
            case Delegate:
                copy = null;
                return false;
        }

        Type type = value.GetType();
        if (type.IsValueType)
        {
            // Boxed structs, numbers and enums are taken whole, without looking into their fields.
            copy = value;
            return true;
        }

        // Two fields that hold the same list in the source also share one list in the clone.
        if (map.TryGetValue(value, out object? existing))
        {
            copy = existing;
            return true;
        }

        if (value is Array array)
        {
            Type element = type.GetElementType()!;
            var result = Array.CreateInstance(element, array.Length);
            // Recorded before the items are filled in, so data that refers back to its container
            // finds this copy instead of recursing without end.
            map[value] = result;
            for (int i = 0; i < array.Length; i++)
            {
                // A refused item leaves its slot at the default, so the later indexes keep their
                // places.
                if (TryCopy(array.GetValue(i), map, out object? item))
                {
                    result.SetValue(item, i);
                }
            }

            copy = result;
            return true;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            map[value] = list;
            foreach (object? item in (IList)value)
            {
                // Unlike in an array, a refused item is left out: a List<object> of three entries,
                // one of them a delegate, becomes a list of two.
                if (TryCopy(item, map, out object? itemCopy))
                {
                    list.Add(itemCopy);
                }
            }

            copy = list;
            return true;
        }

        // The attribute isn't inherited, so a derived data class needs its own. Generic types
        // other than List<>, such as Dictionary, end up at the refusal below.
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !type.IsGenericType)
        {
            object data = CreateInstance(type);
            map[value] = data;
            CopyFields(value, data, map);
            copy = data;
            return true;
        }

        copy = null;
        return false;
    }

    /// <summary>Public and [SerializeField] instance fields, from the type down to the engine's own bases.</summary>
    private static FieldInfo[] DataFields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Each level is read separately because GetFields on a derived type doesn't return the
        // private fields of its bases.
        for (Type? current = t; current is not null && !IsEngineBase(current); current = current.BaseType)
        {
            foreach (FieldInfo f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields are left out even when public, so they keep what the target's
                // constructor gave them.
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)))
                {
                    continue;
                }

                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute)))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    });

    /// <summary>
    /// These types end the walk, so their own fields are not copied by reflection. The match is
    /// exact: a type derived from Transform still has its own fields copied.
    /// </summary>
    private static bool IsEngineBase(Type t) =>
        t == typeof(object) || t == typeof(EngineObject) || t == typeof(Component) || t == typeof(Behaviour) ||
        t == typeof(MonoBehaviour) || t == typeof(Transform);
}
