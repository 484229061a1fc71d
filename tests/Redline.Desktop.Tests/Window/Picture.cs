/*
 * Wraps a loaded image for pixel lookups and sampled statistics. It does not unload the image, so
 * use it only while the caller still holds that image.
 */
using Raylib_cs;

namespace Redline.Desktop.Tests.Window;

/// <summary>Pixel reads over a loaded screenshot.</summary>
internal sealed class Picture(Image image)
{
    public int Width => image.Width;

    public int Height => image.Height;

    public Raylib_cs.Color this[int x, int y] => Raylib.GetImageColor(image, x, y);

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y += 3)
        {
            for (int x = 0; x < Width; x += 3)
            {
                Raylib_cs.Color c = this[x, y];
                // Packs the channels into one int as the set's key; alpha is left out.
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        }

        return seen.Count;
    }

    /// <summary>Mean x, count, and the lowest and highest red channel of the pixels that match.</summary>
    public (float MeanX, int Count, int MinRed, int MaxRed) Find(Func<Raylib_cs.Color, bool> match)
    {
        long sumX = 0;
        int count = 0;
        int min = 255;
        int max = 0;
        // Visits every second pixel both ways, so the count is about a quarter of the matching
        // area: 500 hits mean roughly 2000 pixels.
        for (int y = 0; y < Height; y += 2)
        {
            for (int x = 0; x < Width; x += 2)
            {
                Raylib_cs.Color c = this[x, y];
                if (match(c))
                {
                    sumX += x;
                    count++;
                    min = Math.Min(min, c.R);
                    max = Math.Max(max, c.R);
                }
            }
        }

        // Without a match the result is (-1, 0, 255, 0), so check the count before using the mean
        // or the red range.
        return (count > 0 ? (float)sumX / count : -1f, count, min, max);
    }
}
