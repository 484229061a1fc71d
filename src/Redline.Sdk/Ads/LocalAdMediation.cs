/*
 * Holds what the ad kinds share: start-up, load and show decisions, capping, presentation, records
 * and event delivery. Each kind's load asks LoadOutcome, and full-screen shows ask ShowOutcome
 * before Present counts, records and hands over the ad. The finish callback calls EndPresentation,
 * which frees the screen for the next ad. Initialize must run first, since loads are refused until
 * then. Events go through Raise, which posts the handlers to the environment.
 */
using System.Text.Json.Nodes;

namespace Redline.Sdk.Ads;

/// <summary>
/// Local ad mediation. Ads "load" from the switch file's fill settings, show through an <see cref="IAdPresenter"/>
/// as a clearly labelled overlay, and every load, show, close, reward and impression is written as a JSON line to
/// <see cref="SdkFiles.Ads"/>. Capping: the switch file's capped placements, and a count cap per placement and run.
/// </summary>
public sealed partial class LocalAdMediation : IAdMediation
{
    public const string DefaultInterstitialPlacement = "DefaultInterstitial";
    public const string DefaultRewardedPlacement = "DefaultRewardedVideo";

    private readonly SdkEnvironment environment;
    private readonly IAdPresenter presenter;
    private readonly RecordWriter writer;
    /// <summary>
    /// Interstitial and rewarded shows share these counts, so a placement name used for both kinds
    /// reaches its cap on their sum. Names are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, int> showsByPlacement = new(StringComparer.Ordinal);
    private readonly HashSet<AdUnit> units = new();
    /// <summary>
    /// One budget for all kinds: with LoadFailures at 1, a failed banner load uses it up and the
    /// next interstitial load goes on to the fill check.
    /// </summary>
    private int loadFailuresLeft;
    private int showFailuresLeft;
    /// <summary>
    /// The full-screen ad in progress, or null. Present sets it, EndPresentation clears it, and
    /// ShowOutcome refuses a show while it is set.
    /// </summary>
    private AdPresentation? showing;

