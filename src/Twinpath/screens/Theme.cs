/*
 * Keeps the interface's palette as compile-time constants, which lets UIFactory name them as
 * default arguments for its labels and icons; a static readonly field could not stand there.
 */
namespace Twinpath.Screens;

/// <summary>The game's colours (0xRRGGBBAA).</summary>
public static class Theme
{
    public const uint BackgroundTop = 0x1D4E6BFF;
    public const uint BackgroundBottom = 0x0E2A3EFF;
    /// <summary>
    /// The last byte is opacity: E6 is 230 of 255, about 90 %, so a little of what lies behind
    /// shows through.
    /// </summary>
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
    public const uint Badge = 0xE2483DFF;
    public const uint Good = 0x3DBE6CFF;
    public const uint Bad = 0xE2483DFF;
    public const uint Dim = 0x07131DB3;
    public const uint PanelFace = 0xFDF6E9FF;
    public const uint Selection = 0x2FA8FFFF;
    public const uint Matched = 0x57D98AFF;
    public const uint Line = 0xFFD54AFF;
}
