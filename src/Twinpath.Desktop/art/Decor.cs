using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Picks the surface pattern for "kind × decoration" sets: plain, then two patterns that vary by kind.</summary>
internal static class Decor
{
    private static readonly int[] s_first = [1, 3, 7];
    private static readonly int[] s_second = [2, 4, 6, 5];

    public static int PatternFor(int kind, int variant) => variant switch
    {
        0 => 0,
        1 => s_first[kind % s_first.Length],
        _ => s_second[kind % s_second.Length],
    };

    /// <summary>Fills the body, then lays the variant's pattern inside it.</summary>
    public static void Body(SKCanvas c, SKPath body, SKColor col, int kind, int variant, SKColor alt, bool keep = false)
    {
        Ink.Fill(c, body, col, keep: true);
        int pat = PatternFor(kind, variant);
        if (pat != 0)
        {
            var b = body.Bounds;
            Ink.Inside(c, body, () => Patterns.Draw(c, pat, b, alt));
        }
        if (!keep) body.Dispose();
    }
}
