/*
 * Tests how text becomes glyphs and pixels across scripts: choice of face, reading direction, line
 * breaking, wrapping, alignment and colour. Layout is asked for lines, their runs and glyph
 * positions, where the structure matters; Render is asked for the finished RGBA image, where the
 * pixels do. Face choice and break opportunities are also tested directly through FontCatalog and
 * LineBreaker. Each test has its own rasterizer, disposed of when the test ends.
 */
using SkiaSharp;
using Twinpath.Desktop.Text;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

public sealed class TextRasterizerTests : IDisposable
{
    private readonly TextRasterizer rasterizer = new();

    public void Dispose() => rasterizer.Dispose();

    /// <summary>
    /// Turns each language and text pair of the shared samples into a test case of its own, so a
    /// failure names the sample.
    /// </summary>
    public static TheoryData<string, string> Samples()
    {
        var data = new TheoryData<string, string>();
        foreach (var (lang, text) in TextSamples.Lines) data.Add(lang, text);
        return data;
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Every_sample_renders_ink_with_real_glyphs(string language, string text)
    {
        var img = rasterizer.Render(text, language, 32, 0x000000FF);

        Assert.Equal(img.Width * img.Height * 4, img.Rgba.Length);
        Assert.True(img.Width > img.Height, $"{img.Width}x{img.Height}");
        // Every fourth byte from index 3 is alpha; 255 means at least one pixel is fully covered,
        // not just a faint edge.
        Assert.Contains(img.Rgba.Where((_, i) => i % 4 == 3), a => a == 255);

        // Glyph 0 is the missing-glyph box: no character of any sample may end up there.
        var glyphs = rasterizer.Layout(text, language, 32).Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs).ToList();
        Assert.NotEmpty(glyphs);
        Assert.DoesNotContain((ushort)0, glyphs);
    }

    [Theory]
    [InlineData("ja", "Noto Sans CJK JP")]
    [InlineData("ko", "Noto Sans CJK KR")]
    [InlineData("zh", "Noto Sans CJK SC")]
    [InlineData("zh-CN", "Noto Sans CJK SC")]
    [InlineData("zh-Hans", "Noto Sans CJK SC")]
    [InlineData("ar", "Noto Sans Arabic")]
    [InlineData("tr", "Noto Sans")]
    [InlineData("ru", "Noto Sans")]
    [InlineData("en", "Noto Sans")]
    [InlineData("", "Noto Sans")]
    [InlineData("not a language!", "Noto Sans")]
    public void Language_picks_its_face(string language, string family)
    {
        // Normalize runs first, as Primary is asked with its result. An empty or malformed tag
        // must end at plain Noto Sans rather than throw.
        var face = FontCatalog.Shared.Primary(FontCatalog.Normalize(language), bold: false);

        Assert.Equal(family, face.FamilyName);
    }

    [Fact]
    public void Han_characters_have_glyphs_in_the_simplified_chinese_face_and_differ_from_a_missing_glyph()
    {
        var face = FontCatalog.Shared.Primary("zh-Hans", bold: false);
        using var font = new SKFont(face, 32);

        Assert.All(font.GetGlyphs("漢字关卡提示"), g => Assert.NotEqual((ushort)0, g));
        Assert.Equal((ushort)0, font.GetGlyph(0x10FFFD)); // private use: no font draws it

        // Both images are drawn with the same settings, so equal pixels would mean the Han
        // characters came out as missing-glyph boxes.
        var han = rasterizer.Render("漢字", "zh", 32, 0x000000FF);
        var tofu = rasterizer.Render("\U0010FFFD\U0010FFFD", "zh", 32, 0x000000FF);
        Assert.NotEqual(han.Rgba, tofu.Rgba);
    }

    [Fact]
    public void Latin_inside_arabic_falls_back_to_a_face_that_has_it()
    {
        var layout = rasterizer.Layout("المستوى OK", "ar", 32);
        var runs = layout.Lines.Single().Runs;
        // Length 2 means exactly "OK": if the space before it joined this run, the length would be
        // 3 and Single would throw.
        var latin = runs.Single(r => !r.RightToLeft && r.Length == 2);
        var arabic = runs.First(r => r.RightToLeft);

        Assert.Equal("Noto Sans Arabic", arabic.Face.FamilyName);
        Assert.NotEqual("Noto Sans Arabic", latin.Face.FamilyName);
        Assert.DoesNotContain((ushort)0, latin.Glyphs);
    }

