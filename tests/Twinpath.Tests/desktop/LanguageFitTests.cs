using System.Numerics;
using Twinpath.Desktop.Outside;
using Twinpath.Desktop.Perf;
using Twinpath.Desktop.Render;
using Twinpath.Desktop.Text;
using Twinpath.Platform;
using Twinpath.Screens;
using Xunit.Abstractions;

namespace Twinpath.Tests.Desktop;

/// <summary>Every language's texts, of both its files, shaped with the desktop's faces, stay inside the controls
/// they fill.</summary>
public sealed class LanguageFitTests(ITestOutputHelper output) : IDisposable
{
    private readonly TextRasterizer rasterizer = new();

    // Window pixels per canvas unit in an 800 × 600 window, where the canvas is drawn smallest.
    private static readonly float SmallestPixelsPerUnit = 600 / CanvasShape.ForWindow(800, 600).Y;

    public void Dispose() => rasterizer.Dispose();

    [Theory]
    [InlineData("ar")] [InlineData("zh-CN")] [InlineData("en")] [InlineData("fr")] [InlineData("de")] [InlineData("it")]
    [InlineData("ja")] [InlineData("ko")] [InlineData("pt")] [InlineData("ru")] [InlineData("es")] [InlineData("tr")]
    public void Every_text_fits_its_control(string language)
    {
        using var host = new HeadlessHost(GameScene.Build, beforeBuild: s => s.Language = language);
        var loc = host.Scene.FindComponent<ControllerLocalization>()!;
        var misfits = new List<string>();
        // The 28 texts of the language file, then every further text of the second file.
        var texts = typeof(ControllerLocalization).GetProperties()
            .Where(p => p.PropertyType == typeof(Text) && p.GetValue(loc) is Text)
            .Select(p => (p.Name, Text: (Text)p.GetValue(loc)!))
            .Concat(host.Scene.FindComponents<LocalizedText>(activeOnly: false).Select(l => (Name: l.Key, Text: l.Target!)));
        foreach (var (name, text) in texts)
        {
            var box = text.GameObject.GetRequired<UIRect>().Size;
            var layout = rasterizer.Layout(text.Content, language, text.FontSize, text.Bold, text.Wrap ? box.X : 0);
            // A single line may stand taller than its box (some scripts carry tall accents); more lines than the
            // box holds at a plain line height run into the controls around it.
            var lines = layout.Lines.Count;
            var maxLines = Math.Max(1, (int)(box.Y / (text.FontSize * 1.3f)));
            output.WriteLine($"{name}: {layout.Width:0} wide, {lines} lines, in {box.X:0}x{box.Y:0}");
            if (layout.Width > box.X || lines > maxLines)
                misfits.Add($"{name} \"{text.Content}\" is {layout.Width:0} wide in {lines} lines, in {box.X:0}x{box.Y:0}");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>The advert card the desktop draws: each of its texts, with every number its countdowns show, fits
    /// its line at the size the card sets it, inside the card and clear of its sides, the countdown and the Skip
    /// word inside the Skip control and clear of the screen's edge.</summary>
    [Theory]
    [InlineData("ar")] [InlineData("zh-CN")] [InlineData("en")] [InlineData("fr")] [InlineData("de")] [InlineData("it")]
    [InlineData("ja")] [InlineData("ko")] [InlineData("pt")] [InlineData("ru")] [InlineData("es")] [InlineData("tr")]
    public void Advert_card_texts_fit_and_keep_clear(string language)
    {
        using var host = new HeadlessHost(GameScene.Build, beforeBuild: s => s.Language = language);
        var shown = host.Current(() => AdvertOverlay.Texts().ToList());
        var card = (Left: AdvertOverlay.CardCentre.X - AdvertOverlay.CardSize.X / 2 + AdvertOverlay.CardMargin,
            Right: AdvertOverlay.CardCentre.X + AdvertOverlay.CardSize.X / 2 - AdvertOverlay.CardMargin);
        var skip = (Left: LocalAdverts.SkipCentre.X - LocalAdverts.SkipSize.X / 2,
            Right: LocalAdverts.SkipCentre.X + LocalAdverts.SkipSize.X / 2);
        const float screenMargin = 24;
        var misfits = new List<string>();
        foreach (var (label, text) in shown)
        {
            var size = label.FittedSize(s => rasterizer.Layout(text, language, s, label.Bold).Width);
            var layout = rasterizer.Layout(text, language, size, label.Bold);
            var (left, right) = (label.Centre.X - layout.Width / 2, label.Centre.X + layout.Width / 2);
            var onCard = label.Centre.Y > AdvertOverlay.CardCentre.Y - AdvertOverlay.CardSize.Y / 2;
            var inside = onCard ? card : label == AdvertOverlay.Skip ? (skip.Left + 20, skip.Right - 20) : skip;
            output.WriteLine($"{label.Key} \"{text}\": {layout.Width:0} wide at {size:0.#} in {inside.Item1:0}..{inside.Item2:0}");
            if (layout.Lines.Count != 1 || layout.Width > label.Width + 0.5f || left < inside.Item1 - 0.5f ||
                right > inside.Item2 + 0.5f || left < screenMargin || right > CanvasShape.Reference.X - screenMargin)
                misfits.Add($"{label.Key} \"{text}\" spans {left:0}..{right:0} at {size:0.#}, in {inside.Item1:0}..{inside.Item2:0}");
            // The card lies on the stage, so it is drawn smallest in the window that shows the stage smallest.
            if (size * SmallestPixelsPerUnit < TextClearance.SmallestPixels)
                misfits.Add($"{label.Key} \"{text}\" is {size * SmallestPixelsPerUnit:0.#} px tall at {size:0.#}");
        }
        Assert.Contains(shown, s => s.Label == AdvertOverlay.SkipIn && s.Text.Contains('2'));
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>The F3 panel's line with the widest figures it shows stays on the canvas, and its letters are at
    /// least 12 pixels tall in every small window.</summary>
    [Theory]
    [InlineData(800, 600)] [InlineData(600, 800)] [InlineData(540, 960)] [InlineData(1920, 1080)]
    public void Frame_times_line_fits_and_reads_in_small_windows(int width, int height)
    {
        var canvas = CanvasShape.ForWindow(width, height);
        var pixelsPerUnit = MathF.Min(width / canvas.X, height / canvas.Y);
        var size = FrameTimeOverlay.FontSizeAt(pixelsPerUnit);
        var line = FrameTimeOverlay.Line(999, 999.9, 999.9, 999.9, 99999);
        var box = FrameTimeOverlay.BoxFor(new Vector2(rasterizer.Layout(line, "en", size).Width, size));
        Assert.True(size * pixelsPerUnit >= TextClearance.SmallestPixels, $"{size * pixelsPerUnit:0.#} px tall");
        Assert.True(box.X >= 0 && box.X + box.Width <= canvas.X, $"the panel {box.X:0}..{box.X + box.Width:0} leaves the {canvas.X:0} canvas");
    }
}
