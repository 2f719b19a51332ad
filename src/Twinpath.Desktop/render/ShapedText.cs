/*
 * Answers drawing and measuring requests from one rasteriser that it creates, owns and disposes,
 * so the instance must not be used after Dispose.
 */
using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Texts shaped with HarfBuzz in the language's face, through the text rasteriser.</summary>
public sealed class ShapedText : ITextSource, IDisposable
{
    private readonly TextRasterizer rasterizer = new();

    public RgbaImage Render(TextKey key) => rasterizer.Render(key);

    public (float Width, int Lines, float Height, float Reach) Measure(string text, string language, float size, bool bold, float wrapWidth)
    {
        var layout = rasterizer.Layout(text, language, size, bold, wrapWidth);
        var ink = rasterizer.InkExtent(text, language, size, bold, wrapWidth);
        // Reach is the larger of the ink's two extents: 12 above and 5 below give 12. Null ink
        // gives 0.
        return (layout.Width, layout.Lines.Count, layout.Height, ink is { } i ? MathF.Max(i.Above, i.Below) : 0);
    }

    public RgbaImage SampleSheet() => TextRasterizer.RenderSampleSheet(rasterizer);

    public void Dispose() => rasterizer.Dispose();
}
