/*
 * Build assembles the panel, its card, five stars and two buttons, and stores them in the
 * properties that the controller's Created, OpenRateUs and CloseRateUs read. Created attaches the
 * click handlers to those buttons and hides the panel, so it has to run after Build has filled
 * them. Showing and hiding are split: the "Open" and "Close" triggers defined here only animate,
 * while the controller shows the panel before "Open" and hides it after "Close".
 */
using System.Numerics;
using Twinpath.Platform;
using static Twinpath.Screens.Stage;

namespace Twinpath.Screens;

// The rating prompt's tree, over everything else. Its controller sits on an always-active holder so that the
// level-end panel can reach it while the prompt is closed.
public sealed partial class ControllerRateUs
{
    private const float RateUsOpenSeconds = 0.3f;
    /// <summary>
    /// Must stay below the controller's CloseDelay of 1 second, after which the panel is hidden; a
    /// longer animation would be cut off.
    /// </summary>
    private const float RateUsCloseSeconds = 0.35f;

    /// <summary>Builds the prompt on the canvas, closed; "later" is its way back.</summary>
    public static ControllerRateUs Build(GameObject canvas)
    {
        var holder = UIFactory.Rect(canvas, "RateUs", Vector2.Zero, Full);
        var rate = holder.AddComponent<ControllerRateUs>();
        var panel = UIFactory.Panel(holder, "PanelRateUs", Vector2.Zero, Full, Theme.Dim);
        rate.PanelRateUs = panel;

        var card = UIFactory.Box(panel.GameObject, "Card", new Vector2(0, 0), new Vector2(900, 860), Theme.PanelFace, 56,
            blocks: true);
        UIFactory.IconBadge(card, "IconBadge", "star", new Vector2(0, -430), 190, Theme.Accent);
        UIFactory.Localize(UIFactory.Label(card, "Rate1", DefaultTexts.Get("rate1"), new Vector2(0, -250), new Vector2(820, 100), 68,
            Theme.TextDark, bold: true), "rate1");
        UIFactory.Localize(UIFactory.Label(card, "Rate2", DefaultTexts.Get("rate2"), new Vector2(0, -160), new Vector2(800, 70), 44,
            Theme.Pause), "rate2");

        // Both states use the same icon, so only the colour tells a lit star from an unlit one.
        rate.StarYellow = Sprite.Icon("star");
        rate.StarGray = Sprite.Icon("star");
        var row = UIFactory.Rect(card, "Stars", new Vector2(0, -20), new Vector2(800, 160));
        // Centres sit at -310, -155, 0, 155 and 310; with stars 145 wide that leaves gaps of 10.
        for (var i = 0; i < 5; i++)
        {
            var star = UIFactory.Button(row, "ButtonStar" + i, new Vector2((i - 2) * 155, 0), new Vector2(145, 145),
                Rgba.Clear, "star", radius: 72);
            var look = star.GameObject.GetRequired<Image>();
            look.OutlineWidth = 0;
            // The controller's Light finds the star's image by this same child name.
            var icon = star.GameObject.FindChild("Icon")!;
            icon.GetRequired<UIRect>().Size = new Vector2(130, 130);
            icon.GetRequired<Image>().Color = rate.StarGrayColor;
            // List order is the rating: the star at index 3 gives 4.
            rate.StarButtonList.Add(star);
        }

        rate.TextThankYou = UIFactory.Label(card, "TextThankYou", DefaultTexts.Get("rate3"), new Vector2(0, 120),
            new Vector2(800, 90), 60, Theme.Good, bold: true);
        UIFactory.Localize(rate.TextThankYou, "rate3");

        rate.ButtonRateUsLater = UIFactory.Button(card, "ButtonRateUsLater", new Vector2(-190, 280), new Vector2(330, 140),
            Theme.Pause, null, DefaultTexts.Get("rate4"), 48, 50);
        UIFactory.Localize(rate.ButtonRateUsLater, "rate4");
        rate.ButtonRateUsLater.GameObject.FindChild("Text")!.Name = "Rate4";
        panel.Back = rate.ButtonRateUsLater;
        rate.ButtonRateUsContinue = UIFactory.Button(card, "ButtonRateUsContinue", new Vector2(190, 280),
            new Vector2(330, 140), Theme.Good, "check", radius: 48);

        var animator = panel.GameObject.AddComponent<AnimationTriggers>();
        rate.AnimatorRateUs = animator;
        var dim = panel.GameObject.GetRequired<Image>();
        animator.Define("Open", () =>
        {
            var tweens = card.Scene.Tweens;
            tweens.KillAll(card);
            // The closing fade runs on the panel, not the card, so both are stopped; otherwise an
            // interrupted close would go on fading the reopened prompt.
            tweens.KillAll(panel.GameObject);
            // A finished close leaves the dim at alpha 0.
            dim.Color = Theme.Dim;
            card.LocalScale = new Vector3(0.6f, 0.6f, 1);
            tweens.Scale(card, Vector3.One, RateUsOpenSeconds).SetEase(EaseType.OutBack);
        });
        animator.Define("Close", () =>
        {
            var tweens = card.Scene.Tweens;
            tweens.KillAll(card);
            tweens.Scale(card, new Vector3(0, 0, 1), RateUsCloseSeconds).SetEase(EaseType.InBack);
            var from = Rgba.Alpha(Theme.Dim);
            tweens.Value(panel.GameObject, from, 0, RateUsCloseSeconds, a => dim.Color = Rgba.WithAlpha(Theme.Dim, a));
        });
        return rate;
    }
}
