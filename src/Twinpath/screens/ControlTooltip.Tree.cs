using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Screens;

// The tree of the tooltip: a dark rounded label over everything else, hidden until a control is hovered.
public sealed partial class ControlTooltip
{
    public static readonly Vector2 Size = new(460, 84);

    // What the box gains for each whole step of text size: a 1.3-em line of its 40-unit text, and room for the
    // longer names at the grown size.
    private static readonly Vector2 GrowthPerScale = new(200, 52);
    private static readonly Vector2 LabelInset = new(24, 8);

    /// <summary>Builds the tooltip on the canvas; built after the panels, so it is drawn over them.</summary>
    public static ControlTooltip Build(GameObject canvas)
    {
        var holder = UIFactory.Rect(canvas, "Tooltip", Vector2.Zero, Vector2.Zero);
        var tooltip = holder.AddComponent<ControlTooltip>();
        var box = UIFactory.Box(holder, "PanelTooltip", Vector2.Zero, Size, Rgba.WithAlpha(Theme.Bar, 0.95f), 24);
        var look = box.GetRequired<Image>();
        look.OutlineColor = Theme.TextLight;
        look.OutlineWidth = 3;
        tooltip.Box = box;
        tooltip.Label = UIFactory.Label(box, "TextTooltip", "", Vector2.Zero, Size - LabelInset, 40, Theme.TextLight,
            bold: true);
        box.SetActive(false);
        return tooltip;
    }
}
