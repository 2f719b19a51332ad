using SkiaSharp;

namespace Twinpath.Desktop.Art;

public static class IconArt
{
    public static IReadOnlyList<string> Names { get; } = ["hint"];

    public static void DrawIcon(SKCanvas canvas, string name, SKRect bounds, SKColor color)
    {
    }
}
