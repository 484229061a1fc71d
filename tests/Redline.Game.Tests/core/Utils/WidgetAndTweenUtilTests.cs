/*
 * Checks PlatformUtil's alpha and pointer helpers and TweenUtil.Kill on engine components. The
 * pointer test passes hand-built raycast results instead of using a live pointer. The tween test
 * runs no frames, so a change of the value can only come from Kill.
 */
using Redline.Engine;
using Redline.Engine.Tweening;
using Redline.Engine.UI;
using Redline.Game.Core.Utils;

namespace Redline.Game.Tests.Core.Utils;

public class WidgetAndTweenUtilTests : GameFixture
{
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void Alpha_is_clamped_and_keeps_the_colour(float value, float expected)
    {
        var image = new GameObject("image").AddComponent<Image>();
        // The starting alpha of 0.5 matches none of the expected results, so a call that did
        // nothing would fail in each case.
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        PlatformUtil.Alpha(image, value);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, expected), image.Color);
    }

    [Fact]
    public void Alpha_helpers_ignore_a_missing_graphic()
    {
        PlatformUtil.Alpha(null, 1f);
        var image = new GameObject("gone").AddComponent<Image>();
        EngineObject.Destroy(image);

        // The variable still holds a destroyed component rather than null, and the helper has to
        // treat both as missing.
        PlatformUtil.AlphaZero(image);

        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_hit_on_the_UI_layer_means_the_pointer_is_over_the_UI()
    {
        var widget = new GameObject("button") { Layer = LayerMask.NameToLayer("UI") };
        var world = new GameObject("sign");
        var image = widget.AddComponent<Image>();
        var canvas = new GameObject("canvas").AddComponent<Canvas>();

        Assert.False(PlatformUtil.IsPointerOverUIElement(new List<RaycastResult>()));
        // What counts is the layer of the hit object itself: world does not qualify although its
        // result carries an image and a canvas. In the next check one UI hit in second place is
        // enough.
        Assert.False(PlatformUtil.IsPointerOverUIElement([new RaycastResult(world, image, canvas, Vector2.Zero, 0)]));
        Assert.True(PlatformUtil.IsPointerOverUIElement([new RaycastResult(world, image, canvas, Vector2.Zero, 0), new RaycastResult(widget, image, canvas, Vector2.Zero, 0)]));
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 0f)]
    public void Kill_completes_the_tween_first_only_when_asked(bool complete, float expected)
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 10f, 5f);
        Tween? none = null;

        TweenUtil.Kill(none, complete);
        // The null entry must be skipped. Completing moves the value from 0 to its end of 10,
        // while a plain kill leaves it at 0.
        TweenUtil.Kill([tween, null], complete);

        Assert.Equal(expected, value);
        Assert.False(tween.IsActive());
    }
}
