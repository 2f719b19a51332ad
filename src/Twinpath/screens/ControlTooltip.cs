using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>
/// Names what a hovered control does and the key that does the same (H, R, P, Esc), or the pad's button when a
/// pad was used last. Shows after the mouse has rested on the control a moment, above it (below when there is
/// no room), and goes as soon as the mouse leaves it.
/// </summary>
public sealed partial class ControlTooltip : Component
{
    /// <summary>How long the mouse rests on a control before its tooltip shows, in game time.</summary>
    public const float ShowAfter = 0.5f;
    private const float Gap = 16;

    /// <summary>What a control does, by the text key of its name, with its keyboard key and pad button.</summary>
    public sealed record Tip(string TextKey, string Key, string PadButton);

    public static readonly Tip HintTip = new("tiphint", "H", "X");
    public static readonly Tip ShuffleTip = new("tipshuffle", "R", "Y");
    public static readonly Tip PauseTip = new("tippause", "P", "Start");
    public static readonly Tip BackTip = new("tipback", "Esc", "B");
    public static IReadOnlyList<Tip> All => [HintTip, ShuffleTip, PauseTip, BackTip];

    public GameObject Box { get; private set; } = null!;
    public Text Label { get; private set; } = null!;

    private readonly Dictionary<Button, Tip> tips = new();
    private Component? resting;
    private float restedFor;
    private float sizedFor = 1;

    /// <summary>The tooltip's size at the player's text size: one line of its text, grown by the wish, still stands
    /// clear of its rim (at 100 % it is <see cref="Size"/>).</summary>
    public static Vector2 SizeAt(float textScale) => Size + (textScale - 1) * GrowthPerScale;

    public bool IsShown => Box.ActiveSelf;

    /// <summary>The play bar's controls have their own keys; any panel's back control is on Esc.</summary>
    public void Connect(ControllerUIGamePlay ui)
    {
        tips[ui.ButtonHint] = HintTip;
        tips[ui.ButtonShuffle] = ShuffleTip;
        tips[ui.ButtonPause] = PauseTip;
    }

    /// <summary>The tooltip's text for a control: "Hint (H)", or with the pad's button.</summary>
    public static string TextOf(Tip tip, bool pad) =>
        $"{ControllerLocalization.Text(tip.TextKey, DefaultTexts.Get(tip.TextKey))} ({(pad ? tip.PadButton : tip.Key)})";

    protected internal override void EveryFrame()
    {
        if (Scene.TextScale != sizedFor) Resize(Scene.TextScale);
        var commands = GameCommands.Instance;
        var hovered = commands?.Hovered;
        if (!ReferenceEquals(hovered, resting))
        {
            resting = hovered;
            restedFor = 0;
            Box.SetActive(false);
        }
        if (hovered is not Button button || TipOf(button) is not { } tip) return;
        restedFor += DeltaTime;
        if (restedFor < ShowAfter || Box.ActiveSelf) return;
        Label.Content = TextOf(tip, commands!.PadUsedLast);
        Place(button);
        Box.SetActive(true);
    }

    private Tip? TipOf(Button button)
    {
        if (tips.TryGetValue(button, out var tip)) return tip;
        foreach (var panel in Scene.FindComponents<Panel>(activeOnly: true))
            if (ReferenceEquals(panel.Back, button)) return BackTip;
        return null;
    }

    private void Resize(float textScale)
    {
        sizedFor = textScale;
        var size = SizeAt(textScale);
        Box.GetRequired<UIRect>().Size = size;
        Label.GameObject.GetRequired<UIRect>().Size = size - LabelInset;
    }

    /// <summary>Above the control, kept on the canvas; below it where the canvas's top edge is too near.</summary>
    private void Place(Button button)
    {
        var size = Box.GetRequired<UIRect>().Size;
        var at = button.GameObject.Position;
        var half = (button.GameObject.GetComponent<UIRect>()?.Size.Y ?? 0) / 2 * button.GameObject.WorldScale.Y;
        var canvas = Scene.CanvasSize;
        var y = at.Y - half - Gap - size.Y / 2;
        if (y - size.Y / 2 < 0) y = at.Y + half + Gap + size.Y / 2;
        var x = Math.Clamp(at.X, size.X / 2 + Gap, Math.Max(size.X / 2 + Gap, canvas.X - size.X / 2 - Gap));
        Box.Position = new Vector3(x, y, at.Z);
    }
}
