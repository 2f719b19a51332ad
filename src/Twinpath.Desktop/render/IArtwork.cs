using SkiaSharp;

namespace Twinpath.Desktop.Render;

/// <summary>Draws the game's pictures and icons into a Skia canvas (icons in the given colour).</summary>
public interface IArtwork
{
    void DrawPicture(SKCanvas canvas, int set, int picture, SKRect bounds);
    void DrawIcon(SKCanvas canvas, string name, SKRect bounds, SKColor color);
}
