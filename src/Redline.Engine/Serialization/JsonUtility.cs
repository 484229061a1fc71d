using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Redline.Engine;

/// <summary>
/// The engine's JSON utility, over System.Text.Json. It saves fields, not properties: public instance fields and
/// fields marked <see cref="SerializeFieldAttribute"/> (not readonly, const or <see cref="NonSerializedAttribute"/>),
/// base class fields first, each under its own name; nested classes and structs as objects; arrays and lists as arrays;
/// enums as numbers; null texts as "". Scene objects, delegates and interface-typed fields are left out.
/// Nested classes need not carry <see cref="SerializableAttribute"/>.
/// <para>
/// Reading ignores unknown keys, leaves missing fields as the type's constructor made them (a missing text reads as
/// ""), and allows comments and trailing commas. Bad input never throws into the game: text that is not valid JSON,
/// or does not fit the type, is logged with <see cref="Debug.LogError"/> and <see cref="FromJson{T}"/> returns the
/// default (null for classes); <see cref="FromJsonOverwrite"/> then leaves the object untouched.
/// </para>
/// </summary>
public static partial class JsonUtility
{
    private static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions Indented = CreateOptions(indented: true);

    /// <summary>
    /// The object's saved fields as JSON: compact (no white space), or indented by four spaces when
    /// <paramref name="prettyPrint"/> is set. A null object gives "". A failure (for example an object that refers
    /// back to itself) is logged and gives "".
    /// </summary>
    public static string ToJson(object? obj, bool prettyPrint = false)
    {
        if (obj is null)
        {
            return string.Empty;
        }

        try
        {
            return JsonSerializer.Serialize(obj, obj.GetType(), prettyPrint ? Indented : Compact);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Debug.LogError($"JsonUtility.ToJson: cannot write {obj.GetType().Name} as JSON: {e.Message}");
            return string.Empty;
        }
    }

    /// <summary>
    /// A new <typeparamref name="T"/> read from <paramref name="json"/>; default (null for classes) with an error
    /// line when the text is empty, not JSON, or does not fit the type.
    /// </summary>
    public static T? FromJson<T>(string? json) => (T?)FromJson(json, typeof(T));

    /// <summary>A new object of <paramref name="type"/> read from <paramref name="json"/>; see <see cref="FromJson{T}"/>.</summary>
    public static object? FromJson(string? json, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (string.IsNullOrWhiteSpace(json))
        {
            Debug.LogError($"JsonUtility.FromJson<{type.Name}>: the text is empty");
            return Default(type);
        }

        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            Debug.LogError($"JsonUtility.FromJson<{type.Name}>: scene objects and assets cannot be made from JSON; use FromJsonOverwrite on an existing one");
            return null;
        }

        try
        {
            object? result = JsonSerializer.Deserialize(json, type, Compact);
            if (result is null)
            {
                Debug.LogError($"JsonUtility.FromJson<{type.Name}>: the text is null, not a record");
                return Default(type);
            }

            return result;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Debug.LogError($"JsonUtility.FromJson<{type.Name}>: not valid JSON for this type: {e.Message}");
            return Default(type);
        }
    }

    internal static JsonSerializerOptions Options => Compact;

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldContract.Apply } },
            WriteIndented = indented,
            IndentSize = 4,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.MakeReadOnly();
        return options;
    }
}
