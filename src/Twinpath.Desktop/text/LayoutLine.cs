namespace Twinpath.Desktop.Text;

/// <summary>One laid-out line: runs left to right, its advance width and vertical extent.</summary>
internal sealed record LayoutLine(string Text, IReadOnlyList<GlyphRun> Runs, float Width, float Ascent, float Descent)
{
    public float Height => Ascent + Descent;
}
