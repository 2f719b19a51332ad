using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Twinpath.Desktop.Render;

/// <summary>Plain shapes with smooth edges and no window multisampling: rounded rects and their outlines are
/// nine-patches of small white textures Skia draws antialiased at the pixel size the window shows them at; lines
/// are textured bars with soft long edges and discs for the joints. Everything is tinted when drawn and measured
/// in canvas units; <see cref="PixelScale"/> says how many window pixels a canvas unit covers this frame.</summary>
public sealed class SmoothShapes : IDisposable
{
    private const int MaxPatchRadius = 256;
    private const int BarLength = 4;

    /// <summary>Drawn frames a patch may go unused before it is released (a pop-in scales corners through
    /// many sizes once).</summary>
    public const int KeepFrames = 300;

    private readonly Dictionary<(int radius, int stroke), (Texture2D texture, long used)> patches = new();
    private readonly List<(int, int)> stale = new();
    private readonly HashSet<(int, int)> waiting = new();
    private long frame;
    private readonly Dictionary<int, Texture2D> bars = new();
    private Texture2D? disc;
    private readonly PrepareClock prepare;

    /// <param name="prepare">Told the time spent making a patch the frame needed.</param>
    public SmoothShapes(PrepareClock? prepare = null) => this.prepare = prepare ?? new PrepareClock();

    /// <summary>Window pixels per canvas unit in the frame being drawn.</summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>The white disc the line joints and round fills are drawn with.</summary>
    public Texture2D Disc => disc ??= Gpu.Upload(SkiaPixels.Draw(128, 128, ShapeArt.Circle), mipmaps: true);

    /// <summary>Makes the disc now rather than on the frame of the first match, whose line ends on discs; false
    /// when it was made already.</summary>
    public bool PrepareDisc()
    {
        if (disc != null) return false;
        _ = Disc;
        return true;
    }

    /// <summary>A filled rect with rounded corners of the given radius (0 draws it square).</summary>
    public void RoundedRect(Rectangle r, float radius, Color color) => Patch(r, radius, 0, color);

    /// <summary>An outline of the given width lying inside the rect, its outer corners of the given radius.</summary>
    public void RoundedOutline(Rectangle r, float radius, float width, Color color)
    {
        if (width <= 0) return;
        Patch(r, radius, width, color);
    }

