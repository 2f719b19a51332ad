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
    private static readonly Vector2 Corner = new(16, 16);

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
        line = string.Create(CultureInfo.InvariantCulture,
            $"{fps:0} fps  cpu {a.CpuMs:0.0} ms  update {a.UpdateMs:0.0}  render {a.RenderMs:0.0}  rss {meter.RssBytes / 1048576} MB");
    }

    /// <summary>Draws the panel in canvas units, over everything.</summary>
    public void Draw()
    {
        if (!IsShown || line.Length == 0) return;
        var pixels = UIRenderer.TextPixelScale(shapes.PixelScale);
        var texture = texts.Get(new TextKey(line, "en", FontSize * pixels, 0xFFFFFFFF, false, 0, TextAlignment.Left));
        var size = new Vector2(texture.Width, texture.Height) / pixels;
        shapes.RoundedRect(new Rectangle(Corner, size + new Vector2(24, 12)), 10, new Color(0, 0, 0, 170));
        var centre = Corner + new Vector2(12, 6) + size / 2;
        Gpu.DrawCentred(texture, UIRenderer.SnapCentre(centre, size, shapes.PixelScale), size, 0, Color.White);
    }
}
