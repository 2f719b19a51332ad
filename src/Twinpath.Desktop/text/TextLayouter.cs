/*
 * Carries a string through one path: Layout cleans and splits it, gives each UTF-16 unit of a
 * paragraph a bidi level and a typeface, asks Wrap for line ranges and has BuildLine shape each
 * range into placed glyph runs. Text is therefore shaped twice when it wraps: once as a whole
 * paragraph to get the advances that Greedy adds up, then line by line for the final glyphs.
 * Offsets throughout count UTF-16 units of the cleaned paragraph. The shaper cache is shared by
 * all calls and has no lock, so calls must not overlap; TextRasterizer makes them under its own
 * gate.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Twinpath.Screens;

namespace Twinpath.Desktop.Text;

/// <summary>
/// Turns a string into shaped lines: paragraphs on '\n', bidi level runs, per-character
/// font fallback, HarfBuzz shaping, and greedy wrapping to a width.
/// </summary>
internal sealed class TextLayouter : IDisposable
{
    private readonly FontCatalog fonts;
    /// <summary>
    /// Keyed by typeface instance, so each face object gets one shaper, which is kept until
    /// Dispose.
    /// </summary>
    private readonly Dictionary<SKTypeface, SKShaper> shapers = new(ReferenceEqualityComparer.Instance);

    public TextLayouter(FontCatalog? fonts = null) => this.fonts = fonts ?? FontCatalog.Shared;

    /// <param name="balance">Balance a wrapped caption of two or three lines (for centred text; a paragraph read
    /// from its start edge keeps its lines full).</param>
    public TextLayout Layout(string text, string language, float pixelSize, bool bold, float maxWidth, bool balance = true)
    {
        var normalized = FontCatalog.Normalize(language);
        var primary = fonts.Primary(normalized, bold);
        var hbLanguage = HarfBuzzLanguage(language);
        var rightToLeft = LanguageTag.IsRightToLeftCode(language);
        var lines = new List<LayoutLine>();
        // Empty text has no lines and so no height, unlike an empty paragraph between two '\n',
        // which still becomes a line as tall as the primary face.
        if (text.Length == 0) return new TextLayout(lines, pixelSize);

        foreach (var paragraph in Sanitize(text).Split('\n'))
        {
            // A paragraph of a right-to-left language reads right to left even when it opens with a Latin word;
            // one with no right-to-left letter at all ("+3", "v 1.0.0") keeps its own order.
            var baseRightToLeft = rightToLeft && HasRightToLeftLetter(paragraph) ? true : (bool?)null;
            var p = new Paragraph(paragraph, BidiRuns.Levels(paragraph, baseRightToLeft, out _),
                AssignFaces(paragraph, primary, normalized, bold));
            foreach (var (start, end) in Wrap(p, pixelSize, bold, hbLanguage, language, maxWidth, balance))
                lines.Add(BuildLine(p, start, end, pixelSize, bold, hbLanguage, primary));
        }
        return new TextLayout(lines, pixelSize);
    }

    public void Dispose()
    {
        // Only the shapers are released here; the typefaces and the catalog they come from are
        // left alone. Clearing the cache lets a second call find nothing to dispose.
        foreach (var shaper in shapers.Values) shaper.Dispose();
        shapers.Clear();
    }

    private sealed record Paragraph(string Text, byte[] Levels, SKTypeface[] Faces);

    /// <summary>Control characters other than '\n' would draw as boxes; lone surrogates would crash shaping.</summary>
    internal static string Sanitize(string text)
    {
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r')
            {
                // In "\r\n" the '\r' is dropped and the '\n' is added on the next pass, while a
                // lone '\r' becomes a line end: "a\r\nb\rc" gives "a\nb\nc".
                if (i + 1 < text.Length && text[i + 1] == '\n') continue;
                sb.Append('\n');
            }
            else if (c == '\t') sb.Append(' ');
            else if (char.IsHighSurrogate(c))
            {
                if (i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { sb.Append(c).Append(text[++i]); }
                else sb.Append('\uFFFD');
            }
            else if (char.IsLowSurrogate(c)) sb.Append('\uFFFD');
            else if (c == '\n' || !char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Relies on Sanitize having run: a high surrogate is taken to have its low half next, and
    /// ConvertToUtf32 throws when it has not.
    /// </summary>
    private SKTypeface[] AssignFaces(string text, SKTypeface primary, string normalized, bool bold)
    {
        var faces = new SKTypeface[text.Length];
        SKTypeface? current = null;
        // Spaces and marks that come before the first character with a face of its own; they take
        // that character's face once it is known.
        var pending = new List<int>();
        for (int i = 0; i < text.Length; i++)
        {
            bool pair = char.IsHighSurrogate(text[i]) && i + 1 < text.Length;
            int cp = pair ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            if (FollowsNeighbour(cp))
            {
                // Spaces and marks stay with the face around them so runs don't fragment.
                if (current is null) pending.Add(i);
                else faces[i] = current;
            }
            else
            {
                current = fonts.ForCodepoint(cp, primary, normalized, bold);
                faces[i] = current;
                foreach (var k in pending) faces[k] = current;
                pending.Clear();
            }
            // The index steps first, so i is now the low half and i - 1 the high half; the loop
            // then never looks at a low half alone.
            if (pair) faces[++i] = faces[i - 1];
        }
        // Still filled only when the paragraph is nothing but spaces and marks, so no character
        // ever chose a face.
        foreach (var k in pending) faces[k] = primary;
        return faces;
    }

    private static bool HasRightToLeftLetter(string text)
    {
        // Goes by block ranges (Hebrew, Arabic and their neighbours, then the presentation forms),
        // so marks and digits inside them count too.
        foreach (var c in text)
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC') return true;
        return false;
    }

    /// <summary>
    /// Joiners, variation selectors, marks and spaces. A mark given another face than its base
    /// would land in another segment and be shaped without it.
    /// </summary>
    private static bool FollowsNeighbour(int cp) =>
        cp is 0x200C or 0x200D or >= 0xFE00 and <= 0xFE0F
        || CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Format;

    private IEnumerable<(int Start, int End)> Wrap(Paragraph p, float size, bool bold, string? lang, string language,
        float maxWidth, bool balance)
    {
        string text = p.Text;
        // No positive width means no wrapping. An empty paragraph comes out as (0, 0), so it still
        // yields a line.
        if (maxWidth <= 0 || text.Length == 0)
            return [(0, TrimEnd(text, 0, text.Length))];
        // Greedy needs at least one visible character: with none, firstBreak would stay -1 and the
        // next start would fall outside the text.
        if (TrimEnd(text, 0, text.Length) == 0) return [(0, 0)];

        var advances = Advances(p, size, bold, lang);
        var breaks = LineBreaker.Opportunities(text, language);
        var lines = Greedy(text, advances, breaks, maxWidth);
        if (!balance || lines.Count is < 2 or > BalancedLines) return lines;
        // A caption of two or three lines is balanced: the narrowest width that keeps as many lines, so the last
        // line is not left with a word or two ("しま / す。").
        float low = 0, high = maxWidth;
        // Ten halvings, so the width is settled to about a thousandth of maxWidth. At 400 the
        // first try is 200: the same line count moves the upper bound down to 200, another count
        // moves the lower bound up. The full-width lines stand if no try matches.
        var best = lines;
        for (var i = 0; i < 10; i++)
        {
            var width = (low + high) / 2;
            var tried = Greedy(text, advances, breaks, width);
            if (tried.Count == lines.Count) { best = tried; high = width; }
            else low = width;
        }
        return best;
    }

    private const int BalancedLines = 3;

    /// <summary>Lines filled as full as the width allows, a word cut only when it alone is wider.</summary>
    private static List<(int Start, int End)> Greedy(string text, float[] advances, bool[] breaks, float maxWidth)
    {
        float Width(int s, int e) { float w = 0; for (int i = s; i < e; i++) w += advances[i]; return w; }
        var lines = new List<(int Start, int End)>();
        int start = 0;
        while (start < text.Length)
        {
            // fit is the furthest break whose text fits; firstBreak is the first one after visible
            // text, the limit for a cut. With "ab cd ef", 10 per character and a width of 55,
            // breaks 3 and 6 fit (20 and 50), 8 does not (80): the line is (0, 5) and the next
            // starts at 6.
            int fit = -1, firstBreak = -1;
            for (int b = start + 1; b <= text.Length; b++)
            {
                if (!breaks[b]) continue;
                // Measured without trailing spaces, so a space at the line's end never pushes a
                // word to the next line.
                int end = TrimEnd(text, start, b);
                if (end == start) continue; // only leading spaces so far
                if (firstBreak < 0) firstBreak = b;
                if (Width(start, end) > maxWidth) break;
                fit = b;
            }
            if (fit < 0)
            {
                // Nothing fits whole: cut the first word between graphemes, keeping at least one.
                foreach (var g in LineBreaker.GraphemeEnds(text, start, firstBreak))
                {
                    // The first grapheme is taken even when it is wider than the line; otherwise
                    // start would not move and the loop would not end.
                    if (fit >= 0 && Width(start, g) > maxWidth) break;
                    fit = g;
                }
            }
            lines.Add((start, TrimEnd(text, start, fit)));
            start = fit;
            while (start < text.Length && char.IsWhiteSpace(text[start])) start++;
        }
        return lines;
    }

    /// <summary>
    /// Gives back start when the range holds only white space.
    /// </summary>
    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && char.IsWhiteSpace(text[end - 1])) end--;
        return end;
    }

    /// <summary>Advance of each UTF-16 unit when the whole paragraph sits on one line.</summary>
    private float[] Advances(Paragraph p, float size, bool bold, string? lang)
    {
        var advances = new float[p.Text.Length];
        foreach (var run in BidiRuns.RunsOf(p.Text, p.Levels, 0, p.Text.Length))
        {
            foreach (var (start, length, face) in FaceSegments(p, run.Start, run.Start + run.Length))
            {
                var shaped = Shape(p.Text, start, length, face, size, Embolden(face, bold), run.IsRightToLeft, lang);
                for (int g = 0; g < shaped.Glyphs.Length; g++)
                {
                    // A glyph's advance is the distance to the next glyph's position, and the
                    // run's width closes the last: positions 0, 9, 15 with width 22 give 9, 6 and
                    // 7.
                    float next = g + 1 < shaped.Glyphs.Length ? shaped.Positions[g + 1].X : shaped.Width;
                    // Clusters are offsets into the whole paragraph, not the segment. Glyphs of
                    // one cluster add up on its unit; the other units of a ligature stay at 0.
                    int cluster = Math.Clamp(shaped.Clusters[g], 0, advances.Length - 1);
                    advances[cluster] += next - shaped.Positions[g].X;
                }
            }
        }
        return advances;
    }

    private LayoutLine BuildLine(Paragraph p, int start, int end, float size, bool bold, string? lang, SKTypeface primary)
    {
        // Runs are cut to this line before they are ordered, because visual order depends on where
        // the line begins and ends.
        var runs = BidiRuns.RunsOf(p.Text, p.Levels, start, end);
        var glyphRuns = new List<GlyphRun>();
        float pen = 0, ascent = 0, descent = 0;
        var measured = new HashSet<SKTypeface>(ReferenceEqualityComparer.Instance);

        foreach (int index in BidiRuns.VisualOrder(runs))
        {
            var run = runs[index];
            var segments = FaceSegments(p, run.Start, run.Start + run.Length);
            // Segments come in reading order but the pen moves left to right, so in a
            // right-to-left run the last segment is placed first.
            if (run.IsRightToLeft) segments.Reverse();
            foreach (var (segStart, segLength, face) in segments)
            {
                bool embolden = Embolden(face, bold);
                var shaped = Shape(p.Text, segStart, segLength, face, size, embolden, run.IsRightToLeft, lang);
                glyphRuns.Add(new GlyphRun(face, embolden, shaped.Glyphs, shaped.Positions, pen, shaped.Width,
                    segStart, segLength, run.IsRightToLeft));
                pen += shaped.Width;
                measured.Add(face);
            }
        }
        // A line without runs takes its height from the primary face, so blank lines keep their
        // space.
        if (measured.Count == 0) measured.Add(primary);
        foreach (var face in measured)
        {
            using var font = new SKFont(face, size);
            // Skia gives the ascent as a negative number, upwards from the baseline. The tallest
            // face used sets the line, so a fallback face can make it higher.
            ascent = Math.Max(ascent, -font.Metrics.Ascent);
            descent = Math.Max(descent, font.Metrics.Descent);
        }
        return new LayoutLine(p.Text.Substring(start, end - start), glyphRuns, pen, ascent, descent);
    }

    private static List<(int Start, int Length, SKTypeface Face)> FaceSegments(Paragraph p, int start, int end)
    {
        var segments = new List<(int, int, SKTypeface)>();
        int i = start;
        while (i < end)
        {
            int j = i + 1;
            while (j < end && ReferenceEquals(p.Faces[j], p.Faces[i])) j++;
            // Faces are compared by reference, and the list is new on each call, which lets
            // BuildLine reverse it in place.
            segments.Add((i, j - i, p.Faces[i]));
            i = j;
        }
        return segments;
    }

    /// <summary>
    /// Thickens artificially only a face that is not already heavy: one of weight 400 is
    /// emboldened, one of 700 is used as it is.
    /// </summary>
    private static bool Embolden(SKTypeface face, bool bold) => bold && face.FontWeight < 600;

    private sealed record Shaped(ushort[] Glyphs, SKPoint[] Positions, int[] Clusters, float Width);

    private Shaped Shape(string text, int start, int length, SKTypeface face, float size, bool embolden, bool rtl, string? lang)
    {
        if (!shapers.TryGetValue(face, out var shaper))
            shapers[face] = shaper = new SKShaper(face);

        using var buffer = new HarfBuzzSharp.Buffer();
        // The whole paragraph goes in as context so joining at segment edges stays right.
        buffer.AddUtf16(text, start, length);
        // Set before the guess below, which fills in only what is still unset, such as the script;
        // the direction from the bidi levels must stand.
        buffer.Direction = rtl ? Direction.RightToLeft : Direction.LeftToRight;
        if (lang is not null) buffer.Language = new Language(lang);
        buffer.GuessSegmentProperties();

        using var font = MakeFont(face, size, embolden);
        var result = shaper.Shape(buffer, font);
        var glyphs = new ushort[result.Codepoints.Length];
        var clusters = new int[glyphs.Length];
        for (int i = 0; i < glyphs.Length; i++)
        {
            // After shaping, HarfBuzz's codepoints hold glyph indexes of this face, no longer
            // characters.
            glyphs[i] = (ushort)result.Codepoints[i];
            clusters[i] = (int)result.Clusters[i];
        }
        return new Shaped(glyphs, result.Points, clusters, result.Width);
    }

    /// <summary>
    /// Used for shaping here and for measuring ink and drawing in TextRasterizer, so a setting
    /// changed here affects them alike. The caller disposes the font.
    /// </summary>
    internal static SKFont MakeFont(SKTypeface face, float size, bool embolden) => new(face, size)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
        Embolden = embolden,
    };

    /// <summary>
    /// Null when the tag cannot be parsed; Shape then leaves the buffer's language to the guess.
    /// </summary>
    private static string? HarfBuzzLanguage(string? language) => LanguageTag.Parse(language)?.Code;
}
