using System.Collections;
using System.Globalization;
using Redline.Engine;
using Redline.Game.Core.Settings;
using Redline.Game.Services.Analytics;
using Redline.Game.Services.Platform;
using Redline.Sdk.Review;

namespace Redline.Game.Services.Review;

public sealed partial class ReviewController
{
    /// <summary>Waits a second, requests the review information, then launches the prompt where the platform allows it.</summary>
    public IEnumerator CheckRateUsRoutine()
    {
        // Real time: the game-over screen may have stopped the game's clock.
        yield return new WaitForSecondsRealtime(1f);
        yield return StartCoroutine(RequestReviewInfo());
        ShowReviewPopup();
        yield return new WaitForEndOfFrame();
    }

    /// <summary>Requests the review information and keeps it; an error is logged and reported.</summary>
    public IEnumerator RequestReviewInfo()
    {
        Task<ReviewRequestResult> request = Manager.RequestReviewFlowAsync();
        while (!request.IsCompleted)
        {
            yield return null;
        }

        ReviewErrorCode error = request.IsCompletedSuccessfully ? request.Result.Error : ReviewErrorCode.RequestFailed;
        if (error != ReviewErrorCode.NoError || request.Result.Info is null)
        {
            Debug.Log("RequestReviewInfo error" + error);
            MonitoringActions.EventAchieved(MonitoringActions.ActionRateUsNativeFail);
            yield break;
        }

        reviewInfo = request.Result.Info;
    }

    /// <summary>
    /// Launches the prompt on the store's platform from system level 21 on with review information at hand; the time
    /// is stored first, so a failed launch still counts for the six days.
    /// </summary>
    public void ShowReviewPopup()
    {
        if (!AndroidNativeUtils.IsAndroid || AndroidNativeUtils.GetAndroidOSVersion() <= 20 || reviewInfo is null)
        {
            return;
        }

        UserDataStorage.LastRateUsShowed = DateTime.Now.ToFileTime().ToString(CultureInfo.InvariantCulture);
        StartCoroutine(LaunchReviewFlow());
    }

    /// <summary>Launches the prompt with the kept review information and clears it; an error is reported and logged.</summary>
    public IEnumerator LaunchReviewFlow()
    {
        MonitoringActions.EventAchieved(MonitoringActions.ActionRateUsNativeShow);
        ReviewInfo? info = reviewInfo;
        Task<ReviewErrorCode>? launch = info is null ? null : Manager.LaunchReviewFlowAsync(info);
        while (launch is not null && !launch.IsCompleted)
        {
            yield return null;
        }

        reviewInfo = null;
        ReviewErrorCode error = launch is { IsCompletedSuccessfully: true } ? launch.Result : ReviewErrorCode.LaunchFailed;
        if (error != ReviewErrorCode.NoError)
        {
            MonitoringActions.EventAchieved(MonitoringActions.ActionRateUsNativeFail);
            Debug.Log("LaunchReviewFlow error" + error);
        }
    }

    private IReviewPrompt Manager => reviewManager ??= PlatformServices.Review;
}
