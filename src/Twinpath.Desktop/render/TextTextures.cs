using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Each distinct text is shaped and rasterised once and kept as a texture while it is drawn; a text
/// not drawn for a few seconds (a countdown's old value) is dropped. A text made ahead of its first drawing (a
/// hidden panel's) waits for it without ageing.</summary>
public sealed class TextTextures : IDisposable
{
    public const int KeepFrames = 180;

    private readonly ITextSource source;
    private readonly Dictionary<TextKey, Entry> cache = new();
    private long frame;

    public TextTextures(ITextSource source) => this.source = source;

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
        PrepareClock.Stop(start);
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
        Raylib.UnloadTexture(entry.Texture);
        cache.Remove(key);
    }

    /// <summary>Lets go the texts made ahead and never drawn (they were made for another size or language).</summary>
    public void DropWaiting()
    {
        foreach (var (key, entry) in cache.Where(e => e.Value.Waiting).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
            cache.Remove(key);
        }
    }

    private Texture2D Make(TextKey key, bool waiting)
    {
        var pixels = source.Render(key.Content, key.Language, key.PixelSize, key.Rgba, key.Bold, key.MaxWidth, key.Align);
        var texture = Gpu.Upload(pixels);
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
            Raylib.UnloadTexture(entry.Texture);
            cache.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var e in cache.Values) Raylib.UnloadTexture(e.Texture);
        cache.Clear();
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
        public long LastUsed { get; set; }
        public bool Waiting { get; set; }
    }
}
