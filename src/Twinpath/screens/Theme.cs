namespace Twinpath.Screens;

/// <summary>The game's colours (0xRRGGBBAA). A text on a fill reads at 4.5 : 1 or better, large bold text at 3 : 1
/// (white on the greens, reds, blues and purple; the dark ink on the yellow and the orange).</summary>
public static class Theme
{
    public const uint BackgroundTop = 0x1D4E6BFF;
    public const uint BackgroundBottom = 0x0E2A3EFF;
    public const uint Bar = 0x0B2233E6;
    public const uint Card = 0xFFF7E6FF;
    public const uint CardEdge = 0xD9C7A3FF;
    public const uint TextLight = 0xFFFFFFFF;
    public const uint TextDark = 0x23303BFF;
    public const uint TextMuted = 0xB9CCD8FF;
    public const uint Outline = 0x0A1C2980;
    public const uint Accent = 0xFFC83DFF;
    public const uint Hint = 0xF29F05FF;
    public const uint Shuffle = 0x8E5BD9FF;
    public const uint Pictures = 0x17A398FF;
    public const uint Pause = 0x4C6A85FF;
    public const uint Badge = 0xD63B30FF;
    public const uint Good = 0x2F9A57FF;
    public const uint Bad = 0xD63B30FF;
    public const uint Dim = 0x07131DB3;
    public const uint PanelFace = 0xFDF6E9FF;
    public const uint Selection = 0x2FA8FFFF;
    public const uint Matched = 0x57D98AFF;
    public const uint Line = 0xFFD54AFF;

    /// <summary>The hint's orange deepened so that a title in it reads on the panel face.</summary>
    public const uint HintTitle = 0xB86F00FF;

    /// <summary>The ink of a caption on a fill: white, unless the fill is so light that white would not read
    /// (the yellow and the orange), then the dark text. A see-through fill lies on the dark backdrop.</summary>
    public static uint InkOn(uint fill) =>
        Platform.Rgba.Alpha(fill) < 1 || Luminance(fill) <= WhiteInkLimit ? TextLight : TextDark;

    // White on a fill of this relative luminance reads at 3 : 1.
    private const double WhiteInkLimit = 0.3;

    private static double Luminance(uint rgba)
    {
        static double Linear(uint c)
        {
            var s = c / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Linear((rgba >> 24) & 0xFF) + 0.7152 * Linear((rgba >> 16) & 0xFF) + 0.0722 * Linear((rgba >> 8) & 0xFF);
    }
}
