using System.Globalization;
using Raylib_cs;
using SkiaSharp;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Textures for sprite keys. Pictures are rasterised a whole set at a time when the set is first
/// drawn; icons are drawn white once and tinted when drawn; the card, glow and circle shapes are made once.</summary>
public sealed class SpriteTextures : IDisposable
{
    public const int PicturePixels = 192;
    public const int IconPixels = 160;
    public const int PicturesPerSet = 36;
    public const int SetCount = 19;

    /// <summary>The card texture has room around the card for its shadow; the card itself is this share of it.</summary>
    public const float CardShare = 208f / 256f;

    private readonly IArtwork art;
    private readonly ILog log;
    private readonly Dictionary<int, Texture2D[]> pictureSets = new();
    private readonly Dictionary<string, Texture2D> icons = new();
    private readonly HashSet<string> unknown = new();
    private Texture2D? card, glow, circle;

    public SpriteTextures(IArtwork art, ILog log)
    {
        this.art = art;
        this.log = log;
    }

    public int LoadedSetCount => pictureSets.Count;

    public Texture2D Card => card ??= Gpu.Upload(SkiaPixels.Draw(256, 256, ShapeArt.Card), mipmaps: true);
    public Texture2D Glow => glow ??= Gpu.Upload(SkiaPixels.Draw(256, 256, ShapeArt.Glow), mipmaps: true);
    public Texture2D Circle => circle ??= Gpu.Upload(SkiaPixels.Draw(128, 128, ShapeArt.Circle), mipmaps: true);

    public Texture2D? Get(Sprite? sprite)
    {
        if (sprite == null) return null;
        var key = sprite.Key;
        if (key.StartsWith("icon/", StringComparison.Ordinal)) return Icon(key[5..]);
        if (TryParsePicture(key, out var set, out var index)) return PictureSet(set)[index];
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

    private Texture2D[] PictureSet(int set)
    {
        if (pictureSets.TryGetValue(set, out var textures)) return textures;
        textures = new Texture2D[PicturesPerSet];
        for (var i = 0; i < PicturesPerSet; i++)
        {
            var picture = i;
            textures[i] = Gpu.Upload(SkiaPixels.Draw(PicturePixels, PicturePixels, c =>
                art.DrawPicture(c, set, picture, new SKRect(0, 0, PicturePixels, PicturePixels))), mipmaps: true);
        }
        pictureSets[set] = textures;
        log.Info($"renderer: picture set {set} rasterised");
        return textures;
    }

    private Texture2D Icon(string name)
    {
        if (icons.TryGetValue(name, out var texture)) return texture;
        texture = Gpu.Upload(SkiaPixels.Draw(IconPixels, IconPixels, c =>
            art.DrawIcon(c, name, new SKRect(0, 0, IconPixels, IconPixels), SKColors.White)), mipmaps: true);
        icons[name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var set in pictureSets.Values)
            foreach (var t in set) Raylib.UnloadTexture(t);
        foreach (var t in icons.Values) Raylib.UnloadTexture(t);
        foreach (var t in new[] { card, glow, circle })
            if (t is { } tex) Raylib.UnloadTexture(tex);
        pictureSets.Clear();
        icons.Clear();
        card = glow = circle = null;
    }
}
