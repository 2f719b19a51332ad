namespace Twinpath.Desktop.Render;

/// <summary>A text drawn into pixels: straight (not premultiplied) RGBA, row by row.</summary>
public sealed record RasterText(int Width, int Height, byte[] Rgba);
