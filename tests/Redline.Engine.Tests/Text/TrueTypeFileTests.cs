/*
 * Checks that glyph lookup, advances and line metrics are read correctly from a font file, and
 * that layout works on top of them. A four-table font is built byte by byte in memory, so the
 * expected numbers follow from the values written there. Tests parse that font directly, or write
 * a cut copy to a temporary file to try the loading path. The last test reads an installed system
 * font and passes without checking anything where it is absent.
 */
using System.Buffers.Binary;
using Redline.Engine.Text;

namespace Redline.Engine.Tests.Text;

public class TrueTypeFileTests
{
    /// <summary>A minimal font: space and '!' (glyphs 1 and 2), the narrow no-break space (glyph 3); 1000 units per em.</summary>
    private static byte[] TinyFont()
    {
        byte[] head = new byte[54];
        // Units per em is the divisor for all other measures: an advance of 350 at size 20 becomes
        // 350 / 1000 * 20 = 7 px.
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        byte[] hhea = new byte[36];
        // The next three values are ascent, descent (negative, below the baseline) and line gap;
        // offset 34 holds the number of advance entries in hmtx.
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(8), 100);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 4);
        byte[] hmtx = new byte[16];
        ushort[] advances = { 500, 300, 350, 200 };
        for (int i = 0; i < 4; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(4 * i), advances[i]);
        }

        // Format 4 with three segments: 0x20-0x21 -> 1-2, 0x202F -> 3, and the closing 0xFFFF.
        ushort[] ends = { 0x21, 0x202F, 0xFFFF };
        ushort[] starts = { 0x20, 0x202F, 0xFFFF };
        // The glyph is the character code plus the delta, modulo 65536: 0x21 + 1 - 0x20 = 2, and
        // 0xFFFF + 1 wraps to glyph 0, which means missing.
        short[] deltas = { 1 - 0x20, 3 - 0x202F, 1 };
        int seg = ends.Length;
        // Three segments give 40 bytes: a 14-byte header, the ends from 14, two bytes of padding,
        // the starts from 22, the deltas from 28 and the range offsets from 34. The range offsets
        // stay zero, which tells a reader to use the delta alone.
        var sub = new byte[16 + 8 * seg];
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(0), 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(2), (ushort)sub.Length);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(6), (ushort)(2 * seg));
        for (int i = 0; i < seg; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(14 + 2 * i), ends[i]);
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(16 + 2 * seg + 2 * i), starts[i]);
            BinaryPrimitives.WriteInt16BigEndian(sub.AsSpan(16 + 4 * seg + 2 * i), deltas[i]);
        }

        byte[] cmap = new byte[12 + sub.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        // Platform 3 with encoding 1 marks a Unicode table for the basic plane; its data follows
        // this 12-byte header.
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), 1);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        sub.CopyTo(cmap, 12);

        (string Tag, byte[] Data)[] tables = { ("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx) };
        // Header and directory are reserved as zeros first, so the first table starts at 12 + 16 *
        // 4 = 76.
        var file = new List<byte>(new byte[12 + 16 * tables.Length]);
        BinaryPrimitives.WriteUInt16BigEndian(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(file)[4..], (ushort)tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            int offset = file.Count;
            file.AddRange(tables[i].Data);
            // The span must be taken after AddRange, because growing the list can move its storage
            // and an older span would write into the abandoned array.
            Span<byte> rec = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(file).Slice(12 + 16 * i, 16);
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(rec);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].Data.Length);
        }

        return file.ToArray();
    }

    [Fact]
    public void Glyphs_advances_and_line_metrics_are_read()
    {
        TrueTypeFile font = TrueTypeFile.Parse(TinyFont());
        Assert.True(font.HasGlyph(' '));
        Assert.True(font.HasGlyph('\u202F'));
        Assert.False(font.HasGlyph('A'));
        Assert.Equal(350, font.GetAdvance('!'));
        // An unmapped character has advance 0, not the 500 stored for glyph 0.
        Assert.Equal(0, font.GetAdvance('A'));

        var metrics = new TrueTypeFontMetrics(font);
        Assert.Equal(4f, metrics.GetAdvance('\u202F', 20f, false), 4);
        Assert.Equal(16f, metrics.GetAscent(20f), 4);
        // Ascent, descent and gap add up to 1100 units, 22 px at size 20, and the metrics class
        // then adds five percent.
        Assert.Equal(22f * 1.05f, metrics.GetLineHeight(20f), 4);
    }

    [Fact]
    public void Layout_with_the_font_turns_missing_glyphs_into_gaps()
    {
        var g = new TextGenerator(new TrueTypeFontMetrics(TrueTypeFile.Parse(TinyFont())));
        g.Populate("!A\u202F!", new TextGenerationSettings { FontSize = 10f, Width = 1000f });
        // The font has no 'A', so a plain space of 3 px takes its place, while the narrow no-break
        // space exists and keeps its own 2 px.
        Assert.Equal("! \u202F!", g.Runs[0].Text);
        Assert.Equal(3.5f + 3f + 2f + 3.5f, g.Runs[0].Width, 4);
    }

    [Fact]
    public void A_damaged_file_is_refused_with_a_log_line()
    {
        string path = Path.Combine(Path.GetTempPath(), "redline-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        // Forty bytes end inside the second directory record (bytes 28 to 43), so the tables
        // themselves are gone.
        File.WriteAllBytes(path, TinyFont().AsSpan(0, 40).ToArray());
        try
        {
            using LogCapture log = Debug.Capture();
            Assert.Null(TrueTypeFile.TryLoad(path));
            Assert.Contains(log.Lines, l => l.StartsWith("Font " + path, StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_system_ui_font_has_the_french_group_separator_when_installed()
    {
        const string dejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        if (!File.Exists(dejaVu))
        {
            return;
        }

        TrueTypeFile font = TrueTypeFile.TryLoad(dejaVu)!;
        Assert.True(font.HasGlyph(0x202F));
        Assert.True(font.GetAdvance(0x202F) > 0);
        foreach (char c in "1234567890 éèêàçœÉ€…«»")
        {
            Assert.True(font.HasGlyph(c), "missing " + c);
        }
    }
}
