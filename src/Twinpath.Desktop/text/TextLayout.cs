namespace Twinpath.Desktop.Text;

/// <summary>Lines of shaped text at a given pixel size, before rasterising.</summary>
internal sealed record TextLayout(IReadOnlyList<LayoutLine> Lines, float PixelSize)
{
    public float Width => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);
    public float Height => Lines.Sum(l => l.Height);
}
