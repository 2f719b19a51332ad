using System.Numerics;
using Twinpath.Platform;
using static Twinpath.Screens.Stage;

namespace Twinpath.Screens;

// The no-connection banner's tree, over every other panel. Its object's position is the banner's bottom edge, so
// the warning can park it exactly above the top of the screen.
public sealed partial class ConnectionWarning
{
    // The banner lies over the top bar's level and score read-outs, clear of the countdown, the daily gift's corner
    // of the menu and the board's top row; lying down it keeps above the read-outs' column, left of the board.
    private const float WarningBottom = 120;
    private const float WarningHeight = 88;
    private const float WarningWidth = 520;
    private const float WarningX = 24 + WarningWidth / 2 - Width / 2;

    /// <summary>Builds the banner on the canvas; its holder hangs from the canvas's top edge.</summary>
    public static ConnectionWarning Build(GameObject canvas)
    {
        var holder = UIFactory.Rect(canvas, "ConnectionWarning", Vector2.Zero, Full);
        var warning = holder.AddComponent<ConnectionWarning>();
        var edge = UIFactory.Rect(holder, "PanelConnectionWarning", At(540, WarningBottom), new Vector2(Width, 0));
        // Lying down, a size larger.
        holder.AddComponent<LayoutAnchor>().Place = s =>
        {
            holder.LocalPosition = new Vector3(s.Top(540, 960) + new Vector2(WarningShift(s), 0), 0);
            var scale = s.IsLandscape ? LandscapeScale : 1;
            edge.LocalScale = new Vector3(scale, scale, 1);
        };
        warning.PanelConnectionWarning = edge;
        var strip = UIFactory.Rect(edge, "Strip", new Vector2(WarningX, 0), new Vector2(WarningWidth, 0));

        // The shadow hangs 8 units below the banner and ends on the edge, so nothing peeks out when parked.
        var middle = new Vector2(0, -WarningHeight / 2 - 8);
        var size = new Vector2(WarningWidth, WarningHeight);
        UIFactory.Box(strip, "Shadow", middle + new Vector2(0, 8), size, 0x0000004D, WarningHeight / 2);
        var banner = UIFactory.Box(strip, "Banner", middle, size, Theme.Bad, WarningHeight / 2);
        var look = banner.GetRequired<Image>();
        look.OutlineColor = Theme.TextLight;
        look.OutlineWidth = 4;

        var badge = UIFactory.Box(banner, "IconBadge", new Vector2(-WarningWidth / 2 + 50, 0), new Vector2(68, 68), 0xFFFFFF33, 34);
        UIFactory.Icon(badge, "Icon", "web", Vector2.Zero, new Vector2(46, 46));
        // A stroke across the globe: the network is gone.
        var stroke = UIFactory.Box(badge, "Slash", Vector2.Zero, new Vector2(62, 7), Theme.TextLight, 3.5f);
        stroke.LocalRotation = -45;

        var text = UIFactory.Label(banner, "TextNoInternet", DefaultTexts.Get("network"), new Vector2(45, 0),
            new Vector2(WarningWidth - 130, WarningHeight - 4), 30, Theme.TextLight, bold: true);
        text.Wrap = true;
        UIFactory.Localize(text, "network");
        return warning;
    }

    /// <summary>Lying down the stage is shown smallest, so the banner is a size larger there to stay readable.</summary>
    private const float LandscapeScale = 1.3f;

    /// <summary>How far the banner's holder moves across: lying down, the banner stands over the read-outs' column,
    /// or as near it as keeps the larger banner off the canvas's left edge.</summary>
    private static float WarningShift(CanvasShape s)
    {
        if (!s.IsLandscape) return 0;
        var centre = MathF.Max(s.LeftColumnX, 24 + WarningWidth * LandscapeScale / 2);
        return centre - s.Width / 2 - WarningX * LandscapeScale;
    }
}
