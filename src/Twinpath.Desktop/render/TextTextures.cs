using Raylib_cs;
using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Each distinct text is shaped and rasterised once and kept as a texture while it is drawn; a text
/// not drawn for a few seconds (a countdown's old value) is dropped. A text made ahead of its first drawing (a
/// hidden panel's) waits for it without ageing. This is the one place texts are kept: the rasteriser keeps
/// nothing.</summary>
public sealed class TextTextures : IDisposable
{
    public const int KeepFrames = 180;

    private readonly ITextSource source;
    private readonly Func<RgbaImage, Texture2D> upload;
    private readonly Action<Texture2D> unload;
    private readonly PrepareClock prepare;
    private readonly Dictionary<TextKey, Entry> cache = new();
    private long frame;

    /// <param name="upload">Makes a texture of pixels, and <paramref name="unload"/> lets one go: the GPU's by
    /// default.</param>
    /// <param name="prepare">Told the time spent making a texture the frame needed.</param>
    public TextTextures(ITextSource source, Func<RgbaImage, Texture2D>? upload = null,
        Action<Texture2D>? unload = null, PrepareClock? prepare = null)
    {
        this.prepare = prepare ?? new PrepareClock();
        this.source = source;
        this.upload = upload ?? (pixels => Gpu.Upload(pixels));
        this.unload = unload ?? Raylib.UnloadTexture;
    }

    public int Count => cache.Count;
    public int Rasterised { get; private set; }

    public Texture2D Get(TextKey key)
    {
        if (cache.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            entry.Waiting = false;
            return entry.Texture;
        }
        var start = PrepareClock.Start();
        var texture = Make(key, waiting: false);
        prepare.Stop(start);
        return texture;
    }

    /// <summary>Makes the text's texture ahead of its first drawing; false when it was there already.</summary>
    public bool Prepare(TextKey key)
    {
        if (cache.ContainsKey(key)) return false;
        Make(key, waiting: true);
        return true;
    }

    /// <summary>Lets go a text made ahead and not drawn yet (what it said has changed).</summary>
    public void DropWaiting(TextKey key)
    {
        if (!cache.TryGetValue(key, out var entry) || !entry.Waiting) return;
        unload(entry.Texture);
        cache.Remove(key);
    }

    /// <summary>Lets go the texts made ahead and never drawn (they were made for another size or language).</summary>
    public void DropWaiting()
    {
        foreach (var (key, entry) in cache.Where(e => e.Value.Waiting).ToList())
        {
            unload(entry.Texture);
            cache.Remove(key);
        }
    }

    private Texture2D Make(TextKey key, bool waiting)
    {
        var texture = upload(source.Render(key));
        cache[key] = new Entry(texture) { LastUsed = frame, Waiting = waiting };
        Rasterised++;
        return texture;
    }

    /// <summary>Ends a drawn frame: textures unused for KeepFrames frames are released.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 30 != 0) return;
        foreach (var (key, entry) in cache.Where(e => !e.Value.Waiting && frame - e.Value.LastUsed > KeepFrames).ToList())
        {
            unload(entry.Texture);
            cache.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var e in cache.Values) unload(e.Texture);
        cache.Clear();
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
        public long LastUsed { get; set; }
        public bool Waiting { get; set; }
    }
}
