using Twinpath.Desktop.Text;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Texts shaped with HarfBuzz in the language's face, through the text rasteriser.</summary>
public sealed class ShapedText : ITextSource, IDisposable
{
    // A few dozen texts' pixels kept for texts that come and go (a count, a score): their textures are kept apart
    // anyway, and hundreds of them held here would only grow the heap level after level.
    private readonly TextRasterizer rasterizer = new(cacheCapacity: 32);

    public RasterText Render(string text, string language, float pixelSize, uint rgba, bool bold, float maxWidth,
        TextAlignment align) =>
        From(rasterizer.Render(text, language, pixelSize, rgba, bold, maxWidth, ToAlign(align)));

    public (float Width, int Lines, float Height) Measure(string text, string language, float size, bool bold, float wrapWidth)
    {
        var layout = rasterizer.Layout(text, language, size, bold, wrapWidth);
        return (layout.Width, layout.Lines.Count, layout.Height);
    }

    public RasterText SampleSheet() => From(TextRasterizer.RenderSampleSheet(rasterizer));

    internal static TextAlign ToAlign(TextAlignment a) => a switch
    {
        TextAlignment.Left => TextAlign.Left,
        TextAlignment.Right => TextAlign.Right,
        _ => TextAlign.Center,
    };

    private static RasterText From(TextImage image) => new(image.Width, image.Height, image.Rgba);

    public void Dispose() => rasterizer.Dispose();
}
