/*
 * Checks Texture2D pixel addressing, range checks and cloning, and that materials refer to a
 * texture without copying it. Edits go into the pixels first and count as published only when
 * Apply raises the version.
 */
using Redline.Engine;
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Rendering;

public class TextureTests : EngineFixture
{
    [Fact]
    public void Pixels_are_addressed_from_the_bottom_left_and_apply_publishes_them()
    {
        var texture = new Texture2D(4, 2);
        Assert.Equal(new Color32(255, 255, 255, 255), texture.GetPixel(3, 1));
        int version = texture.Version;

        texture.SetPixel(1, 0, new Color32(10, 20, 30, 255));
        // Setting a pixel alone must leave the version as it was.
        Assert.Equal(version, texture.Version);
        texture.Apply();
        Assert.True(texture.Version > version);
        // Rows run from the bottom, so the index is y * width + x, here 0 * 4 + 1 = 1.
        Assert.Equal(new Color32(10, 20, 30, 255), texture.PixelSpan[1]);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 0)]
    [InlineData(0, 2)]
    public void Pixels_outside_the_picture_are_refused(int x, int y)
    {
        // Valid x is 0 to 3 and valid y is 0 to 1. A whole picture needs 8 pixels, so an array of
        // 7 is refused.
        var texture = new Texture2D(4, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(x, y, Color.Red));
        Assert.Throws<ArgumentException>(() => texture.SetPixels32(new Color32[7]));
    }

    [Fact]
    public void Instantiate_copies_the_pixels_and_materials_share_their_texture()
    {
        var texture = new Texture2D(2, 2) { FilterMode = FilterMode.Point };
        texture.SetPixel(0, 0, Color.Red);
        Texture2D copy = EngineObject.Instantiate(texture);
        copy.SetPixel(0, 0, Color.Blue);
        Assert.Equal((Color32)Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(FilterMode.Point, copy.FilterMode);
        Assert.Equal(2, copy.Width);

        var material = new Material { MainTexture = texture, MainTextureScale = new Vector2(4f, 1f) };
        var own = new Material(material);
        Assert.Same(texture, own.MainTexture);
        Assert.Equal(new Vector2(4f, 1f), own.MainTextureScale);
    }
}
