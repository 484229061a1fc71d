namespace Redline.Sdk.Cloud;

/// <summary>One named parameter of a cloud analytics event: text, whole or real number.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) : this(name, (object)value) { }

    public AnalyticsParameter(string name, long value) : this(name, (object)value) { }

    public AnalyticsParameter(string name, double value) : this(name, (object)value) { }

    private AnalyticsParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, <see cref="long"/> or <see cref="double"/>.</summary>
    public object Value { get; }
}
