/*
 * Turns the bytes of a TrueType file into two lookups, code point to glyph and glyph to advance,
 * plus a few line measures, all in font units. TryLoad reads the file, has TrueTypeCheck examine
 * it, then calls Parse; a failure it expects becomes a warning and null. Parse finds the tables it
 * needs and leaves the character map to ReadCmap, which expands one subtable into a dictionary.
 * The finished object is not changed afterwards, and TrueTypeFontMetrics scales its numbers to
 * pixels.
 */
using System.Buffers.Binary;

namespace Redline.Engine.Text;

/// <summary>
/// Reads what layout needs from a TrueType file: which code points have glyphs (the cmap table, formats 4 and 12),
/// their advances (hmtx), the units per em (head) and the line metrics (hhea). Outlines are not read.
/// </summary>
public sealed class TrueTypeFile
{
    /// <summary>
    /// Holds no entry for glyph 0, the font's missing-glyph shape, so the presence of a key is
    /// enough for HasGlyph.
    /// </summary>
    private readonly Dictionary<int, ushort> glyphOf;
    /// <summary>
    /// Indexed by glyph; it has at least one entry but may be shorter than the font's glyph count.
    /// </summary>
    private readonly ushort[] advances;

    private TrueTypeFile(int unitsPerEm, int ascender, int descender, int lineGap, Dictionary<int, ushort> glyphOf, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.glyphOf = glyphOf;
        this.advances = advances;
    }

