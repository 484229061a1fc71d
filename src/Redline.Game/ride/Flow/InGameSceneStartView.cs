using System.Collections;
using Redline.Engine;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Core.Settings;
using Redline.Game.Services.Ads;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Ride.Flow;

/// <summary>
/// One per ride scene: holds the scene's <see cref="InGameSceneModel"/> and, one frame after the scene starts, counts
/// the play and raises <see cref="EventGlobal.E_GameSceneStart"/> with the model — after an interstitial once the
/// play count reached the remote threshold and both ride interstitials are available. A restart does not run it.
/// </summary>
public class InGameSceneStartView : BaseView
{
    private static readonly object GameSceneStartKey = EventGlobal.E_GameSceneStart;

    public InGameSceneModel model = new();

    private Action? startGameSceneAction;

    public InGameSceneModel Model => model;

    /// <inheritdoc/>
    protected override void Start() => StartCoroutine(StartRoutine());

    /// <summary>Raises the ride scene's start with the scene's model.</summary>
    public virtual void StartGameScene()
    {
        // An interstitial shown for a scene that was left before it closed calls back for a scene that is gone:
        // starting that ride would point the ride's state at destroyed roads, and the next ride would get no traffic.
        if (!this)
        {
            Debug.Log("InGameSceneStartView: the ride scene is gone; its start is dropped");
            return;
        }

        dispatcher?.Dispatch(GameSceneStartKey, model);
        RideWarmUp.Start(this);
    }

    private IEnumerator StartRoutine()
    {
        yield return null;
        base.Start();
        if (!registeredWithContext)
        {
            // Opened on its own (a tool's --scene): no game runs to start the ride, so it is no play and earns no ad.
            Debug.Log("InGameSceneStartView: no game context; the ride scene is only shown");
            yield break;
        }

        int plays = GameConstants.GamePlayStartCount + 1;
        GameConstants.GamePlayStartCount = plays;
        PlayerPrefs.Save();

        AdsShower? ads = AdsShower.Instance;
        if (plays >= UserDataStorage.ShowAdsGamePlayAfterXCounts
            && ads is not null && ads
            && ads.IsInterstitialAvailable(AdsPlacement.GamePlayInterstitial)
            && ads.IsInterstitialAvailable(AdsPlacement.GameOverInterstitial))
        {
            startGameSceneAction ??= StartGameScene;
            ads.ShowAd(AdType.Interstitial, AdsPlacement.GamePlayInterstitial, startGameSceneAction);
        }
        else
        {
            StartGameScene();
        }
    }
}
