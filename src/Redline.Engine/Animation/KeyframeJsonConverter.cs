/*
 * Converts a Keyframe to a JSON object and back for System.Text.Json, which finds this converter
 * through the attribute on Keyframe. Read and Write spell out the same seven member names, so a
 * rename has to be made in both. The six floats pass through ReadFloat and WriteFloat, which carry
 * non-finite values as strings, while the weighted mode travels as its integer value.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Redline.Engine;

/// <summary>
/// JSON form of a <see cref="Keyframe"/>:
/// <c>{"time":0,"value":1,"inTangent":0,"outTangent":0,"inWeight":0.3333333,"outWeight":0.3333333,"weightedMode":0}</c>.
/// Missing members take the constructor's defaults; infinite tangents (steps) are written as the strings
/// "Infinity" / "-Infinity", which plain JSON numbers cannot hold.
/// </summary>
public sealed class KeyframeJsonConverter : JsonConverter<Keyframe>
{
    public override Keyframe Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A keyframe must be a JSON object.");
        }

        // Members absent from the JSON keep what is set here: {"time":2} gives value 0, tangents
        // 0, weights 1/3 and mode None.
        var key = new Keyframe(0f, 0f);
        // Stops on the closing brace, the token on which the serializer expects a converter to
        // finish.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
            {
                throw new JsonException("Malformed keyframe.");
            }

            string name = reader.GetString()!;
            // Steps from the name to its value. Names may come in any order, and a repeated one
            // overwrites the earlier value.
            reader.Read();
            switch (name)
            {
                case "time": key.Time = ReadFloat(ref reader); break;
                case "value": key.Value = ReadFloat(ref reader); break;
                case "inTangent": key.InTangent = ReadFloat(ref reader); break;
                case "outTangent": key.OutTangent = ReadFloat(ref reader); break;
                case "inWeight": key.InWeight = ReadFloat(ref reader); break;
                case "outWeight": key.OutWeight = ReadFloat(ref reader); break;
                case "weightedMode": key.WeightedMode = (WeightedMode)reader.GetInt32(); break;
                // Passes over a nested object or array whole, so the loop next sees a name or the
                // closing brace.
                default: reader.Skip(); break;
            }
        }

        return key;
    }

    public override void Write(Utf8JsonWriter writer, Keyframe value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        WriteFloat(writer, "time", value.Time);
        WriteFloat(writer, "value", value.Value);
        WriteFloat(writer, "inTangent", value.InTangent);
        WriteFloat(writer, "outTangent", value.OutTangent);
        WriteFloat(writer, "inWeight", value.InWeight);
        WriteFloat(writer, "outWeight", value.OutWeight);
        writer.WriteNumber("weightedMode", (int)value.WeightedMode);
        writer.WriteEndObject();
    }

    internal static float ReadFloat(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            // The match is exact, so "infinity" or a quoted "1.5" throws.
            return reader.GetString() switch
            {
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                "NaN" => float.NaN,
                var other => throw new JsonException($"'{other}' is not a number."),
            };
        }

        return reader.GetSingle();
    }

    internal static void WriteFloat(Utf8JsonWriter writer, string name, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber(name, value);
        }
        else
        {
            // Reached only by NaN and the infinities, for which WriteNumber would throw.
            writer.WriteString(name, float.IsNaN(value) ? "NaN" : value > 0f ? "Infinity" : "-Infinity");
        }
    }
}
