/*
 * Checks the game's pictures, icons and overview sheets by painting them and measuring the pixels.
 * Render paints on a small transparent bitmap, and Coverage tells what share of it was painted.
 * For the drawn sets, Mask reduces a picture to two pixel maps and Difference compares two such
 * pairs, so that pictures too alike in shape fail. The sheet tests look at sizes, file order and
 * count instead of pixels.
 */
using SkiaSharp;
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Render;

namespace Twinpath.Tests.Art;

public class ArtTests
{
    private const int Px = 48;

    /// <summary>
    /// Loaded on first use and then shared, so the cases of the set theory do not each load the art
    /// folder again.
    /// </summary>
    private static readonly Lazy<DrawnArt> Drawn = new(() => DrawnArt.Load(DrawnArt.DefaultFolder));

    // A picture's shape is its silhouette plus its dark ink lines; fills are ignored. Two pictures of a set must
    // differ in at least this share of their combined silhouette, so pairs never differ by colour alone.
    private const double MinShapeDifference = 0.025;

    public static TheoryData<int> Sets()
    {
        var d = new TheoryData<int>();
        for (int s = 0; s < PictureArt.SetCount; s++) d.Add(s);
        return d;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_set_paints_pictures_that_differ_by_shape(int set)
    {
        if (!Drawn.Value.Has(set)) return; // an emoji set: the package's shapes are checked as tiles
        var masks = new (bool[] Shape, bool[] Silhouette)[PictureArt.PicturesPerSet];
        for (int i = 0; i < masks.Length; i++)
        {
            masks[i] = Mask(set, i);
            // Of the 48 x 48 = 2304 pixels, 185 to 2119 must be covered: fewer is a speck, more is
            // nearly a full square with little outline to tell it by.
            double cover = masks[i].Silhouette.Count(v => v) / (double)(Px * Px);
            Assert.True(cover is > 0.08 and < 0.92, $"set {set} picture {i} covers {cover:P0} of its cell");
        }

        var worst = (Diff: 1.0, A: -1, B: -1);
        // Starting b after a compares each pair once and no picture with itself, which would give
        // 0 and fail the set.
        for (int a = 0; a < masks.Length; a++)
        for (int b = a + 1; b < masks.Length; b++)
        {
            double d = Difference(masks[a], masks[b]);
            if (d < worst.Diff) worst = (d, a, b);
        }
        Assert.True(worst.Diff >= MinShapeDifference,
            $"set {set}: pictures {worst.A} and {worst.B} differ in only {worst.Diff:P1} of their shape");
    }

    /// <summary>
    /// Either index may be just below or just past its range; the int extremes also catch index
    /// arithmetic that would overflow.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(PictureArt.SetCount, 0)]
    [InlineData(0, -1)]
    [InlineData(0, PictureArt.PicturesPerSet)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Out_of_range_draws_a_marker_instead_of_throwing(int set, int picture)
    {
        using var bmp = Render(c => new GameArtwork().DrawPicture(c, set, picture, new SKRect(0, 0, Px, Px)));
        Assert.True(Coverage(bmp) > 0.1);
    }

    [Fact]
    public void Degenerate_bounds_draw_nothing()
    {
        // The bounds are empty, not a number, of negative width, and with right and bottom before
        // left and top.
        using var bmp = Render(c =>
        {
            new GameArtwork().DrawPicture(c, 0, 0, SKRect.Empty);
            new GameArtwork().DrawPicture(c, 0, 0, new SKRect(0, 0, float.NaN, 10));
            PictureArt.DrawUnknown(c, new SKRect(0, 0, -1, 10));
            IconArt.DrawIcon(c, "star", new SKRect(10, 10, 5, 5), SKColors.White);
        });
        Assert.Equal(0, Coverage(bmp));
    }

    [Fact]
    public void Every_icon_paints_and_differs_from_the_unknown_dot()
    {
        using var unknown = Render(c => IconArt.DrawIcon(c, "no-such-icon", new SKRect(0, 0, Px, Px), SKColors.White));
        double dot = Coverage(unknown);
        Assert.InRange(dot, 0.02, 0.2);
        // Pins the number of icons: adding or removing one means changing this figure too.
        Assert.Equal(38, IconArt.Names.Count);
        foreach (var name in IconArt.Names)
        {
            using var bmp = Render(c => IconArt.DrawIcon(c, name, new SKRect(0, 0, Px, Px), SKColors.White));
            double cover = Coverage(bmp);
            // An unknown name also paints something, so paint alone proves nothing. With a dot
            // covering 0.10, an icon must cover more than 0.13.
            Assert.True(cover > dot * 1.3 && cover < 0.9, $"icon {name} covers {cover:P0}");
        }
        using var none = Render(c => IconArt.DrawIcon(c, null!, new SKRect(0, 0, Px, Px), SKColors.White));
        Assert.Equal(dot, Coverage(none), 3);
    }

    [Fact]
    public void Sheets_have_the_grid_size()
    {
        using var sheet = ArtSheet.RenderSheet(new GameArtwork(), 3, 40);
        // Six columns and six rows of 40-pixel cells make 240 x 240; the set number 99 below is
        // out of range and must still give a sheet of full width.
        Assert.Equal((240, 240), (sheet.Width, sheet.Height));
        using var bad = ArtSheet.RenderSheet(new GameArtwork(), 99, 40);
        Assert.Equal(240, bad.Width);
        using var icons = ArtSheet.RenderIcons(40);
        Assert.Equal(240, icons.Width);
    }

    [Fact]
    public void Art_sheets_cover_every_set_at_both_sizes()
    {
        var dir = Directory.CreateTempSubdirectory("twinpath-sheets-").FullName;
        try
        {
            var files = ArtSheet.WriteAll(new GameArtwork(), dir);
            Assert.Equal(PictureArt.SetCount, files.Count);
            // The files come back in set order, so index 17 has to be set 17.
            Assert.EndsWith("set-17-umbrella.png", files[17]);
            using var sheet = SKBitmap.Decode(files[0]);
            Assert.Equal(ArtSheet.BoardPixels * 6, sheet.Width);
            // Six rows at board size and six at the small size must both fit, with some height to
            // spare.
            Assert.True(sheet.Height > ArtSheet.BoardPixels * 6 + ArtSheet.SmallTilePixels * 6);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The caller owns the bitmap and disposes it. It starts transparent, so alpha alone tells what
    /// was painted.
    /// </summary>
    private static SKBitmap Render(Action<SKCanvas> draw)
    {
        var bmp = new SKBitmap(Px, Px);
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Transparent);
        draw(c);
        return bmp;
    }

    private static double Coverage(SKBitmap bmp)
    {
        int n = 0;
        for (int y = 0; y < bmp.Height; y++)
        for (int x = 0; x < bmp.Width; x++)
            if (bmp.GetPixel(x, y).Alpha >= 128) n++;
        return n / (double)(bmp.Width * bmp.Height);
    }

    private static (bool[] Shape, bool[] Silhouette) Mask(int set, int picture)
    {
        // Draw has to report success, so a picture that cannot be drawn fails here and is not
        // measured as a blank.
        using var bmp = Render(c => Assert.True(Drawn.Value.Draw(c, set, picture, new SKRect(0, 0, Px, Px))));
        var shape = new bool[Px * Px];
        var sil = new bool[Px * Px];
        for (int y = 0; y < Px; y++)
        for (int x = 0; x < Px; x++)
        {
            var p = bmp.GetPixel(x, y);
            // Weighted brightness from 0 to 1: the red #E84A4A comes to about 0.42 and counts as
            // fill, while black gives 0 and becomes a hole.
            double lum = (0.2126 * p.Red + 0.7152 * p.Green + 0.0722 * p.Blue) / 255;
            sil[y * Px + x] = p.Alpha >= 128;
            shape[y * Px + x] = p.Alpha >= 128 && lum >= 0.25; // ink lines become holes
        }
        return (shape, sil);
    }

    private static double Difference((bool[] Shape, bool[] Silhouette) a, (bool[] Shape, bool[] Silhouette) b)
    {
        int differ = 0, union = 0;
        for (int k = 0; k < a.Shape.Length; k++)
        {
            if (a.Shape[k] != b.Shape[k]) differ++;
            if (a.Silhouette[k] || b.Silhouette[k]) union++;
        }
        // Shape lies within silhouette, so the share stays between 0 and 1: 25 differing pixels in
        // a union of 1000 give 0.025. The floor of 1 makes two blank pictures differ by 0 and
        // avoids dividing by zero.
        return differ / (double)Math.Max(1, union);
    }
}
