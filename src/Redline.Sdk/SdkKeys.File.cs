/*
 * Reads the two keys from the JSON settings file as raw text; Load uses them only where an
 * environment variable gives none, and checks their form afterwards. A missing file is silent,
 * while an unreadable or malformed one logs a warning and yields two nulls.
 */
using System.Text.Json;

namespace Redline.Sdk;

public sealed partial class SdkKeys
{
    private static (string? Ads, string? Analytics) ReadSettingsFile(string path)
    {
        try
        {
            if (!SdkFiles.TryReadInput(path, out byte[] bytes, out string? unreadable))
            {
                if (unreadable is not null)
                    SdkLog.Warning($"{SettingsFileName} could not be read ({unreadable}); no keys are read from it.");
                return (null, null);
            }
            using JsonDocument document = JsonDocument.Parse(bytes);
            // TryGetProperty throws InvalidOperationException on anything but an object, and
            // neither catch below would take it.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                SdkLog.Warning(SettingsFileName + " does not hold a JSON object; no keys are read from it.");
                return (null, null);
            }
            return (ReadString(document.RootElement, "adsAppKey"), ReadString(document.RootElement, "analyticsKey"));
        }
        catch (JsonException e)
        {
            // The parser's message can quote the text around the fault, which may be a key: give the position only.
            SdkLog.Warning($"{SettingsFileName} is not valid JSON (line {e.LineNumber + 1}); no keys are read from it.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SdkLog.Warning($"{SettingsFileName} could not be read ({e.GetType().Name}); no keys are read from it.");
        }
        return (null, null);
    }

    private static string? ReadString(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out JsonElement element))
            return null;
        // A blank string becomes null without a warning. With {"adsAppKey": 5} the number is
        // warned about and ignored, and analyticsKey is still read.
        if (element.ValueKind == JsonValueKind.String)
            return NonEmpty(element.GetString());
        SdkLog.Warning($"{SettingsFileName}: \"{name}\" is not a text; it is ignored.");
        return null;
    }
}
