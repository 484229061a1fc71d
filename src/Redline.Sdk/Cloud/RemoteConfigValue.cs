using System.Globalization;

namespace Redline.Sdk.Cloud;

/// <summary>
/// One remote-configuration value. Values are kept as text and read as the type asked for; text that does not read
/// as that type gives 0 (or false), never an exception.
/// </summary>
public readonly struct RemoteConfigValue
{
    private readonly string? text;

    public RemoteConfigValue(string? text, ValueSource source)
    {
        this.text = text;
        Source = source;
    }

    public ValueSource Source { get; }

    /// <summary>The value as text; "" for a static value.</summary>
    public string StringValue => text ?? "";

    /// <summary>The value as a 64-bit integer. A real number is truncated towards zero; anything else is 0.</summary>
    public long LongValue
    {
        get
        {
            string s = StringValue.Trim();
            if (long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out long whole))
                return whole;
            if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double real)
                && double.IsFinite(real) && real >= long.MinValue && real < long.MaxValue)
                return (long)real;
            return 0;
        }
    }

    /// <summary>
    /// True when the value reads as a 64-bit integer: whole-number text, or real-number text within the 64-bit range
    /// (truncated towards zero, as <see cref="LongValue"/> does). "abc", "true", "1e30" or an empty value do not.
    /// </summary>
    public bool TryGetLong(out long value)
    {
        string s = StringValue.Trim();
        if (long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
            return true;
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double real)
            && double.IsFinite(real) && real >= long.MinValue && real < long.MaxValue)
        {
            value = (long)real;
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>The value as a real number; 0 when it is not one.</summary>
    public double DoubleValue =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double real) ? real : 0;

    /// <summary>True for "true", "1", "yes", "y", "on" or "t" (any case); false otherwise.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "y" or "on" or "t";

    /// <summary>Turns a default (bool, number or text) into the text form values are kept in.</summary>
    public static string? ToText(object? value) => value switch
    {
        null => null,
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    /// <inheritdoc/>
    public override string ToString() => StringValue;
}
