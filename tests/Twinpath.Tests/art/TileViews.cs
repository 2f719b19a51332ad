using SkiaSharp;
using Twinpath.Desktop.Render;

namespace Twinpath.Tests.Art;

/// <summary>How far apart two tiles look, and how much of a picture melts into the tile face, at the size of a
/// tile on a 14-row board, as a player with full colour vision, in grey, and with each common colour blindness
/// sees them.</summary>
internal static class TileViews
{
    public const int Px = ArtSheet.SmallTilePixels;

    // A pixel differs clearly between two tiles when a channel of the view moves by more than an eighth of
    // full scale, more than shading and anti-aliasing move it.
    public const int Clearly = 256 / 8;

    // A picture's pixel is lost into the face when it lies within this distance (in RGB, 0 to 441) of the face
    // colour: on a small tile the eye no longer tells them apart.
    public const double FaceDistance = 40;

    public static readonly SKColor Face = GameArtwork.Face;

    public enum View { Colour, Grey, RedGreen, RedWeak, BlueYellow }

    public static readonly View[] Views = Enum.GetValues<View>();

    // Machado, Oliveira and Fernandes (2009), full severity, on linear RGB: deuteranopia, protanopia, tritanopia.
    private static readonly double[][] Matrices =
    [
        [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881],
        [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998],
        [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.148602, 0.004733, 0.691367, 0.303900],
    ];

    private static readonly double[] ToLinear = Enumerable.Range(0, 256).Select(v =>
    {
        var c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }).ToArray();

    /// <summary>One tile: the picture on the face colour, spanning the share of the card it spans in play.</summary>
    public static byte[] Tile(IArtwork art, int set, int picture, float shift = 0, bool onFace = true)
    {
        var info = new SKImageInfo(Px, Px, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bmp = new SKBitmap(info);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(onFace ? Face : SKColors.Transparent);
            var side = Px * Twinpath.TileTemplate.PictureShare;
            art.DrawPicture(c, set, picture, SKRect.Create((Px - side) / 2 + shift, (Px - side) / 2, side, side));
        }
        return bmp.Bytes;
    }

    /// <summary>The tile as seen in <paramref name="view"/>: three bytes a pixel (grey repeats its one level).</summary>
    public static byte[] Seen(byte[] rgba, View view)
    {
        var n = rgba.Length / 4;
        var seen = new byte[n * 3];
        for (var i = 0; i < n; i++)
        {
            int r = rgba[i * 4], g = rgba[i * 4 + 1], b = rgba[i * 4 + 2];
            switch (view)
            {
                case View.Colour:
                    (seen[i * 3], seen[i * 3 + 1], seen[i * 3 + 2]) = ((byte)r, (byte)g, (byte)b);
                    break;
                case View.Grey:
                    var y = (byte)Math.Round(0.2126 * r + 0.7152 * g + 0.0722 * b);
                    (seen[i * 3], seen[i * 3 + 1], seen[i * 3 + 2]) = (y, y, y);
                    break;
                default:
                    var m = Matrices[view - View.RedGreen];
                    double lr = ToLinear[r], lg = ToLinear[g], lb = ToLinear[b];
                    seen[i * 3] = ToByte(m[0] * lr + m[1] * lg + m[2] * lb);
                    seen[i * 3 + 1] = ToByte(m[3] * lr + m[4] * lg + m[5] * lb);
                    seen[i * 3 + 2] = ToByte(m[6] * lr + m[7] * lg + m[8] * lb);
                    break;
            }
        }
        return seen;
    }

    /// <summary>Share of the tile where the two seen tiles differ clearly.</summary>
    public static double Difference(byte[] a, byte[] b)
    {
        var n = 0;
        for (var k = 0; k < a.Length; k += 3)
            if (Math.Abs(a[k] - b[k]) > Clearly || Math.Abs(a[k + 1] - b[k + 1]) > Clearly ||
                Math.Abs(a[k + 2] - b[k + 2]) > Clearly)
                n++;
        return n / (double)(a.Length / 3);
    }

    /// <summary>The closest pair of a set's seen tiles.</summary>
    public static (double D, int A, int B) Closest(IReadOnlyList<byte[]> seen)
    {
        var best = (D: double.MaxValue, A: -1, B: -1);
        for (var a = 0; a < seen.Count; a++)
        for (var b = a + 1; b < seen.Count; b++)
        {
            var d = Difference(seen[a], seen[b]);
            if (d < best.D) best = (d, a, b);
        }
        return best;
    }

    /// <summary>Share of a picture's shape (its opaque pixels drawn alone) that, drawn on the face, lies within
    /// <see cref="FaceDistance"/> of the face colour.</summary>
    public static double LostIntoFace(byte[] alone, byte[] onFace)
    {
        int shape = 0, lost = 0;
        for (var k = 0; k < alone.Length; k += 4)
        {
            if (alone[k + 3] < 128) continue;
            shape++;
            double dr = onFace[k] - Face.Red, dg = onFace[k + 1] - Face.Green, db = onFace[k + 2] - Face.Blue;
            if (Math.Sqrt(dr * dr + dg * dg + db * db) < FaceDistance) lost++;
        }
        return shape == 0 ? 1 : lost / (double)shape;
    }

    private static byte ToByte(double linear)
    {
        var c = Math.Clamp(linear, 0, 1);
        var s = c <= 0.0031308 ? c * 12.92 : 1.055 * Math.Pow(c, 1 / 2.4) - 0.055;
        return (byte)Math.Round(s * 255);
    }
}
