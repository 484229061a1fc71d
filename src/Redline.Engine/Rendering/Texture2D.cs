namespace Redline.Engine;

/// <summary>
/// A picture made by code (asphalt noise, lane paint, lit windows): RGBA pixels, row 0 at the bottom, as texture
/// coordinate v = 0 is. Change pixels, then call <see cref="Apply"/> so the renderer uploads them again.
/// </summary>
public sealed class Texture2D : EngineObject
{
    private Color32[] pixels;

    public Texture2D()
        : this(1, 1)
    {
    }

    /// <summary>A texture of the given size in pixels, filled with white.</summary>
    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
        Array.Fill(pixels, new Color32(255, 255, 255, 255));
        Name = "Texture";
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Smooth (bilinear, the default) or blocky (point) sampling.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Repeat (the default, for tiling ground) or clamp at the edges.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Rises with every <see cref="Apply"/>; the renderer uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels without a copy, row by row from the bottom.</summary>
    public ReadOnlySpan<Color32> PixelSpan => pixels;

    public Color32 GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => pixels[Index(x, y)] = color;

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    /// <summary>Replaces every pixel; the count must be <see cref="Width"/> × <see cref="Height"/>.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> values)
    {
        if (values.Length != pixels.Length)
        {
            throw new ArgumentException($"Expected {pixels.Length} pixels for {Width}x{Height}, got {values.Length}.", nameof(values));
        }

        values.CopyTo(pixels);
    }

    /// <summary>A copy of the pixels.</summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>Publishes the pixel changes to the renderer.</summary>
    public void Apply() => Version++;

    /// <inheritdoc/>
    internal override void CopyAssetFrom(EngineObject source)
    {
        if (source is Texture2D other)
        {
            Width = other.Width;
            Height = other.Height;
            pixels = (Color32[])other.pixels.Clone();
            FilterMode = other.FilterMode;
            WrapMode = other.WrapMode;
            Version++;
        }
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}x{Height}.");
        }

        return y * Width + x;
    }
}
