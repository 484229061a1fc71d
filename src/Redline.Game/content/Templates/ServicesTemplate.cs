using Redline.Engine;
using Redline.Game.Services.Analytics;
using Redline.Game.Services.Notifications;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Content.Templates;

/// <summary>
/// The services object that <see cref="AppInitializer"/> creates at start and keeps across scene loads: the
/// analytics installer, the product-analytics start and the permission checker. The ad, notification and review
/// components join it as they are built.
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
        typeof(ProductAnalyticsController));
}
