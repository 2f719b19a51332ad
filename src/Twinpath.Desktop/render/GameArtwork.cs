using SkiaSharp;
using Twinpath.Desktop.Art;

namespace Twinpath.Desktop.Render;

/// <summary>The game's own drawn pictures and icons.</summary>
public sealed class GameArtwork : IArtwork
{
    public void DrawPicture(SKCanvas canvas, int set, int picture, SKRect bounds) =>
        PictureArt.DrawPicture(canvas, set, picture, bounds);

    public void DrawIcon(SKCanvas canvas, string name, SKRect bounds, SKColor color) =>
        IconArt.DrawIcon(canvas, name, bounds, color);
}
