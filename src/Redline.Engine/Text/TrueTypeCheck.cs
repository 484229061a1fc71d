/*
 * Walks the raw bytes of a font file and returns the first problem found as a short message, or
 * null. FindProblem is the way in; Check reads the table directory, cuts seven tables into spans
 * and tests them in dependency order: the glyph count from maxp sizes hmtx and loca, and loca then
 * cuts glyf into single glyphs. CheckGlyphs sends each non-empty glyph to the simple or the
 * composite check, and CheckCmap runs once the glyphs have passed. No state is kept between calls,
 * and TrueTypeFile.TryLoad runs this before it parses.
 */
using System.Buffers.Binary;

namespace Redline.Engine.Text;

/// <summary>
/// Checks a TrueType file's structure before a native font library reads it. Native readers trust the offsets and
/// counts inside the file, so one flipped bit (a location format, a table length, a glyph count) makes them read or
/// allocate far outside it and crash the process. Checked here: the offset table and the table directory's bounds;
/// head, maxp, hhea, hmtx, loca, glyf and cmap (sizes, counts, the glyph locations, every glyph's outline data and
/// the character-map subtables' lengths and search fields).
/// </summary>
public static class TrueTypeCheck
{
    /// <summary>
    /// Each tag is its four ASCII letters read as one big-endian number, so 'h' 'e' 'a' 'd' gives
    /// 0x68656164; Tag turns such a number back into letters.
    /// </summary>
    private const uint Head = 0x68656164, Maxp = 0x6D617870, Hhea = 0x68686561, Hmtx = 0x686D7478;
    private const uint Loca = 0x6C6F6361, Glyf = 0x676C7966, Cmap = 0x636D6170;

    /// <summary>What is wrong with the file, or null when it is safe to hand to a font library.</summary>
    public static string? FindProblem(ReadOnlySpan<byte> data)
    {
        // Slices and big-endian reads past a span's end throw ArgumentOutOfRangeException, so a
        // read that no explicit test covers still ends as a message and not as an exception for
        // the caller.
        try
        {
            return Check(data);
        }
        catch (ArgumentOutOfRangeException)
        {
            return "a table is cut short";
        }
    }

    private static string? Check(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return "shorter than the offset table";
        }

        uint version = U32(data, 0);
        if (version != 0x00010000 && version != 0x74727565)
        {
            return "not a TrueType outline font (version 0x" + version.ToString("X8", System.Globalization.CultureInfo.InvariantCulture) + ")";
        }

        // The directory is a 12-byte header and 16 bytes per table: 10 tables need 172 bytes.
        int numTables = U16(data, 4);
        if (numTables == 0 || 12L + 16L * numTables > data.Length)
        {
            return "the table directory does not fit in the file";
        }

        Span<long> offset = stackalloc long[7];
        Span<long> length = stackalloc long[7];
        // An offset of -1 marks a table not found yet; 0 could not, since it is a possible offset
        // in a damaged file.
        offset.Fill(-1);
        for (int i = 0; i < numTables; i++)
        {
            int record = 12 + 16 * i;
            long at = U32(data, record + 8);
            long size = U32(data, record + 12);
            // Both values are unsigned 32-bit numbers held in longs, so the sum cannot wrap.
            // Tables this class does not otherwise look at must fit too.
            if (at + size > data.Length)
            {
                return "table " + Tag(U32(data, record)) + " runs past the end of the file";
            }

            int slot = Slot(U32(data, record));
            if (slot >= 0 && offset[slot] < 0)
            {
                offset[slot] = at;
                length[slot] = size;
            }
        }

        // The order must match the numbers Slot returns and the slices below, because all three
        // index the same two arrays.
        string[] names = { "head", "maxp", "hhea", "hmtx", "loca", "glyf", "cmap" };
        for (int s = 0; s < names.Length; s++)
        {
            if (offset[s] < 0)
            {
                return "no " + names[s] + " table";
            }
        }

