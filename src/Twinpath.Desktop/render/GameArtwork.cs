using SkiaSharp;
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Emoji;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Render;

/// <summary>
/// The game's pictures and icons. The sets the emoji package covers come from it when it is there and holds all
/// of a set's icons, and are left out of play when it is not; every other set comes from the drawn sets' SVG
/// files. Drawing only paints into the canvas it is given, so sets can be prepared on any thread.
/// </summary>
public sealed class GameArtwork : IArtwork, IPictureSets
{
    /// <summary>Share of its square that a picture's painted part spans (the rest is a thin margin).</summary>
    public const float Fill = 0.94f;

    private readonly Task<EmojiChoice> emoji;
    private readonly bool packageFound;
    private readonly DrawnArt drawn;
    private readonly PictureFit fit = new();
    private readonly System.Collections.Concurrent.ConcurrentDictionary<int, SKRect> sharedBoxes = new();
    private readonly SKPaint contrast = new() { ColorFilter = FaceContrast.For(Face) };

    /// <summary>The colour of the tile face the pictures are drawn on.</summary>
    public static SKColor Face { get; } = new(unchecked((byte)(Theme.Card >> 24)), unchecked((byte)(Theme.Card >> 16)), unchecked((byte)(Theme.Card >> 8)));

    /// <summary>Only the drawn pictures, from <paramref name="drawnFolder"/> (by default the ones beside the
    /// program).</summary>
    public GameArtwork(string? drawnFolder = null, ILog? log = null)
    {
        emoji = Task.FromResult(EmojiChoice.None);
        drawn = DrawnArt.Load(drawnFolder ?? DrawnArt.DefaultFolder, log);
    }

    private GameArtwork(Task<EmojiChoice> loading, DrawnArt drawn, bool packageFound)
    {
        emoji = loading;
        this.drawn = drawn;
        this.packageFound = packageFound;
    }

    /// <summary>Starts reading the emoji package at <paramref name="path"/> in the background; pictures wait for
    /// it only when first drawn. The log says which sets use it, or why none does.</summary>
    public static GameArtwork Load(string path, ILog log) =>
        new(Task.Run(() => Choose(path, log)), DrawnArt.Load(DrawnArt.DefaultFolder, log), File.Exists(path));

    /// <summary>Reads the package and keeps the sets whose every icon is there and draws.</summary>
    private static EmojiChoice Choose(string path, ILog log)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var reader = Task.Run(EmojiArt.WarmReader);
        var package = TwemojiPackage.Load(path, EmojiSets.AllNames, out var problem);
        if (package is null)
        {
            log.Warning($"pictures: {problem}; the emoji picture sets are left out of play");
            return EmojiChoice.None;
        }
        var art = new EmojiArt(package);
        reader.Wait();
        art.Check(EmojiSets.AllNames, CheckThreads);
        var sets = new HashSet<int>();
        foreach (var set in EmojiSets.Sets)
        {
            var missing = EmojiSets.Names(set)!.Where(n => !art.CanDraw(n)).ToList();
            if (missing.Count == 0) sets.Add(set);
            else log.Warning($"pictures: the emoji package cannot give {string.Join(", ", missing)}; " +
                             $"set {PictureArt.SetName(set)} is left out of play");
        }
        log.Info($"pictures: Twemoji ({package.Count} icons, ready in {clock.ElapsedMilliseconds} ms) for " +
                 $"{string.Join(", ", sets.Order().Select(PictureArt.SetName))}");
        return new EmojiChoice(art, sets);
    }

    /// <summary>The threads that check the package's icons: half the processors, as the window is opening on
    /// another meanwhile, and no more than four.</summary>
    private static int CheckThreads => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>True when the pictures of <paramref name="set"/> can be drawn: its emoji when it is an emoji set
    /// (waiting for the package to be read), else its SVG files.</summary>
    public bool CanDraw(int set) => EmojiSets.Names(set) is not null ? UsesEmoji(set) : drawn.Has(set);

    /// <summary>Without waiting: an emoji set counts as drawable while its package, found on disk, is still being
    /// read.</summary>
    public bool MayDraw(int set) =>
        EmojiSets.Names(set) is null || emoji.IsCompletedSuccessfully ? CanDraw(set) : packageFound;

    /// <summary>True when <paramref name="set"/> shows emoji rather than drawn pictures.</summary>
    public bool UsesEmoji(int set) => Emoji(set) is not null;

    public void DrawPicture(SKCanvas canvas, int set, int picture, SKRect bounds)
    {
        if (canvas is null || !(bounds.Width > 0) || !(bounds.Height > 0) || !float.IsFinite(bounds.Width) ||
            !float.IsFinite(bounds.Height))
            return;
        var side = Math.Min(bounds.Width, bounds.Height) * Fill;
        var target = SKRect.Create(bounds.MidX - side / 2, bounds.MidY - side / 2, side, side);
        // one layer for the whole picture, so the face contrast sees its final colours
        var save = canvas.SaveLayer(bounds, contrast);
        if (picture >= 0 && picture < PictureArt.PicturesPerSet && Emoji(set) is { } names)
        {
            var art = emoji.Result.Art!;
            var name = names[picture];
            fit.Draw(canvas, set, picture, target, (c, r) => art.Draw(c, name, r));
        }
        else if (drawn.KeepsSizes(set) && picture >= 0 && picture < PictureArt.PicturesPerSet)
        {
            PictureFit.Draw(canvas, sharedBoxes.GetOrAdd(set, SharedBox), target, Drawn(set, picture));
        }
        else
        {
            fit.Draw(canvas, set, picture, target, Drawn(set, picture));
        }
        canvas.RestoreToCount(save);
    }

    private Action<SKCanvas, SKRect> Drawn(int set, int picture) => (c, r) =>
    {
        if (!drawn.Draw(c, set, picture, r)) PictureArt.DrawUnknown(c, r);
    };

    /// <summary>The painted parts of a whole set taken together, so its pictures keep their sizes to each other.</summary>
    private SKRect SharedBox(int set)
    {
        var box = SKRect.Empty;
        for (var i = 0; i < PictureArt.PicturesPerSet; i++)
        {
            var one = fit.Box(set, i, Drawn(set, i));
            if (one.Width > 0 && one.Height > 0) box = box.IsEmpty ? one : SKRect.Union(box, one);
        }
        return box;
    }

    public void DrawIcon(SKCanvas canvas, string name, SKRect bounds, SKColor color) =>
        IconArt.DrawIcon(canvas, name, bounds, color);

    private IReadOnlyList<string>? Emoji(int set) => emoji.Result.Sets.Contains(set) ? EmojiSets.Names(set) : null;
}
