/*
 * Turns the seconds left on the current ad into the progress bar, the countdown text and the close
 * button. Show builds the texts and resets shownSecond to -1 before its first Refresh, and Update
 * calls Refresh after each time step. The bar moves on each call, but the texts and button change
 * only with the whole second.
 */
using Redline.Engine;
using Redline.Sdk.Ads;

namespace Redline.Game.Content.UI.Ads;

public sealed partial class AdOverlayView
{
    public const string InterstitialCloseText = "CLOSE";
    public const string RewardedEarlyCloseText = "CLOSE (NO REWARD)";
    public const string RewardedDoneCloseText = "CLOSE AND COLLECT";
    public const string RewardEarnedText = "Reward earned!";

    private void Refresh()
    {
        if (current is null)
        {
            return;
        }

        // Rounds up, so 0.2 s left still reads 1, and second reaches 0 only when remaining <= 0,
        // the test Close uses for a full watch.
        int second = Mathf.Max(0, Mathf.CeilToInt(remaining));
        // At least 1, so a zero countdown divides safely and gives a full bar.
        float total = Mathf.Max(1, current.CountdownSeconds);
        float progress = Mathf.Clamp01(1f - (Mathf.Max(0f, remaining) / total));
        progressFill.AnchorMax = new Vector2(progress, 1f);
        if (second == shownSecond)
        {
            return;
        }

        shownSecond = second;
        countdownLabel.Text = countdownTexts[Mathf.Min(second, countdownTexts.Length - 1)];
        bool rewarded = current.Unit == AdUnit.RewardedVideo;
        bool ended = second == 0;
        closeButton.GameObject.SetActive(rewarded || ended);
        closeLabel.Text = !rewarded ? InterstitialCloseText : ended ? RewardedDoneCloseText : RewardedEarlyCloseText;
    }

    /// <summary>The countdown's texts by whole seconds left, made once per ad so the frames format nothing.</summary>
    private static string[] BuildCountdownTexts(AdPresentation presentation)
    {
        int seconds = Mathf.Max(0, presentation.CountdownSeconds);
        var texts = new string[seconds + 1];
        bool rewarded = presentation.Unit == AdUnit.RewardedVideo;
        texts[0] = rewarded ? RewardEarnedText : "You can close this ad now";
        for (int s = 1; s <= seconds; s++)
        {
            texts[s] = rewarded ? "Reward in " + s + " s" : "Close in " + s + " s";
        }

        return texts;
    }
}
