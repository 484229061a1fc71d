using Redline.Engine;
using Redline.Sdk.Cloud;

namespace Redline.Game.Services.RemoteConfig;

public sealed partial class RemoteConfigController
{
    /// <summary>
    /// The value as a 64-bit integer truncated to its low 32 bits; the log line shows the full value. A value that
    /// does not read as a whole number ("abc", true, 1e30) is logged and the shipped default is used instead.
    /// </summary>
    public int GetInt(string key)
    {
        RemoteConfigValue remote = GetValue(key);
        if (!remote.TryGetLong(out long value))
        {
            ShippedDefault(key).TryGetLong(out value);
            Debug.LogWarning(string.Format("Remote value for '{0}' is not a whole number (\"{1}\"); the shipped default {2} is used", key, remote.StringValue, value));
        }

        Debug.Log(string.Format("Getting remote value for '{0}': {1}", key, value));
        return unchecked((int)value);
    }

    public bool GetBooleanValue(string key)
    {
        bool value = GetValue(key).BooleanValue;
        Debug.Log(string.Format("Getting remote value for '{0}': {1}", key, value.ToString()));
        return value;
    }

    public string GetStringValue(string key)
    {
        string value = GetValue(key).StringValue;
        Debug.Log("Getting remote value for '" + key + "': " + value);
        return value;
    }

    /// <summary>The shipped default text of <paramref name="key"/> read into a <typeparamref name="T"/>; null when it has none or it does not read.</summary>
    public T? GetShippedJSON<T>(string key) where T : class
    {
        string json = ShippedDefault(key).StringValue;
        return string.IsNullOrWhiteSpace(json) ? null : JsonUtility.FromJson<T>(json);
    }

    /// <summary>
    /// The value's JSON text read into a <typeparamref name="T"/> whose public field names are the JSON keys; null,
    /// with a log line, when the text is empty or does not read as a <typeparamref name="T"/>.
    /// </summary>
    public T? GetJSON<T>(string key) where T : class
    {
        string json = GetStringValue(key);
        if (string.IsNullOrWhiteSpace(json))
        {
            Debug.LogError("RemoteConfigController: no JSON text for '" + key + "'.");
            return null;
        }

        T? value = JsonUtility.FromJson<T>(json);
        if (value is null)
        {
            Debug.LogError("RemoteConfigController: the JSON text for '" + key + "' does not read as " + typeof(T).Name + ".");
        }

        return value;
    }

    /// <summary>
    /// The SDK's current value while the services are available; else, or when the SDK knows nothing of the key
    /// (the bike keys have no registered default), the shipped default text.
    /// </summary>
    private static RemoteConfigValue GetValue(string key)
    {
        if (IsServicesAvailable)
        {
            try
            {
                RemoteConfigValue remote = Cloud.RemoteConfig.GetValue(key);
                if (remote.Source != ValueSource.StaticValue)
                {
                    return remote;
                }
            }
            catch (Exception e)
            {
                Debug.LogError("RemoteConfigController: reading '" + key + "' failed: " + e.Message);
            }
        }

        return ShippedDefault(key);
    }

    private static RemoteConfigValue ShippedDefault(string key)
    {
        if (DefaultConfigPathConst.Configs.Count == 0)
        {
            DefaultConfigPathConst.InitDefaultConfigs();
        }

        if (ShippedScalars.TryGetValue(key, out string? scalar))
        {
            return new RemoteConfigValue(scalar, ValueSource.DefaultValue);
        }

        return DefaultConfigPathConst.Configs.TryGetValue(key, out string? text)
            ? new RemoteConfigValue(text, ValueSource.DefaultValue)
            : new RemoteConfigValue(null, ValueSource.StaticValue);
    }

    private static readonly Dictionary<string, string> ShippedScalars = new(StringComparer.Ordinal)
    {
        [GameConstants.SliderCompletedPackKey] = "false",
        [GameConstants.ShowAdsAfterLevelKey] = "3",
    };
}