    [Fact]
    public void Number_in_arabic_sits_left_of_the_word_with_its_digits_in_reading_order()
    {
        const string text = "المستوى 12";
        var runs = rasterizer.Layout(text, "ar", 32).Lines.Single().Runs;
        // Start is an index into the stored string, not a place on screen: the word starts at 0
        // and the digits at 8, though the digits are drawn to its left.
        var digits = runs.Single(r => r.Start == text.IndexOf('1'));
        var word = runs.Single(r => r.Start == 0);

        Assert.True(digits.X + digits.Width <= word.X + 0.5f, $"digits at {digits.X}, word at {word.X}");
        using var font = new SKFont(digits.Face, 32);
        // Equal glyph order shows that the digits were not reversed to "21" along with the
        // right-to-left text; the positions below confirm that the 1 stands left of the 2.
        Assert.Equal(font.GetGlyphs("12"), digits.Glyphs);
        Assert.True(digits.Positions[0].X < digits.Positions[1].X);
    }

    [Fact]
    public void Empty_text_is_one_transparent_pixel()
    {
        var img = rasterizer.Render("", "en", 24, 0xFFFFFFFF);

        Assert.Equal((1, 1), (img.Width, img.Height));
        // The colour asked for is opaque white, so zero alpha shows that nothing was drawn.
        Assert.Equal(0, img.Rgba[3]);
    }

    [Theory]
    [InlineData("en", "Match every pair of tiles before the timer runs out.")]
    [InlineData("ja", "時間切れになる前に、すべての牌のペアをつなげてください。")]
    [InlineData("ar", "طابق كل زوج من البلاطات قبل انتهاء الوقت 12")]
    [InlineData("en", "Supercalifragilisticexpialidocious")]
    public void Max_width_wraps_into_more_lines_none_wider_than_allowed(string language, string text)
    {
        const float maxWidth = 160;
        // Without a maximum width the text stays on one line, which gives the height and width to
        // compare against.
        var single = rasterizer.Render(text, language, 24, 0x000000FF);
        var wrapped = rasterizer.Render(text, language, 24, 0x000000FF, maxWidth: maxWidth);
        var lines = rasterizer.Layout(text, language, 24, maxWidth: maxWidth).Lines;

        Assert.True(lines.Count >= 3, $"{lines.Count} lines");
        Assert.All(lines, l => Assert.True(l.Width <= maxWidth, $"'{l.Text}' is {l.Width}px"));
        Assert.True(wrapped.Height > single.Height * 2);
        Assert.True(wrapped.Width < single.Width);
        // Spaces are removed on both sides because one at a break may not be kept. What remains
        // must match exactly, so wrapping may not lose, repeat or add a character, even where the
        // long single word is split inside.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines.Select(l => l.Text)).Replace(" ", ""));
    }

    [Theory]
    [InlineData("one\ntwo", 2)]
    [InlineData("one\r\ntwo\rthree", 3)]
    [InlineData("one\n\nthree", 3)]
    [InlineData("tab\there", 1)]
    public void Line_breaks_in_the_text_start_new_lines(string text, int lines)
    {
        // A carriage return with its line feed is one break, so the second case gives 3 lines, not
        // 4. An empty line still counts, and a tab breaks nothing.
        Assert.Equal(lines, rasterizer.Layout(text, "en", 24).Lines.Count);
    }

