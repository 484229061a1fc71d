using Redline.Engine;
using Redline.Game.Services.Ads;
using Redline.Game.Services.Analytics;
using Redline.Game.Services.Notifications;
using Redline.Game.Services.RemoteConfig;
using Redline.Game.Services.Review;

namespace Redline.Game.Content.Templates;

/// <summary>
/// The services object that <see cref="AppInitializer"/> creates at start and keeps across scene loads: the
/// analytics installer, the product-analytics start, the permission checker, the ads, the notification channels and
/// the review prompt.
/// </summary>
public static class ServicesTemplate
{
    /// <summary>Registers the template under <see cref="AppInitializer._appInitializerPath"/>.</summary>
    public static void Register() =>
        Resources.Register(AppInitializer._appInitializerPath, Resources.BuildTemplate(Build));

    private static GameObject Build() => new(
        AppInitializer._appInitializerPath,
        typeof(AppInitializer),
        typeof(PermissionChecker),
        typeof(ApplicationAnalyticsInitializer),
        typeof(ProductAnalyticsController),
        typeof(AdsShower),
        typeof(PushNotificationsController),
        typeof(ReviewController));
}
