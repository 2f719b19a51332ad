using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>
/// The shared sticker style: every part is a shaded fill with a dark outline, so pictures read on the cream card
/// and by shape alone. Fills are kept clearly lighter than the outline ink, so the ink lines carry the figure.
/// Methods taking a path dispose it unless told to keep it.
/// </summary>
internal static class Ink
{
    public static readonly SKColor Line = new(0x2B, 0x22, 0x33);
    public const float W = 3.2f;

    /// <summary>Friendly palette; fills chosen so none is mistaken for the outline ink.</summary>
    public static readonly SKColor[] Palette =
    [
        new(0xE8, 0x4A, 0x4A), new(0xF5, 0x9E, 0x2E), new(0xF7, 0xD0, 0x38), new(0x7C, 0xC8, 0x4B),
        new(0x3F, 0xB8, 0xAF), new(0x4A, 0x9B, 0xE8), new(0x8E, 0x7C, 0xE8), new(0xE0, 0x6F, 0xB8),
        new(0xB9, 0x7A, 0x4E), new(0x9A, 0xA8, 0xB8), new(0xF2, 0x8C, 0x8C), new(0x5E, 0xD0, 0x8E),
    ];

    public static SKColor Pal(int i) => Palette[((i % Palette.Length) + Palette.Length) % Palette.Length];

    public static readonly SKColor White = new(0xFB, 0xF8, 0xF2);
    public static readonly SKColor Cream = new(0xF3, 0xE3, 0xC0);
    public static readonly SKColor Skin = new(0xF6, 0xC9, 0x9E);
    public static readonly SKColor Dark = new(0x6A, 0x62, 0x78);   // "black" objects, still lighter than ink
    public static readonly SKColor Brown = new(0xA8, 0x6E, 0x44);
    public static readonly SKColor Gold = new(0xF2, 0xC2, 0x3A);
    public static readonly SKColor Green = new(0x5F, 0xB8, 0x4A);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Lighter(SKColor c, float t = 0.3f) => Mix(c, SKColors.White, t);
    public static SKColor Darker(SKColor c, float t = 0.18f) => Mix(c, SKColors.Black, t);

    /// <summary>Shaded fill (light top, darker bottom), soft highlight, dark outline.</summary>
    public static void Fill(SKCanvas c, SKPath p, SKColor fill, bool keep = false, float w = W, bool gloss = true)
    {
        var b = p.Bounds;
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom),
                   [Lighter(fill, 0.22f), fill, Darker(fill, 0.14f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawPath(p, paint);
        if (gloss && b.Width > 8 && b.Height > 8)
        {
            c.Save();
            c.ClipPath(p, SKClipOperation.Intersect, true);
            using var hp = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
            c.DrawOval(new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.06f,
                b.Left + b.Width * 0.48f, b.Top + b.Height * 0.34f), hp);
            c.Restore();
        }
        Stroke(c, p, w, keep: true);
        if (!keep) p.Dispose();
    }

    /// <summary>Flat fill with outline (small parts, flag fields).</summary>
    public static void Flat(SKCanvas c, SKPath p, SKColor fill, bool keep = false, float w = W)
    {
        using (var paint = new SKPaint { IsAntialias = true, Color = fill })
            c.DrawPath(p, paint);
        if (w > 0) Stroke(c, p, w, keep: true);
        if (!keep) p.Dispose();
    }

    /// <summary>Fill with ink colour (eyes, pips, holes).</summary>
    public static void Solid(SKCanvas c, SKPath p, bool keep = false)
    {
        using (var paint = new SKPaint { IsAntialias = true, Color = Line })
            c.DrawPath(p, paint);
        if (!keep) p.Dispose();
    }

    public static void Stroke(SKCanvas c, SKPath p, float w = W, bool keep = false, SKColor? color = null,
        bool round = true)
    {
        using (var paint = new SKPaint
               {
                   IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, Color = color ?? Line,
                   StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt, StrokeJoin = SKStrokeJoin.Round,
               })
            c.DrawPath(p, paint);
        if (!keep) p.Dispose();
    }

    public static void Seg(SKCanvas c, float x0, float y0, float x1, float y1, float w = W, SKColor? color = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, Color = color ?? Line,
            StrokeCap = SKStrokeCap.Round,
        };
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    public static void Dot(SKCanvas c, float x, float y, float r, SKColor? color = null)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color ?? Line };
        c.DrawCircle(x, y, r, paint);
    }

    /// <summary>Runs <paramref name="draw"/> clipped to <paramref name="clip"/> (patterns on a body), then re-inks the edge.</summary>
    public static void Inside(SKCanvas c, SKPath clip, Action draw, float w = W)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        c.Restore();
        Stroke(c, clip, w, keep: true);
    }

    /// <summary>A thick outlined stroke: stems, handles, trunks, tails.</summary>
    public static void Tube(SKCanvas c, SKPath p, float width, SKColor fill, bool keep = false)
    {
        Stroke(c, p, width + 2 * W, keep: true);
        Stroke(c, p, width, keep: true, color: fill);
        if (!keep) p.Dispose();
    }

    /// <summary>Eye: ink dot with a small glint.</summary>
    public static void Eye(SKCanvas c, float x, float y, float r = 3.8f)
    {
        Dot(c, x, y, r);
        Dot(c, x - r * 0.35f, y - r * 0.35f, r * 0.33f, SKColors.White);
    }

    // Sets may be prepared on several threads at once; the face is looked up once for all of them.
    private static readonly Lazy<SKTypeface> s_bold = new(() => Text.FontCatalog.Shared.Primary("", bold: true));

    /// <summary>Bold face for letters and numbers: the interface's own, so a release's carried font serves too.</summary>
    public static SKTypeface Bold => s_bold.Value;

    /// <summary>Outline path of <paramref name="text"/>, scaled and centred into the given box.</summary>
    public static SKPath TextPath(string text, float cx, float cy, float maxW, float maxH)
    {
        using var font = new SKFont(Bold, 100);
        var p = font.GetTextPath(text, new SKPoint(0, 0));
        var b = p.Bounds;
        if (b.Width <= 0 || b.Height <= 0) return p;
        float s = Math.Min(maxW / b.Width, maxH / b.Height);
        var m = SKMatrix.CreateTranslation(-b.MidX, -b.MidY).PostConcat(SKMatrix.CreateScale(s, s))
            .PostConcat(SKMatrix.CreateTranslation(cx, cy));
        p.Transform(m);
        return p;
    }
}
