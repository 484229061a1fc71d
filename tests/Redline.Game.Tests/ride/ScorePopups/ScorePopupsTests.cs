/*
 * Checks the life of the score texts: made inactive at ride start, taken from a pool, shown,
 * animated and given back. PreCache runs the real pooling command with hand-filled fields, and
 * must come before Take, which fetches a text and gives it the pool it returns to. The tests then
 * step frames of 0.02 s against the lifetime worked out from the template, and look at the pool's
 * count and each text's release flag. The pool, canvas and template are shared by the helpers of
 * one test.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Content.ScorePopups;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Ride.ScorePopups;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Ride.ScorePopups;

/// <summary>The ride's HUD canvas with the score text pools made as at ride start, stepped at 50 Hz.</summary>
public class ScorePopupsTests : GameFixture
{
    private readonly InGameCanvasPool pools = new();
    private readonly Canvas hud;
    private readonly InGameScoreValueView template;

    public ScorePopupsTests()
    {
        hud = new GameObject("GamePanelUI", typeof(RectTransform)).AddComponent<Canvas>();
        template = Resources.BuildTemplate(ScorePopupContent.BuildScoreValue).GetComponent<InGameScoreValueView>()!;
    }

    /// <summary>Seconds the text lives: drift, pause, fade.</summary>
    private float Lifetime => template.durationMove + InGameScoreValueView.PauseBeforeFade + template.durationFade;

    /// <summary>
    /// Fills the command's fields by hand in place of injection, runs it, then steps a frame before
    /// handing the pool to the new texts.
    /// </summary>
    private void PreCache(params InGameCanvasObjectView[] templates)
    {
        var command = new PreCacheInGameCanvasObjectCommand
        {
            InGameCanvasPool = pools,
            GameSettings = new GameSettingsModel { inGameCanvasObjectsTemplate = templates },
            InGameSceneModel = new InGameSceneModel { _hud = hud },
        };
        command.Execute();
        Frames(1);
        Inject();
    }

    /// <summary>What the context does when a view registers.</summary>
    private void Inject()
    {
        // Inactive views must be included, because the pooled texts are inactive until they are
        // shown.
        foreach (InGameCanvasObjectView view in hud.GetComponentsInChildren<InGameCanvasObjectView>(includeInactive: true))
        {
            view.InGameCanvasPool = pools;
        }
    }

    private InGameScoreValueView Take()
    {
        // Injects again after Get, since an empty pool makes a new text that has not been given
        // its pool yet.
        var view = (InGameScoreValueView)pools.GetPoolByType(InGameCanvasObjectId.ScoreValue).Get();
        Inject();
        return view;
    }

    private InGameCanvasObjectView[] UnderHud() => hud.GetComponentsInChildren<InGameCanvasObjectView>(includeInactive: true);

    private static int Active(InGameCanvasObjectView[] views)
    {
        int n = 0;
        foreach (InGameCanvasObjectView v in views)
        {
            n += v.GameObject.ActiveSelf ? 1 : 0;
        }

        return n;
    }

    [Fact]
    public void Ride_start_makes_five_inactive_texts_under_the_hud()
    {
        PreCache(template);
        InGameCanvasObjectView[] views = UnderHud();
        Assert.Equal(5, views.Length);
        Assert.Equal(0, Active(views));
        Assert.All(views, v => Assert.True(v.PoolRelease));
        Assert.Equal(5, pools.GetPoolByType(InGameCanvasObjectId.ScoreValue).CountInactive);
    }

    [Fact]
    public void Six_close_passes_at_once_make_a_sixth_text_that_stays_inactive_outside_the_pool()
    {
        PreCache(template);
        var shown = new List<InGameScoreValueView>();
        // The first five calls empty the pool and the sixth makes one more text, placed under the
        // same canvas.
        for (int i = 0; i < 6; i++)
        {
            InGameScoreValueView view = Take();
            view.Show("+" + (i + 1) * 10, Color.White, new Vector2(0f, i * 20f));
            shown.Add(view);
        }

        Assert.Equal(6, UnderHud().Length);
        Assert.Equal(6, Active(UnderHud()));

        // The cast rounds down, so three extra frames make sure that each animation has ended.
        Frames((int)(Lifetime / 0.02f) + 3);
        Assert.Equal(0, Active(UnderHud()));
        // The sixth text is neither destroyed nor counted by the pool: six remain under the
        // canvas, five of them idle in the pool.
        Assert.Equal(6, UnderHud().Length);
        Assert.Equal(5, pools.GetPoolByType(InGameCanvasObjectId.ScoreValue).CountInactive);
    }

    [Fact]
    public void A_second_template_of_the_same_kind_replaces_the_first_pool()
    {
        InGameScoreValueView second = Resources.BuildTemplate(ScorePopupContent.BuildScoreValue).GetComponent<InGameScoreValueView>()!;
        PreCache(template, second);
        // Both templates had their five texts made, but the lookup by kind reaches a pool of only
        // five.
        Assert.Equal(10, UnderHud().Length);
        Assert.Equal(0, Active(UnderHud()));
        Assert.Equal(5, pools.GetPoolByType(InGameCanvasObjectId.ScoreValue).CountInactive);
    }

    [Fact]
    public void A_template_of_kind_none_gets_no_pool()
    {
        // Set before PreCache, because the command picks the pool by the template's id.
        template.id = InGameCanvasObjectId.None;
        PreCache(template);
        Assert.Empty(UnderHud());
        Assert.Throws<ArgumentOutOfRangeException>(() => pools.GetPoolByType(InGameCanvasObjectId.None));
    }

    [Fact]
    public void The_text_goes_back_to_its_pool_after_drift_pause_and_fade_of_game_time()
    {
        PreCache(template);
        InGameScoreValueView view = Take();
        view.Show("+50", Color.Yellow, new Vector2(100f, 40f));
        Assert.Equal("+50", view.textGui!.Text);
        Assert.Equal(new Vector2(100f, 40f), view.rectTr!.AnchoredPosition);

        // Rounded to the nearest frame, so the checks can bracket the end: two frames before it
        // the text is still out, and one frame after it the text is back.
        int frames = (int)MathF.Round(Lifetime / 0.02f);
        Frames(frames - 2);
        Assert.False(view.PoolRelease);
        // The drift is over by now, so the text stands at its start plus the template's whole
        // offset while the fade is nearly done.
        Assert.Equal(new Vector2(100f, 40f) + template.offset, view.rectTr.AnchoredPosition);
        Assert.True(view.textGui.Alpha < 0.2f);
        Frames(3);
        Assert.True(view.PoolRelease);
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_animation_stands_still_while_the_ride_is_frozen()
    {
        PreCache(template);
        InGameScoreValueView view = Take();
        view.Show("+50", Color.Yellow, Vector2.Zero);
        // 200 frames would be 4 s at full speed; with a time scale of 0 no game time passes, so
        // the animation cannot finish.
        Time.TimeScale = 0f;
        Frames(200);
        Assert.False(view.PoolRelease);
        Time.TimeScale = 1f;
        Frames((int)(Lifetime / 0.02f) + 2);
        Assert.True(view.PoolRelease);
    }

    [Fact]
    public void A_text_that_faded_before_shows_fully_visible_again()
    {
        PreCache(template);
        InGameScoreValueView view = Take();
        view.Show("+10", Color.White, Vector2.Zero);
        Frames((int)(Lifetime / 0.02f) + 2);
        Assert.Equal(0f, view.textGui!.Alpha);

        InGameScoreValueView again = Take();
        // The pool hands back the very text that has just faded to alpha 0, so Show has to restore
        // the alpha as well as set the new colour.
        Assert.Same(view, again);
        again.Show("+20", new Color(0.2f, 1f, 0.2f, 1f), Vector2.Zero);
        Assert.Equal(1f, again.textGui!.Alpha);
        Assert.Equal(new Color(0.2f, 1f, 0.2f, 1f), again.textGui.Color);
    }

    [Fact]
    public void Showing_twice_during_the_animation_returns_the_text_once_at_the_end_of_the_second()
    {
        PreCache(template);
        InGameScoreValueView view = Take();
        view.Show("+10", Color.White, Vector2.Zero);
        Frames(20);
        // Restarts the animation 20 frames, or 0.4 s, into the first. The frames that follow run
        // past the first one's end, so the text still being out shows that the first animation no
        // longer returns it.
        view.Show("+20", Color.White, new Vector2(0f, 50f));
        int frames = (int)MathF.Round(Lifetime / 0.02f);
        Frames(frames - 2);
        Assert.False(view.PoolRelease);
        Frames(3);
        Assert.True(view.PoolRelease);
        // Leaves time for a late second return, which the pool's count of five would then give
        // away.
        Frames(60);
        Assert.Equal(5, pools.GetPoolByType(InGameCanvasObjectId.ScoreValue).CountInactive);
    }
}
