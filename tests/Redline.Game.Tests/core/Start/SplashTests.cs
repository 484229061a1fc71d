/*
 * Times the splash's move to the next scene, using two tiny scenes instead of the full content. A
 * frame is 0.02 s of game time, so 46 frames stay short of one second and ten more pass it.
 */
using Redline.Engine;
using Redline.Game.Core.Start;

namespace Redline.Game.Tests.Core.Start;

public class SplashTests : GameFixture
{
    public SplashTests()
    {
        SceneManager.Register("Start", 0, _ => new GameObject("Splash").AddComponent<Splash>());
        SceneManager.Register("Garage", 1, _ => new GameObject("garage"));
    }

    [Fact]
    public void Without_a_ready_configuration_the_splash_leaves_after_one_second_of_game_time()
    {
        SceneManager.LoadScene(0);
        Frames(1);
        Frames(45); // 0.9 s
        Assert.Equal("Start", SceneManager.GetActiveScene().Name);
        Frames(10);
        Frames(2);
        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
        string line = Assert.Single(Log.Lines, l => l.StartsWith("Perfomance   ", StringComparison.Ordinal));
        // Cuts out the digits between prefix and suffix: "Perfomance   1000 ms" gives 1000.
        int ms = int.Parse(line["Perfomance   ".Length..^" ms".Length], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(ms, 950, 1100);
    }
}
