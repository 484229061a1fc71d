using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Redline.Engine;
using Redline.Engine.Audio;

namespace Redline.Game.Content.Sound;

/// <summary>
/// Keeps rendered sounds in the data folder between runs ("audio-cache/{name}-{id}-{build}.pcm"), so a start loads them
/// instead of synthesising them again. The key is a hash of the clip's name and of the build of the code that makes
/// it, so any change to a sound's recipe makes a new file (and the old one is removed). A file is trusted only when its
/// header, length and checksum hold; a damaged one is logged, rendered again and replaced.
/// </summary>
public static class ClipCache
{
    public const string FolderName = "audio-cache";

    private const ulong Magic = 0x314F49445541_4C52; // "RLAUDIO1" little-endian
    private const int HeaderBytes = 32;

    // Values per read or write: a multiple of two (whole stereo frames) and of eight bytes (whole checksum words).
    private const int ChunkValues = 16384;
    private const ulong Seed = 0xCBF29CE484222325;

    private static readonly string BuildId = typeof(ClipCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");
    private static readonly object WriteGate = new();

    /// <summary>Set false to make every clip afresh (the cache is neither read nor written).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The cache folder of the data folder in use.</summary>
    public static string Folder => Path.Combine(Application.DataPath, FolderName);

    /// <summary>The file a clip named <paramref name="name"/> is kept in for this build.</summary>
    public static string PathFor(string name) => Path.Combine(Folder, Prefix(name) + Hash(name + "\n" + BuildId) + ".pcm");

    /// <summary>True when a file for <paramref name="name"/> of this build is in the cache (not yet checked; reading it checks it).</summary>
    public static bool Contains(string name) => Enabled && File.Exists(PathFor(name));

    /// <summary>The clip from the cache when a sound file for this build is there and sound; else made by <paramref name="make"/> and stored.</summary>
    public static AudioClip GetOrMake(string name, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (Enabled && TryLoad(name, out AudioClip? cached))
        {
            return cached!;
        }

        AudioClip clip = make();
        if (Enabled)
        {
            Store(name, clip);
        }

        return clip;
    }

    /// <summary>Reads a cached clip; false (with a log line for a damaged file) when there is none to trust.</summary>
    public static bool TryLoad(string name, out AudioClip? clip)
    {
        clip = null;
        string path = PathFor(name);
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            using FileStream file = File.OpenRead(path);
            if (!TryReadHeader(file, out int channels, out int frequency, out int frames, out string title, out ulong checksum))
            {
                Debug.LogWarning($"Audio cache file '{path}' is damaged; making the sound again.");
                return false;
            }

            AudioClip made = AudioClip.Create(title, frames, channels, frequency);
            if (!TryReadSamples(file, made, checksum))
            {
                Debug.LogWarning($"Audio cache file '{path}' is damaged; making the sound again.");
                return false;
            }

            clip = made;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Audio cache file '{path}' could not be read ({e.Message}); making the sound again.");
            return false;
        }
    }

    /// <summary>
    /// Fills <paramref name="target"/> from the cache file of <paramref name="name"/> without a second copy of the
    /// sound in memory; false (with a log line for a damaged file or one of another shape) when it cannot be trusted.
    /// </summary>
    public static bool TryLoadInto(string name, AudioClip target)
    {
        ArgumentNullException.ThrowIfNull(target);
        string path = PathFor(name);
        if (!Enabled || !File.Exists(path))
        {
            return false;
        }

        try
        {
            using FileStream file = File.OpenRead(path);
            if (!TryReadHeader(file, out int channels, out int frequency, out int frames, out _, out ulong checksum)
                || channels != target.Channels || frequency != target.Frequency || frames != target.Samples
                || !TryReadSamples(file, target, checksum))
            {
                Debug.LogWarning($"Audio cache file '{path}' is damaged; making the sound again.");
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Audio cache file '{path}' could not be read ({e.Message}); making the sound again.");
            return false;
        }
    }

    /// <summary>Writes <paramref name="clip"/> for this build (write to a temporary file, then rename) and removes older builds' files of it.</summary>
    public static void Store(string name, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!Enabled)
        {
            return;
        }

        string path = PathFor(name);
        try
        {
            lock (WriteGate)
            {
                Directory.CreateDirectory(Folder);
                string temp = path + ".tmp";
                using (FileStream file = File.Create(temp))
                {
                    Write(file, clip);
                }

                File.Move(temp, path, overwrite: true);
                foreach (string old in Directory.EnumerateFiles(Folder, Prefix(name) + "*.pcm"))
                {
                    if (!string.Equals(old, path, StringComparison.Ordinal))
                    {
                        File.Delete(old);
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Audio cache file '{path}' could not be written ({e.Message}); the sound is made again next time.");
        }
    }

    private static void Write(FileStream file, AudioClip clip)
    {
        byte[] title = Encoding.UTF8.GetBytes(clip.Name);
        int values = clip.Samples * clip.Channels;
        var chunk = new float[ChunkValues];
        ulong checksum = Seed;
        Span<byte> header = stackalloc byte[HeaderBytes];

        // The header goes first with room for the checksum, written once the samples are summed.
        file.Write(header);
        file.Write(title);
        for (int at = 0; at < values; at += ChunkValues)
        {
            int count = Math.Min(ChunkValues, values - at);
            clip.GetData(chunk.AsSpan(0, count), at / clip.Channels);
            ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(chunk.AsSpan(0, count));
            checksum = Checksum(checksum, bytes);
            file.Write(bytes);
        }

        BinaryPrimitives.WriteUInt64LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], clip.Samples);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], title.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(header[24..], checksum);
        file.Position = 0;
        file.Write(header);
    }

