/*
 * Pins down which shader variant the renderer picks for a surface, and how a material's kind sets
 * the surface's lit and blended state. The first test builds a SurfaceKey by hand, so each input
 * can vary alone; the second goes through SurfaceKey.From, the route from a material.
 */
using Redline.Desktop.Rendering;
using Redline.Engine;
using Variant = Redline.Desktop.Rendering.ShaderSources.SceneVariant;

namespace Redline.Desktop.Tests.Rendering;

public sealed class SceneVariantTests
{
    /// <summary>
    /// Bit values cast to SceneVariant in the assertion, so they must agree with that enum:
    /// Textured | Lamps is 1 + 4 = 5.
    /// </summary>
    private const int Plain = 0, Textured = 1, Unlit = 2, Lamps = 4, Flat = 8;

    [Theory]
    [InlineData(false, false, false, false, Plain)]
    [InlineData(true, false, false, false, Textured)]
    [InlineData(false, true, false, false, Unlit)]
    [InlineData(false, false, true, false, Lamps)]
    [InlineData(true, false, true, false, Textured | Lamps)]

    // Lamps light lit surfaces only: an unlit one keeps its colour however many lamps are near.
    [InlineData(false, true, true, false, Unlit)]
    [InlineData(true, true, true, false, Textured | Unlit)]

    // One colour per triangle: the colour comes from a corner, whatever else the surface needs.
    [InlineData(false, false, false, true, Flat)]
    [InlineData(true, true, true, true, Textured | Unlit | Flat)]
    [InlineData(false, false, true, true, Lamps | Flat)]
    public void A_surface_gets_the_variant_with_just_the_terms_it_uses(bool textured, bool unlit, bool lamps, bool flat, int expected)
    {
        Texture2D? texture = textured ? new Texture2D(2, 2) : null;
        var surface = new SurfaceKey(Color.White, Color.Black, unlit, texture, SurfaceKey.IdentityUv);

        Assert.Equal((Variant)expected, GlRenderer.VariantOf(surface, lamps, flat));
    }

    [Theory]
    [InlineData(ShaderKind.Lit, false, false)]
    [InlineData(ShaderKind.Unlit, true, false)]
    [InlineData(ShaderKind.Transparent, false, true)]
    [InlineData(ShaderKind.UnlitTransparent, true, true)]
    public void A_material_kind_says_whether_it_is_lit_and_whether_it_blends(ShaderKind kind, bool unlit, bool blended)
    {
        // The alpha is 0.1 for every kind, so the Lit and Unlit rows show that blending follows
        // the kind and not the colour.
        var material = new Material("m", new Color(1f, 0.8f, 0.6f, 0.1f), kind);
        SurfaceKey surface = SurfaceKey.From(material, default);

        Assert.Equal((unlit, blended), (surface.Unlit, SurfaceKey.IsBlended(kind)));
        // The material has no texture and no lamps are in view, which leaves Unlit as the one term
        // that can appear.
        Assert.Equal(unlit ? Variant.Unlit : Variant.Plain, GlRenderer.VariantOf(surface, lampsInView: false));
    }
}
