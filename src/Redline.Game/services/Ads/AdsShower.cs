using Redline.Engine;
using Redline.Game.Core.Singletons;
using Redline.Game.Services.Platform;

namespace Redline.Game.Services.Ads;

/// <summary>
/// What game code uses for ads: shows interstitials at a placement and then runs the caller's continuation, answers
/// whether an ad is available at a placement, and hands out the rewarded-video controller. Lives on the services
/// object, so the garage and the rides reach the same one.
/// </summary>
public sealed partial class AdsShower : SceneSingleton<AdsShower>
{
    /// <summary>Stored int: game attempts counted for ads.</summary>
    public const string _gameAttemptsCountStorageKey = "AdsShower_GamesCount";

    private IBannerAdController? bannerAdController;
    private IInterstitialAdController? interstitialAdController;
    private IRewardedVideoAdController? rewardedVideoAdController;
    private AdsMediationModule? isModule;
    private int gameStartCount;
    private int gameEndCount;
    private int _gameAttempts;

    // Kept with the component's data; no operation reads or writes them.
    public int levelsGameStartCount;
    public int levelsGameEndCount;
    public AdsRemoteConfigValues? adsRemoteConfigValues;
    public bool _showInterstitialAfterPlay;
    public int _showInterstitialAfterPlayGamesCount;

    static AdsShower()
    {
        EngineRuntime.Created += static _ =>
        {
            OnBeforeShowAds = null;
            OnAfterShowAds = null;
        };
    }

    /// <summary>Raised before an interstitial shows.</summary>
    public static event Action? OnBeforeShowAds;

    /// <summary>Raised after an interstitial closed (or was skipped).</summary>
    public static event Action? OnAfterShowAds;

    public IBannerAdController? BannerAdController => bannerAdController;

    public IInterstitialAdController? InterstitialAdController => interstitialAdController;

    /// <summary>The rewarded-video controller; null until the first frame of this component.</summary>
    public IRewardedVideoAdController? RewardedVideoAdController => rewardedVideoAdController;

    /// <summary>The module, once this component's first frame has run.</summary>
    public AdsMediationModule? Module => isModule;

    /// <summary>Game attempts read at start from <see cref="_gameAttemptsCountStorageKey"/>.</summary>
    public int GameAttempts => _gameAttempts;

    public int GameStartCount
    {
        get => gameStartCount;
        set
        {
            gameStartCount = value;
            LoadAd(AdType.Interstitial);
        }
    }

    public int GameEndCount
    {
        get => gameEndCount;
        set
        {
            gameEndCount = value;
            LoadAd(AdType.Interstitial);
        }
    }

    protected override void Start()
    {
        var module = new AdsMediationModule();
        isModule = module;
        bannerAdController = module;
        interstitialAdController = module;
        rewardedVideoAdController = module;
        _gameAttempts = PlayerPrefs.GetInt(_gameAttemptsCountStorageKey, 0);
        module.Initialize();
        ActivateProvider();
    }

    protected override void OnApplicationPause(bool pauseStatus) => PlatformServices.Ads.OnApplicationPause(pauseStatus);

    /// <summary>Resets the counters (each asks for an interstitial) and loads the banner again.</summary>
    public void Initialize() => ActivateProvider();

    /// <summary>Adds one game attempt and stores the count.</summary>
    public void IncreaseGameAttemptsCount()
    {
        _gameAttempts++;
        PlayerPrefs.SetInt(_gameAttemptsCountStorageKey, _gameAttempts);
    }

    private void ActivateProvider()
    {
        GameEndCount = 0;
        GameStartCount = 0;
        LoadAd(AdType.Banner);
    }
}
