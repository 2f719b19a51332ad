using Twinpath.Desktop.Text;

namespace Twinpath.Tests.Desktop;

public sealed class BidiRunsTests
{
    [Fact]
    public void Arabic_then_number_splits_into_rtl_run_and_ltr_digits_drawn_to_its_left()
    {
        var runs = BidiRuns.Split("المستوى 12");

        Assert.Equal(2, runs.Count);
        Assert.True(runs[0].IsRightToLeft);
        // The space between word and number belongs to the Arabic run.
        Assert.Equal("المستوى ", runs[0].Text);
        Assert.False(runs[1].IsRightToLeft);
        Assert.Equal("12", runs[1].Text);
        // Run 1, the digits, is drawn first from the left, then run 0.
        Assert.Equal(new[] { 1, 0 }, BidiRuns.VisualOrder(runs));
    }

    /// <summary>
    /// The bars in the expected text separate runs and are not part of the input.
    /// </summary>
    [Theory]
    [InlineData("Level 12  Score 340", "Level 12  Score 340")]
    [InlineData("المستوى 12 — النقاط 340", "340| — النقاط |12|المستوى ")]
    [InlineData("Press OK المستوى 12 now", "Press OK |12|المستوى | now")]
    [InlineData("المستوى (12)", ")|12|المستوى (")]
    [InlineData("1,000 نقطة", " نقطة|1,000")]
    // A sign before a number is a neutral, as in the standard algorithm; "%" sticks to its digits.
    [InlineData("نقطة -5 و +3.5%", "3.5%| و +|5|نقطة -")]
    [InlineData("المستوى abc def!", "!|abc def|المستوى ")]
    public void Runs_in_visual_order_left_to_right(string text, string expected)
    {
        var runs = BidiRuns.Split(text);
        var visual = BidiRuns.VisualOrder(runs).Select(i => runs[i].Text);

        Assert.Equal(expected, string.Join("|", visual));
        // The lengths must add up to the whole text, so no character is lost or taken twice.
        Assert.Equal(text.Length, runs.Sum(r => r.Length));
    }

    /// <summary>Paired brackets take one direction between them: the paragraph's when something inside reads
    /// that way; the other when the inside and the nearest letter before both read the other way; neutral when
    /// nothing inside has a direction. A closing bracket pairs with the nearest open one of its kind, closing any
    /// opened inside it; an angle bracket pairs with either of its two code points.</summary>
    [Theory]
    // Latin inside, Latin before, in Arabic text: the pair stays with the Latin, the full stop goes to the end.
    [InlineData(null, "نص CC 4.0 (ab.org/by).", ".|CC 4.0 (ab.org/by)|نص ")]
    // Latin inside but Arabic before: the brackets read as the paragraph.
    [InlineData(null, "نص (ab) نص", ") نص|ab|نص (")]
    // Arabic inside and before in a left-to-right paragraph: the pair goes with the Arabic.
    [InlineData(false, "نص (نص) ab", "نص (نص)| ab")]
    [InlineData(false, "نص 〈نص〉 ab", "نص 〈نص〉| ab")]
    [InlineData(false, "نص 〈نص〉 ab", "نص 〈نص〉| ab")]
    // Arabic inside, Latin before, left to right: the paragraph's direction.
    [InlineData(false, "ab (نص) cd", "ab (|نص|) cd")]
    // "[" and "]" are cut off by the ")" that closes the "(" before them; they stay neutral.
    [InlineData(null, "نص (ab [cd) ef] نص", "] نص|ef|) |ab [cd|نص (")]
    // A closing bracket of another kind does not close: "(ab]" has no pair and takes its neighbours' way.
    [InlineData(null, "نص ab (cd] نص", "] نص|ab (cd|نص ")]
    // Nothing with a direction inside: the brackets are plain neutrals.
    [InlineData(true, "ab ( ) نص", " ( ) نص|ab")]
    public void Paired_brackets_take_one_direction(bool? baseRightToLeft, string text, string expected)
    {
        var runs = BidiRuns.Split(text, baseRightToLeft);
        var visual = BidiRuns.VisualOrder(runs).Select(i => runs[i].Text);

        Assert.Equal(expected, string.Join("|", visual));
    }

    [Fact]
    public void Brackets_nested_deeper_than_followed_leave_the_rest_unpaired_without_failing()
    {
        var text = "نص " + new string('(', 100) + "ab" + new string(')', 100) + " نص";
        var runs = BidiRuns.Split(text);

        Assert.Equal(text.Length, runs.Sum(r => r.Length));
    }

    /// <summary>
    /// Digits are skipped in the search for a letter, and text without any letter, even empty,
    /// counts as left to right.
    /// </summary>
    [Theory]
    [InlineData("Hello", false)]
    [InlineData("12 المستوى", true)]
    [InlineData("123 !", false)]
    [InlineData("", false)]
    public void Paragraph_direction_comes_from_the_first_letter_not_from_digits(string text, bool rtl)
    {
        Assert.Equal(rtl, BidiRuns.IsRightToLeftParagraph(text));
    }

    [Fact]
    public void Explicit_rtl_base_puts_trailing_punctuation_of_latin_text_on_the_left()
    {
        // The mark has no direction of its own and follows the base, so it splits off from the
        // Latin word and is drawn before it.
        var runs = BidiRuns.Split("OK!", baseRightToLeft: true);
        var visual = BidiRuns.VisualOrder(runs).Select(i => runs[i].Text);

        Assert.Equal(new[] { "!", "OK" }, visual);
    }
}