        // The casts to int lose nothing: offset plus length was found to be within data.Length,
        // which is itself an int.
        ReadOnlySpan<byte> head = data.Slice((int)offset[0], (int)length[0]);
        ReadOnlySpan<byte> maxp = data.Slice((int)offset[1], (int)length[1]);
        ReadOnlySpan<byte> hhea = data.Slice((int)offset[2], (int)length[2]);
        ReadOnlySpan<byte> hmtx = data.Slice((int)offset[3], (int)length[3]);
        ReadOnlySpan<byte> loca = data.Slice((int)offset[4], (int)length[4]);
        ReadOnlySpan<byte> glyf = data.Slice((int)offset[5], (int)length[5]);
        ReadOnlySpan<byte> cmap = data.Slice((int)offset[6], (int)length[6]);

        // 54 bytes cover the fields read below, the last being the location format at 50. The
        // number at 12 is the fixed magic value the format puts in each head table.
        if (head.Length < 54 || U32(head, 12) != 0x5F0F3CF5)
        {
            return "the head table is damaged";
        }

        int unitsPerEm = U16(head, 18);
        int locFormat = I16(head, 50);
        if (unitsPerEm < 16 || unitsPerEm > 16384 || locFormat is not (0 or 1))
        {
            return "the head table is damaged (units per em " + unitsPerEm + ", location format " + locFormat + ")";
        }

        if (maxp.Length < 6 || U16(maxp, 4) == 0)
        {
            return "the maxp table is damaged";
        }

        int glyphs = U16(maxp, 4);
        if (hhea.Length < 36)
        {
            return "the hhea table is too short";
        }

        int metrics = U16(hhea, 34);
        // The first glyphs have 4-byte entries (advance and side bearing), the rest a 2-byte side
        // bearing: 100 glyphs with 40 metrics need 160 + 120 = 280 bytes.
        if (metrics == 0 || metrics > glyphs || hmtx.Length < 4L * metrics + 2L * (glyphs - metrics))
        {
            return "the hhea and hmtx tables do not match the glyph count";
        }

