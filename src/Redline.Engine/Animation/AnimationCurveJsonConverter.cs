/*
 * Reads and writes a curve as a JSON object, leaving the form of single keys to a shared
 * KeyframeJsonConverter. Read walks the object's members, gathers keys in a list and builds the
 * curve from it once the object ends; Write emits the keys in their stored, sorted order.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Redline.Engine;

/// <summary>
/// JSON form of an <see cref="AnimationCurve"/>: <c>{"keys":[ keyframe, … ]}</c> with each key as
/// <see cref="KeyframeJsonConverter"/> writes it. Unknown members are skipped; keys are sorted on reading.
/// </summary>
public sealed class AnimationCurveJsonConverter : JsonConverter<AnimationCurve>
{
    private static readonly KeyframeJsonConverter KeyConverter = new();

    public override AnimationCurve? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("An animation curve must be a JSON object with a \"keys\" array.");
        }

        var keys = new List<Keyframe>();
        // Each pass starts on a member name and must finish on the last token of its value, or the
        // next name would be misread.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string? name = reader.GetString();
            reader.Read();
            if (name != "keys")
            {
                // Steps over a whole nested object or array; on a plain value it stays put.
                reader.Skip();
                continue;
            }

            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("\"keys\" must be an array.");
            }

            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                keys.Add(KeyConverter.Read(ref reader, typeof(Keyframe), options));
            }
        }

        // Without a "keys" member the list is empty, giving an empty curve that evaluates to 0.
        return new AnimationCurve(keys.ToArray());
    }

    public override void Write(Utf8JsonWriter writer, AnimationCurve value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("keys");
        for (int i = 0; i < value.Length; i++)
        {
            // The indexer copies one key at a time, whereas the Keys property would clone the
            // array on every access.
            KeyConverter.Write(writer, value[i], options);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
