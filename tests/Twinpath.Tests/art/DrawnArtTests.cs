/*
 * Checks the drawn picture sets from the index text down to the pixels. The first tests read the
 * shipped art folder and hold its index, files and picture names to one another. The next feed
 * DrawnSetIndex and SvgFile small malformed inputs and expect a refusal with a reason, not an
 * exception. The last builds a small art folder of its own and draws from it through GameArtwork,
 * to see that a failure ends in the marker and one log line.
 */
using SkiaSharp;
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Emoji;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Tests.Art;

/// <summary>The drawn sets as files: the index, the picture files' caps and checks, and what a bad file draws.</summary>
public class DrawnArtTests
{
    /// <summary>
    /// A valid picture whose red fill runs from 10 to 90 of 100 units, so the middle pixel of a
    /// drawing shows whether it was used.
    /// </summary>
    private const string Square = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
                                  "<rect x=\"10\" y=\"10\" width=\"80\" height=\"80\" fill=\"#E84A4A\"/></svg>";

    [Fact]
    public void The_shipped_index_lists_every_set_with_thirty_six_files_that_pass_the_check()
    {
        var folder = DrawnArt.DefaultFolder;
        var index = DrawnSetIndex.Parse(File.ReadAllText(Path.Combine(folder, DrawnSetIndex.FileName)));
        Assert.Empty(index.Problems);
        // Full paths from all sets go into one collection, so a file reached through two sets
        // counts once and the total at the end falls short.
        var files = new HashSet<string>(StringComparer.Ordinal);
        foreach (var set in index.Sets)
        {
            var (dir, names) = index.Find(set)!.Value;
            foreach (var name in names)
            {
                var path = Path.Combine(folder, dir, name + ".svg");
                // Read returns null for a refused file and gives the reason, which becomes the
                // failure message.
                Assert.True(SvgFile.Read(path, name, out var problem) is not null, problem);
                files.Add(Path.GetFullPath(path));
            }
            // every file in the folder is in play: none left over from an earlier set
            Assert.Equal(names.Length, Directory.GetFiles(Path.Combine(folder, dir), "*.svg").Length);
        }
        Assert.Equal(index.Sets.Count() * PictureArt.PicturesPerSet, files.Count);
    }

    [Fact]
    public void A_picture_belongs_to_one_set_only()
    {
        var index = DrawnSetIndex.Parse(File.ReadAllText(Path.Combine(DrawnArt.DefaultFolder, DrawnSetIndex.FileName)));
        // Maps each picture name to the first set that used it. A name met again under another set
        // is collected, so that a failure lists all repeats at once.
        var owners = new Dictionary<string, int>(StringComparer.Ordinal);
        var repeats = new List<string>();
        // A set that also has emoji names is left out here, since the emoji sets are appended
        // below; each set is then walked under one list of names.
        var drawn = index.Sets.Where(s => EmojiSets.Names(s) is null).Select(s => (s, (IEnumerable<string>)index.Find(s)!.Value.Names));
        foreach (var (set, names) in drawn.Concat(EmojiSets.Sets.Select(s => (s, (IEnumerable<string>)EmojiSets.Names(s)!))))
        foreach (var name in names)
            if (!owners.TryAdd(name, set) && owners[name] != set) repeats.Add($"{name} in sets {owners[name]} and {set}");
        Assert.Empty(repeats);
    }

    /// <summary>
    /// Each entry breaks one rule. Names(35) plus "p0" makes 36 names, so the count is right and
    /// only the repeat is wrong; the entries with path parts likewise have 36, so the refusal must
    /// come from the name itself.
    /// </summary>
    public static TheoryData<string, string> BadIndexes() => new()
    {
        { "fruit = 1\n" + Names(35), "lists 35 pictures" },
        { "fruit = 1\n" + Names(37), "lists 37 pictures" },
        { "fruit = 1\n" + Names(35) + " p0", "a picture twice" },
        { "fruit = 19\n" + Names(36), "not a set line" },
        { "fruit = -1\n" + Names(36), "not a set line" },
        { "../up = 1\n" + Names(36), "not a set line" },
        { "fruit = 1\n" + Names(35) + " ../../etc/passwd", "not a picture name" },
        { "fruit = 1\n" + Names(35) + " C:\\x", "not a picture name" },
        { "fruit = 1\n" + Names(36) + "\nmore = 1\n" + Names(36), "given twice" },
        { "fruit = 1 larger\n" + Names(36), "not a set line" },
    };

    [Theory]
    [MemberData(nameof(BadIndexes))]
    public void A_malformed_set_is_left_out_and_said_while_the_others_stay(string entry, string problem)
    {
        // The sound set 5 stands before the bad entry, so finding it afterwards shows that one bad
        // set does not cost the others.
        var index = DrawnSetIndex.Parse($"# comment\nball = 5\n{Names(36)}\n{entry}\n");
        Assert.Contains(index.Problems, p => p.Contains(problem, StringComparison.Ordinal));
        Assert.NotNull(index.Find(5));
        // In the "given twice" case the first entry for set 1 was well formed, so its absence is
        // not demanded.
        if (problem != "given twice") Assert.Null(index.Find(1));
    }

    [Fact]
    public void A_set_marked_same_size_keeps_its_pictures_sizes_and_others_do_not()
    {
        var index = DrawnSetIndex.Parse($"number = 14 same-size\n{Names(36)}\nball = 5\n{Names(36)}\n");
        Assert.Empty(index.Problems);
        // Set 14 carries the mark, set 5 is listed without it, and set 1 is not listed at all,
        // which must answer false and not throw.
        Assert.Equal((true, false, false), (index.KeepsSizes(14), index.KeepsSizes(5), index.KeepsSizes(1)));
    }

