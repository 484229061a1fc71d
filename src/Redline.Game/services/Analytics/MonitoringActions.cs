using System.Globalization;

namespace Redline.Game.Services.Analytics;

/// <summary>
/// The game's analytics vocabulary and its send functions. Every event goes to both back ends (the product-analytics
/// flag is set); sending never throws and never waits.
/// </summary>
public static partial class MonitoringActions
{
    private static readonly CultureInfo French = CultureInfo.GetCultureInfo("fr-FR");

    public static void ScreenOpened(string action) =>
        Fire(new AnalyticsEvent(AnalyticsEvent.Type.SCREEN, action, true));

    public static void ScreenOpened(string action, string road) =>
        Fire(new AnalyticsEvent(AnalyticsEvent.Type.SCREEN, action, new Dictionary<string, string> { ["road"] = road }, true));

    public static void EventBtnClicked(string action) =>
        Fire(new AnalyticsEvent(AnalyticsEvent.Type.ACTION, action, true));

    public static void EventBtnClicked(string action, string parName, string parValue) =>
        Fire(new AnalyticsEvent(AnalyticsEvent.Type.EVENT, action, new Dictionary<string, string> { [parName] = parValue }, true));

    public static void EventAchieved(string action) =>
        Fire(new AnalyticsEvent(AnalyticsEvent.Type.EVENT, action, true));

    public static void EventAchieved(string action, string bike) =>
        Fire(new AnalyticsEvent(AnalyticsEvent.Type.EVENT, action, new Dictionary<string, string> { ["bike"] = bike }, true));

    /// <summary>Sends action + "_" + the distance with a decimal point (action_distance_achieved_0.5).</summary>
    public static void EventAchieved(string action, string bike, float distance) =>
        Fire(new AnalyticsEvent(AnalyticsEvent.Type.EVENT, action + "_" + distance.ToString(French).Replace(",", "."),
            new Dictionary<string, string> { ["bike"] = bike }, true));

    /// <summary>Sends action + "_" + the value grouped the French way (action_earn_gold_10 000, with U+202F).</summary>
    public static void EventAchieved(string action, float value) =>
        Fire(new AnalyticsEvent(AnalyticsEvent.Type.EVENT, action + "_" + value.ToString("N0", French), true));

    private static void Fire(AnalyticsEvent analyticsEvent) => AnalyticsManager.GetInstance().fireEvent(analyticsEvent);
}
