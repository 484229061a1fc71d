/*
 * Runs the interstitial cycle: load, show, close. LoadInterstitial sets the ready flag,
 * ShowInterstitial uses it up and hands the ad to Present, and OnInterstitialFinished runs when
 * the ad ends. One load serves one show, and nothing here reloads by itself, so the caller must
 * load again after each show.
 */
using System.Text.Json.Nodes;

namespace Redline.Sdk.Ads;

public sealed partial class LocalAdMediation
{
    private bool interstitialReady;

    /// <inheritdoc/>
    public event Action? InterstitialReady;
    /// <inheritdoc/>
    public event Action<AdError>? InterstitialLoadFailed;
    /// <inheritdoc/>
    public event Action? InterstitialShowSucceeded;
    /// <inheritdoc/>
    public event Action<AdError>? InterstitialShowFailed;
    /// <inheritdoc/>
    public event Action? InterstitialClicked;
    /// <inheritdoc/>
    public event Action? InterstitialOpened;
    /// <inheritdoc/>
    public event Action? InterstitialClosed;

    /// <inheritdoc/>
    public bool IsInterstitialReady() => interstitialReady;

    /// <inheritdoc/>
    public bool IsInterstitialPlacementCapped(string placementName) => IsCapped(placementName ?? DefaultInterstitialPlacement);

    /// <inheritdoc/>
    public void LoadInterstitial()
    {
        AdError? error = LoadOutcome(AdUnit.Interstitial, Switches.InterstitialFill);
        Record(new JsonObject { ["event"] = "load", ["unit"] = "interstitial", ["result"] = error?.Description ?? "ready" });
        if (error is { } failed)
        {
            Raise(nameof(InterstitialLoadFailed), InterstitialLoadFailed, failed);
            return;
        }
        interstitialReady = true;
        Raise(nameof(InterstitialReady), InterstitialReady);
    }

    /// <inheritdoc/>
    public void ShowInterstitial(string placementName)
    {
        placementName ??= DefaultInterstitialPlacement;
        // A refused show keeps the ready flag: an ad refused at a capped placement can still be
        // shown at another one.
        if (ShowOutcome(interstitialReady, placementName) is { } error)
        {
            Record(new JsonObject { ["event"] = "showFailed", ["unit"] = "interstitial", ["placement"] = placementName, ["reason"] = error.Description });
            Raise(nameof(InterstitialShowFailed), InterstitialShowFailed, error);
            return;
        }
        interstitialReady = false;
        // Both events are raised before Present because the presenter may end the ad inside that
        // call, which would otherwise put the close ahead of the opening.
        Raise(nameof(InterstitialOpened), InterstitialOpened);
        Raise(nameof(InterstitialShowSucceeded), InterstitialShowSucceeded);
        Present(AdUnit.Interstitial, placementName, OnInterstitialFinished);
    }

    /// <summary>Reports a click on the interstitial on screen (the overlay's "learn more").</summary>
    public void ClickInterstitial()
    {
        // The pattern also fails on null, so a click with no ad on screen, or during a rewarded
        // video, is ignored.
        if (showing is { Unit: AdUnit.Interstitial })
            Raise(nameof(InterstitialClicked), InterstitialClicked);
    }

    private void OnInterstitialFinished(AdPresentation presentation)
    {
        // Frees the screen before the close is raised, so a listener that shows another ad is not
        // refused as already showing.
        EndPresentation(presentation);
        Raise(nameof(InterstitialClosed), InterstitialClosed);
    }
}