        return CheckGlyphs(loca, glyf, glyphs, locFormat) ?? CheckCmap(cmap);
    }

    /// <summary>
    /// Turns neighbouring loca entries into glyph bounds: entry g ends glyph g - 1, which is why
    /// the loop runs to glyphs inclusive and the table needs one entry more than there are glyphs.
    /// </summary>
    private static string? CheckGlyphs(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int glyphs, int locFormat)
    {
        int entry = locFormat == 0 ? 2 : 4;
        if (loca.Length < (long)(glyphs + 1) * entry)
        {
            return "the loca table is shorter than the glyph count";
        }

        long previous = 0;
        for (int g = 0; g <= glyphs; g++)
        {
            // The short format stores half the byte offset, so a stored 50 means byte 100; the
            // long format stores the offset itself.
            long at = locFormat == 0 ? 2L * U16(loca, 2 * g) : U32(loca, 4 * g);
            if (at < previous || at > glyf.Length)
            {
                return "glyph " + g + " lies outside the glyf table";
            }

            // Two equal entries mean a glyph without an outline, such as a space, and there is
            // nothing to check. At g = 0 no glyph has ended yet.
            if (g > 0 && at > previous && CheckGlyph(glyf.Slice((int)previous, (int)(at - previous)), glyphs) is { } bad)
            {
                return "glyph " + (g - 1) + " is damaged (" + bad + ")";
            }

            previous = at;
        }

        return null;
    }

    /// <summary>
    /// The 10-byte header is the contour count and four box values; a negative count marks a glyph
    /// composed of other glyphs.
    /// </summary>
    private static string? CheckGlyph(ReadOnlySpan<byte> glyph, int glyphs)
    {
        if (glyph.Length < 10)
        {
            return "shorter than its header";
        }

        int contours = I16(glyph, 0);
        return contours >= 0 ? CheckSimpleGlyph(glyph, contours) : CheckCompositeGlyph(glyph, glyphs);
    }

    /// <summary>
    /// Adds up the bytes the outline data claims to use and compares the sum with the glyph's
    /// length, without decoding a coordinate.
    /// </summary>
    private static string? CheckSimpleGlyph(ReadOnlySpan<byte> glyph, int contours)
    {
        int at = 10;
        // The extra 2 bytes are the instruction length that follows the contour ends, so the read
        // of it below stays inside the glyph.
        if (at + 2L * contours + 2 > glyph.Length)
        {
            return "contour ends past its end";
        }

        int points = 0;
        int last = -1;
        for (int c = 0; c < contours; c++)
        {
            int end = U16(glyph, at + 2 * c);
            if (end < last)
            {
                return "contour ends out of order";
            }

            last = end;
            // Contour ends are indices of last points, so ends 3 and 7 make 8 points; a glyph with
            // no contours has 0.
            points = end + 1;
        }

        at += 2 * contours;
        int instructions = U16(glyph, at);
        // This may step past the glyph's end; the flag loop or, when there are no points, the
        // final sum reports it.
        at += 2 + instructions;

        // Flags with their repeats, then one or two bytes per x and per y as the flags say.
        int xBytes = 0, yBytes = 0;
        for (int p = 0; p < points;)
        {
            if (at >= glyph.Length)
            {
                return "flags run past its end";
            }

            int flag = glyph[at++];
            int repeat = 1;
            if ((flag & 8) != 0)
            {
                if (at >= glyph.Length)
                {
                    return "flags run past its end";
                }

                repeat += glyph[at++];
            }

            // A repeat count may reach beyond the last point; the surplus must not add coordinate
            // bytes.
            repeat = Math.Min(repeat, points - p);
            // Bit 2 means a one-byte x; without it, bit 16 means x is unchanged and takes no
            // bytes, else it takes two. Bits 4 and 32 do the same for y. Flag 0x0A with repeat
            // byte 3 covers 4 points: 4 x bytes and 8 y bytes.
            xBytes += repeat * ((flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2);
            yBytes += repeat * ((flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2);
            p += repeat;
        }

        return (long)at + xBytes + yBytes > glyph.Length ? "coordinates run past its end" : null;
    }

    private static string? CheckCompositeGlyph(ReadOnlySpan<byte> glyph, int glyphs)
    {
        int at = 10;
        // Each pass reads one component; a glyph whose 64th component still announces another is
        // rejected.
        for (int parts = 0; parts < 64; parts++)
        {
            if (at + 4 > glyph.Length)
            {
                return "a component runs past its end";
            }

            int flags = U16(glyph, at);
            if (U16(glyph, at + 2) >= glyphs)
            {
                return "a component names no glyph";
            }

            // Flags and glyph index take 4 bytes, the two arguments 4 or 2, and the optional scale
            // 2, 4 or 8. Flags 0x29 give 4 + 4 + 2 = 10 bytes, with another component to follow.
            at += 4 + ((flags & 1) != 0 ? 4 : 2);
            at += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
            if (at > glyph.Length)
            {
                return "a component runs past its end";
            }

            if ((flags & 0x20) == 0)
            {
                return null;
            }
        }

        return "too many components";
    }

    private static string? CheckCmap(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
        {
            return "the cmap table is too short";
        }

        int count = U16(cmap, 2);
        if (4L + 8L * count > cmap.Length)
        {
            return "the cmap subtable list runs past the table";
        }

        for (int i = 0; i < count; i++)
        {
            // Subtable offsets count from the start of the cmap table, not of the file.
            long at = U32(cmap, 4 + 8 * i + 4);
            if (at + 8 > cmap.Length)
            {
                return "a cmap subtable lies outside the table";
            }

            // The slice runs to the end of the cmap table, so the format checks measure against
            // the bytes really there and not just a stated length.
            if (CheckSubtable(cmap[(int)at..], U16(cmap, (int)at)) is { } bad)
            {
                return "a cmap subtable is damaged (" + bad + ")";
            }
        }

        return null;
    }

    private static string? CheckSubtable(ReadOnlySpan<byte> sub, int format)
    {
        switch (format)
        {
            case 0:
                // A 6-byte header and one glyph byte for each of 256 codes.
                return sub.Length < 262 ? "format 0 is too short" : null;
            case 4:
                return CheckFormat4(sub);
            case 6:
                return sub.Length < 10 || 10L + 2L * U16(sub, 8) > sub.Length ? "format 6 runs past the table" : null;
            case 12:
            case 13:
                if (sub.Length < 16)
                {
                    return "format 12 is too short";
                }

                long length = U32(sub, 4);
                long groups = U32(sub, 12);
                // The groups must fit the stated length and that length the table; 100 groups of
                // 12 bytes need 1216 with the header.
                return length > sub.Length || 16L + 12L * groups > length ? "format 12 groups run past the table" : null;
            default:
                return null; // formats native readers skip
        }
    }

    private static string? CheckFormat4(ReadOnlySpan<byte> sub)
    {
        if (sub.Length < 14)
        {
            return "format 4 is too short";
        }

        int length = sub.Length; // the stated 16-bit length can wrap in big fonts; native readers never use it
        int segX2 = U16(sub, 6);
        int segments = segX2 / 2;
        // 14 header bytes, four arrays of segX2 bytes and 2 padding bytes between the first two: 3
        // segments need 40.
        if (segX2 == 0 || (segX2 & 1) != 0 || 16 + 4 * segX2 > length)
        {
            return "format 4 segments run past the table";
        }

        // The search fields drive a binary search over the segments: they must describe this segment count.
        int searchRange = U16(sub, 8);
        int entrySelector = U16(sub, 10);
        int power = 1, log = 0;
        // Finds the largest power of two not above the segment count. For 39 segments that is 32
        // with log 5, so the fields must be 64, 5 and 78 - 64 = 14.
        while (power * 2 <= segments)
        {
            power *= 2;
            log++;
        }

        if (searchRange != 2 * power || entrySelector != log || U16(sub, 12) != segX2 - searchRange)
        {
            return "format 4 search fields do not match its segments";
        }

        int ends = 14, starts = 16 + segX2, rangeOffsets = 16 + 3 * segX2;
        if (U16(sub, ends + segX2 - 2) != 0xFFFF)
        {
            return "format 4 does not end with the 0xFFFF segment";
        }

        for (int s = 0; s < segments; s++)
        {
            int end = U16(sub, ends + 2 * s);
            int start = U16(sub, starts + 2 * s);
            int rangeOffset = U16(sub, rangeOffsets + 2 * s);
            if (start > end)
            {
                return "format 4 has a segment that ends before it starts";
            }

            if (rangeOffset != 0 && start != 0xFFFF)
            {
                // A range offset counts from its own slot in the array. With 3 segments the array
                // starts at 34; slot 0 with offset 6 and codes 65 to 90 has its last index at 34 +
                // 6 + 50 = 90, so 92 bytes are needed.
                long last = rangeOffsets + 2L * s + rangeOffset + 2L * (end - start);
                if (last + 2 > length)
                {
                    return "format 4 glyph indices run past the table";
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Gives the table's index in Check's arrays, or -1 for a table that gets a bounds check and
    /// nothing more.
    /// </summary>
    private static int Slot(uint tag) => tag switch
    {
        Head => 0,
        Maxp => 1,
        Hhea => 2,
        Hmtx => 3,
        Loca => 4,
        Glyf => 5,
        Cmap => 6,
        _ => -1,
    };

    private static string Tag(uint tag) =>
        new(new[] { (char)(byte)(tag >> 24), (char)(byte)(tag >> 16), (char)(byte)(tag >> 8), (char)(byte)tag });

    /// <summary>
    /// TrueType numbers are big-endian. Reading past the end throws, which FindProblem relies on.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d[at..]);

    private static int I16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d[at..]);

    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d[at..]);
}
