/*
 * Draws index plus one as culture-independent digits through LetterSet.Glyph, passing 56 for one
 * digit and 86 for two.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Numbers 1 to 36 as bubble digits.</summary>
internal static class NumberSet
{
    public static void Draw(SKCanvas c, int i)
    {
        int n = i + 1;
        LetterSet.Glyph(c, n.ToString(System.Globalization.CultureInfo.InvariantCulture), Ink.Pal(i * 5 + 2),
            n < 10 ? 56 : 86);
    }
}
