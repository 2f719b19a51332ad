namespace Twinpath.Platform;

/// <summary>A picture known by its key ("picture/3/17", "icon/hint", "card" …); the host draws it.</summary>
public sealed record Sprite(string Key)
{
    public static Sprite Picture(int set, int index) => new($"picture/{set}/{index}");
    public static Sprite Icon(string name) => new($"icon/{name}");
    public override string ToString() => Key;
}

/// <summary>Colours as 0xRRGGBBAA.</summary>
public static class Rgba
{
    public const uint White = 0xFFFFFFFF;
    public const uint Black = 0x000000FF;
    public const uint Clear = 0x00000000;

    public static uint WithAlpha(uint rgba, float alpha) =>
        (rgba & 0xFFFFFF00) | (uint)Math.Clamp((int)MathF.Round(alpha * 255), 0, 255);

    public static float Alpha(uint rgba) => (rgba & 0xFF) / 255f;
}
