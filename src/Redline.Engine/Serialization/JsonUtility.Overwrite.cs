using System.Reflection;
using System.Text.Json;

namespace Redline.Engine;

public static partial class JsonUtility
{
    /// <summary>
    /// Reads <paramref name="json"/> into an existing object: fields whose keys are present are replaced, nested
    /// objects that already exist are overwritten in place the same way, and every other field keeps its value.
    /// All or nothing: when the text is not JSON or any value does not fit its field, the error is logged and the
    /// object is left as it was.
    /// </summary>
    public static void FromJsonOverwrite(string? json, object objectToOverwrite)
    {
        ArgumentNullException.ThrowIfNull(objectToOverwrite);
        string typeName = objectToOverwrite.GetType().Name;
        if (string.IsNullOrWhiteSpace(json))
        {
            Debug.LogError($"JsonUtility.FromJsonOverwrite<{typeName}>: the text is empty");
            return;
        }

        var pending = new List<(FieldInfo Field, object Target, object? Value)>();
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError($"JsonUtility.FromJsonOverwrite<{typeName}>: the text is not a JSON object");
                return;
            }

            Plan(document.RootElement, objectToOverwrite, pending);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Debug.LogError($"JsonUtility.FromJsonOverwrite<{typeName}>: not valid JSON for this type: {e.Message}");
            return;
        }

        // Nested value types were planned on boxed copies; their own sets come before the set that stores them back.
        foreach (var (field, target, value) in pending)
        {
            field.SetValue(target, value);
        }
    }

    private static void Plan(JsonElement source, object target, List<(FieldInfo, object, object?)> pending)
    {
        foreach (var field in SerializedFields.Of(target.GetType()))
        {
            if (!source.TryGetProperty(SerializedFields.KeyOf(field), out var element))
            {
                continue;
            }

            var type = field.FieldType;
            object? current = field.GetValue(target);
            if (element.ValueKind == JsonValueKind.Object && current != null && IsRecord(type))
            {
                Plan(element, current, pending);
                if (type.IsValueType)
                {
                    pending.Add((field, target, current));
                }

                continue;
            }

            object? value = element.Deserialize(type, Compact);
            if (value is null && type == typeof(string))
            {
                value = string.Empty;
            }

            pending.Add((field, target, value));
        }
    }

    // A record whose existing instance is overwritten in place rather than replaced.
    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsArray && type != typeof(string)
        && Compact.GetTypeInfo(type).Kind == System.Text.Json.Serialization.Metadata.JsonTypeInfoKind.Object;
}
