using System.Collections.Concurrent;
using System.Reflection;

namespace Redline.Engine;

/// <summary>
/// Which fields of a type <see cref="JsonUtility"/> saves, in the order they are written: instance fields that are
/// public or carry <see cref="SerializeFieldAttribute"/>, base class fields first, leaving out readonly, const and
/// <see cref="NonSerializedAttribute"/> fields and fields whose type cannot be plain data (scene objects and assets,
/// delegates, interfaces, <see cref="object"/>, pointers).
/// </summary>
internal static class SerializedFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, Collect);

    /// <summary>
    /// The JSON key of a field: its name, except that the engine's own small value types (vectors, colours…) use
    /// lower-case keys ("x", "y", "z"), as the engine's files do.
    /// </summary>
    public static string KeyOf(FieldInfo field)
    {
        var owner = field.DeclaringType!;
        if (owner.IsValueType && owner.Assembly == typeof(SerializedFields).Assembly && char.IsUpper(field.Name[0]))
        {
            return char.ToLowerInvariant(field.Name[0]) + field.Name[1..];
        }

        return field.Name;
    }

    public static bool IsDataType(Type type)
    {
        if (type.IsPointer || type.IsByRef || type.IsInterface || type == typeof(object)
            || typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type))
        {
            return false;
        }

        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 && IsDataType(type.GetElementType()!);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return IsDataType(type.GetGenericArguments()[0]);
        }

        return !type.IsAbstract || type.IsValueType;
    }

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && !IsBase(t); t = t.BaseType)
        {
            chain.Add(t);
        }

        var fields = new List<FieldInfo>();
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var field in chain[i].GetFields(Flags))
            {
                if (!IsSaved(field))
                {
                    continue;
                }

                // A field that hides an inherited one of the same key replaces it.
                string key = KeyOf(field);
                fields.RemoveAll(f => KeyOf(f) == key);
                fields.Add(field);
            }
        }

        return fields.ToArray();
    }

    // The engine's own bases hold no saved data of a component.
    private static bool IsBase(Type t) =>
        t == typeof(object) || t == typeof(ValueType) || t == typeof(EngineObject) || t == typeof(Component)
        || t == typeof(Behaviour) || t == typeof(MonoBehaviour);

    private static bool IsSaved(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), true))
        && !field.IsInitOnly
        && !field.IsLiteral
        && !field.IsDefined(typeof(NonSerializedAttribute), false)
        && IsDataType(field.FieldType);
}
