namespace Redline.Game.Services.Analytics;

/// <summary>One analytics event: kind, name, optional text parameters and whether product analytics get it too.</summary>
public sealed class AnalyticsEvent
{
    /// <summary>Kind of event.</summary>
    public enum Type
    {
        SCREEN = 0,
        EVENT = 1,
        ACTION = 2,
    }

    private readonly Type type;
    private readonly string id;
    private readonly Dictionary<string, string>? parameters;
    private readonly bool isForProductAnalytics;

    public AnalyticsEvent(Type type, string id, Dictionary<string, string>? parameters)
        : this(type, id, parameters, false)
    {
    }

    public AnalyticsEvent(Type type, string id)
        : this(type, id, null, false)
    {
    }

    public AnalyticsEvent(Type type, string id, bool isForProductAnalytics)
        : this(type, id, null, isForProductAnalytics)
    {
    }

    public AnalyticsEvent(Type type, string id, Dictionary<string, string>? parameters, bool isForProductAnalytics)
    {
        this.type = type;
        this.id = id;
        this.parameters = parameters;
        this.isForProductAnalytics = isForProductAnalytics;
    }

    public Type EventType => type;

    public string EventID => id;

    /// <summary>Parameters in the order they were added, or null for none.</summary>
    public Dictionary<string, string>? Parameters => parameters;

    /// <summary>Also sent to the product-analytics back end.</summary>
    public bool IsForProductAnalytics => isForProductAnalytics;
}
