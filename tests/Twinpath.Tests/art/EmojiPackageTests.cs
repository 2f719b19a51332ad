/*
 * Checks how emoji icons are loaded from a JSON package on disk, and what the artwork and its log
 * do when that package is missing, damaged, oversized or holds an icon that is refused. The tests
 * that need a package of their own write it as icons.json in a temporary folder, load it with
 * TwemojiPackage.Load or GameArtwork.Load, and then ask what can be drawn. WritePackage builds the
 * well-formed ones at one fixed path, so a second call within a test replaces the first package.
 * Pictures are compared as raw pixel bytes, so two draws count as equal only when every byte
 * agrees.
 */
using System.Text.Json;
using SkiaSharp;
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Emoji;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Tests.Art;

public class EmojiPackageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so no two cases share this
    /// folder, and Dispose removes it with whatever was written.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-emoji-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Without_the_package_the_emoji_sets_are_left_out_and_the_log_says_why()
    {
        var log = new RecordingLog();
        var art = GameArtwork.Load(Path.Combine(dir, "missing", "icons.json"), log);
        // Never given a package, so its tiles are the yardstick for the plain drawn pictures.
        var drawn = new GameArtwork();
        for (var set = 0; set < 19; set++)
        {
            Assert.False(art.UsesEmoji(set));
            // Known at once: with no package on disk, even the answer that never waits says no.
            Assert.Equal(EmojiSets.Names(set) is null, art.MayDraw(set));
            // Names is null for a set without emoji names, which must stay drawable; a set with
            // names must answer no.
            Assert.Equal(EmojiSets.Names(set) is null, art.CanDraw(set));
            // Even a set that is out of play still draws, and gives the same bytes as the drawn
            // artwork.
            Assert.Equal(PictureSetTests.Tile(drawn, set, 7, 0), PictureSetTests.Tile(art, set, 7, 0));
        }
        // One line covers the whole missing package, not one line for each set.
        var line = Assert.Single(log.Lines);
        Assert.Contains("no emoji package", line);
        Assert.Contains("emoji picture sets are left out of play", line);
    }

    /// <summary>
    /// Each row is a label for the failure message and the file text. The nesting row opens 100
    /// arrays, past the default depth limit of 64 in System.Text.Json, and the escape row is half a
    /// surrogate pair, which is well-formed as an escape but is no character.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "not json", "{\"icons\": {\"lion\": " },
        { "an array", "[1, 2, 3]" },
        { "icons not an object", "{\"icons\": 7}" },
        { "deep nesting", "{\"icons\":" + new string('[', 100) + new string(']', 100) + "}" },
        { "a broken escape", "{\"icons\": {\"lion\": {\"body\": \"\\udfff\"}}}" },
        { "wrong types", "{\"width\": \"wide\", \"icons\": {\"lion\": {\"body\": 3, \"width\": -1}}}" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_damaged_package_leaves_the_drawn_sets(string what, string text)
    {
        var path = Path.Combine(dir, "icons.json");
        File.WriteAllText(path, text);
        var log = new RecordingLog();
        var art = GameArtwork.Load(path, log);
        Assert.False(art.UsesEmoji(0), what);
        // Asked before MayDraw, which does not wait and so can only be relied on once the loading
        // has ended.
        Assert.False(art.CanDraw(0), what);
        Assert.False(art.MayDraw(0), what); // once the package is known to fail
        Assert.Contains(log.Lines, l => l.StartsWith("warning: pictures:", StringComparison.Ordinal));
        // The set still falls back to a drawn picture, so the tile is more than bare face colour.
        Assert.NotEqual(Blank(), PictureSetTests.Tile(art, 0, 0, 0));
    }

    [Fact]
    public void An_oversized_package_is_not_read()
    {
        var path = Path.Combine(dir, "icons.json");
        using (var f = File.Create(path)) f.SetLength(TwemojiPackage.MaxFileBytes + 1); // sparse, costs no disk
        Assert.Null(TwemojiPackage.Load(path, ["lion"], out var problem));
        // A file of zero bytes would fail as JSON too, so the message must speak of size to show
        // that the limit stopped it.
        Assert.Contains("more than", problem);
    }

    [Fact]
    public void A_set_shows_emoji_only_when_every_icon_is_there_and_safe()
    {
        var names = EmojiSets.Names(0)!;
        // Radii run from 4 to 17 and then start again (index 13 gives 17, index 14 gives 4), so
        // each circle stays inside the 36 by 36 icon.
        var path = WritePackage(names, name => $"<circle cx=\"18\" cy=\"18\" r=\"{4 + names.ToList().IndexOf(name) % 14}\"/>");
        var log = new RecordingLog();
        Assert.True(GameArtwork.Load(path, log).UsesEmoji(0));
        Assert.Contains(log.Lines, l => l.Contains("Twemoji") && l.Contains("Animal"));

        // A single refused icon must take the whole set out, and the log must name that icon.
        var unsafeOne = names[5];
        path = WritePackage(names, name => name == unsafeOne
            ? "<image href=\"file:///etc/passwd\" width=\"36\" height=\"36\"/>"
            : "<circle cx=\"18\" cy=\"18\" r=\"9\"/>");
        log = new RecordingLog();
        var art = GameArtwork.Load(path, log);
        Assert.False(art.UsesEmoji(0));
        Assert.Contains(log.Lines, l => l.Contains(unsafeOne) && l.Contains("left out of play"));
    }

    [Fact]
    public void Icons_aliases_and_sizes_are_found_wherever_they_stand_in_the_file()
    {
        // A body longer than the reader's buffer; aliases before the icons, a chain of them to an icon not asked
        // for; the default sizes after the icons.
        var longBody = "<path d=\"M0 0" + string.Concat(Enumerable.Repeat("h1v1", 30_000)) + "z\"/>";
        var path = Path.Combine(dir, "icons.json");
        // The tiger under info is a decoy: only the icons object at the top level counts. The
        // zebra is an array where an object is expected.
        File.WriteAllText(path, JsonSerializer.Serialize(new
        {
            aliases = new { cat = new { parent = "kitten" }, kitten = new { parent = "feline" }, gnu = new { parent = "yak" } },
            info = new { icons = new { tiger = new { body = "<circle r=\"1\"/>" } } },
            icons = new Dictionary<string, object>
            {
                ["lion"] = new { body = longBody, width = 24 },
                ["feline"] = new { body = "<circle r=\"3\"/>" },
                ["tiger"] = new { body = "<circle r=\"4\"/>", left = 2, top = 1e9 },
                ["zebra"] = new[] { new { body = "<circle r=\"5\"/>" } },
            },
            width = 36,
            height = 30,
        }));
        var package = TwemojiPackage.Load(path, ["lion", "cat", "tiger", "zebra", "gnu"], out var problem);
        // Icons that were asked for but not found are no problem for the load as a whole.
        Assert.Equal("", problem);
        Assert.Equal(3, package!.Count);
        // Its own width of 24 wins over the default 36, while the height it lacks comes from the
        // default 30.
        Assert.Equal(new EmojiIcon("lion", longBody, 0, 0, 24, 30), package.Find("lion"));
        // The chain runs cat, kitten, feline; the result carries the name asked for with the body
        // of the last link.
        Assert.Equal(new EmojiIcon("cat", "<circle r=\"3\"/>", 0, 0, 36, 30), package.Find("cat"));
        // Radius 4 shows that the decoy was passed over. The left of 2 is kept, but a top of 1e9
        // comes out as 0.
        Assert.Equal(new EmojiIcon("tiger", "<circle r=\"4\"/>", 2, 0, 36, 30), package.Find("tiger"));
        Assert.Null(package.Find("zebra"));
        // The alias leads to yak, which has no icon.
        Assert.Null(package.Find("gnu"));
    }

    [Fact]
    public void Only_the_last_sets_pictures_are_held_and_one_let_go_draws_the_same_again()
    {
        var names = Enumerable.Range(0, EmojiArt.KeptPictures + 40).Select(i => $"icon-{i}").ToList();
        var path = WritePackage(names, n => $"<circle cx=\"18\" cy=\"18\" r=\"{3 + names.IndexOf(n) % 15}\"/>");
        var art = new EmojiArt(TwemojiPackage.Load(path, names, out _)!);
        Assert.All(names, n => Assert.True(art.CanDraw(n)));
        Assert.Equal(0, art.HeldPictures); // looked at, not kept
        var first = Draw(art, names[0]);
        foreach (var name in names.Skip(1)) Draw(art, name);
        Assert.Equal(EmojiArt.KeptPictures, art.HeldPictures);
        // More than KeptPictures other icons were drawn since, so the first is no longer among the
        // last ones and has to be made again.
        Assert.Equal(first, Draw(art, names[0]));
    }

    [Fact]
    public void Icons_checked_on_several_threads_get_the_answers_they_get_one_by_one()
    {
        // Drawable, unsafe and broken icons mixed, so that a reading disturbed by another thread would show.
        var names = Enumerable.Range(0, 120).Select(i => $"icon-{i}").ToList();
        // The first matching arm wins: index 3 is an image, index 5 has crossed tags, and index
        // 38, which fits both, is an image. The red value is twice the index, at most 238, so it
        // always fills two hex digits.
        var path = WritePackage(names, n => (names.IndexOf(n) % 7, names.IndexOf(n) % 11) switch
        {
            (3, _) => "<image href=\"file:///etc/passwd\" width=\"36\" height=\"36\"/>",
            (_, 5) => "<path d=\"M0 0h9\"><g></path>",
            _ => $"<g fill=\"#{names.IndexOf(n) * 2:x2}aa33\"><circle cx=\"18\" cy=\"18\" r=\"{3 + names.IndexOf(n) % 15}\"/><rect width=\"9\" height=\"4\"/></g>",
        });
        var package = TwemojiPackage.Load(path, names, out _)!;
        var alone = new EmojiArt(package);
        var expected = names.Select(alone.CanDraw).ToList();
        // Both answers must occur, or the comparison below could pass with every icon treated
        // alike.
        Assert.Contains(true, expected);
        Assert.Contains(false, expected);
        // A fresh instance, so no answers found by the first one can be reused.
        var together = new EmojiArt(package);
        // Listing the names twice lets threads meet on the same icon as well as on different ones.
        together.Check(names.Concat(names), threads: 4);
        Assert.Equal(expected, names.Select(together.CanDraw));
    }

    /// <summary>
    /// Draws one icon on white at 24 by 24 pixels and fails the calling test if the icon cannot be
    /// drawn. The canvas is closed before the pixels are read.
    /// </summary>
    private static byte[] Draw(EmojiArt art, string name)
    {
        using var bmp = new SKBitmap(new SKImageInfo(24, 24, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.White);
            Assert.True(art.Draw(c, name, new SKRect(0, 0, 24, 24)));
        }
        return bmp.Bytes;
    }

    /// <summary>
    /// A link passes only when it points inside the picture with #. The third row passes although
    /// nothing in it has the id a, so a missing target is no ground for refusal, but an empty body
    /// is.
    /// </summary>
    [Theory]
    [InlineData("<path fill=\"#f00\" d=\"M0 0h36v36z\"/>", true)]
    [InlineData("<defs><clipPath id=\"a\"><path d=\"M0 0h9v9z\"/></clipPath></defs><use href=\"#a\"/>", true)]
    [InlineData("<g clip-path=\"url(#a)\"><circle r=\"3\"/></g>", true)]
    [InlineData("<image href=\"https://example.org/x.png\"/>", false)]
    [InlineData("<use href=\"file:///etc/passwd#x\"/>", false)]
    [InlineData("<style>@import url(http://x/y.css);</style>", false)]
    [InlineData("<path style=\"fill:url(http://x/y)\"/>", false)]
    [InlineData("<!DOCTYPE svg [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><text>&x;</text>", false)]
    [InlineData("<script>alert(1)</script>", false)]
    [InlineData("", false)]
    public void Only_plain_shapes_pass_the_body_check(string body, bool safe) => Assert.Equal(safe, SvgGuard.IsSafeBody(body));

    [Fact]
    public void The_fetched_package_gives_the_emoji_sets()
    {
        // Without the file the test passes having checked nothing.
        if (!File.Exists(TwemojiPackage.DefaultPath)) return; // tools/deps.sh could not fetch it here
        var log = new RecordingLog();
        var art = GameArtwork.Load(TwemojiPackage.DefaultPath, log);
        foreach (var set in EmojiSets.Sets) Assert.True(art.UsesEmoji(set), $"set {set}: {string.Join("; ", log.Lines)}");
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Names must be distinct, since ToDictionary throws on a repeat. The icons carry only a body,
    /// so their size comes from the 36 by 36 defaults.
    /// </summary>
    private string WritePackage(IReadOnlyList<string> names, Func<string, string> body)
    {
        var icons = names.ToDictionary(n => n, n => new { body = body(n) });
        var path = Path.Combine(dir, "icons.json");
        File.WriteAllText(path, JsonSerializer.Serialize(new { prefix = "twemoji", width = 36, height = 36, icons }));
        return path;
    }

    /// <summary>
    /// An empty tile to compare against. Size, pixel format and colour must match those of
    /// TileViews.Tile, because any mismatch would make the two differ even if no picture had been
    /// drawn.
    /// </summary>
    private static byte[] Blank()
    {
        var info = new SKImageInfo(94, 94, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bmp = new SKBitmap(info);
        using (var c = new SKCanvas(bmp)) c.Clear(new SKColor(0xFB, 0xF1, 0xDC));
        return bmp.Bytes;
    }
}
