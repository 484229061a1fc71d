/*
 * Checks what AppInitializer.InitializeAsync sets up once ServicesTemplate.Register has supplied
 * the template. Part of the work is done when the call returns, and the rest needs frames to run,
 * so the tests step frames before they look at the instances. Scripted ads and notifications stand
 * in for the platform's and record what was asked of them.
 */
using Redline.Engine;
using Redline.Game.Content.Templates;
using Redline.Game.Services.Ads;
using Redline.Game.Services.Analytics;
using Redline.Game.Services.Notifications;
using Redline.Game.Services.Platform;
using Redline.Game.Services.RemoteConfig;
using Redline.Game.Services.Review;
using Redline.Sdk.Ads;
using Redline.Sdk.Notifications;
using Redline.Game.Tests.Services;

namespace Redline.Game.Tests.Content.Templates;

public sealed class ServicesTemplateTests : ServicesFixture
{
    [Fact]
    public void The_created_services_object_installs_analytics_at_its_first_frame_and_starts_product_analytics()
    {
        ServicesTemplate.Register();
        AppInitializer.InitializeAsync();
        // Checked before a frame has run, so product analytics must already be available when the
        // call returns.
        Assert.True(ProductAnalyticsController.IsProductAnalyticsAvailable);

        MonitoringActions.ScreenOpened(MonitoringActions.ScrSplash); // before the first frame: dropped
        Frames(1);
        MonitoringActions.ScreenOpened(MonitoringActions.ScrHome);

        // An exact list, so the splash event sent too early must be neither queued nor sent later.
        Assert.Equal(["scr_home"], Product.Events.Select(e => e.Name));
        Assert.NotNull(PermissionChecker.Instance);
        Assert.Same(GameObject.Find("AppInitializer"), AppInitializer.Instance!.GameObject);
    }

    [Fact]
    public void The_services_object_carries_the_ads_the_notification_channels_and_the_review_prompt_and_keeps_them_across_loads()
    {
        var ads = new ScriptedAdMediation();
        var notifications = new ScriptedNotificationsManager();
        // Has to come before InitializeAsync, so that the services object finds the scripted
        // versions when it starts.
        PlatformServices.Install(ads: ads, notifications: notifications);
        SceneManager.Register("next", -1, static _ => { });
        ServicesTemplate.Register();
        AppInitializer.InitializeAsync();
        Frames(2);

        Assert.NotNull(AdsShower.Instance!.Module);
        Assert.True(ads.IsInitialized);
        Assert.Equal(3, notifications.Channels.Count);
        Assert.NotNull(ReviewController.Instance);

        SceneManager.LoadScene("next");
        Frames(2);
        Assert.NotNull(AdsShower.Instance);
        Assert.NotNull(PushNotificationsController.Instance);
        Assert.NotNull(ReviewController.Instance);
        // Still one after the scene load, so the object lived on and did not set up notifications
        // a second time.
        Assert.Equal(1, notifications.InitializeCalls);
    }
}
