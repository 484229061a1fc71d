/*
 * Holds SeededRandom to the exact sequence of the runtime's seeded Random, both freshly built and
 * after Reseed, and checks that reseeding allocates nothing. Equal sequences mean that one
 * generator can be kept and reseeded in place of building a new Random for each seed.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Math;

public class SeededRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(0xA1)]
    [InlineData(502_876)]
    [InlineData(-77)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Draws_the_same_sequence_as_the_runtimes_seeded_generator_before_and_after_a_reseed(int seed)
    {
        // Forty draws move this generator well away from its starting state, so anything Reseed
        // failed to reset would show.
        var reused = new SeededRandom(12345);
        for (int i = 0; i < 40; i++)
        {
            reused.Next();
        }

        foreach (SeededRandom mine in new[] { new SeededRandom(seed), Reseeded(reused, seed) })
        {
            var theirs = new Random(seed);
            for (int i = 0; i < 2000; i++)
            {
                // The kinds of call take turns on one stream, so a call that consumed a different
                // number of draws would put the later ones out of step.
                switch (i % 6)
                {
                    case 0: Assert.Equal(theirs.Next(), mine.Next()); break;
                    case 1: Assert.Equal(theirs.Next(7), mine.Next(7)); break;
                    case 2: Assert.Equal(theirs.Next(-3, 4), mine.Next(-3, 4)); break;
                    case 3: Assert.Equal(theirs.NextDouble(), mine.NextDouble()); break;
                    // This span is wider than int.MaxValue, so it can't be scaled from a single
                    // ordinary draw like the small ranges.
                    case 4: Assert.Equal(theirs.Next(int.MinValue, int.MaxValue), mine.Next(int.MinValue, int.MaxValue)); break;
                    default: Assert.Equal(theirs.Next(0, 2), mine.Next(0, 2)); break;
                }
            }
        }
    }

    [Fact]
    public void A_reseed_makes_no_garbage()
    {
        var random = new SeededRandom(1);
        // Warms up Reseed before the count is read.
        random.Reseed(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            random.Reseed(i);
            random.Next(0, 4);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SeededRandom Reseeded(SeededRandom random, int seed)
    {
        // Reseeds in place and returns the same object, so it can sit in the array beside the new
        // one.
        random.Reseed(seed);
        return random;
    }
}