    /// <summary>
    /// The divisor that turns font units into pixels; a font from TryLoad has 16 to 16384 here,
    /// since the check rejects other values.
    /// </summary>
    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, font units.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline, font units (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public bool HasGlyph(int codepoint) => glyphOf.ContainsKey(codepoint);

    /// <summary>Advance in font units; 0 for a code point without a glyph.</summary>
    public int GetAdvance(int codepoint)
    {
        if (!glyphOf.TryGetValue(codepoint, out ushort g))
        {
            return 0;
        }

        // Glyphs beyond the last full metric share its advance, as in monospaced fonts: with 40
        // metrics, glyph 57 uses entry 39.
        return advances[Math.Min(g, advances.Length - 1)];
    }

    /// <summary>Largest font file that is read.</summary>
    public const long MaxFontBytes = 64L * 1024 * 1024;

    /// <summary>Reads a file; null (with a log line) when it is missing, damaged or not a TrueType font.</summary>
    public static TrueTypeFile? TryLoad(string path) => TryLoad(path, out _);

    /// <summary>
    /// Reads a file and checks its structure (<see cref="TrueTypeCheck"/>); null (with a log line) when it is missing,
    /// damaged or not a TrueType font. <paramref name="bytes"/> are the checked bytes: hand these, not the path, to a
    /// native font library, so what it reads is what was checked.
    /// </summary>
    public static TrueTypeFile? TryLoad(string path, out byte[] bytes)
    {
        // Stays empty until parsing has succeeded, so a null result comes with an empty array and
        // not with rejected bytes.
        bytes = Array.Empty<byte>();
        try
        {
            InputFileStatus status = InputFile.TryRead(path, MaxFontBytes, out byte[] read, out string problem);
            if (status != InputFileStatus.Read)
            {
                // Thrown to reach the catch below, so a missing file, a read problem and damage
                // all end in the same warning and null.
                throw new IOException(status == InputFileStatus.Missing ? "no such file" : problem);
            }

            // Must come before Parse, which follows the offsets and counts in the file without
            // checking them against each other.
            if (TrueTypeCheck.FindProblem(read) is { } damage)
            {
                throw new FormatException("the file is damaged: " + damage);
            }

            TrueTypeFile font = Parse(read);
            bytes = read;
            return font;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Debug.LogWarning("Font " + path + " could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Throws FormatException when a needed table or a Unicode map is missing, and
    /// ArgumentOutOfRangeException when a read leaves the data; TryLoad catches both.
    /// </summary>
    public static TrueTypeFile Parse(ReadOnlySpan<byte> data)
    {
        int numTables = U16(data, 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + 16 * i;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(data[rec..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(rec + 8)..]);
            switch (tag)
            {
                case 0x68656164: head = offset; break;
                case 0x68686561: hhea = offset; break;
                case 0x686D7478: hmtx = offset; break;
                case 0x636D6170: cmap = offset; break;
            }
        }

        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
        {
            throw new FormatException("The file lacks a head, hhea, hmtx or cmap table.");
        }

        int unitsPerEm = U16(data, head + 18);
        int ascender = I16(data, hhea + 4);
        int descender = I16(data, hhea + 6);
        int lineGap = I16(data, hhea + 8);
        int metrics = U16(data, hhea + 34);
        // At least one entry, so that the clamped index in GetAdvance is valid even with no
        // metrics; the advance is then 0.
        var advances = new ushort[Math.Max(1, metrics)];
        for (int i = 0; i < metrics; i++)
        {
            // Each entry is 4 bytes, the advance and then a side bearing that is skipped.
            advances[i] = (ushort)U16(data, hmtx + 4 * i);
        }

        return new TrueTypeFile(unitsPerEm, ascender, descender, lineGap, ReadCmap(data, cmap), advances);
    }

    /// <summary>
    /// Picks one Unicode subtable and expands it to a code-point dictionary; offsets here count
    /// from the start of the file, hence the added cmap.
    /// </summary>
    private static Dictionary<int, ushort> ReadCmap(ReadOnlySpan<byte> data, int cmap)
    {
        int count = U16(data, cmap + 2);
        int best = -1;
        int bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(data, rec);
            int encoding = U16(data, rec + 2);
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data[(rec + 4)..]);
            int format = U16(data, sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            // Format 12 reaches code points above 0xFFFF, which format 4 cannot, so it wins
            // whatever the order: formats 4, 12, 4 leave the 12 chosen.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = sub;
                bestFormat = format;
            }
        }

        var map = new Dictionary<int, ushort>();
        if (bestFormat == 12)
        {
            int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(best + 12)..]);
            for (int g = 0; g < groups; g++)
            {
                int at = best + 16 + 12 * g;
                int start = (int)BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
                int end = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]);
                int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8)..]);
                // The second limit is the last Unicode code point, so a group with a huge end
                // stops there.
                for (int c = start; c <= end && c <= 0x10FFFF; c++)
                {
                    // Glyphs run in step with the codes: a group starting at 0x41 with glyph 36
                    // gives 0x43 glyph 38.
                    int id = glyph + (c - start);
                    if (id > 0 && id <= ushort.MaxValue)
                    {
                        map[c] = (ushort)id;
                    }
                }
            }
        }
        else if (bestFormat == 4)
        {
            int segCount = U16(data, best + 6) / 2;
            int ends = best + 14;
            // The extra 2 skips the padding between the end codes and the start codes.
            int starts = ends + 2 * segCount + 2;
            int deltas = starts + 2 * segCount;
            int rangeOffsets = deltas + 2 * segCount;
            for (int s = 0; s < segCount; s++)
            {
                int end = U16(data, ends + 2 * s);
                int start = U16(data, starts + 2 * s);
                int delta = I16(data, deltas + 2 * s);
                int rangeOffset = U16(data, rangeOffsets + 2 * s);
                // 0xFFFF belongs to the closing segment and is not a character, so it gets no
                // entry.
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    int id;
                    if (rangeOffset == 0)
                    {
                        // The sum is taken modulo 65536: code 0xF020 with delta 4096 gives 65568,
                        // which wraps to glyph 32.
                        id = (c + delta) & 0xFFFF;
                    }
                    else
                    {
                        // The range offset counts from its own slot, then 2 bytes per code: in
                        // segment 0 with offset 6, the third code is read 10 bytes after the
                        // array's start.
                        int at = rangeOffsets + 2 * s + rangeOffset + 2 * (c - start);
                        id = U16(data, at);
                        // A stored 0 means no glyph and must stay 0; adding the delta would turn
                        // it into a real one.
                        if (id != 0)
                        {
                            id = (id + delta) & 0xFFFF;
                        }
                    }

                    if (id > 0)
                    {
                        map[c] = (ushort)id;
                    }
                }
            }
        }
        else
        {
            // Reached when no Unicode subtable has format 4 or 12; through TryLoad the caller sees
            // null.
            throw new FormatException("The file has no Unicode character map.");
        }

        return map;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static int I16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);
}