    public LocalAdMediation(SdkEnvironment environment, IAdPresenter presenter, IRecordSink? sink = null)
    {
        this.environment = environment;
        this.presenter = presenter;
        writer = new RecordWriter(environment, sink ?? new JsonLinesFileSink(environment.PathOf(SdkFiles.Ads)), "Ads");
        loadFailuresLeft = environment.Switches.Ads.LoadFailures;
        showFailuresLeft = environment.Switches.Ads.ShowFailures;
    }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    public bool NetworkStateTracking { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>
    /// Read through the environment at each use, unlike the two failure budgets, which are copied
    /// once in the constructor and then counted down.
    /// </summary>
    private AdSwitches Switches => environment.Switches.Ads;

    /// <inheritdoc/>
    public void Initialize(SecretKey? appKey, IReadOnlyList<AdUnit> adUnits)
    {
        if (IsInitialized)
        {
            SdkLog.Warning("Ads: the mediation is already started; the second start is ignored.");
            return;
        }
        // Set before the first rewarded load below, because LoadOutcome refuses loads until it is
        // true.
        IsInitialized = true;
        // A null list starts the mediation with no units, so each later load is refused as not
        // initialized.
        if (adUnits is not null)
        {
            for (int i = 0; i < adUnits.Count; i++)
                units.Add(adUnits[i]);
        }
        if (appKey is null)
            SdkLog.Info("Ads: started without an application key; only local test ads are served.");
        Record(new JsonObject { ["event"] = "start", ["units"] = string.Join(",", units) });
        if (units.Contains(AdUnit.RewardedVideo))
            LoadRewardedVideo();
    }

    /// <inheritdoc/>
    public void SetNetworkStateTracking(bool enabled) => NetworkStateTracking = enabled;

    /// <inheritdoc/>
    public void OnApplicationPause(bool paused) => Paused = paused;

    /// <summary>How many ads were shown at <paramref name="placementName"/> in this run.</summary>
    public int ShowsAt(string placementName) => showsByPlacement.GetValueOrDefault(placementName);

    /// <summary>
    /// With MaxShowsPerPlacement at 2, the count is 2 after two shows and the third is refused; at
    /// 0 only the named placements are capped.
    /// </summary>
    private bool IsCapped(string placementName) =>
        Switches.CappedPlacements.Contains(placementName)
        || (Switches.MaxShowsPerPlacement > 0 && ShowsAt(placementName) >= Switches.MaxShowsPerPlacement);

    /// <summary>Decides whether a load of <paramref name="unit"/> succeeds; null means it does.</summary>
    private AdError? LoadOutcome(AdUnit unit, bool fill)
    {
        // Checked before the scripted failures, so a load for a unit that was not started uses
        // none of them up.
        if (!IsInitialized || !units.Contains(unit))
            return new AdError(AdError.NotInitialized, $"the mediation was not started for {unit}");
        if (loadFailuresLeft > 0)
        {
            loadFailuresLeft--;
            return new AdError(AdError.LoadFailed, "the switch file makes this load fail");
        }
        if (!fill)
            return new AdError(AdError.NoFill, "no ad to fill this request");
        return null;
    }

    /// <summary>Decides whether a show at <paramref name="placementName"/> may start; null means it may.</summary>
    private AdError? ShowOutcome(bool loaded, string placementName)
    {
        if (showing is not null)
            return new AdError(AdError.AlreadyShowing, "another ad is on screen");
        if (!loaded)
            return new AdError(AdError.NotReady, "no ad is loaded");
        if (IsCapped(placementName))
            return new AdError(AdError.Capped, $"placement {placementName} is capped");
        // Comes last, so only a show that would otherwise start uses up a scripted failure: with
        // ShowFailures at 1, a show with nothing loaded gets NotReady and the budget stays 1.
        if (showFailuresLeft > 0)
        {
            showFailuresLeft--;
            return new AdError(AdError.ShowFailed, "the switch file makes this show fail");
        }
        return null;
    }

    /// <summary>
    /// Callers must have passed ShowOutcome first; this method checks neither the cap nor whether
    /// another ad is on screen.
    /// </summary>
    private AdPresentation Present(AdUnit unit, string placementName, Action<AdPresentation> onFinished)
    {
        showsByPlacement[placementName] = ShowsAt(placementName) + 1;
        var presentation = new AdPresentation(unit, placementName, Switches.CountdownSeconds, onFinished);
        // Must be set before the presenter is called: if the ad ended inside that call, setting it
        // afterwards would leave a finished ad here and block later shows.
        showing = presentation;
        Record(new JsonObject { ["event"] = "show", ["unit"] = UnitName(unit), ["placement"] = placementName });
        ReportImpression(unit, placementName);
        try
        {
            presenter.Present(presentation);
        }
        catch (Exception e)
        {
            SdkLog.Warning($"Ads: the overlay could not be shown ({e.GetType().Name}); the ad is closed.");
            // Ends the ad as unwatched, so the normal finish path closes it and a rewarded video
            // pays nothing.
            presentation.Finish(false);
        }
        return presentation;
    }

    private void EndPresentation(AdPresentation presentation)
    {
        // Clears the field only for the ad that ended, so a late finish of an older ad cannot free
        // the screen under a newer one.
        if (ReferenceEquals(showing, presentation))
            showing = null;
        Record(new JsonObject
        {
            ["event"] = "closed",
            ["unit"] = UnitName(presentation.Unit),
            ["placement"] = presentation.PlacementName,
            ["watchedToEnd"] = presentation.WatchedToEnd,
        });
    }

    private void ReportImpression(AdUnit unit, string placementName)
    {
        // Revenue is null because a local ad earns none; the record leaves the field out.
        var data = new ImpressionData("local", "local_" + UnitName(unit), UnitName(unit), placementName, null);
        Record(new JsonObject
        {
            ["event"] = "impression",
            ["adNetwork"] = data.AdNetwork,
            ["instanceName"] = data.InstanceName,
            ["adUnit"] = data.AdUnit,
            ["placement"] = placementName,
        });
        Raise(nameof(ImpressionSucceeded), ImpressionSucceeded, data);
    }

    private static string UnitName(AdUnit unit) => unit switch
    {
        AdUnit.RewardedVideo => "rewarded_video",
        AdUnit.Interstitial => "interstitial",
        _ => "banner",
    };

    private void Record(JsonObject record) => writer.Write(record);

    /// <summary>
    /// Takes the handler as it stands at the call: a listener that subscribes afterwards does not
    /// get this event, and with no listeners nothing is posted.
    /// </summary>
    private void Raise(string what, Action? handler)
    {
        if (handler is not null)
            environment.Post("Ads " + what, handler);
    }

    private void Raise<T>(string what, Action<T>? handler, T argument)
    {
        // The closure carries the argument along, so the handler gets the value passed here
        // whenever the environment runs it.
        if (handler is not null)
            environment.Post("Ads " + what, () => handler(argument));
    }
}
