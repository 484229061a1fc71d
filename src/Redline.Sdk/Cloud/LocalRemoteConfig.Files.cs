/*
 * Reads the server file for a fetch, and loads and saves the activated values between runs.
 * ReadServer and LoadActive share ReadValues, which flattens a JSON object into text by key, the
 * form in which RemoteConfigValue later parses it. ReadServer hands its problem back for
 * FetchAsync to report, while LoadActive and SaveActive log a warning and go on with the values in
 * memory.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Redline.Sdk.Cloud;

public sealed partial class LocalRemoteConfig
{
    /// <summary>
    /// Null means that the read failed and problem says why. An empty dictionary is a success: the
    /// server has no values, and activating that result clears the active ones.
    /// </summary>
    private Dictionary<string, string>? ReadServer(out string? problem)
    {
        problem = null;
        string path = environment.PathOf(SdkFiles.RemoteConfigServer);
        try
        {
            if (!SdkFiles.TryReadInput(path, out byte[] bytes, out string? unreadable))
            {
                if (unreadable is null)
                    return new Dictionary<string, string>(StringComparer.Ordinal);
                problem = $"{SdkFiles.RemoteConfigServer} could not be read ({unreadable})";
                return null;
            }
            using JsonDocument document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = SdkFiles.RemoteConfigServer + " does not hold a JSON object";
                return null;
            }
            return ReadValues(document.RootElement);
        }
        catch (JsonException e)
        {
            problem = $"{SdkFiles.RemoteConfigServer} is not valid JSON (line {e.LineNumber + 1})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{SdkFiles.RemoteConfigServer} could not be read ({e.GetType().Name})";
        }
        return null;
    }

    /// <summary>
    /// Numbers, objects and lists keep their raw JSON text, so 1.50 stays "1.50". A null entry is
    /// left out, which lets GetValue fall back to the default for that key.
    /// </summary>
    private static Dictionary<string, string> ReadValues(JsonElement values)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty property in values.EnumerateObject())
        {
            string? text = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString(),
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Null or JsonValueKind.Undefined => null,
                _ => property.Value.GetRawText(),
            };
            if (text is not null)
                result[property.Name] = text;
        }
        return result;
    }

    /// <summary>
    /// Leaves active as the empty dictionary it was created with unless the file holds a "values"
    /// object.
    /// </summary>
    private void LoadActive()
    {
        string path = environment.PathOf(SdkFiles.RemoteConfigActive);
        try
        {
            if (!SdkFiles.TryReadInput(path, out byte[] bytes, out string? unreadable))
            {
                if (unreadable is not null)
                    SdkLog.Warning($"Remote config: {SdkFiles.RemoteConfigActive} could not be read ({unreadable}); starting without activated values.");
                return;
            }
            using JsonDocument document = JsonDocument.Parse(bytes);
            // The kind is tested first because TryGetProperty throws InvalidOperationException on
            // anything but an object, and the handlers below do not catch that.
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("values", out JsonElement values)
                && values.ValueKind == JsonValueKind.Object)
            {
                active = ReadValues(values);
                return;
            }
            SdkLog.Warning($"Remote config: {SdkFiles.RemoteConfigActive} has no \"values\" object; starting without activated values.");
        }
        catch (JsonException e)
        {
            // Moved away because the next activation replaces the file and the damaged content
            // would be lost. A null result means that the move failed, which the warning then
            // says.
            string? aside = SdkFiles.KeepAside(path, environment.UtcNow);
            SdkLog.Warning($"Remote config: {SdkFiles.RemoteConfigActive} is not valid JSON (line {e.LineNumber + 1}); kept aside as {Path.GetFileName(aside) ?? "(could not move it)"}, starting without activated values.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SdkLog.Warning($"Remote config: {SdkFiles.RemoteConfigActive} could not be read ({e.GetType().Name}); starting without activated values.");
        }
    }

    /// <summary>
    /// Must run after active has been replaced. A failure costs only the next run its values; this
    /// run goes on with those in memory.
    /// </summary>
    private void SaveActive()
    {
        try
        {
            var values = new JsonObject();
            // Values are written as JSON strings, 5 as "5", so that ReadValues finds the same text
            // form in the next run.
            foreach (var pair in active)
                values[pair.Key] = pair.Value;
            var root = new JsonObject
            {
                ["activatedAt"] = environment.UtcNow.UtcDateTime.ToString("O"),
                ["fetchTime"] = Info.FetchTime.UtcDateTime.ToString("O"),
                ["values"] = values,
            };
            SdkFiles.ReplaceText(environment.PathOf(SdkFiles.RemoteConfigActive),
                environment.Keys.Redact(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
        }
        catch (Exception e)
        {
            SdkLog.Warning($"Remote config: the activated values could not be kept for the next run ({e.GetType().Name}).");
        }
    }
}
