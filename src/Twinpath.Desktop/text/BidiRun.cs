namespace Twinpath.Desktop.Text;

/// <summary>A maximal stretch of text at one embedding level, in logical order.</summary>
public readonly record struct BidiRun(int Start, int Length, int Level, string Text)
{
    public bool IsRightToLeft => (Level & 1) == 1;
}
