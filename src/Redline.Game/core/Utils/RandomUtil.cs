using Redline.Engine;

namespace Redline.Game.Core.Utils;

/// <summary>Random numbers from one shared generator, seeded from the clock on first use.</summary>
public static class RandomUtil
{
    private static System.Random random = new();

    /// <summary>The unit vector pointing down.</summary>
    public static readonly Vector3 TopToBottomDirection = new(0f, -1f, 0f);

    /// <summary>The shared generator.</summary>
    public static System.Random Random => random;

    /// <summary>A non-negative int.</summary>
    public static int Next() => random.Next();

    /// <summary>An int in [0, <paramref name="maxValue"/>).</summary>
    public static int Next(int maxValue) => random.Next(maxValue);

    /// <summary>An int in [<paramref name="minValue"/>, <paramref name="maxValue"/>).</summary>
    public static int Next(int minValue, int maxValue) => random.Next(minValue, maxValue);

    public static void NextBytes(byte[] buffer) => random.NextBytes(buffer);

    /// <summary>A double in [0, 1).</summary>
    public static double NextDouble() => random.NextDouble();

    public static double NextDouble(double minValue, double maxValue) => (maxValue - minValue) * random.NextDouble() + minValue;

    public static float NextFloat(float minValue, float maxValue) => (float)((maxValue - minValue) * random.NextDouble() + minValue);

    /// <summary><see cref="NextFloat(float, float)"/> between the x and y of <paramref name="range"/>.</summary>
    public static float NextFloat(Vector2 range) => NextFloat(range.X, range.Y);

    /// <summary>True when <c>Next(1, 100)</c> is even: 49 of the 99 outcomes, so slightly less than half the time.</summary>
    public static bool NextBool() => Next(1, 100) % 2 == 0;

    /// <summary>A point between the two corners, x drawn first.</summary>
    public static Vector2 NextVector2(Vector2 minValue, Vector2 maxValue)
    {
        var x = NextFloat(minValue.X, maxValue.X);
        var y = NextFloat(minValue.Y, maxValue.Y);
        return new Vector2(x, y);
    }

    public static Vector2 CalculateRandomPosition(Rect rect) => NextVector2(rect.Min, rect.Max);

    /// <summary>A point in the band above the rectangle, from its top up to twice its top.</summary>
    public static Vector2 CalculateRandomTopPosition(Rect rect)
        => NextVector2(new Vector2(rect.XMin, rect.YMax), new Vector2(rect.XMax, 2f * rect.YMax));

    public static Vector2 CalculateTopToBottomDirection() => new(TopToBottomDirection.X, TopToBottomDirection.Y);

    /// <summary>A random unit direction in the plane, or zero when both draws are (nearly) zero.</summary>
    public static Vector2 CalculateRandomDirection()
    {
        var a = NextFloat(-1f, 1f);
        var b = NextFloat(-1f, 1f);
        var length = MathF.Sqrt(a * a + b * b);
        return length > 0.00001f ? new Vector2(a / length, b / length) : Vector2.Zero;
    }

    /// <summary>One element drawn from the whole array (the last one included); the default for a null or empty array.</summary>
    public static T? GetRandomValue<T>(T[]? collection)
    {
        if (collection == null || collection.Length == 0)
        {
            return default;
        }

        return collection[Next(0, collection.Length)];
    }

    /// <summary>Restarts the shared generator from a fixed seed (for repeatable runs and tests).</summary>
    internal static void Reseed(int seed) => random = new System.Random(seed);
}
