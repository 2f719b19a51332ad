using SkiaSharp;
using Twinpath.Platform;

namespace Twinpath.Desktop.Text;

/// <summary>
/// Shapes and rasterises UI text into RGBA images for upload as textures. It keeps nothing of what it made: the
/// renderer keeps each text's texture under its <see cref="TextKey"/>, so a text is rasterised once while shown.
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    private const int Padding = 2;
    private const int MaxDimension = 8192;
    private const float MinPixelSize = 1f, MaxPixelSize = 512f, FallbackPixelSize = 16f;

    private readonly object gate = new();
    private readonly TextLayouter layouter = new();
    private bool disposed;

    public RgbaImage Render(TextKey key) =>
        Render(key.Content, key.Language, key.PixelSize, key.Rgba, key.Bold, key.MaxWidth, key.Align);

    /// <param name="text">'\n' starts a new line.</param>
    /// <param name="language">BCP 47 tag; picks the face ("ja", "ko", "zh", "ar", anything else Latin/Cyrillic).</param>
    /// <param name="pixelSize">Em size in pixels.</param>
    /// <param name="rgba">Colour as 0xRRGGBBAA.</param>
    /// <param name="maxWidth">When positive, words wrap to this many pixels.</param>
    public RgbaImage Render(string text, string language, float pixelSize, uint rgba, bool bold = false,
        float maxWidth = 0, TextAlignment align = TextAlignment.Center)
    {
        text ??= "";
        language ??= "";
        if (!float.IsFinite(pixelSize) || pixelSize < MinPixelSize || pixelSize > MaxPixelSize)
        {
            float size = float.IsFinite(pixelSize) ? Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize) : FallbackPixelSize;
            TextLog.WarnOnce($"pixel size {pixelSize} is out of range; using {size}");
            pixelSize = size;
        }
        if (!float.IsFinite(maxWidth) || maxWidth < 0) maxWidth = 0;
        if (!Enum.IsDefined(align)) align = TextAlignment.Center;

        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return text.Length == 0 ? RgbaImage.Empty() : Rasterize(
                layouter.Layout(text, language, pixelSize, bold, maxWidth, balance: align == TextAlignment.Center), rgba, align);
        }
    }

    internal TextLayout Layout(string text, string language, float pixelSize, bool bold = false, float maxWidth = 0)
    {
        lock (gate) return layouter.Layout(text ?? "", language ?? "", pixelSize, bold, maxWidth);
    }

    /// <summary>How far the letters reach above and below the middle of the text's image, which is what is
    /// placed where the text stands, and how tall that image is; none for a text without ink.</summary>
    internal (float Above, float Below, float Tall)? InkExtent(string text, string language, float pixelSize,
        bool bold = false, float maxWidth = 0)
    {
        var layout = Layout(text, language, pixelSize, bold, maxWidth);
        Place(layout, TextAlignment.Left, out var ink, out var anyInk, out var y);
        if (!anyInk) return null;
        float top = Math.Min(0, ink.Top), bottom = Math.Max(y, ink.Bottom);
        var middle = (top + bottom) / 2;
        return (middle - ink.Top, ink.Bottom - middle, bottom - top + 2 * Padding);
    }

    /// <summary>Each run of the layout at its place, lines stacked from the top; the box the glyphs cover and the
    /// layout's height come back too.</summary>
    private static List<(GlyphRun Run, float X, float Baseline)> Place(TextLayout layout, TextAlignment align, out SKRect ink,
        out bool anyInk, out float y)
    {
        float contentWidth = layout.Width;
        var placed = new List<(GlyphRun Run, float X, float Baseline)>();
        ink = SKRect.Empty;
        anyInk = false;
        y = 0;
        foreach (var line in layout.Lines)
        {
            float x = align switch
            {
                TextAlignment.Left => 0,
                TextAlignment.Right => MathF.Round(contentWidth - line.Width),
                _ => MathF.Round((contentWidth - line.Width) / 2),
            };
            float baseline = MathF.Round(y + line.Ascent);
            foreach (var run in line.Runs)
            {
                placed.Add((run, x + run.X, baseline));
                using var font = TextLayouter.MakeFont(run.Face, layout.PixelSize, run.Embolden);
                var bounds = new SKRect[run.Glyphs.Length];
                font.GetGlyphWidths(run.Glyphs, null, bounds);
                for (int i = 0; i < bounds.Length; i++)
                {
                    if (bounds[i].IsEmpty) continue;
                    var b = bounds[i];
                    b.Offset(x + run.X + run.Positions[i].X, baseline + run.Positions[i].Y);
                    ink = anyInk ? SKRect.Union(ink, b) : b;
                    anyInk = true;
                }
            }
            y += line.Height;
        }
        return placed;
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            layouter.Dispose();
        }
    }

    /// <summary>Writes an image as PNG, creating the folder; failures are reported, not thrown.</summary>
    public static bool SavePng(RgbaImage img, string path)
    {
        if (img is null || img.Width <= 0 || img.Height <= 0 || img.Rgba is null || img.Rgba.Length != img.Width * img.Height * 4)
        {
            TextLog.Error($"not saving {path}: image size and pixel data disagree");
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var info = new SKImageInfo(img.Width, img.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var data = SKData.CreateCopy(img.Rgba);
            using var image = SKImage.FromPixels(info, data, info.RowBytes);
            using var png = image?.Encode(SKEncodedImageFormat.Png, 100);
            if (png is null)
            {
                TextLog.Error($"could not encode {path} as PNG");
                return false;
            }
            using var file = File.Create(path);
            png.SaveTo(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            TextLog.Error($"could not write {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Every UI language's sample line stacked on a light background.</summary>
    public static RgbaImage RenderSampleSheet(TextRasterizer r) => TextSamples.RenderSheet(r);

    private static RgbaImage Rasterize(TextLayout layout, uint rgba, TextAlignment align)
    {
        float contentWidth = layout.Width;
        var placed = Place(layout, align, out var ink, out var anyInk, out var y);

        // The box covers the layout (so baselines line up between labels) and any ink that overhangs it.
        float left = Math.Min(0, anyInk ? ink.Left : 0), top = Math.Min(0, anyInk ? ink.Top : 0);
        float right = Math.Max(contentWidth, anyInk ? ink.Right : 0), bottom = Math.Max(y, anyInk ? ink.Bottom : 0);
        int originX = Padding - (int)MathF.Floor(left), originY = Padding - (int)MathF.Floor(top);
        int width = (int)MathF.Ceiling(right) + originX + Padding;
        int height = (int)MathF.Ceiling(bottom) + originY + Padding;
        if (width > MaxDimension || height > MaxDimension)
        {
            TextLog.WarnOnce($"text image {width}x{height} is larger than {MaxDimension}px; it is cut off");
            width = Math.Min(width, MaxDimension);
            height = Math.Min(height, MaxDimension);
        }

        // Coverage only, then tinted: straight alpha with exact colour, no unpremultiply rounding.
        // Clear pixels keep the colour too, so bilinear sampling doesn't pull in a dark fringe.
        var maskInfo = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var mask = new SKBitmap(maskInfo);
        mask.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(mask))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            foreach (var (run, x, baseline) in placed)
            {
                if (run.Glyphs.Length == 0) continue;
                using var font = TextLayouter.MakeFont(run.Face, layout.PixelSize, run.Embolden);
                using var builder = new SKTextBlobBuilder();
                var buffer = builder.AllocatePositionedRun(font, run.Glyphs.Length);
                run.Glyphs.CopyTo(buffer.Glyphs);
                run.Positions.CopyTo(buffer.Positions);
                using var blob = builder.Build();
                if (blob is not null) canvas.DrawText(blob, originX + x, originY + baseline, paint);
            }
        }

        var coverage = mask.GetPixelSpan();
        byte r = (byte)(rgba >> 24), g = (byte)(rgba >> 16), b2 = (byte)(rgba >> 8), a = (byte)rgba;
        var pixels = new byte[width * height * 4];
        int stride = mask.RowBytes;
        for (int row = 0; row < height; row++)
        {
            for (int col = 0; col < width; col++)
            {
                int c = coverage[row * stride + col];
                int o = (row * width + col) * 4;
                pixels[o] = r;
                pixels[o + 1] = g;
                pixels[o + 2] = b2;
                pixels[o + 3] = (byte)((c * a + 127) / 255);
            }
        }
        return new RgbaImage(width, height, pixels);
    }
}
