using Redline.Engine;

namespace Redline.Sdk.Ads;

/// <summary>
/// Shows ads without a window: each presentation ends, watched to the end, once its countdown has run out in real
/// (unscaled) time. Add it to the engine with <c>EngineRuntime.AddSystem</c>, or drive it with <see cref="Advance"/>.
/// </summary>
public sealed class HeadlessAdPresenter : IAdPresenter, IEngineSystem
{
    private AdPresentation? current;
    private float remaining;

    /// <summary>The ad on screen, or null.</summary>
    public AdPresentation? Current => current;

    /// <summary>Seconds left on the current ad's countdown.</summary>
    public float RemainingSeconds => current is null ? 0 : remaining;

    public bool BannerVisible { get; private set; }

    /// <summary>How many ads were presented.</summary>
    public int Presented { get; private set; }

    /// <inheritdoc/>
    public void Present(AdPresentation presentation)
    {
        // One overlay at a time: a new one replaces the old, which ends unwatched.
        current?.Finish(false);
        current = presentation;
        remaining = presentation.CountdownSeconds;
        Presented++;
    }

    /// <inheritdoc/>
    public void SetBanner(bool visible, BannerPosition position, string label) => BannerVisible = visible;

    /// <summary>Runs the countdown for <paramref name="seconds"/> of real time.</summary>
    public void Advance(float seconds)
    {
        if (current is null || seconds <= 0)
            return;
        remaining -= seconds;
        if (remaining > 0)
            return;
        AdPresentation done = current;
        current = null;
        done.Finish(true);
    }

    /// <summary>Closes the current ad before its countdown has run out, as a player pressing close would.</summary>
    public void CloseEarly()
    {
        AdPresentation? done = current;
        current = null;
        done?.Finish(false);
    }

    /// <inheritdoc/>
    public void OnPhase(EnginePhase phase)
    {
        if (phase == EnginePhase.Update)
            Advance(Time.UnscaledDeltaTime);
    }
}
