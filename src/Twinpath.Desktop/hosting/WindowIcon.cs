/*
 * Paints the icon with Skia into an RGBA pixel buffer and hands that buffer to raylib. Apply calls
 * Draw, which lays down background, path and then both tiles through Tile; later shapes cover
 * earlier ones, so the order matters.
 */
using Raylib_cs;
using SkiaSharp;
using Twinpath.Desktop.Render;
using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Hosting;

/// <summary>The window's icon, drawn in code as the packaged icon (packaging/twinpath.svg) draws it: two tiles
/// with the same picture on the game's blue, joined by a golden path of two turns.</summary>
public static unsafe class WindowIcon
{
    public const int Side = 64;
    private const float Design = 256;
    /// <summary>
    /// Relative steps only, so the star lands wherever the preceding M puts its top point; z closes
    /// the last edge.
    /// </summary>
    private const string Star = "l9 19 21 3 -15 15 4 21 -19 -10 -19 10 4 -21 -15 -15 21 -3z";

    public static RgbaImage Draw() => SkiaPixels.Draw(Side, Side, c =>
    {
        // 64 / 256 = 0.25, so coordinates below are in 256-unit design space and the 14-unit
        // stroke comes out 3.5 pixels wide.
        c.Scale(Side / Design);
        using var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 248),
                [new SKColor(0x1f, 0x6f, 0x8b), new SKColor(0x0f, 0x3d, 0x52)], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(new SKRect(8, 8, 248, 248), 52, 52, sky);
        using var path = new SKPaint
        {
            IsAntialias = true, Color = new SKColor(0xff, 0xd5, 0x4a), Style = SKPaintStyle.Stroke, StrokeWidth = 14,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        using (var line = SKPath.ParseSvgPathData("M76 150 V62 H180 V150")) c.DrawPath(line, path);
        // Tiles span x 34–118 and 138–222, centred on the path's ends at 76 and 180. Their tops at
        // 136 hide the line's ends at 150.
        foreach (var x in new[] { 34f, 138f }) Tile(c, x);
    });

    private static void Tile(SKCanvas c, float x)
    {
        var card = new SKRect(x, 136, x + 84, 232);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x0a, 0x2a, 0x38, 89) };
        c.DrawRoundRect(new SKRect(card.Left + 4, card.Top + 6, card.Right + 4, card.Bottom + 6), 16, 16, shadow);
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, card.Top), new SKPoint(0, card.Bottom),
                [new SKColor(0xff, 0xfa, 0xf0), new SKColor(0xf1, 0xe3, 0xc6)], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(card, 16, 16, face);
        using var red = new SKPaint { IsAntialias = true, Color = new SKColor(0xe9, 0x50, 0x3f) };
        // x + 42 is the middle of the 84-wide card. Keep it whole (76, 180 now): a fraction would
        // be written with the current culture's decimal separator.
        using var star = SKPath.ParseSvgPathData($"M{x + 42} 158 {Star}");
        c.DrawPath(star, red);
    }

    public static void Apply()
    {
        var pixels = Draw();
        // The pointer holds only inside this block, so the raylib call stays within it.
        fixed (byte* data = pixels.Rgba)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
