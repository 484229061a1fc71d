/*
 * Rewrites the contract System.Text.Json builds for a type, running as a resolver modifier in
 * JsonUtility's options. Apply replaces the members, Member gives each its key, accessors and
 * converter, and EmptyInsteadOfNull picks the getter. The delegates installed here run later, as
 * objects are read and written.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Redline.Engine;

/// <summary>
/// Turns System.Text.Json's property-based contract into the engine's field-based one for every plain object type:
/// the saved fields of <see cref="SerializedFields"/> become the JSON members, null texts read and write as "",
/// null arrays and lists write as [].
/// </summary>
internal static class FieldContract
{
    public static void Apply(JsonTypeInfo info)
    {
        // Numbers, texts, lists and dictionaries have another kind and keep their usual contract.
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        info.Properties.Clear();
        var fields = SerializedFields.Of(info.Type);
        var textFields = new List<FieldInfo>();
        foreach (var field in fields)
        {
            info.Properties.Add(Member(info, field));
            if (field.FieldType == typeof(string))
            {
                textFields.Add(field);
            }
        }

        if (textFields.Count > 0)
        {
            // Runs on the fresh object before any member is read, so a text missing from the JSON reads as "".
            var texts = textFields.ToArray();
            info.OnDeserializing = obj =>
            {
                foreach (var field in texts)
                {
                    // A text already set by the constructor stays as the default.
                    if (field.GetValue(obj) is null)
                    {
                        field.SetValue(obj, string.Empty);
                    }
                }
            };
        }

        if (!info.Type.IsValueType && info.CreateObject is null && !info.Type.IsAbstract)
        {
            var type = info.Type;
            var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            // Covers classes the serializer has no way to create itself. Without a parameterless
            // constructor no initializer runs, so a field declared as lives = 3 reads as 0 when
            // its key is missing.
            info.CreateObject = constructor != null
                ? () => constructor.Invoke(null)
                : () => RuntimeHelpers.GetUninitializedObject(type);
        }
    }

    private static JsonPropertyInfo Member(JsonTypeInfo owner, FieldInfo field)
    {
        var type = field.FieldType;
        var member = owner.CreateJsonPropertyInfo(type, SerializedFields.KeyOf(field));
        member.Get = EmptyInsteadOfNull(field);
        // An explicit JSON null becomes "" for a text; a null array or list is stored as null.
        member.Set = type == typeof(string)
            ? (obj, value) => field.SetValue(obj, value ?? string.Empty)
            : (obj, value) => field.SetValue(obj, value);

        var converter = field.GetCustomAttribute<JsonConverterAttribute>();
        // The rebuilt member does not pick up the field's converter attribute by itself, so it is
        // applied here.
        if (converter?.ConverterType != null)
        {
            member.CustomConverter = (JsonConverter?)Activator.CreateInstance(converter.ConverterType);
        }

        return member;
    }

    private static Func<object, object?> EmptyInsteadOfNull(FieldInfo field)
    {
        var type = field.FieldType;
        if (type == typeof(string))
        {
            return obj => field.GetValue(obj) ?? string.Empty;
        }

        if (type.IsArray)
        {
            // One empty array can serve every call, as it has no elements to change.
            var empty = Array.CreateInstance(type.GetElementType()!, 0);
            return obj => field.GetValue(obj) ?? empty;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // A list can be changed by whoever receives it, so each call makes a new one; the
            // field itself stays null.
            return obj => field.GetValue(obj) ?? Activator.CreateInstance(type);
        }

        return field.GetValue;
    }
}
