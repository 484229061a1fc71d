using Redline.Engine;
using Redline.Sdk;
using Redline.Sdk.Ads;
using Redline.Sdk.Analytics;
using Redline.Sdk.Cloud;
using Redline.Sdk.Notifications;
using Redline.Sdk.Review;

namespace Redline.Game.Services.Platform;

/// <summary>
/// Where the game finds its service SDKs. Each is made on first use from the local stand-ins in the engine's data
/// folder (so first use should come from game code on the main thread, whose synchronisation context then receives
/// the services' callbacks); tests install scripted ones with <see cref="Install"/>. A new engine runtime forgets them.
/// </summary>
public static class PlatformServices
{
    private static SdkEnvironment? environment;
    private static ICloudServices? cloud;
    private static IProductAnalytics? productAnalytics;
    private static IAdMediation? ads;
    private static IAdPresenter? adPresenter;
    private static IReviewPrompt? review;
    private static IReviewDialog? reviewDialog;
    private static INotificationsManager? notifications;

    static PlatformServices()
    {
        EngineRuntime.Created += static _ => Reset();
    }

    /// <summary>Data folder, keys, switches and main thread of the services.</summary>
    public static SdkEnvironment Environment => environment ??= SdkEnvironment.FromEngine();

    /// <summary>The configured service keys.</summary>
    public static SdkKeys Keys => Environment.Keys;

    public static ICloudServices Cloud => cloud ??= new LocalCloudServices(Environment);

    public static IProductAnalytics ProductAnalytics => productAnalytics ??= new LocalProductAnalytics(Environment);

    /// <summary>The overlay that shows ads; headless until the game installs one that draws.</summary>
    public static IAdPresenter AdPresenter => adPresenter ??= CreateHeadlessPresenter();

    public static IAdMediation Ads => ads ??= new LocalAdMediation(Environment, AdPresenter);

    /// <summary>The review dialog; headless ("not now") until the game installs one that draws.</summary>
    public static IReviewDialog ReviewDialog => reviewDialog ??= new HeadlessReviewDialog();

    public static IReviewPrompt Review => review ??= new LocalReviewPrompt(Environment, ReviewDialog);

    public static INotificationsManager Notifications => notifications ??= new LocalNotificationsManager(Environment);

    /// <summary>Replaces any of the services (tests, or a desktop presenter); null leaves one as it is.</summary>
    public static void Install(
        SdkEnvironment? environment = null,
        ICloudServices? cloud = null,
        IProductAnalytics? productAnalytics = null,
        IAdMediation? ads = null,
        IAdPresenter? adPresenter = null,
        IReviewPrompt? review = null,
        IReviewDialog? reviewDialog = null,
        INotificationsManager? notifications = null)
    {
        PlatformServices.environment = environment ?? PlatformServices.environment;
        PlatformServices.cloud = cloud ?? PlatformServices.cloud;
        PlatformServices.productAnalytics = productAnalytics ?? PlatformServices.productAnalytics;
        PlatformServices.ads = ads ?? PlatformServices.ads;
        PlatformServices.adPresenter = adPresenter ?? PlatformServices.adPresenter;
        PlatformServices.review = review ?? PlatformServices.review;
        PlatformServices.reviewDialog = reviewDialog ?? PlatformServices.reviewDialog;
        PlatformServices.notifications = notifications ?? PlatformServices.notifications;
    }

    /// <summary>Forgets every service; the next use makes new local ones.</summary>
    public static void Reset()
    {
        environment = null;
        cloud = null;
        productAnalytics = null;
        ads = null;
        adPresenter = null;
        review = null;
        reviewDialog = null;
        notifications = null;
    }

    private static HeadlessAdPresenter CreateHeadlessPresenter()
    {
        var presenter = new HeadlessAdPresenter();
        EngineRuntime.Current.AddSystem(presenter);
        return presenter;
    }
}
