using Redline.Engine;
using Redline.Game.Content.Templates;
using Redline.Game.Services.Analytics;
using Redline.Game.Services.Notifications;
using Redline.Game.Services.RemoteConfig;
using Redline.Game.Tests.Services;

namespace Redline.Game.Tests.Content.Templates;

public sealed class ServicesTemplateTests : ServicesFixture
{
    [Fact]
    public void The_created_services_object_installs_analytics_at_its_first_frame_and_starts_product_analytics()
    {
        ServicesTemplate.Register();
        AppInitializer.InitializeAsync();
        Assert.True(ProductAnalyticsController.IsProductAnalyticsAvailable);

        MonitoringActions.ScreenOpened(MonitoringActions.ScrSplash); // before the first frame: dropped
        Frames(1);
        MonitoringActions.ScreenOpened(MonitoringActions.ScrHome);

        Assert.Equal(["scr_home"], Product.Events.Select(e => e.Name));
        Assert.NotNull(PermissionChecker.Instance);
        Assert.Same(GameObject.Find("AppInitializer"), AppInitializer.Instance!.GameObject);
    }
}
