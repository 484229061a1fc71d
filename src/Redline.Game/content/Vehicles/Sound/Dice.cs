namespace Redline.Game.Content.Vehicles.Sound;

/// <summary>A tiny seeded random source (xorshift) so every vehicle sound comes out the same on every run.</summary>
internal struct Dice
{
    private uint state;

    public Dice(uint seed) => state = seed == 0 ? 0x2545F491u : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => Next() * 2f - 1f;
}