    /// <summary>A straight line of the given width with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var length = Vector2.Distance(a, b);
        PlainShading.Default();
        if (length > 0.01f)
        {
            var pixels = Math.Clamp((int)MathF.Ceiling(width * PixelScale), 1, 512);
            var bar = Bar(pixels);
            // The texture is the bar's width plus a pixel of fade each side; the shown bar keeps its true width.
            var thick = (pixels + 2) / PixelScale * (width * PixelScale / pixels);
            var degrees = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
            Raylib.DrawTexturePro(bar, new Rectangle(0, 0, bar.Width, bar.Height), new Rectangle(a.X, a.Y, length, thick),
                new Vector2(0, thick / 2), degrees, color);
        }
        Dot(a, width / 2, color);
        Dot(b, width / 2, color);
    }

    public void Dot(Vector2 centre, float radius, Color color)
    {
        PlainShading.Default();
        Gpu.DrawCentred(Disc, centre, new Vector2(radius * 2 * 128f / 126f), 0, color);
    }

    private void Patch(Rectangle r, float radius, float stroke, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        var (pr, ps) = PatchSize(r, radius, stroke);
        if (pr == 0 && ps == 0)
        {
            PlainShading.Flat(color);
            Raylib.DrawRectangleRec(r, color);
            return;
        }
        var fresh = !patches.ContainsKey((pr, ps));
        var start = fresh ? PrepareClock.Start() : 0;
        var texture = PatchTexture(pr, ps);
        if (fresh) prepare.Stop(start);
        var border = pr + 1;
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Left = border, Top = border, Right = border, Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        // The patch's corners are measured in its texture's pixels, so it is laid out in window pixels.
        if (PlainShading.Suits(texture, r.Width * PixelScale, r.Height * PixelScale)) PlainShading.Textured(color);
        else PlainShading.Default();
        Rlgl.PushMatrix();
        Rlgl.Translatef(r.X, r.Y, 0);
        Rlgl.Scalef(1 / PixelScale, 1 / PixelScale, 1);
        Raylib.DrawTextureNPatch(texture, info, new Rectangle(0, 0, r.Width * PixelScale, r.Height * PixelScale),
            Vector2.Zero, 0, color);
        Rlgl.PopMatrix();
    }

    /// <summary>The patch's corner radius and stroke in window pixels; corners of at least the stroke, so an
    /// outline's straight runs come from the patch's edges.</summary>
    private (int radius, int stroke) PatchSize(Rectangle r, float radius, float stroke)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) / 2);
        var pr = Math.Clamp((int)MathF.Round(radius * PixelScale), 0, MaxPatchRadius);
        var ps = stroke <= 0 ? 0 : Math.Clamp((int)MathF.Round(stroke * PixelScale), 1, MaxPatchRadius);
        return (Math.Max(pr, ps), ps);
    }

    /// <summary>Makes the patch a rounded rect (or its outline, with a stroke) will be drawn with, ahead of its
    /// first drawing; it waits for that without ageing. False when there was nothing to make.</summary>
    public bool Prepare(Rectangle r, float radius, float stroke)
    {
        if (r.Width <= 0 || r.Height <= 0) return false;
        var (pr, ps) = PatchSize(r, radius, stroke);
        if (pr == 0 && ps == 0 || patches.ContainsKey((pr, ps))) return false;
        PatchTexture(pr, ps);
        waiting.Add((pr, ps));
        return true;
    }

    /// <summary>A white rounded square of corner radius <paramref name="radius"/> pixels, two plain pixels between
    /// the corners, filled or stroked <paramref name="stroke"/> pixels wide inside its edge.</summary>
    private Texture2D PatchTexture(int radius, int stroke)
    {
        if (patches.TryGetValue((radius, stroke), out var known))
        {
            patches[(radius, stroke)] = (known.texture, frame);
            waiting.Remove((radius, stroke));
            return known.texture;
        }
        Texture2D texture;
        var size = 2 * (radius + 1) + 2;
        texture = Gpu.Upload(SkiaPixels.Draw(size, size, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            var rect = new SKRect(1, 1, size - 1, size - 1);
            if (stroke > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = stroke;
                rect.Inflate(-stroke / 2f, -stroke / 2f);
                var inner = Math.Max(0, radius - stroke / 2f);
                c.DrawRoundRect(rect, inner, inner, paint);
            }
            else c.DrawRoundRect(rect, radius, radius, paint);
        }));
        patches[(radius, stroke)] = (texture, frame);
        return texture;
    }

    /// <summary>A short white bar <paramref name="pixels"/> tall with a pixel of transparent edge above and below,
    /// drawn with smooth long edges.</summary>
    private Texture2D Bar(int pixels)
    {
        if (bars.TryGetValue(pixels, out var texture)) return texture;
        texture = Gpu.Upload(SkiaPixels.Draw(BarLength, pixels + 2, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawRect(new SKRect(-1, 1, BarLength + 1, pixels + 1), paint);
        }));
        bars[pixels] = texture;
        return texture;
    }

    /// <summary>After a drawn frame: now and then releases the patches not used lately.</summary>
    public void EndFrame()
    {
        if (++frame % 60 != 0) return;
        stale.Clear();
        foreach (var (key, entry) in patches)
            if (frame - entry.used > KeepFrames && !waiting.Contains(key)) stale.Add(key);
        foreach (var key in stale)
        {
            Raylib.UnloadTexture(patches[key].texture);
            patches.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var (t, _) in patches.Values) Raylib.UnloadTexture(t);
        foreach (var t in bars.Values) Raylib.UnloadTexture(t);
        if (disc is { } d) Raylib.UnloadTexture(d);
        patches.Clear();
        waiting.Clear();
        bars.Clear();
        disc = null;
    }
}
