using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>
/// All tile pictures, drawn in code. Each set holds 36 pictures that differ by silhouette or inner figure,
/// never by colour alone, so colour-blind players can still pair them.
/// </summary>
public static class PictureArt
{
    public const int SetCount = 19;
    public const int PicturesPerSet = 36;

    private static readonly string[] s_names =
    [
        "Animal", "Fruit", "Flag", "Emoticon", "Professions", "Ball", "Shoe", "Vehicles", "Christmas", "Sweets",
        "Landmarks", "Easter", "Cube", "Letter", "Number", "Hat", "Mug", "Umbrella", "Halloween",
    ];

    private static readonly Action<SKCanvas, int>[] s_sets =
    [
        AnimalSet.Draw, FruitSet.Draw, FlagSet.Draw, EmoticonSet.Draw, ProfessionSet.Draw, BallSet.Draw,
        ShoeSet.Draw, VehicleSet.Draw, ChristmasSet.Draw, SweetSet.Draw, LandmarkSet.Draw, EasterSet.Draw,
        CubeSet.Draw, LetterSet.Draw, NumberSet.Draw, HatSet.Draw, MugSet.Draw, UmbrellaSet.Draw,
        HalloweenSet.Draw,
    ];

    /// <summary>Display name of a picture set, or "Unknown" when out of range.</summary>
    public static string SetName(int set) => set >= 0 && set < SetCount ? s_names[set] : "Unknown";

    /// <summary>
    /// Draws picture <paramref name="picture"/> of <paramref name="set"/> filling <paramref name="bounds"/> on a
    /// transparent background. Out-of-range arguments draw a neutral "?" marker instead of throwing.
    /// </summary>
    public static void DrawPicture(SKCanvas canvas, int set, int picture, SKRect bounds)
    {
        if (canvas is null || bounds.Width <= 0 || bounds.Height <= 0 || !float.IsFinite(bounds.Width) ||
            !float.IsFinite(bounds.Height))
            return;
        bool valid = set >= 0 && set < SetCount && picture >= 0 && picture < PicturesPerSet;
        int save = canvas.Save();
        try
        {
            canvas.ClipRect(bounds, SKClipOperation.Intersect, true);
            float size = Math.Min(bounds.Width, bounds.Height);
            canvas.Translate(bounds.MidX - size / 2, bounds.MidY - size / 2);
            canvas.Scale(size / 100f);
            if (valid) s_sets[set](canvas, picture);
            else DrawUnknown(canvas);
        }
        finally
        {
            canvas.RestoreToCount(save);
        }
    }

    internal static void DrawUnknown(SKCanvas c)
    {
        Ink.Fill(c, P.Circle(50, 50, 34), new SKColor(0xC8, 0xC4, 0xCC));
        Ink.Solid(c, Ink.TextPath("?", 50, 50, 36, 44));
    }
}
