/*
 * Checks how ClipCache keeps made sounds as files under the fixture's data folder. GetOrMake runs
 * the maker only when no usable file exists, stores the result and reads it back on the next call.
 * The tests count maker runs to tell a read from a remake, and compare samples to show that the
 * sound itself survived. They also cover damaged files, leftovers from other builds and loading
 * into an existing clip.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Content.Sound;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Content.Sound;

/// <summary>Rendered sounds kept in the data folder between runs, and never trusted when damaged.</summary>
public sealed class ClipCacheTests : GameFixture
{
    /// <summary>
    /// 4410 interleaved values over 2 channels make 2205 frames, or 0.05 seconds at 44100 Hz. The
    /// wave is the same on every call, so clips made apart can be compared sample by sample.
    /// </summary>
    private static AudioClip Tone(string name = "Test tone") =>
        AudioClip.Create(name, Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.07f) * 0.5f).ToArray(), 2, 44100);

    /// <summary>
    /// Samples counts per channel, so the buffer needs 2205 * 2 = 4410 places.
    /// </summary>
    private static float[] Samples(AudioClip clip)
    {
        var s = new float[clip.Samples * clip.Channels];
        clip.GetData(s, 0);
        return s;
    }

    [Fact]
    public void A_made_sound_is_stored_and_the_next_start_reads_it_instead_of_making_it()
    {
        int made = 0;
        AudioClip first = ClipCache.GetOrMake("Test tone", () => { made++; return Tone(); });
        AudioClip second = ClipCache.GetOrMake("Test tone", () => { made++; return Tone(); });

        Assert.Equal(1, made);
        Assert.True(File.Exists(ClipCache.PathFor("Test tone")));
        Assert.StartsWith(Path.Combine(DataDir, ClipCache.FolderName), ClipCache.PathFor("Test tone"));
        Assert.Equal("Test tone", second.Name);
        Assert.Equal((first.Channels, first.Frequency, first.Samples), (second.Channels, second.Frequency, second.Samples));
        // Exact equality: storing and reading back may not round a single sample.
        Assert.Equal(Samples(first), Samples(second));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "a flipped sample bit", b => { b[^5] ^= 0x10; return b; } },
        { "a cut-off end", b => b[..^100] },
        { "a foreign header", b => { b[0] = (byte)'X'; return b; } },
        { "a wrong frame count", b => { b[16] ^= 1; return b; } },
        { "an empty file", _ => [] },
        { "a NaN sample with a matching sum is still refused", b => b },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_logged_and_the_sound_made_again_and_stored_anew(string what, Func<byte[], byte[]> damage)
    {
        ClipCache.GetOrMake("Damaged", () => Tone("Damaged"));
        string path = ClipCache.PathFor("Damaged");
        // The label's prefix chooses the branch. If the label changed, the untouched bytes would
        // be written back and nothing would be made again.
        if (what.StartsWith("a NaN", StringComparison.Ordinal))
        {
            // A file written from a clip that holds a NaN has a right checksum but must not be played.
            AudioClip bad = Tone("Damaged");
            bad.SetData([float.NaN], 3);
            // Store replaces the good file directly; GetOrMake would only read that file back.
            ClipCache.Store("Damaged", bad);
        }
        else
        {
            File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
        }

        int made = 0;
        AudioClip clip = ClipCache.GetOrMake("Damaged", () => { made++; return Tone("Damaged"); });

        Assert.Equal(1, made);
        Assert.Equal(Samples(Tone()), Samples(clip));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("is damaged", StringComparison.Ordinal));
        // Loading without a maker shows that the file on disk was replaced too, not just the
        // returned clip.
        Assert.True(ClipCache.TryLoad("Damaged", out AudioClip? again));
        Assert.Equal(Samples(Tone()), Samples(again!));
    }

    [Fact]
    public void Storing_a_sound_removes_its_files_from_other_builds_but_not_other_sounds()
    {
        string path = ClipCache.PathFor("Test tone");
        string folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        // Only the sample text's length counts: it cuts the last 20 characters, 16 plus ".pcm".
        // The stem with another 16 characters then names the same sound from another build.
        string stem = Path.GetFileName(path)[..^"0123456789abcdef.pcm".Length];
        string older = Path.Combine(folder, stem + "00000000deadbeef.pcm");
        File.WriteAllBytes(older, [1, 2, 3]);
        // Stored first, so that it is already in the folder when storing the test tone clears old
        // files.
        ClipCache.GetOrMake("Other", () => Tone("Other"));

        ClipCache.GetOrMake("Test tone", () => Tone());

        Assert.False(File.Exists(older));
        Assert.True(File.Exists(path));
        Assert.True(File.Exists(ClipCache.PathFor("Other")));
    }

    [Fact]
    public void Loading_into_a_clip_fills_it_only_from_a_file_of_the_same_shape()
    {
        ClipCache.GetOrMake("Shape", () => Tone("Shape"));
        // 2205 frames match the stored tone exactly; the 3000 frames of the next clip do not, so
        // it must be refused.
        AudioClip same = AudioClip.Create("Shape", 2205, 2, 44100);
        AudioClip longer = AudioClip.Create("Shape", 3000, 2, 44100);

        Assert.True(ClipCache.TryLoadInto("Shape", same));
        Assert.Equal(Samples(Tone()), Samples(same));
        Assert.False(ClipCache.TryLoadInto("Shape", longer));
        Assert.False(ClipCache.TryLoadInto("Never stored", same));
    }
}
