using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>The picture sets by number, and the marker shown where a picture cannot be drawn.</summary>
public static class PictureArt
{
    public const int SetCount = 19;
    public const int PicturesPerSet = 36;

    private static readonly string[] Names =
    [
        "Animal", "Fruit", "Flag", "Emoticon", "Professions", "Ball", "Shoe", "Vehicles", "Christmas", "Sweets",
        "Landmarks", "Easter", "Cube", "Letter", "Number", "Hat", "Mug", "Umbrella", "Halloween",
    ];

    /// <summary>Display name of a picture set, or "Unknown" when out of range.</summary>
    public static string SetName(int set) => set >= 0 && set < SetCount ? Names[set] : "Unknown";

    /// <summary>A neutral "?" filling <paramref name="bounds"/>, for a picture that cannot be drawn.</summary>
    public static void DrawUnknown(SKCanvas canvas, SKRect bounds)
    {
        if (canvas is null || !(bounds.Width > 0) || !(bounds.Height > 0) || !float.IsFinite(bounds.Width) ||
            !float.IsFinite(bounds.Height))
            return;
        int save = canvas.Save();
        float size = Math.Min(bounds.Width, bounds.Height);
        canvas.Translate(bounds.MidX - size / 2, bounds.MidY - size / 2);
        canvas.Scale(size / 100f);
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(0xC8, 0xC4, 0xCC) };
        using var ring = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 3.2f };
        using var ink = new SKPaint { IsAntialias = true, Color = Ink.Line };
        using var mark = Ink.TextPath("?", 50, 50, 36, 44);
        canvas.DrawCircle(50, 50, 34, disc);
        canvas.DrawCircle(50, 50, 34, ring);
        canvas.DrawPath(mark, ink);
        canvas.RestoreToCount(save);
    }
}
