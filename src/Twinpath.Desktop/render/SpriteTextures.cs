using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SkiaSharp;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Textures for sprite keys. A picture is drawn off the frame by the picture worker the first time it is
/// asked for and uploaded a few at a time between frames; until then its tile shows the card alone. A picture
/// not drawn for a while (the last level's set) is released, so only the sets in use stay in memory. Icons are
/// drawn white once and tinted when drawn; the card, glow and circle shapes are made once.</summary>
public sealed class SpriteTextures : IDisposable
{
    public const int PicturePixels = 192;

    /// <summary>Pictures are drawn this size for a window showing the canvas at most <see cref="SmallScale"/>
    /// of its size: a tile there is under a hundred pixels wide, and the set takes less than half the memory.</summary>
    public const int SmallPicturePixels = 128;
    public const float SmallScale = 0.6f;
    public const int IconPixels = 160;

    /// <summary>Icons for the same small windows: a button's icon there is some sixty pixels wide.</summary>
    public const int SmallIconPixels = 96;
    public const int PicturesPerSet = 36;
    public const int SetCount = 19;

    /// <summary>Drawn frames a picture may go unseen before its texture is released.</summary>
    public const int KeepFrames = 180;

    /// <summary>Time each frame may spend handing finished pictures to the GPU.</summary>
    public const double UploadBudgetMs = 2;

    /// <summary>The card texture has room around the card for its shadow; the card itself is this share of it.</summary>
    public const float CardShare = 208f / 256f;

    private readonly IArtwork art;
    private readonly ILog log;
    private readonly PrepareClock prepare;
    private readonly PictureWorker worker;
    private readonly Dictionary<string, PictureEntry?> pictureKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<PictureKey, PictureEntry> pictures = new();
    private readonly List<PictureKey> released = new();
    private readonly Dictionary<string, Texture2D> icons = new(StringComparer.Ordinal);
    private int iconPixels = IconPixels;
    private readonly HashSet<string> unknown = new();
    private Texture2D? card, glow, circle;
    private long frame;

    public SpriteTextures(IArtwork art, ILog log, PrepareClock? prepare = null)
    {
        this.art = art;
        this.log = log;
        this.prepare = prepare ?? new PrepareClock();
        worker = new PictureWorker(art);
    }

    /// <summary>Draw every picture on the frame it is first asked for (screenshot runs, which must show the
    /// complete frame they stop at).</summary>
    public bool PrepareOnFrame { get; set; }

    /// <summary>Window pixels per canvas unit, which sets the size pictures are drawn at.</summary>
    public float PixelScale { get; set; } = 1;

    private int PictureSize => !PrepareOnFrame && PixelScale <= SmallScale ? SmallPicturePixels : PicturePixels;

    /// <summary>How many times the sprite's texture has arrived (0 while there is none yet), so what shows a
    /// picture is drawn again when its texture comes; other sprites never change.</summary>
    public int Arrivals(Sprite? sprite) =>
        sprite != null && pictureKeys.TryGetValue(sprite.Key, out var entry) && entry != null ? entry.Arrivals : 0;

    public int LoadedPictureCount { get; private set; }

    public Texture2D Card => card ??= MakeCard();

    /// <summary>The colour of the card's face, in the middle of its texture.</summary>
    public Color CardFace { get; private set; }

    private Texture2D MakeCard()
    {
        var pixels = SkiaPixels.Draw(CardPixels, CardPixels, ShapeArt.Card);
        var middle = (CardPixels / 2 * CardPixels + CardPixels / 2) * 4;
        CardFace = new Color(pixels.Rgba[middle], pixels.Rgba[middle + 1], pixels.Rgba[middle + 2], pixels.Rgba[middle + 3]);
        return Gpu.Upload(pixels, mipmaps: true);
    }

    /// <summary>The card texture's side.</summary>
    public const int CardPixels = 256;
    public Texture2D Glow => glow ??= Gpu.Upload(SkiaPixels.Draw(256, 256, ShapeArt.Glow), mipmaps: true);
    public Texture2D Circle => circle ??= Gpu.Upload(SkiaPixels.Draw(128, 128, ShapeArt.Circle), mipmaps: true);

    /// <summary>Makes the card, glow and circle now rather than on the frame that first shows one (the first
    /// hint's glow); false when they were all made already.</summary>
    public bool PrepareShapes()
    {
        if (card != null && glow != null && circle != null) return false;
        _ = Card;
        _ = Glow;
        _ = Circle;
        return true;
    }

    public Texture2D? Get(Sprite? sprite)
    {
        if (sprite == null) return null;
        var key = sprite.Key;
        if (key.StartsWith("icon/", StringComparison.Ordinal)) return Icon(key);
        if (!pictureKeys.TryGetValue(key, out var entry))
        {
            entry = TryParsePicture(key, out var set, out var index) ? Entry(new PictureKey(set, index)) : null;
            pictureKeys[key] = entry;
        }
        if (entry != null) return Picture(entry);
        if (unknown.Add(key)) log.Warning($"renderer: no picture for sprite '{key}'");
        return null;
    }

