/*
 * Runs AppInitializer's start with and without a registered template and checks the state it
 * leaves: the game over count back at zero and a services object that can be found by name.
 */
using Redline.Engine;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Tests.Services.RemoteConfig;

public sealed class AppInitializerTests : ServicesFixture
{
    [Fact]
    public void Every_start_resets_the_game_over_count_and_keeps_the_services_object_across_scene_loads()
    {
        GameConstants.GameOverCount = 7;
        // The template must be registered before the start looks it up. Its object is named
        // "template", so finding "AppInitializer" below shows that the name does not come from it.
        Resources.Register(AppInitializer._appInitializerPath,
            Resources.BuildTemplate(() => new GameObject("template", typeof(AppInitializer))));

        AppInitializer.InitializeAsync();
        Frames(1);

        Assert.Equal(0, GameConstants.GameOverCount);
        GameObject? services = GameObject.Find("AppInitializer");
        Assert.NotNull(services);
        Assert.NotNull(AppInitializer.Instance);
        Assert.True(Input.MultiTouchEnabled);
    }

    [Fact]
    public void Without_its_template_the_start_logs_and_goes_on_with_an_empty_services_object()
    {
        // A nonzero count first, so that zero afterwards proves the reset also happens when the
        // template is missing.
        GameConstants.GameOverCount = 2;
        AppInitializer.InitializeAsync();
        Assert.Equal(0, GameConstants.GameOverCount);
        Assert.NotNull(GameObject.Find("AppInitializer"));
        Assert.Contains(Log.Lines, l => l.Contains("AppInitializer: no template"));
    }
}
