using System.Text.Json;

namespace Redline.Engine;

/// <summary>
/// The settings file: one JSON object with a member per key, each an object naming the value's type,
/// <c>{"MainPlayer.Coins":{"int":120},"Settings.Volume":{"float":0.5},"Garage.Bikes":{"string":"…"}}</c>.
/// Non-finite floats are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PrefsFileFormat
{
    /// <summary>
    /// Fills <paramref name="into"/> from the file's bytes. Returns what is wrong with the file as a whole (not JSON,
    /// not an object), or null when it reads; an entry that does not read is left out and named in
    /// <paramref name="dropped"/> with the reason, so one bad value costs that value and nothing else.
    /// </summary>
    public static string? Parse(byte[] bytes, Dictionary<string, PrefEntry> into, List<(string Key, string Reason)> dropped)
    {
        try
        {
            var json = bytes.AsMemory();
            if (json.Span.StartsWith("\uFEFF"u8))
            {
                json = json[3..]; // a byte-order mark from a hand edit
            }

            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "not a JSON object";
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!TryReadEntry(member.Value, out var entry))
                {
                    dropped.Add((member.Name, "not one typed value: " + Abbreviate(member.Value.GetRawText())));
                    continue;
                }

                into[member.Name] = entry;
            }

            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    private static string Abbreviate(string raw) => raw.Length <= 60 ? raw : raw[..57] + "...";

    public static byte[] Serialize(Dictionary<string, PrefEntry> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, entry) in entries)
            {
                writer.WriteStartObject(key);
                switch (entry.Kind)
                {
                    case PrefKind.Int:
                        writer.WriteNumber("int", entry.Int);
                        break;
                    case PrefKind.Float when float.IsFinite(entry.Float):
                        writer.WriteNumber("float", entry.Float);
                        break;
                    case PrefKind.Float:
                        writer.WriteString("float", entry.Float.ToString(System.Globalization.CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString("string", entry.Text);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static bool TryReadEntry(JsonElement value, out PrefEntry entry)
    {
        entry = default;
        if (value.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        using var members = value.EnumerateObject();
        if (!members.MoveNext())
        {
            return false;
        }

        var member = members.Current;
        if (members.MoveNext())
        {
            return false; // exactly one typed value per key
        }

        var v = member.Value;
        switch (member.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                entry = new PrefEntry(PrefKind.Int, i, 0f, null);
                return true;
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f):
                entry = new PrefEntry(PrefKind.Float, 0, f, null);
                return true;
            case "float" when v.ValueKind == JsonValueKind.String && TryParseNamedFloat(v.GetString(), out float named):
                entry = new PrefEntry(PrefKind.Float, 0, named, null);
                return true;
            case "string" when v.ValueKind == JsonValueKind.String:
                entry = new PrefEntry(PrefKind.String, 0, 0f, v.GetString());
                return true;
            default:
                return false;
        }
    }

    private static bool TryParseNamedFloat(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}
