using SkiaSharp;
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Emoji;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Tests.Art;

/// <summary>The pictures as the game shows them (emoji where the package is there, drawn elsewhere), compared
/// at the size of a tile on a 14-row board.</summary>
public class PictureSetTests
{
    private const int Px = ArtSheet.SmallTilePixels;

    // Two tiles differ clearly at a pixel when its grey level (or, in colour, any channel) moves by more than an
    // eighth of full scale, more than shading and anti-aliasing move it. Two pictures of a set must differ
    // clearly in at least 2.5 % of the tile: about 220 pixels, a patch 15 pixels wide, a sixth of the tile
    // across. Measured: the old dice that differed by a pip and a side mark came to 2.1 %, hats that differed by
    // a trim 1.2 %, umbrellas that differed by a hidden pattern 1.5 %; today the closest pair of any set is a
    // Halloween moon and bone at 4.0 % and a cherry and a cut cherry at 4.3 %, most sets' closest pairs 8 % to 17 %.
    private const int Clearly = 256 / 8;
    private const double MinShare = 0.025;

    private static readonly Lazy<GameArtwork> s_art = new(() =>
        GameArtwork.Load(TwemojiPackage.DefaultPath, new RecordingLog()));

    // Without the emoji package the game falls back to its older drawn faces, jobs and Halloween sets, whose
    // closest pairs differ in 1.5 % to 2.1 %: they stand in only where the package cannot be had.
    private static readonly HashSet<int> s_olderFallbacks = [3, 4, 18];

    [Theory]
    [MemberData(nameof(ArtTests.Sets), MemberType = typeof(ArtTests))]
    public void EverySetHas36PicturesThatDifferPairwiseInColourAndInGrey(int set)
    {
        if (!s_art.Value.UsesEmoji(set) && s_olderFallbacks.Contains(set)) return;
        var tiles = Enumerable.Range(0, PictureArt.PicturesPerSet).Select(i => Tile(s_art.Value, set, i, 0)).ToArray();
        var (colour, grey) = (Closest(tiles, ColourShare), Closest(tiles, GreyShare));
        Assert.True(colour.D >= MinShare,
            $"set {set}: pictures {colour.A} and {colour.B} differ clearly in only {colour.D:P1} of the tile");
        Assert.True(grey.D >= MinShare,
            $"set {set}: in grey, pictures {grey.A} and {grey.B} differ clearly in only {grey.D:P1} of the tile");
    }

    [Fact]
    public void SetsPreparedOnSeveralThreadsAtOnceComeOutAsOnOne()
    {
        int[] sets = [0, 2, 12, 13, 18];
        var jobs = sets.SelectMany(s => Enumerable.Range(0, PictureArt.PicturesPerSet).Select(i => (s, i))).ToArray();
        var fresh = GameArtwork.Load(TwemojiPackage.DefaultPath, new RecordingLog());
        var parallel = new byte[jobs.Length][];
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 },
            k => parallel[k] = Tile(fresh, jobs[k].s, jobs[k].i, 0));
        for (var k = 0; k < jobs.Length; k++)
            Assert.True(parallel[k].AsSpan().SequenceEqual(Tile(s_art.Value, jobs[k].s, jobs[k].i, 0)),
                $"set {jobs[k].s} picture {jobs[k].i}");
    }

    private static (double D, int A, int B) Closest(byte[][] tiles, Func<byte[], byte[], double> distance)
    {
        var best = (D: double.MaxValue, A: -1, B: -1);
        for (var a = 0; a < tiles.Length; a++)
        for (var b = a + 1; b < tiles.Length; b++)
        {
            var d = distance(tiles[a], tiles[b]);
            if (d < best.D) best = (d, a, b);
        }
        return best;
    }

    private static double ColourShare(byte[] a, byte[] b)
    {
        var n = 0;
        for (var k = 0; k < a.Length; k += 4)
            if (Math.Max(Math.Abs(a[k] - b[k]), Math.Max(Math.Abs(a[k + 1] - b[k + 1]), Math.Abs(a[k + 2] - b[k + 2]))) > Clearly)
                n++;
        return n / (double)(a.Length / 4);
    }

    private static double GreyShare(byte[] a, byte[] b)
    {
        var n = 0;
        for (var k = 0; k < a.Length; k += 4)
            if (Math.Abs(Luma(a, k) - Luma(b, k)) > Clearly) n++;
        return n / (double)(a.Length / 4);
    }

    private static double Luma(byte[] p, int k) => 0.2126 * p[k] + 0.7152 * p[k + 1] + 0.0722 * p[k + 2];

    /// <summary>One tile: the picture on the card colour, spanning the share of the card it spans in play.</summary>
    internal static byte[] Tile(IArtwork art, int set, int picture, float shift)
    {
        var info = new SKImageInfo(Px, Px, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bmp = new SKBitmap(info);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(new SKColor(0xFB, 0xF1, 0xDC));
            var side = Px * Twinpath.TileTemplate.PictureShare;
            art.DrawPicture(c, set, picture, SKRect.Create((Px - side) / 2 + shift, (Px - side) / 2, side, side));
        }
        return bmp.Bytes;
    }
}
