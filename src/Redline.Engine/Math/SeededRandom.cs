namespace Redline.Engine;

/// <summary>
/// A <see cref="Random"/> that draws exactly the sequence of <c>new Random(seed)</c> (the runtime's seeded
/// subtractive generator) and can be given a new seed in place, so a pooled object that is reseeded each time it
/// is reused makes no new generator. Main thread or one owner only, like <see cref="Random"/>.
/// </summary>
public sealed class SeededRandom : Random
{
    private const int Big = int.MaxValue;
    private const int SeedBase = 161803398;

    private readonly int[] seedArray = new int[56];
    private int next;
    private int nextP;

    public SeededRandom(int seed) => Reseed(seed);

    /// <summary>Starts the sequence of <c>new Random(seed)</c> again.</summary>
    public void Reseed(int seed)
    {
        int[] a = seedArray;
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = SeedBase - subtraction;
        a[55] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55)
            {
                ii -= 55;
            }

            a[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += Big;
            }

            mj = a[ii];
        }

        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55)
                {
                    n -= 55;
                }

                a[i] -= a[1 + n];
                if (a[i] < 0)
                {
                    a[i] += Big;
                }
            }
        }

        next = 0;
        nextP = 21;
    }

    public override int Next() => InternalSample();

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        long range = (long)maxValue - minValue;
        return range <= int.MaxValue ? (int)(Sample() * range) + minValue : (int)((long)(LargeRangeSample() * range) + minValue);
    }

    public override double NextDouble() => Sample();

    public override float NextSingle() => (float)Sample();

    protected override double Sample() => InternalSample() * (1.0 / Big);

    private double LargeRangeSample()
    {
        int result = InternalSample();
        if (InternalSample() % 2 == 0)
        {
            result = -result;
        }

        double d = result;
        d += int.MaxValue - 1;
        d /= 2.0 * int.MaxValue - 1;
        return d;
    }

    private int InternalSample()
    {
        int[] a = seedArray;
        int i = next + 1;
        if (i >= 56)
        {
            i = 1;
        }

        int j = nextP + 1;
        if (j >= 56)
        {
            j = 1;
        }

        int value = a[i] - a[j];
        if (value == Big)
        {
            value--;
        }

        if (value < 0)
        {
            value += Big;
        }

        a[i] = value;
        next = i;
        nextP = j;
        return value;
    }
}
