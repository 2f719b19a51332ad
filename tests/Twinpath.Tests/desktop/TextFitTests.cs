using System.Numerics;
using Twinpath.Desktop.Render;
using PlatformText = Twinpath.Platform.Text;

namespace Twinpath.Tests.Desktop;

/// <summary>The size a text is drawn at for the player's larger text size: as large as wished where its box has
/// room, as large as still fits where it has less, and never smaller than its own size.</summary>
public sealed class TextFitTests
{
    private int measured;

    /// <summary>Half an em per letter, 1.3 ems a line; a wrapped text breaks into as many lines as its length needs,
    /// each a little narrower than the wrap width, as words leave a ragged edge.</summary>
    private (float Width, int Lines, float Height, float Reach) Measure(string text, string language, float size, bool bold, float wrap)
    {
        measured++;
        var run = text.Length * size * 0.5f;
        if (wrap <= 0) return (run, 1, size * 1.3f, size * 0.6f);
        var lines = (int)MathF.Ceiling(run / (wrap * 0.9f));
        return (MathF.Min(run, wrap * 0.9f), lines, lines * size * 1.3f, lines * size * 0.6f);
    }

    [Theory]
    // letters, own size, box, wraps, wish, drawn size
    [InlineData(4, 40, 400, 100, false, 1.5f, 60)] // room enough: the whole wish
    [InlineData(4, 40, 400, 100, false, 1.25f, 50)]
    [InlineData(20, 30, 360, 100, false, 1.5f, 32.85f)] // as wide as its box less the margins: 10 ems in 328
    [InlineData(4, 40, 400, 60, false, 1.5f, 46.5f)] // as tall as its box: one line of 1.3 ems in 60
    [InlineData(4, 50, 400, 60, false, 1.5f, 50)] // standing taller than its box already: its own size
    [InlineData(40, 30, 400, 100, false, 1.5f, 30)] // wider than its box already: its own size, not smaller
    [InlineData(32, 20, 400, 120, true, 1.5f, 30)] // wraps into a second line the box has room for
    [InlineData(32, 20, 400, 50, true, 1.5f, 22.5f)] // no room for a second line: as large as one line holds
    [InlineData(4, 40, 400, 100, false, 1f, 40)] // the plain size asks for nothing
    [InlineData(64, 20, 400, 100, true, 1.5f, 25.75f)] // into a third line, as large as three lines stand in 100
    public void A_text_grows_as_far_as_its_box_allows(int letters, float own, float width, float height, bool wraps,
        float wish, float expected)
    {
        var fit = new TextFit(Measure);
        var text = new PlatformText { Content = new string('x', letters), FontSize = own, Wrap = wraps };
        var size = fit.SizeFor(text, new Vector2(width, height), "en", wish);
        Assert.InRange(size, expected - 0.3f, expected + 0.01f);
        Assert.InRange(size, own, own * wish);
    }

    [Fact]
    public void A_size_is_worked_out_once_per_text_box_and_wish()
    {
        var fit = new TextFit(Measure);
        var text = new PlatformText { Content = new string('x', 20), FontSize = 30 };
        var box = new Vector2(360, 100);
        var first = fit.SizeFor(text, box, "en", 1.5f);
        var after = measured;
        Assert.Equal(first, fit.SizeFor(text, box, "en", 1.5f));
        Assert.Equal(after, measured);
        fit.SizeFor(text, box, "en", 1.25f);
        Assert.True(measured > after, "another wish is worked out afresh");
        fit.SizeFor(text, box, "en", 1f);
        text.Content = "";
        var counted = measured;
        Assert.Equal(30, fit.SizeFor(text, box, "en", 1.5f));
        Assert.Equal(counted, measured);
    }

    [Theory]
    // how far the ink reaches from the middle (ems), box height, keeps its size, drawn size
    [InlineData(0.6f, 100, false, 60)] // letters well inside their line: the whole wish
    [InlineData(1.0f, 100, false, 50.5f)] // a tall script: as large as its letters stand in the box
    [InlineData(1.5f, 100, false, 40)] // reaching past the box already: its own size, not smaller
    [InlineData(0.6f, 100, true, 40)] // a count in a badge, a name in a fixed grid: its own size
    public void A_grown_text_keeps_its_letters_inside_its_box(float reach, float height, bool keepsSize, float expected)
    {
        var fit = new TextFit((text, _, size, _, _) => (text.Length * size * 0.5f, 1, size * 1.3f, reach * size));
        var text = new PlatformText { Content = "xxxx", FontSize = 40, KeepsSize = keepsSize };
        var size = fit.SizeFor(text, new Vector2(400, height), "ar", 1.5f);
        // Half a unit of reach is let pass, as for the lines: a few hundredths of a unit of size either way.
        Assert.InRange(size, expected - 0.3f, expected + 0.35f);
    }
}