    private static bool TryReadHeader(FileStream file, out int channels, out int frequency, out int frames, out string title, out ulong checksum)
    {
        channels = frequency = frames = 0;
        title = string.Empty;
        checksum = 0;
        Span<byte> header = stackalloc byte[HeaderBytes];
        if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) != HeaderBytes
            || BinaryPrimitives.ReadUInt64LittleEndian(header) != Magic)
        {
            return false;
        }

        channels = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        frequency = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        frames = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
        int titleLength = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
        checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
        if (channels is not (1 or 2) || frequency is < 1000 or > 192000 || frames < 0 || titleLength is < 0 or > 1024
            || (long)frames * channels * sizeof(float) != file.Length - HeaderBytes - titleLength)
        {
            return false;
        }

        var name = new byte[titleLength];
        if (file.ReadAtLeast(name, titleLength, throwOnEndOfStream: false) != titleLength)
        {
            return false;
        }

        title = Encoding.UTF8.GetString(name);
        return true;
    }

    /// <summary>Reads the samples chunk by chunk into <paramref name="clip"/>; false when a value is not finite or the checksum differs.</summary>
    private static bool TryReadSamples(FileStream file, AudioClip clip, ulong expected)
    {
        int values = clip.Samples * clip.Channels;
        var chunk = new float[ChunkValues];
        ulong checksum = Seed;
        for (int at = 0; at < values; at += ChunkValues)
        {
            int count = Math.Min(ChunkValues, values - at);
            Span<byte> bytes = MemoryMarshal.AsBytes(chunk.AsSpan(0, count));
            if (file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) != bytes.Length)
            {
                return false;
            }

            checksum = Checksum(checksum, bytes);
            for (int i = 0; i < count; i++)
            {
                if (!float.IsFinite(chunk[i]))
                {
                    return false;
                }
            }

            clip.SetData(chunk.AsSpan(0, count), at / clip.Channels);
        }

        return checksum == expected;
    }

    /// <summary>A 64-bit checksum over sample bytes (multiply-xor over 8-byte words, then the tail), carried chunk to chunk.</summary>
    private static ulong Checksum(ulong h, ReadOnlySpan<byte> data)
    {
        const ulong prime = 0x100000001B3;
        ReadOnlySpan<ulong> words = MemoryMarshal.Cast<byte, ulong>(data);
        for (int i = 0; i < words.Length; i++)
        {
            h = (h ^ words[i]) * prime;
            h ^= h >> 29;
        }

        for (int i = words.Length * 8; i < data.Length; i++)
        {
            h = (h ^ data[i]) * prime;
        }

        return h;
    }

    private static string Hash(string text)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(text));
        return Convert.ToHexString(hash, 0, 8).ToLowerInvariant();
    }

    /// <summary>
    /// The start of a clip's file names, the same for every build: the name as a safe file name (letters, digits,
    /// '-' and '_' kept, anything else '_') and a hash of the exact name, so two names never share files.
    /// </summary>
    private static string Prefix(string name)
    {
        var b = new StringBuilder(name.Length + 20);
        foreach (char c in name)
        {
            b.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        }

        return b.Append('-').Append(Hash(name)).Append('-').ToString();
    }
}
