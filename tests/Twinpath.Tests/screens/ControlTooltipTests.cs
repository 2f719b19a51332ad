/*
 * Checks the tooltip that names a control and its key when the mouse rests on it. A test puts the
 * pointer on a control through GameCommands.Hover, steps the host past ControlTooltip.ShowAfter,
 * then reads the label and the box. Hovering over null stands for leaving the control and hides
 * the tooltip. Positions and sizes are compared in canvas units, with the box measured from its
 * centre.
 */
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

public class ControlTooltipTests
{
    private static ControlTooltip Tooltip(GameRun run) => run.Current(() => run.Host.Scene.FindComponent<ControlTooltip>()!);

    private static void HoverOver(GameRun run, Component control)
    {
        var at = run.Current(() => run.Host.Scene.Pointer.CentreOf(control));
        // A control without a centre would pass null on to Hover, which means no control at all,
        // and the test would fail later for an unclear reason.
        Assert.NotNull(at);
        run.Do(() => GameCommands.Instance.Hover(at));
    }

    /// <summary>
    /// The flag tells whether the pad was used last: the same pause button reads "Pause (P)" for
    /// the keyboard and "Pause (Start)" for the pad.
    /// </summary>
    public static TheoryData<string, bool, string> Controls => new()
    {
        { "hint", false, "Hint (H)" },
        { "shuffle", false, "Shuffle (R)" },
        { "pause", false, "Pause (P)" },
        { "pause", true, "Pause (Start)" },
        { "hint", true, "Hint (X)" },
        { "close", false, "Back (Esc)" },
        { "close", true, "Back (B)" },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void Resting_the_mouse_on_a_control_names_it_and_its_key(string control, bool pad, string shown)
    {
        // No hints are left, so pressing the hint button in the "close" cases opens the offer
        // instead of spending a hint.
        using var run = MenuRun.OnLevel(3, more: ("PrefKeyUserHintCount", 0));
        run.Frames(2);
        run.Play();
        Button target = control switch
        {
            "hint" => run.GamePlay.ButtonHint!,
            "shuffle" => run.GamePlay.ButtonShuffle!,
            "pause" => run.GamePlay.ButtonPause!,
            _ => OpenHintOffer(run),
        };
        // Set after the target is chosen, since opening the offer presses a button, and before the
        // hover that brings up the text.
        run.Do(() => GameCommands.Instance.PadUsedLast = pad);
        HoverOver(run, target);
        var tooltip = Tooltip(run);
        // At 0.6 of the delay nothing shows yet; the next step brings the total to 1.6 and must
        // show it.
        run.Host.Step(ControlTooltip.ShowAfter * 0.6f);
        Assert.False(tooltip.IsShown); // not at once: a mouse passing over shows nothing
        run.Host.Step(ControlTooltip.ShowAfter);
        Assert.True(tooltip.IsShown);
        Assert.Equal(shown, tooltip.Label.Content);

        // On the canvas, and clear of the control it names.
        var box = tooltip.Box.Position;
        var canvas = run.Host.Scene.CanvasSize;
        Assert.InRange(box.X, ControlTooltip.Size.X / 2 - 1, canvas.X - ControlTooltip.Size.X / 2 + 1);
        Assert.InRange(box.Y, ControlTooltip.Size.Y / 2 - 1, canvas.Y - ControlTooltip.Size.Y / 2 + 1);
        Assert.False(tooltip.Box.GetRequired<Image>().BlocksInput);
        // The centres are at least half a tooltip apart in height, so the box does not reach the
        // control's centre.
        Assert.True(MathF.Abs(box.Y - target.GameObject.Position.Y) >= ControlTooltip.Size.Y / 2);

        run.Do(() => GameCommands.Instance.Hover(null));
        run.Frames(1);
        Assert.False(tooltip.IsShown);
    }

    /// <summary>
    /// From 100 to 150 percent, a step of 25 adds 50 to the width and 13 to the height: 460 × 84,
    /// 510 × 97, 560 × 110.
    /// </summary>
    [Theory]
    [InlineData(100, 460, 84)]
    [InlineData(125, 510, 97)]
    [InlineData(150, 560, 110)]
    public void The_tooltip_grows_with_the_text_size_and_stays_clear_of_its_control(int percent, float width, float height)
    {
        using var run = MenuRun.OnLevel(3, more: ("PrefKeyTextSize", percent));
        run.Frames(2);
        run.Play();
        HoverOver(run, run.GamePlay.ButtonPause!);
        run.Host.Step(ControlTooltip.ShowAfter * 2);
        var tooltip = Tooltip(run);
        Assert.True(tooltip.IsShown);
        var box = tooltip.Box.GetRequired<UIRect>().Size;
        Assert.Equal(width, box.X, 0.01f);
        Assert.Equal(height, box.Y, 0.01f);
        // The text keeps the same inset from the rim at every size.
        Assert.Equal(box - new System.Numerics.Vector2(24, 8), tooltip.Label.GameObject.GetRequired<UIRect>().Size);
        var at = tooltip.Box.Position;
        var canvas = run.Host.Scene.CanvasSize;
        Assert.InRange(at.X, box.X / 2 - 1, canvas.X - box.X / 2 + 1);
        Assert.InRange(at.Y, box.Y / 2 - 1, canvas.Y - box.Y / 2 + 1);
        var control = run.GamePlay.ButtonPause!.GameObject;
        var controlHalf = control.GetRequired<UIRect>().Size.Y / 2 * control.WorldScale.Y;
        // Half the box plus half the scaled control is the least distance between centres at which
        // the two do not overlap in height.
        Assert.True(MathF.Abs(at.Y - control.Position.Y) >= box.Y / 2 + controlHalf, "the tooltip covers its control");
    }

    /// <summary>
    /// Works only with a hint count of zero and a level in play; the close button belongs to the
    /// panel this press opens.
    /// </summary>
    private static Button OpenHintOffer(GameRun run)
    {
        run.Press(run.GamePlay.ButtonHint); // none left: the offer, closed by its back control
        return run.GamePlay.ButtonCloseHint!;
    }

    /// <summary>
    /// The play button has no key to name, so even a two-second rest on it must show nothing.
    /// </summary>
    [Fact]
    public void A_control_without_a_key_shows_no_tooltip()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(2);
        HoverOver(run, run.MainMenu.ButtonPlay!);
        run.Host.Step(2);
        Assert.False(Tooltip(run).IsShown);
    }
}
