/*
 * Checks engine state that is shared through static members, such as the quality level, the cursor
 * and the list of live texts, together with components that are drawn or copied. Constructing an
 * EngineRuntime puts the static settings back to their defaults, and the first two tests depend on
 * that starting state. The component tests build an object, set its properties and then read what
 * the renderer or a copy makes of them.
 */
namespace Redline.Engine.Tests.Rendering;

using Redline.Engine.Tests.Core;

/// <summary>Quality levels, the cursor lock, 3D text, sprite renderers, sorting order and animation clips.</summary>
public class QualityAndDisplayTests : EngineFixture
{
    /// <summary>
    /// Levels outside the range are clamped to the nearest end: 9 becomes 2 and -4 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Low", 2, 0.5f)]
    [InlineData(1, "Medium", 4, 0.75f)]
    [InlineData(2, "High", 8, 1f)]
    [InlineData(9, "High", 8, 1f)]
    [InlineData(-4, "Low", 2, 0.5f)]
    public void Each_named_quality_level_sets_the_lamps_and_draw_distance(int set, string name, int lamps, float distance)
    {
        int changes = 0;
        QualitySettings.LevelChanged += _ => changes++;

        QualitySettings.SetQualityLevel(set);

        Assert.Equal(name, QualitySettings.Names[QualitySettings.GetQualityLevel()]);
        Assert.Equal(lamps, QualitySettings.PixelLightCount);
        Assert.Equal(distance, QualitySettings.DrawDistanceScale);
        // The level is already High at the start, so setting it again, or 9 after clamping, raises
        // no event. The other levels raise exactly one.
        Assert.Equal(name == "High" ? 0 : 1, changes);
    }

    [Fact]
    public void A_new_runtime_starts_at_high_quality_with_a_free_visible_cursor()
    {
        QualitySettings.SetQualityLevel(0);
        // Locking also hides the cursor, so the reset below has both a lock and a hidden cursor to
        // undo.
        Cursor.LockState = CursorLockMode.Locked;
        Assert.False(Cursor.Visible);

        using var fresh = new FreshRuntime();

        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);
    }

    /// <summary>
    /// The reset happens in the constructor. Dispose does nothing, so the default values are still
    /// there for the assertions.
    /// </summary>
    private sealed class FreshRuntime : IDisposable
    {
        public FreshRuntime() => _ = new EngineRuntime(new EngineOptions { DataPath = Path.GetTempPath() });

        public void Dispose()
        {
        }
    }

    [Fact]
    public void Text_meshes_fade_through_their_alpha_and_leave_the_live_list_when_destroyed()
    {
        var go = new GameObject("label");
        TextMesh text = go.AddComponent<TextMesh>();
        text.Text = "Welcome";
        // Alpha is clamped to 1 and stored in the colour, so fading a text leaves no second value
        // to keep in step.
        text.Alpha = 1.4f;
        Assert.Equal(1f, text.Color.A);
        text.Alpha = 0.25f;
        Assert.Equal(0.25f, text.Color.A);
        Assert.Contains(text, TextMesh.Live);

        EngineObject.Destroy(go);
        // Runs a frame after Destroy, so the text has to be gone from the live list only by then.
        Frames(1);

        Assert.DoesNotContain(text, TextMesh.Live);
    }

    [Fact]
    public void A_sprite_renderer_draws_a_tinted_see_through_quad_sized_by_its_sprite()
    {
        var go = new GameObject("sprite");
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        SpriteRenderer sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Redline.Engine.UI.Sprite("wide") { Aspect = 2f };
        sprite.Size = 0.5f;
        sprite.Color = new Color(1f, 0f, 0f, 0.5f);

        Assert.True(sprite.TryGetDrawable(out Mesh _, out Matrix4x4 model));
        // Aspect 2 and size 0.5 make a quad 1 wide and 0.5 high. Its right edge at local x = 0.5
        // therefore lands at 1 + 0.5 * 1 = 1.5.
        Assert.Equal(new Vector3(1.5f, 2f, 3f), model.MultiplyPoint(new Vector3(0.5f, 0f, 0f)));
        Assert.Equal(ShaderKind.Transparent, sprite.SharedMaterial!.Kind);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), sprite.SharedMaterial.Color);
        Assert.Equal(new Vector3(1f, 0.5f, 0.01f), sprite.LocalBounds.Size);
    }

    [Fact]
    public void Sorting_order_and_the_sprite_colour_survive_a_copy()
    {
        var go = new GameObject("sprite");
        SpriteRenderer sprite = go.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = 7;
        sprite.Color = Color.Green;

        GameObject copy = EngineObject.Instantiate(go);
        SpriteRenderer other = copy.GetComponent<SpriteRenderer>()!;

        Assert.Equal(7, other.SortingOrder);
        Assert.Equal(Color.Green, other.SharedMaterial!.Color);
        // The colour lives in the material, so a shared one would let a tint on the copy change
        // the source as well.
        Assert.NotSame(sprite.SharedMaterial, other.SharedMaterial);
    }

    [Fact]
    public void An_animators_controller_lists_its_clips_and_a_copy_shares_it()
    {
        var controller = new RuntimeAnimatorController("Rider", new AnimationClip("Idle", 1.5f), new AnimationClip("Crash", -2f));
        var go = new GameObject("rider");
        Animator animator = go.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;

        Animator copy = EngineObject.Instantiate(go).GetComponent<Animator>()!;

        // Unlike a sprite's material, the controller is passed on by reference, so a change to it
        // reaches both animators.
        Assert.Same(controller, copy.RuntimeAnimatorController);
        Assert.Equal(["Idle", "Crash"], controller.AnimationClips.Select(c => c.Name));
        // A negative length is stored as 0, here for the clip created with -2.
        Assert.Equal(0f, controller.AnimationClips[1].Length);
    }
}
