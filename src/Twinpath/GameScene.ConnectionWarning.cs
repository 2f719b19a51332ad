using System.Numerics;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath;

// The no-connection banner, over every other panel. Its object's position is the banner's bottom edge, so the
// warning can park it exactly above the top of the screen.
public static partial class GameScene
{
    private const float WarningBottom = 236;
    private const float WarningHeight = 150;

    private static ConnectionWarning BuildConnectionWarning(GameObject canvas)
    {
        var holder = UIFactory.Rect(canvas, "ConnectionWarning", Vector2.Zero, Full);
        var warning = holder.AddComponent<ConnectionWarning>();

        var edge = UIFactory.Rect(holder, "PanelConnectionWarning", At(540, WarningBottom), new Vector2(CanvasWidth, 0));
        warning.PanelConnectionWarning = edge;

        // The shadow hangs 8 units below the banner and ends on the edge, so nothing peeks out when parked.
        var middle = new Vector2(0, -WarningHeight / 2 - 8);
        UIFactory.Box(edge, "Shadow", middle + new Vector2(0, 8), new Vector2(960, WarningHeight), 0x0000004D, 40);
        var banner = UIFactory.Box(edge, "Banner", middle, new Vector2(960, WarningHeight), Theme.Bad, 40);
        var look = banner.GetRequired<Image>();
        look.OutlineColor = Theme.TextLight;
        look.OutlineWidth = 5;

        var badge = UIFactory.Box(banner, "IconBadge", new Vector2(-385, 0), new Vector2(108, 108), 0xFFFFFF33, 54);
        UIFactory.Icon(badge, "Icon", "web", Vector2.Zero, new Vector2(70, 70));
        // A stroke across the globe: the network is gone.
        var stroke = UIFactory.Box(badge, "Slash", Vector2.Zero, new Vector2(96, 10), Theme.TextLight, 5);
        stroke.LocalRotation = -45;

        var text = UIFactory.Label(banner, "TextNoInernet", DefaultTexts.Get("network"), new Vector2(60, 0),
            new Vector2(760, WarningHeight - 20), 50, Theme.TextLight, bold: true);
        text.Wrap = true;
        return warning;
    }
}
