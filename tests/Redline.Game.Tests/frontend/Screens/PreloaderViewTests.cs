/*
 * Checks the loading screen's show, its fade out and its animated dots by stepping frames of 0.02
 * seconds. Fading takes one second, after which the object is hidden and the callback runs; a new
 * show during the fade cancels both.
 */
using Redline.Engine;
using Redline.Game.Frontend.Loading;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Frontend.Screens;

public class PreloaderViewTests : BootedFixture
{
    private readonly PreloaderView view;

    /// <summary>
    /// The loading screen starts hidden, so the search has to include inactive objects.
    /// </summary>
    public PreloaderViewTests() => view = EngineObject.FindObjectOfType<PreloaderView>(includeInactive: true)!;

    [Fact]
    public void Show_then_hide_fade_leaves_it_hidden_one_second_later_and_then_calls_back()
    {
        view.Show();
        Frames(25); // 0.5 s
        bool called = false;
        view.HideFade(() => called = true);
        // The panel goes at once, while the background is still fading.
        Assert.False(view.panel!.ActiveSelf);
        // 45 frames are 0.9 s, just before the end; the 10 after them bring it to 1.1 s.
        Frames(45);
        Assert.True(view.GameObject.ActiveSelf);
        Assert.False(called);
        Frames(10);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.True(called);
        Assert.Equal(0f, view.background!.Alpha, 3);
    }

    [Fact]
    public void The_dots_cycle_every_three_tenths_of_a_second()
    {
        view.Show();
        var seen = new List<string>();
        // 100 frames are 2 s. A change every 0.3 s is one every 15 frames, enough for the six
        // texts compared below.
        for (int i = 0; i < 100; i++)
        {
            Frames(1);
            // Records a text when it differs from the last one, so each step of the cycle is
            // listed once.
            if (seen.Count == 0 || seen[^1] != view.dotsTxt!.Text)
            {
                seen.Add(view.dotsTxt!.Text);
            }
        }

        Assert.True(seen.Take(6).SequenceEqual(new[] { ".", "..", "...", ".", "..", "..." }), string.Join("|", seen));
    }

    [Fact]
    public void A_show_during_a_fade_out_cancels_it_and_makes_the_background_opaque()
    {
        view.Show();
        bool called = false;
        view.HideFade(() => called = true);
        Frames(20);
        view.Show();
        // With the 20 frames before the show this makes 1.6 s, well past the point where the
        // cancelled fade would have hidden the screen.
        Frames(60);
        Assert.True(view.GameObject.ActiveSelf);
        Assert.False(called);
        Assert.Equal(1f, view.background!.Alpha, 3);
    }

    [Fact]
    public void A_hide_fade_while_hidden_shows_it_fades_and_hides_it_again()
    {
        Assert.False(view.GameObject.ActiveSelf);
        view.HideFade(null);
        Assert.True(view.GameObject.ActiveSelf);
        Frames(55);
        Assert.False(view.GameObject.ActiveSelf);
    }
}
