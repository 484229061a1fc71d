/*
 * Turns marked-up text into a flat list of code points, each carrying the size, colour and
 * boldness in force where it stands. Parse walks the text once and offers each bracketed stretch
 * to TryApplyTag, which either changes the style state, so the tag vanishes, or refuses it, so its
 * characters come out as ordinary text. Open sizes and colours are fixed stacks of 16 owned by
 * Parse, while bold is only a counter. The three close independently, so tags need not be properly
 * nested.
 */
using System.Globalization;

namespace Redline.Engine.Text;

/// <summary>
/// Reads the rich-text subset the screens use: &lt;b&gt;…&lt;/b&gt;, &lt;color=#rrggbb&gt; (or #rrggbbaa) …&lt;/color&gt;
/// and &lt;size=n&gt;…&lt;/size&gt;. Anything else, and a closing tag without its opening, is shown as written.
/// </summary>
internal static class RichTextParser
{
    public static void Parse(ReadOnlySpan<char> text, in TextGenerationSettings settings, List<StyledChar> output)
    {
        output.Clear();
        Span<float> sizes = stackalloc float[16];
        Span<Color> colors = stackalloc Color[16];
        int sizeDepth = 0;
        int colorDepth = 0;
        int boldDepth = 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (settings.RichText && c == '<')
            {
                // The search starts at i + 1, so that offset is added back: for a bold tag opening
                // at i = 1, close is 1, end is 3 and the tag is "b". Without a closing bracket,
                // end is -1 and the character is kept as text.
                int close = text[(i + 1)..].IndexOf('>');
                int end = close < 0 ? -1 : i + 1 + close;
                if (end > i)
                {
                    ReadOnlySpan<char> tag = text.Slice(i + 1, end - i - 1);
                    if (TryApplyTag(tag, sizes, colors, ref sizeDepth, ref colorDepth, ref boldDepth))
                    {
                        i = end + 1;
                        continue;
                    }
                }
            }

            // After a refused tag only its opening bracket is emitted here; scanning resumes at
            // the next character. An unpaired surrogate passes through as its own value.
            int cp = c;
            int len = 1;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(c, text[i + 1]);
                len = 2;
            }

            // Source counts UTF-16 units of the input, tags included, so it can run ahead of the
            // position in output. Advance stays 0 here.
            output.Add(new StyledChar
            {
                Codepoint = cp,
                Size = sizeDepth > 0 ? sizes[sizeDepth - 1] : settings.FontSize,
                Color = colorDepth > 0 ? colors[colorDepth - 1] : settings.Color,
                Bold = settings.Bold || boldDepth > 0,
                Source = i,
            });
            i += len;
        }
    }

    private static bool TryApplyTag(
        ReadOnlySpan<char> tag, Span<float> sizes, Span<Color> colors, ref int sizeDepth, ref int colorDepth, ref int boldDepth)
    {
        if (tag.SequenceEqual("b"))
        {
            boldDepth++;
            return true;
        }

        if (tag.SequenceEqual("/b"))
        {
            // Refusing an unmatched close keeps the depth from going negative.
            if (boldDepth == 0)
            {
                return false;
            }

            boldDepth--;
            return true;
        }

        if (tag.SequenceEqual("/color"))
        {
            if (colorDepth == 0)
            {
                return false;
            }

            colorDepth--;
            return true;
        }

        if (tag.SequenceEqual("/size"))
        {
            if (sizeDepth == 0)
            {
                return false;
            }

            sizeDepth--;
            return true;
        }

        // The depth test comes before the push so the index stays inside the span; a seventeenth
        // open colour is shown as written.
        if (tag.StartsWith("color=") && colorDepth < colors.Length && TryParseColor(tag[6..], out Color color))
        {
            colors[colorDepth++] = color;
            return true;
        }

        if (tag.StartsWith("size=") && sizeDepth < sizes.Length)
        {
            ReadOnlySpan<char> v = tag[5..];
            if (v.EndsWith("px"))
            {
                v = v[..^2];
            }

            // The range test also turns away NaN and infinity, which the float parser accepts.
            if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0f && size < 1000f)
            {
                sizes[sizeDepth++] = size;
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads "#rrggbb" or "#rrggbbaa" (quotes around it allowed).</summary>
    internal static bool TryParseColor(ReadOnlySpan<char> v, out Color color)
    {
        color = default;
        if (v.Length >= 2 && v[0] == '"' && v[^1] == '"')
        {
            v = v[1..^1];
        }

        if (v.Length is not (7 or 9) || v[0] != '#')
        {
            return false;
        }

        if (!uint.TryParse(v[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint hex))
        {
            return false;
        }

        // Six digits carry no alpha, so they are shifted up and made opaque: FF8000 becomes
        // FF8000FF, giving 1, 0.502, 0, 1.
        if (v.Length == 7)
        {
            hex = (hex << 8) | 0xFF;
        }

        color = new Color(((hex >> 24) & 0xFF) / 255f, ((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);
        return true;
    }
}