    [Fact]
    public void Pixels_carry_the_exact_colour_with_coverage_in_alpha()
    {
        var img = rasterizer.Render("Hint", "en", 40, 0x3366CC80);

        // The colour is not premultiplied: even a pixel with no coverage carries 33 66 CC, and
        // only alpha varies.
        for (int p = 0; p < img.Rgba.Length; p += 4)
            Assert.Equal((0x33, 0x66, 0xCC), (img.Rgba[p], img.Rgba[p + 1], img.Rgba[p + 2]));
        // Full coverage is scaled by the colour's own alpha, so the peak is 0x80 instead of 255.
        Assert.Equal(0x80, img.Rgba.Where((_, i) => i % 4 == 3).Max());
    }

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Right)]
    [InlineData(TextAlignment.Center)]
    public void Short_line_is_placed_by_alignment(TextAlignment align)
    {
        // The wide second line sets the image's width and leaves the single "I" room to move.
        var img = rasterizer.Render("I\nWWWWWWWW", "en", 32, 0x000000FF, align: align);
        int firstInk = int.MaxValue, lastInk = -1;
        // Only the top third is scanned, to stay clear of the second line's letters. If no ink is
        // found, the starting values give a huge centre and the range check fails.
        for (int y = 0; y < img.Height / 3; y++)
            for (int x = 0; x < img.Width; x++)
                if (img.Rgba[(y * img.Width + x) * 4 + 3] > 128) { firstInk = Math.Min(firstInk, x); lastInk = Math.Max(lastInk, x); }

        float centre = (firstInk + lastInk) / 2f / img.Width;
        float expected = align switch { TextAlignment.Left => 0.05f, TextAlignment.Right => 0.95f, _ => 0.5f };
        Assert.InRange(centre, expected - 0.06f, expected + 0.06f);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(100000f, 0f)]
    [InlineData(24f, float.NaN)]
    [InlineData(24f, -10f)]
    [InlineData(24f, 1f)]
    public void Bad_sizes_fall_back_instead_of_throwing(float size, float maxWidth)
    {
        var img = rasterizer.Render("Level 12", "en", size, 0xFFFFFFFF, maxWidth: maxWidth);

        // The lower bound of 2 rules out the 1x1 image that empty text gives, so a bad size must
        // still draw something.
        Assert.InRange(img.Width, 2, 8192);
        Assert.InRange(img.Height, 2, 8192);
    }

    [Fact]
    public void Null_and_broken_strings_render_without_throwing()
    {
        var empty = rasterizer.Render(null!, null!, 24, 0xFFFFFFFF);
        Assert.Equal((1, 1), (empty.Width, empty.Height));
        // Holds two unpaired surrogates, a control character and an alignment outside the enum.
        var img = rasterizer.Render("a\uD800b\uDC00c\u0007", "en", 24, 0xFFFFFFFF, align: (TextAlignment)42);
        Assert.True(img.Width > 2);
    }

    [Theory]
    [InlineData("ab cd", new[] { 3 })]
    [InlineData("漢字。です", new[] { 1, 3, 4 })]
    [InlineData("「漢字」", new[] { 2 })]
    [InlineData("word", new int[0])]
    [InlineData("스(a.org/by/4.0)", new[] { 8 })]
    [InlineData("1/2 a/ b", new[] { 4, 7 })]
    public void Lines_may_break_after_spaces_and_between_cjk_but_not_before_closing_marks(string text, int[] breaks)
    {
        // Entry i says whether a new line may start at character i. In "漢字。です" 2 is missing, as
        // the full stop may not open a line. In the address a break is allowed after the slash
        // before "by" (8), but not after the one before "4" (11).
        var can = LineBreaker.Opportunities(text);
        // Leaves out index 0 and the end of the text, which are not breaks inside it.
        var inside = Enumerable.Range(1, text.Length - 1).Where(i => can[i]);

        Assert.Equal(breaks, inside);
    }

    /// <summary>The pieces of each line from left to right on screen.</summary>
    private string[] OnScreen(string text, string language) =>
        rasterizer.Layout(text, language, 32).Lines[0].Runs.OrderBy(r => r.X)
            .Select(r => text.Substring(r.Start, r.Length).Trim()).Where(t => t.Length > 0).ToArray();

    [Theory]
    // An Arabic paragraph that opens with the game's name reads from the right: the name stands at the right end.
    [InlineData("Twinpath لعبة ألغاز", "ar", new[] { "لعبة ألغاز", "Twinpath" })]
    // Read as English, the same words put the name first on the left.
    [InlineData("Twinpath لعبة ألغاز", "en", new[] { "Twinpath", "لعبة ألغاز" })]
    // A count with no Arabic letter keeps its own order in an Arabic interface.
    [InlineData("+3", "ar", new[] { "+3" })]
    public void A_paragraph_reads_in_the_direction_of_its_language(string text, string language, string[] expected)
    {
        var pieces = OnScreen(text, language);
        // Joined and stripped of spaces, because the layout may cut the text into more runs than
        // the expected pieces; the order from left to right is what counts.
        Assert.Equal(string.Join("", expected).Replace(" ", ""), string.Join("", pieces).Replace(" ", ""));
    }

    [Theory]
    [InlineData("同じ絵のタイルを2枚タップします。", "ja", 740)]
    [InlineData("They vanish if a line with no more than two turns joins them through empty cells.", "en", 740)]
    [InlineData("Нажмите на две плитки с одинаковой картинкой.", "ru", 740)]
    public void A_wrapped_caption_is_balanced_rather_than_leaving_a_word_alone(string text, string language, float width)
    {
        var lines = rasterizer.Layout(text, language, 48, maxWidth: width).Lines;
        Assert.InRange(lines.Count, 2, 3);
        // Covers the last line too: if the widest line is 700, each must be wider than 420, which
        // a single leftover word would not reach.
        Assert.All(lines, l => Assert.True(l.Width > lines.Max(x => x.Width) * 0.6f, $"\"{l.Text}\" is left short"));
        // No line ends with a one-letter word.
        Assert.All(lines.SkipLast(1), l => Assert.DoesNotMatch(@"(^|\s)\w$", l.Text.TrimEnd()));
    }
}
