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
    // Two pictures of a set must differ clearly (see TileViews.Clearly) in at least 6 % of the tile, about 530
    // pixels, a patch 23 pixels wide, a quarter of the tile across, as each view sees them: in colour, in grey,
    // and with red-green or blue-yellow colour blindness. Measured when the bar was 2.5 %: a drawn cherry and
    // cut cherry at 4.3 %, the drawn Halloween moon and bone at 1.5 %, emoji flags of China and Vietnam at 4.8 %.
    private const double MinShare = 0.06;

    private static readonly Lazy<GameArtwork> Art = new(() =>
        GameArtwork.Load(TwemojiPackage.DefaultPath, new RecordingLog()));

    [Theory]
    [MemberData(nameof(ArtTests.Sets), MemberType = typeof(ArtTests))]
    public void Every_set_has_36_pictures_that_differ_pairwise_in_every_view(int set)
    {
        if (!Art.Value.CanDraw(set)) return; // an emoji set without the package is out of play
        var tiles = Enumerable.Range(0, PictureArt.PicturesPerSet).Select(i => TileViews.Tile(Art.Value, set, i)).ToArray();
        foreach (var view in TileViews.Views)
        {
            var (d, a, b) = TileViews.Closest(tiles.Select(t => TileViews.Seen(t, view)).ToArray());
            Assert.True(d >= MinShare, $"set {set}, {view}: pictures {a} and {b} differ clearly in only {d:P1} of the tile");
        }
    }

    [Fact]
    public void Every_number_stands_at_one_height()
    {
        var heights = Enumerable.Range(0, PictureArt.PicturesPerSet).Select(i =>
        {
            var alone = TileViews.Tile(Art.Value, 14, i, onFace: false);
            var rows = Enumerable.Range(0, TileViews.Px)
                .Where(y => Enumerable.Range(0, TileViews.Px).Any(x => alone[(y * TileViews.Px + x) * 4 + 3] >= 128)).ToList();
            return rows[^1] - rows[0];
        }).ToArray();
        Assert.True(heights.Max() - heights.Min() <= 2, $"number heights run from {heights.Min()} to {heights.Max()} pixels");
    }

    [Fact]
    public void A_simulated_colour_blind_view_merges_colours_that_differ_only_in_red_and_green()
    {
        // a red and a green of like lightness: apart in colour, all but one to a red-green colour-blind eye
        byte[] red = [0xC8, 0x50, 0x40, 0xFF], green = [0x6E, 0x8C, 0x3C, 0xFF];
        var colour = TileViews.Difference(TileViews.Seen(red, TileViews.View.Colour), TileViews.Seen(green, TileViews.View.Colour));
        var redGreen = TileViews.Difference(TileViews.Seen(red, TileViews.View.RedGreen), TileViews.Seen(green, TileViews.View.RedGreen));
        var blueYellow = TileViews.Difference(TileViews.Seen(red, TileViews.View.BlueYellow), TileViews.Seen(green, TileViews.View.BlueYellow));
        Assert.Equal((1.0, 0.0, 1.0), (colour, redGreen, blueYellow));
    }

    [Theory]
    [MemberData(nameof(ArtTests.Sets), MemberType = typeof(ArtTests))]
    public void No_picture_loses_more_than_a_fifth_of_its_shape_into_the_tile_face(int set)
    {
        if (!Art.Value.CanDraw(set)) return;
        var worst = Enumerable.Range(0, PictureArt.PicturesPerSet)
            .Select(i => (Lost: TileViews.LostIntoFace(TileViews.Tile(Art.Value, set, i, onFace: false),
                TileViews.Tile(Art.Value, set, i)), Picture: i))
            .MaxBy(p => p.Lost);
        Assert.True(worst.Lost <= 0.2, $"set {set}: picture {worst.Picture} loses {worst.Lost:P0} of its shape into the face");
    }

    [Fact]
    public void Pale_colours_are_kept_off_the_face_and_others_kept_as_they_are()
    {
        // white, the face itself and a pale yellow sit near the face; red, navy and mid grey do not
        SKColor[] near = [SKColors.White, GameArtwork.Face, new(0xFF, 0xF0, 0xB0)];
        SKColor[] far = [new(0xE0, 0x30, 0x30), new(0x20, 0x30, 0x70), new(0x80, 0x80, 0x80)];
        using var filter = FaceContrast.For(GameArtwork.Face);
        foreach (var colour in near.Concat(far))
        {
            var seen = Through(filter, colour);
            var moved = Distance(seen, colour);
            if (far.Contains(colour)) Assert.True(moved <= 2, $"{colour} moved to {seen}");
            else Assert.True(Distance(seen, GameArtwork.Face) >= FaceContrast.Distance - 3, $"{colour} only went to {seen}");
        }
    }

    private static SKColor Through(SKColorFilter filter, SKColor colour)
    {
        using var bmp = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        using var paint = new SKPaint { Color = colour, ColorFilter = filter };
        c.DrawRect(0, 0, 1, 1, paint);
        return bmp.GetPixel(0, 0);
    }

    private static double Distance(SKColor a, SKColor b) =>
        Math.Sqrt(Math.Pow(a.Red - b.Red, 2) + Math.Pow(a.Green - b.Green, 2) + Math.Pow(a.Blue - b.Blue, 2));

    [Fact]
    public void Sets_prepared_on_several_threads_at_once_come_out_as_on_one()
    {
        int[] sets = [0, 2, 12, 13, 18];
        var jobs = sets.SelectMany(s => Enumerable.Range(0, PictureArt.PicturesPerSet).Select(i => (s, i))).ToArray();
        var fresh = GameArtwork.Load(TwemojiPackage.DefaultPath, new RecordingLog());
        var parallel = new byte[jobs.Length][];
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 },
            k => parallel[k] = Tile(fresh, jobs[k].s, jobs[k].i, 0));
        for (var k = 0; k < jobs.Length; k++)
            Assert.True(parallel[k].AsSpan().SequenceEqual(Tile(Art.Value, jobs[k].s, jobs[k].i, 0)),
                $"set {jobs[k].s} picture {jobs[k].i}");
    }

    internal static byte[] Tile(IArtwork art, int set, int picture, float shift) => TileViews.Tile(art, set, picture, shift);
}
