using System.Numerics;
using Raylib_cs;
using Redline.Engine.Text;

namespace Redline.Desktop.UI;

/// <summary>
/// The UI's font on the GPU: glyph atlases of the regular and bold faces at a few sizes (the nearest larger one is
/// scaled down, so text stays sharp from small labels to big numbers) and the metrics layout uses. Each atlas is
/// made when text first needs it, so a start pays only for the sizes its screens show (the large ones hold most of
/// the pixels). Without a font file it falls back to raylib's built-in font; glyphs a font lacks were already laid
/// out as spaces.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private static readonly int[] AtlasSizes = { 24, 48, 112 };

    private readonly AtlasSet regular;
    private readonly AtlasSet bold;
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly float emToPixelHeight;
    private readonly bool builtIn;

    private UiFont(AtlasSet regular, AtlasSet bold, int[] codepoints, IFontMetrics metrics, float emToPixelHeight, bool builtIn)
    {
        this.regular = regular;
        this.bold = bold;
        this.emToPixelHeight = emToPixelHeight;
        this.builtIn = builtIn;
        Metrics = metrics;
        for (int i = 0; i < codepoints.Length; i++)
        {
            glyphIndex[codepoints[i]] = i;
        }
    }

    /// <summary>Atlases made so far, of both faces (tests and diagnostics).</summary>
    public int AtlasesMade => regular.Made + (ReferenceEquals(bold, regular) ? 0 : bold.Made);

    /// <summary>The metrics that match what is drawn.</summary>
    public IFontMetrics Metrics { get; }

    /// <summary>Whether a TrueType face has a separate bold file (else bold is drawn twice, offset).</summary>
    public bool HasBoldFace { get; private init; }

    public string Description { get; private init; } = string.Empty;

    /// <summary>Loads the TrueType family when found, else the built-in font. Needs a window.</summary>
    public static UiFont Load()
    {
        // Each file is checked before raylib sees it (a damaged font crashes it natively); the next one is tried.
        foreach ((string regularPath, string? boldPath) in UiFontFiles.Candidates())
        {
            TrueTypeFile? regularFile = TrueTypeFile.TryLoad(regularPath, out byte[] regularBytes);
            if (regularFile is null)
            {
                continue;
            }

            byte[] boldBytes = Array.Empty<byte>();
            TrueTypeFile? boldFile = boldPath is null ? null : TrueTypeFile.TryLoad(boldPath, out boldBytes);
            int[] codepoints = UiCodepoints.Build();
            var reg = new AtlasSet(regularBytes, codepoints);
            AtlasSet bol = boldFile is not null ? new AtlasSet(boldBytes, codepoints) : reg;
            var metrics = new TrueTypeFontMetrics(regularFile, boldFile);
            return new UiFont(reg, bol, codepoints, metrics, metrics.EmToPixelHeight, false)
            {
                HasBoldFace = boldFile is not null,
                Description = regularPath,
            };
        }

        Engine.Debug.LogWarning("No usable TrueType font found (install fonts-dejavu-core or set " + UiFontFiles.FontVariable + "); using the built-in font.");
        return LoadBuiltIn();
    }

    private static UiFont LoadBuiltIn()
    {
        Font font = Raylib.GetFontDefault();
        var codepoints = new int[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            codepoints[i] = font.Glyphs[i].Value;
        }

        var set = new AtlasSet(font);
        return new UiFont(set, set, codepoints, new BuiltInFontMetrics(font), 1f, true) { Description = "built-in" };
    }

    /// <summary>
    /// Adds a run's glyphs to <paramref name="batch"/> with its top-left at <paramref name="topLeft"/> (window pixels, Y down); the run's size is in canvas
    /// units and <paramref name="scale"/> is pixels per canvas unit.
    /// </summary>
    public void DrawRun(UiBatch batch, in TextRun run, Vector2 topLeft, float scale, Raylib_cs.Color color)
    {
        float emPixels = run.FontSize * scale;
        bool wantBold = run.Bold;
        AtlasSet set = wantBold ? bold : regular;
        float pixelHeight = emPixels * emToPixelHeight;
        Font atlas = set.Pick(pixelHeight);
        float k = pixelHeight / atlas.BaseSize;
        bool fakeBold = wantBold && !HasBoldFace;
        float x = topLeft.X;
        ReadOnlySpan<char> text = run.Chars;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length)
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            float advance = Metrics.GetAdvance(cp, emPixels, wantBold);
            if (cp != ' ' && glyphIndex.TryGetValue(cp, out int g))
            {
                DrawGlyph(batch, atlas, g, x, topLeft.Y, k, color);
                if (fakeBold)
                {
                    DrawGlyph(batch, atlas, g, x + MathF.Max(1f, emPixels * 0.04f), topLeft.Y, k, color);
                }
            }

            x += advance;
        }
    }


    private static void DrawGlyph(UiBatch batch, Font font, int index, float x, float y, float k, Raylib_cs.Color color)
    {
        Rectangle rec = font.Recs[index];
        if (rec.Width <= 0f || rec.Height <= 0f)
        {
            return;
        }

        GlyphInfo glyph = font.Glyphs[index];
        float pad = font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        var dst = new Rectangle(x + (glyph.OffsetX - pad) * k, y + (glyph.OffsetY - pad) * k, src.Width * k, src.Height * k);
        batch.Sprite(font.Texture, src, dst, color);
    }

    public void Dispose()
    {
        if (builtIn)
        {
            return;
        }

        regular.Dispose();
        if (!ReferenceEquals(bold, regular))
        {
            bold.Dispose();
        }
    }

    /// <summary>One face's atlases, one per size of <see cref="AtlasSizes"/>, each made on first use.</summary>
    private sealed class AtlasSet : IDisposable
    {
        private readonly byte[] file;
        private readonly int[] codepoints;
        private readonly Font?[] fonts;

        public AtlasSet(byte[] checkedFile, int[] codepoints)
        {
            file = checkedFile;
            this.codepoints = codepoints;
            fonts = new Font?[AtlasSizes.Length];
        }

        // The built-in font: one atlas, used at every size.
        public AtlasSet(Font builtIn)
        {
            file = Array.Empty<byte>();
            codepoints = Array.Empty<int>();
            fonts = new Font?[] { builtIn };
        }

        public int Made { get; private set; }

        /// <summary>The smallest atlas at least <paramref name="pixelHeight"/> tall, else the largest.</summary>
        public Font Pick(float pixelHeight)
        {
            if (fonts.Length == 1)
            {
                return fonts[0]!.Value;
            }

            int at = AtlasSizes.Length - 1;
            for (int i = 0; i < AtlasSizes.Length; i++)
            {
                if (AtlasSizes[i] >= pixelHeight)
                {
                    at = i;
                    break;
                }
            }

            return fonts[at] ??= Make(AtlasSizes[at]);
        }

        private Font Make(int size)
        {
            // raylib warns about every tall accented capital while packing; the atlases are fine.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Font font = Raylib.LoadFontFromMemory(".ttf", file, size, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Made++;
            return font;
        }

        public void Dispose()
        {
            if (file.Length == 0)
            {
                return;
            }

            for (int i = 0; i < fonts.Length; i++)
            {
                if (fonts[i] is Font f)
                {
                    Raylib.UnloadFont(f);
                    fonts[i] = null;
                }
            }
        }
    }
}
