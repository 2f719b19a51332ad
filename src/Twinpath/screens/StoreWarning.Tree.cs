using System.Numerics;
using Twinpath.Platform;
using static Twinpath.Screens.Stage;

namespace Twinpath.Screens;

// The tree of the banner that says progress is not being kept, over every panel, above the bottom bar.
public sealed partial class StoreWarning
{
    private const float StoreWarningHeight = 170;

    /// <summary>Builds the banner on the canvas; it keeps its distance from the canvas's bottom edge.</summary>
    public static StoreWarning Build(GameObject canvas)
    {
        var holder = UIFactory.Rect(canvas, "StoreWarning", Vector2.Zero, Full);
        var warning = holder.AddComponent<StoreWarning>();
        var banner = UIFactory.Box(holder, "PanelStoreWarning", At(540, 1560), new Vector2(960, StoreWarningHeight),
            Theme.Bad, 40);
        var look = banner.GetRequired<Image>();
        look.OutlineColor = Theme.TextLight;
        look.OutlineWidth = 5;
        var text = UIFactory.Label(banner, "TextStoreWarning", "", Vector2.Zero,
            new Vector2(900, StoreWarningHeight - 20), 40, Theme.TextLight, bold: true);
        text.Wrap = true;
        banner.AddComponent<LayoutAnchor>().Place = s => banner.LocalPosition = new Vector3(s.Bottom(540, 1560), 0);
        warning.Banner = banner;
        warning.Message = text;
        return warning;
    }
}
