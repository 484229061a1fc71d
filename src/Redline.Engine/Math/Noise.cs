/*
 * Samples smooth pseudo-random values at 2D points: the type initialiser fills one shuffled table,
 * and Perlin2 hashes the four surrounding lattice corners through it and blends their gradients
 * into 0 to 1.
 */
namespace Redline.Engine;

/// <summary>Classic 2D gradient noise on a fixed permutation, so generated content is the same every run.</summary>
internal static class Noise
{
    private static readonly byte[] perm = BuildPermutation();

    private static byte[] BuildPermutation()
    {
        var p = new byte[512];
        var rng = new Random(1337);
        var basePerm = new byte[256];
        for (int i = 0; i < 256; i++) basePerm[i] = (byte)i;
        for (int i = 255; i > 0; i--)
        {
            int j = rng.Next(i + 1);
            (basePerm[i], basePerm[j]) = (basePerm[j], basePerm[i]);
        }
        // Two copies of the shuffle let Perlin2 index without wrapping: its largest index is 255 +
        // 255 + 1 = 511.
        for (int i = 0; i < 512; i++) p[i] = basePerm[i & 255];
        return p;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Grad(int hash, float x, float y)
    {
        int h = hash & 7;
        float u = h < 4 ? x : y;
        float v = h < 4 ? y : x;
        return ((h & 1) == 0 ? u : -u) + ((h & 2) == 0 ? 2f * v : -2f * v);
    }

    public static float Perlin2(float x, float y)
    {
        // Floor, not a cast, keeps negatives continuous: x = -0.25 gives cell -1, masked to 255,
        // and xf = 0.75. The mask makes the pattern repeat every 256 units.
        int xi = (int)MathF.Floor(x) & 255;
        int yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x);
        float yf = y - MathF.Floor(y);
        float u = Fade(xf);
        float v = Fade(yf);
        int aa = perm[perm[xi] + yi], ab = perm[perm[xi] + yi + 1];
        int ba = perm[perm[xi + 1] + yi], bb = perm[perm[xi + 1] + yi + 1];
        float x1 = Mathf.LerpUnclamped(Grad(aa, xf, yf), Grad(ba, xf - 1f, yf), u);
        float x2 = Mathf.LerpUnclamped(Grad(ab, xf, yf - 1f), Grad(bb, xf - 1f, yf - 1f), u);
        float n = Mathf.LerpUnclamped(x1, x2, v);
        // At whole-number coordinates the corner offsets are zero, so the result there is 0.5.
        return Mathf.Clamp01(n * 0.5f * 0.7071f + 0.5f);
    }
}
