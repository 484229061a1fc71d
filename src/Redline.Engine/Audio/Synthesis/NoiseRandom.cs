namespace Redline.Engine.Audio.Synthesis;

/// <summary>A tiny xorshift generator, so generated sound does not depend on the runtime's random number generator.</summary>
internal struct NoiseRandom
{
    private uint state;

    public NoiseRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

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