    public static bool TryParsePicture(string key, out int set, out int index)
    {
        set = index = -1;
        var parts = key.Split('/');
        return parts.Length == 3 && parts[0] == "picture" &&
               int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out set) &&
               int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out index) &&
               set < SetCount && index < PicturesPerSet;
    }

    /// <summary>Before a frame is drawn.</summary>
    public void BeginFrame() => frame++;

    /// <summary>Every frame, drawn or not: hands the pictures the worker has finished to the GPU, within the budget.</summary>
    public void TakeFinished()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < UploadBudgetMs && worker.TryTake(out var key, out var chain))
        {
            var entry = Entry(key);
            entry.Pending = false;
            if (chain == null)
            {
                log.Warning($"renderer: picture {key.Set}/{key.Index} could not be drawn");
                continue;
            }
            using (chain) Arrive(entry, chain);
        }
    }

    /// <summary>After a frame is drawn: every second of drawing, releases the pictures it has not shown lately.</summary>
    public void EndFrame()
    {
        if (frame % 60 != 0) return;
        released.Clear();
        foreach (var (key, entry) in pictures)
            if (entry.Texture != null && frame - entry.LastUsed > KeepFrames) released.Add(key);
        foreach (var key in released)
        {
            var entry = pictures[key];
            Raylib.UnloadTexture(entry.Texture!.Value);
            entry.Texture = null;
            LoadedPictureCount--;
        }
        if (released.Count == 0) return;
        NativeHeap.Trim();
        log.Info($"renderer: {released.Count} pictures no longer shown were released, {LoadedPictureCount} kept");
    }

    private PictureEntry Entry(PictureKey key)
    {
        if (!pictures.TryGetValue(key, out var entry)) pictures[key] = entry = new PictureEntry(key);
        return entry;
    }

    private Texture2D? Picture(PictureEntry entry)
    {
        entry.LastUsed = frame;
        // A picture of the wrong size (the window was resized) is shown until its redrawing arrives.
        if (entry.Pending || entry.Texture != null && entry.Pixels == PictureSize) return entry.Texture;
        if (PrepareOnFrame)
        {
            using var chain = worker.DrawNow(entry.Key, PictureSize);
            Arrive(entry, chain);
            return entry.Texture;
        }
        entry.Pending = true;
        worker.Ask(entry.Key, PictureSize);
        return entry.Texture;
    }

    private void Arrive(PictureEntry entry, MipChain chain)
    {
        if (entry.Texture is { } old) Raylib.UnloadTexture(old);
        else LoadedPictureCount++;
        entry.Texture = Gpu.Upload(chain);
        entry.Pixels = chain.Size;
        entry.Arrivals++;
        if (PrepareOnFrame) return;
        var set = entry.Key.Set;
        var loaded = 0;
        foreach (var (key, e) in pictures)
        {
            if (key.Set != set) continue;
            if (e.Pending) return;
            if (e.Texture != null) loaded++;
        }
        log.Info($"renderer: picture set {set} ready ({loaded} pictures)");
    }

    private int IconSize => !PrepareOnFrame && PixelScale <= SmallScale ? SmallIconPixels : IconPixels;

    /// <summary>Icons made for another window scale are let go, to be made again at the size now wanted.</summary>
    private void KeepIconsToSize()
    {
        if (iconPixels == IconSize) return;
        foreach (var t in icons.Values) Raylib.UnloadTexture(t);
        icons.Clear();
        iconPixels = IconSize;
    }

    private Texture2D Icon(string key)
    {
        KeepIconsToSize();
        if (icons.TryGetValue(key, out var texture)) return texture;
        var start = PrepareClock.Start();
        texture = MakeIcon(key);
        prepare.Stop(start);
        return texture;
    }

    /// <summary>Makes an icon ahead of its first drawing (a hidden panel's); false when there was nothing to make.</summary>
    public bool PrepareIcon(Sprite? sprite)
    {
        KeepIconsToSize();
        if (sprite == null || !sprite.Key.StartsWith("icon/", StringComparison.Ordinal) || icons.ContainsKey(sprite.Key))
            return false;
        MakeIcon(sprite.Key);
        return true;
    }

    private Texture2D MakeIcon(string key)
    {
        var side = iconPixels;
        var texture = Gpu.Upload(SkiaPixels.Draw(side, side, c =>
            art.DrawIcon(c, key[5..], new SKRect(0, 0, side, side), SKColors.White)), mipmaps: true);
        icons[key] = texture;
        return texture;
    }

    public void Dispose()
    {
        worker.Dispose();
        foreach (var entry in pictures.Values)
            if (entry.Texture is { } t) Raylib.UnloadTexture(t);
        foreach (var t in icons.Values) Raylib.UnloadTexture(t);
        foreach (var t in new[] { card, glow, circle })
            if (t is { } tex) Raylib.UnloadTexture(tex);
        pictures.Clear();
        icons.Clear();
        card = glow = circle = null;
    }

    private sealed class PictureEntry(PictureKey key)
    {
        public PictureKey Key { get; } = key;
        public Texture2D? Texture { get; set; }
        public bool Pending { get; set; }
        public int Pixels { get; set; }
        public int Arrivals { get; set; }
        public long LastUsed { get; set; }
    }
}
