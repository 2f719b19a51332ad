using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Render;
using Twinpath.Desktop.Text;
using Twinpath.Platform;

namespace Twinpath.Desktop.Perf;

/// <summary>The F3 panel in the top-left corner: frame rate, CPU time per frame, the split between the game's
/// update and the drawing, and resident memory. Its figures change four times a second, so a still screen with
/// the panel open is drawn four times a second.</summary>
public sealed class FrameTimeOverlay(PerfMeter meter, TextTextures texts, SmoothShapes shapes)
{
    private const int RefreshFrames = 15;
    private const float FontSize = 30;

    /// <summary>The smallest the figures are drawn, in window pixels.</summary>
    private const float SmallestPixels = 13;

    private static readonly Vector2 Corner = new(16, 16);
    private static readonly Vector2 Padding = new(12, 6);

    private string line = "";
    private long? refreshedAt;
    private bool isShown;

    /// <summary>On or off; turned on, the panel takes fresh figures on the next refresh instead of showing old ones.</summary>
    public bool IsShown
    {
        get => isShown;
        set
        {
            if (value && !isShown) refreshedAt = null;
            isShown = value;
        }
    }

    /// <summary>What the panel shows, folded into the frame's signature so a change draws the frame again.</summary>
    public ulong Signature => IsShown ? (uint)line.GetHashCode() | 1UL << 40 : 0;

    /// <summary>Takes fresh figures from the meter every few frames.</summary>
    public void Refresh()
    {
        if (!IsShown || (refreshedAt is { } at && meter.Frames - at < RefreshFrames)) return;
        refreshedAt = meter.Frames;
        var a = meter.RecentAverage();
        var fps = a.FrameMs > 0 ? 1000 / a.FrameMs : 0;
        line = Line(fps, a.CpuMs, a.UpdateMs, a.RenderMs, meter.RssBytes / 1048576);
    }

    internal static string Line(double fps, double cpuMs, double updateMs, double renderMs, long rssMegabytes) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{fps:0} fps  cpu {cpuMs:0.0} ms  update {updateMs:0.0}  render {renderMs:0.0}  rss {rssMegabytes} MB");

    /// <summary>The type size in canvas units: larger where the window shows the canvas small, so the figures stay
    /// readable.</summary>
    internal static float FontSizeAt(float pixelScale) =>
        pixelScale > 0 ? MathF.Max(FontSize, SmallestPixels / pixelScale) : FontSize;

    /// <summary>The panel's dark box round a line of the given size, in canvas units.</summary>
    internal static Rectangle BoxFor(Vector2 lineSize) => new(Corner, lineSize + 2 * Padding);

    /// <summary>Draws the panel in canvas units, over everything.</summary>
    public void Draw()
    {
        if (!IsShown || line.Length == 0) return;
        var pixels = UIRenderer.TextPixelScale(shapes.PixelScale);
        var texture = texts.Get(new TextKey(line, "en", FontSizeAt(shapes.PixelScale) * pixels, 0xFFFFFFFF, false, 0,
            TextAlignment.Left));
        var size = new Vector2(texture.Width, texture.Height) / pixels;
        shapes.RoundedRect(BoxFor(size), 10, new Color(0, 0, 0, 170));
        var centre = Corner + Padding + size / 2;
        PlainShading.Default();
        Gpu.DrawCentred(texture, UIRenderer.SnapCentre(centre, size, shapes.PixelScale), size, 0, Color.White);
    }
}