    /// <summary>
    /// Covers text that is no complete element, a viewBox that is missing, of zero width or not a
    /// number, and content that reaches outside the file or goes beyond shapes: images, references,
    /// styles and a declared entity.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "", "not one svg element" },
        { "<svg viewBox=\"0 0 100 100\"><rect width=\"5\" height=\"5\"/>", "not one svg element" },
        { "<svg><rect width=\"5\" height=\"5\"/></svg>", "no usable viewBox" },
        { "<svg viewBox=\"0 0 0 100\"><rect width=\"5\" height=\"5\"/></svg>", "no usable viewBox" },
        { "<svg viewBox=\"0 0 NaN 100\"><rect width=\"5\" height=\"5\"/></svg>", "no usable viewBox" },
        { "<svg viewBox=\"0 0 100 100\"><image href=\"http://example.com/x.png\"/></svg>", "more than plain shapes" },
        { "<svg viewBox=\"0 0 100 100\"><use href=\"other.svg#a\"/></svg>", "more than plain shapes" },
        { "<svg viewBox=\"0 0 100 100\"><rect fill=\"url(x.svg#g)\" width=\"5\" height=\"5\"/></svg>", "more than plain shapes" },
        { "<svg viewBox=\"0 0 100 100\"><style>rect{fill:red}</style></svg>", "more than plain shapes" },
        { "<?xml version=\"1.0\"?><!DOCTYPE svg [<!ENTITY a \"b\">]><svg viewBox=\"0 0 100 100\">&a;</svg>", "not one svg element" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_picture_file_is_refused_with_its_reason(string text, string problem)
    {
        Assert.Null(SvgFile.Parse(text, "x", out var said));
        Assert.Contains(problem, said);
    }

    [Fact]
    public void Only_a_regular_file_of_bounded_size_is_read()
    {
        var dir = Directory.CreateTempSubdirectory("twinpath-svg-").FullName;
        try
        {
            var good = Path.Combine(dir, "good.svg");
            File.WriteAllText(good, Square);
            Assert.NotNull(SvgFile.Read(good, "good", out _));
            var big = Path.Combine(dir, "big.svg");
            // The padding goes inside the element, so the text is still a well-formed picture and
            // only its size can be the cause.
            File.WriteAllText(big, Square.Replace("</svg>", new string(' ', SvgFile.MaxBytes) + "</svg>"));
            Assert.Null(SvgFile.Read(big, "big", out var why));
            Assert.Contains("larger than", why);
            Assert.Null(SvgFile.Read(Path.Combine(dir, "missing.svg"), "missing", out why));
            Assert.Contains("not a regular file", why);
            Directory.CreateDirectory(Path.Combine(dir, "folder.svg"));
            Assert.Null(SvgFile.Read(Path.Combine(dir, "folder.svg"), "folder", out _));
            // The link leads to the good file read above, so its refusal rests on being a link and
            // not on its content.
            File.CreateSymbolicLink(Path.Combine(dir, "link.svg"), good);
            Assert.Null(SvgFile.Read(Path.Combine(dir, "link.svg"), "link", out why));
            Assert.Contains("not a regular file", why);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_missing_or_broken_picture_draws_the_marker_and_is_said_once()
    {
        var dir = Directory.CreateTempSubdirectory("twinpath-drawn-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "ball"));
            // The index promises 36 files but only p0 and p1 are written, which makes p2 a listed
            // picture without a file.
            File.WriteAllText(Path.Combine(dir, DrawnSetIndex.FileName), $"ball = 5\n{Names(36)}\n");
            File.WriteAllText(Path.Combine(dir, "ball", "p0.svg"), Square);
            File.WriteAllText(Path.Combine(dir, "ball", "p1.svg"), "<svg viewBox=\"0 0 100 100\"><script/></svg>");
            var log = new RecordingLog();
            var art = new GameArtwork(dir, log);
            var square = Draw(art, 5, 0);
            // Three ways to fail: p1 holds a script and is refused, p2 has no file, and set 6 is
            // not in the index. All must give the same marker, byte for byte.
            var broken = Draw(art, 5, 1);
            var missing = Draw(art, 5, 2);
            var unlisted = Draw(art, 6, 0);
            Assert.Equal(0xE8, square.GetPixel(48, 48).Red);
            Assert.True(broken.Bytes.AsSpan().SequenceEqual(missing.Bytes));
            Assert.True(broken.Bytes.AsSpan().SequenceEqual(unlisted.Bytes));
            Assert.NotEqual(0xE8, broken.GetPixel(48, 48).Red);
            // The same GameArtwork draws p1 a second time, so the single log line checked next
            // shows that the problem is not reported again.
            Draw(art, 5, 1);
            Assert.Single(log.Lines, l => l.Contains("ball/p1", StringComparison.Ordinal));
            Assert.Single(log.Lines, l => l.Contains("ball/p2", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static SKBitmap Draw(IArtwork art, int set, int picture)
    {
        // Colour type and alpha type are fixed so that drawings can be compared byte for byte; at
        // 96 pixels the square's fill covers the middle point 48,48.
        var bmp = new SKBitmap(new SKImageInfo(96, 96, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Transparent);
        art.DrawPicture(c, set, picture, new SKRect(0, 0, 96, 96));
        return bmp;
    }

    /// <summary>
    /// Names(3) gives "p0 p1 p2": distinct, valid names on one line, as a set's picture list in the
    /// index has them.
    /// </summary>
    private static string Names(int n) => string.Join(' ', Enumerable.Range(0, n).Select(i => $"p{i}"));
}
