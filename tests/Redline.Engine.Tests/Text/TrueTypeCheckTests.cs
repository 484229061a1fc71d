/*
 * Damages real font files in known and random ways and checks that the validator reports a problem
 * instead of throwing. The tests read an installed font into memory, find a table through the
 * font's own directory, change bytes there and pass the result to the check. The random test also
 * writes each copy to disk, to prove that the loader accepts exactly what the check accepts. Where
 * the fonts are not installed, the tests return early and count as passed.
 */
using System.Buffers.Binary;
using Redline.Engine.Text;

namespace Redline.Engine.Tests.Text;

/// <summary>Damaged font files are caught before a native font library reads them.</summary>
public sealed class TrueTypeCheckTests
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu/";

    private static byte[]? DejaVu(string name = "DejaVuSans.ttf") =>
        File.Exists(Folder + name) ? File.ReadAllBytes(Folder + name) : null;

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void The_shipped_system_fonts_pass(string name)
    {
        byte[]? font = DejaVu(name);
        if (font is null)
        {
            return; // no fonts-dejavu-core on this machine
        }

        Assert.Null(TrueTypeCheck.FindProblem(font));
    }

    /// <summary>
    /// Each row flips one bit at a byte offset counted from the start of the table, and names a
    /// word the report must contain. Offset 51 in head, for example, is the low byte of the glyph
    /// offset format, so 1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("head", 12, 0x01, "head")]        // the magic number
    [InlineData("head", 18, 0x80, "units per em")] // units per em 2048 -> 34816
    [InlineData("head", 51, 0x01, "glyph")]        // long glyph offsets read as short ones
    [InlineData("maxp", 4, 0x40, "")]              // a glyph count the tables do not hold
    [InlineData("hhea", 34, 0x40, "hmtx")]         // more metrics than glyphs
    [InlineData("loca", 40, 0x80, "glyph")]        // a glyph location jumps back or past glyf
    [InlineData("cmap", 2, 0x40, "cmap")]          // more subtables than the table holds
    public void One_flipped_bit_in_a_table_is_caught(string table, int at, int bit, string named)
    {
        byte[]? font = DejaVu();
        if (font is null)
        {
            return;
        }

        font[TableOffset(font, table) + at] ^= (byte)bit;
        string? problem = TrueTypeCheck.FindProblem(font);

        Assert.NotNull(problem);
        Assert.Contains(named, problem);
    }

    [Fact]
    public void A_table_length_past_the_end_and_a_cut_file_are_caught()
    {
        byte[]? font = DejaVu();
        if (font is null)
        {
            return;
        }

        byte[] longTable = (byte[])font.Clone();
        // The directory starts at byte 12 and a record keeps its table length 12 bytes in, so this
        // overwrites the length of the first table.
        BinaryPrimitives.WriteUInt32BigEndian(longTable.AsSpan(12 + 12), 0x7FFFFFFF);
        Assert.Contains("past the end", TrueTypeCheck.FindProblem(longTable));

        // The cuts leave an empty file, one byte less than the 12-byte header, a directory that
        // stops after three records, half the file, and all but the last byte.
        foreach (int cut in new[] { 0, 11, 12 + 16 * 3, font.Length / 2, font.Length - 1 })
        {
            Assert.NotNull(TrueTypeCheck.FindProblem(font.AsSpan(0, cut)));
        }
    }

    [Fact]
    public void Random_damage_is_never_an_exception_and_a_damaged_file_is_never_loaded()
    {
        byte[]? font = DejaVu();
        if (font is null)
        {
            return;
        }

        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(16);
        string path = Path.Combine(Path.GetTempPath(), "redline-font-check-" + Guid.NewGuid().ToString("N") + ".ttf");
        try
        {
            for (int i = 0; i < 300; i++)
            {
                byte[] copy = (byte[])font.Clone();
                string table = new[] { "head", "maxp", "hhea", "hmtx", "loca", "cmap" }[i % 6];
                int start = TableOffset(copy, table);
                // Exactly one bit changes. The range of 54 is the size of head; hhea has only 36
                // bytes, so a flip can land behind the table and go unreported. That is why the
                // test asks for agreement with the loader, not for a problem each time.
                copy[start + random.Next(0, 54)] ^= (byte)(1 << random.Next(8));
                string? problem = TrueTypeCheck.FindProblem(copy); // must not throw

                File.WriteAllBytes(path, copy);
                using LogCapture log = Debug.Capture();
                TrueTypeFile? loaded = TrueTypeFile.TryLoad(path, out byte[] bytes);
                Assert.Equal(problem is null, loaded is not null);
                Assert.Equal(problem is null ? copy.Length : 0, bytes.Length);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Scans the 16-byte directory records for the tag and returns the offset stored 8 bytes into
    /// the record. A missing tag throws, so that a test cannot damage the wrong place unnoticed.
    /// </summary>
    private static int TableOffset(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            }
        }

        throw new InvalidOperationException("no " + tag);
    }
}
