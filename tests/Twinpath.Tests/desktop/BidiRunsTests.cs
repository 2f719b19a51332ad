/*
 * Checks how text mixing Arabic, Latin and digits is cut into runs of one direction and in what
 * order these are drawn. Split returns the runs in reading order, and VisualOrder returns their
 * indices from left to right. The text inside a run stays in reading order, even when the run
 * itself goes right to left.
 */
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
