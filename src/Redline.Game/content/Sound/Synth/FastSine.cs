using System.Runtime.CompilerServices;

namespace Redline.Game.Content.Sound.Synth;

/// <summary>A sine from a table with linear interpolation: accurate to about -100 dB, many times cheaper than Math.Sin.</summary>
public static class FastSine
{
    private const int Size = 4096;
    private static readonly float[] Table = BuildTable();

    /// <summary>sin(2π·<paramref name="cycles"/>); any real number of cycles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Cycles(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * Size;
        int i = (int)x;
        float f = (float)(x - i);
        float a = Table[i];
        return a + (Table[i + 1] - a) * f;
    }

    private static float[] BuildTable()
    {
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++)
        {
            table[i] = (float)Math.Sin(2.0 * Math.PI * i / Size);
        }

        return table;
    }
}
