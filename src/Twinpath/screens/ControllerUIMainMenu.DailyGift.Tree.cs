using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;
using static Twinpath.Screens.Stage;

namespace Twinpath.Screens;

// The daily gift's trees: the menu's corner with the collect control and the time to the next gift, and the card
// that shows what the gift brought, in place of the title card for a moment after collecting it.
public sealed partial class ControllerUIMainMenu
{
    // The pill is wide enough for the longest caption beside the gift, clear of its round ends; its right end is
    // 40 from the stage's edge, as the corner's was.
    private static readonly Vector2 DailyRewardSize = new(464, 150);
    private static readonly Vector2 DailyRewardAt = new(1040 - DailyRewardSize.X / 2, 112);

    /// <summary>Lying down the corner is a size larger: a small window lying down shows the stage smallest, and
    /// the caption must stay readable.</summary>
    private const float DailyRewardLandscapeScale = 1.3f;

    /// <summary>The daily-reward clock, made with the corner that shows it.</summary>
    public ControllerDailyReward DailyClock { get; private set; } = null!;

    /// <summary>The daily reward's corner: a gift that pulses while a reward waits, and the time to the next one
    /// over the faded gift otherwise. Hidden until the daily-reward clock has had its first frame.</summary>
    private GameObject BuildDailyReward(GameObject screen)
    {
        var size = DailyRewardSize;
        var corner = UIFactory.Rect(screen, "DailyReward", At(DailyRewardAt.X, DailyRewardAt.Y), size);
        var button = UIFactory.Localize(UIFactory.Button(corner, "ButtonDailyCollect", Vector2.Zero, size,
            Theme.Hint, "gift", "COLLECT", size.Y / 2, 44), "collect");
        var look = button.GameObject.GetRequired<Image>();
        look.OutlineColor = Theme.Accent;
        look.OutlineWidth = 6;
        ButtonDailyCollect = button;
        // A smaller gift than a button's icon, near the pill's round end, to leave the caption its room.
        var gift = button.GameObject.FindChild("Icon")!;
        gift.LocalPosition = new Vector3(-size.X / 2 + 62, 0, 0);
        gift.GetRequired<UIRect>().Size = new Vector2(72, 72);
        var caption = button.GameObject.FindChild("Text")!;
        caption.Name = "TextCollect";
        TextCollect = caption.GetRequired<Text>();

        // Beside the button rather than on it, so the countdown stays bright while the gift is faded; between the
        // gift and the pill's far end, the caption over the time.
        var counter = UIFactory.Label(corner, "TextDailyTimeCounter", "00:00:00", new Vector2(39, 22),
            new Vector2(300, 70), 50, Theme.TextLight, bold: true);
        UIFactory.Localize(UIFactory.Label(counter.GameObject, "Caption", "NEXT GIFT", new Vector2(0, -54),
            new Vector2(326, 40), 30, Theme.TextLight, bold: true), "nextgift");
        TextDailyTimeCounter = counter;
        // Beside the gift on whichever side the line reads on.
        UIFactory.FollowReading(counter.GameObject);

        AnimationDailyCollect = UIFactory.Pulse(button.GameObject, 0.08f, 0.9f, playing: false);

        var clock = screen.Scene.CreateObject("ControllerDailyReward").AddComponent<ControllerDailyReward>();
        clock.Started += () => ShowDailyCollect(true);
        clock.Ticked += (left, ready) => ShowDailyTime(left, ready);
        DailyClock = clock;
        return corner;
    }

    /// <summary>In the top right-hand corner, of the stage standing up and of the whole canvas lying down, there a
    /// size larger with its right and top edges kept where they were.</summary>
    private static void PlaceDailyReward(GameObject corner) =>
        LayoutAnchor.On(corner, s =>
        {
            var scale = s.IsLandscape ? DailyRewardLandscapeScale : 1;
            var half = DailyRewardSize / 2;
            var fromRight = Width - DailyRewardAt.X - half.X;
            var fromTop = DailyRewardAt.Y - half.Y;
            corner.LocalPosition = new Vector3(s.IsLandscape
                ? s.At(s.Width - fromRight - half.X * scale, fromTop + half.Y * scale)
                : s.Top(DailyRewardAt.X, DailyRewardAt.Y), 0);
            LayoutAnchor.Resize(corner, scale);
        });

    /// <summary>No panel: it takes no keys and no taps, so the menu stays in use under it.</summary>
    private GameObject BuildDailyGiftCard(GameObject screen)
    {
        var card = UIFactory.Box(screen, "DailyGiftCard", At(540, 520), new Vector2(860, 560), Theme.PanelFace, 64);
        var face = card.GetRequired<Image>();
        face.OutlineColor = Theme.Accent;
        face.OutlineWidth = 8;
        UIFactory.Localize(UIFactory.Label(card, "Title", "Daily gift received!", new Vector2(0, -185), new Vector2(780, 90), 54,
            Theme.Good, bold: true), "giftreceived");

        var stocks = UIFactory.Rect(card, "Stocks", new Vector2(0, -55), new Vector2(720, 110));
        UIFactory.Icon(stocks, "HintIcon", "hint", new Vector2(-215, 0), new Vector2(96, 96), Theme.Hint);
        // Each count reads on from its icon, so a larger text size grows it away from the icon.
        TextDailyGiftHints = UIFactory.Label(stocks, "TextDailyGiftHints", "+25", new Vector2(-75, 0), new Vector2(160, 100),
            66, Theme.TextDark, bold: true, align: TextAlignment.Left);
        UIFactory.Icon(stocks, "ShuffleIcon", "shuffle", new Vector2(95, 0), new Vector2(96, 96), Theme.Shuffle);
        TextDailyGiftShuffles = UIFactory.Label(stocks, "TextDailyGiftShuffles", "+25", new Vector2(235, 0),
            new Vector2(160, 100), 66, Theme.TextDark, bold: true, align: TextAlignment.Left);
        UIFactory.FollowReadingAll(stocks);

        var items = UIFactory.Rect(card, "Items", new Vector2(0, 85), new Vector2(720, 90));
        (string icon, uint color)[] kinds = [("pictures", Theme.Pictures), ("defuse", Theme.Good), ("time-plus", Theme.Good)];
        for (var i = 0; i < kinds.Length; i++)
        {
            var x = (i - 1) * 230f;
            UIFactory.Icon(items, "ItemIcon" + i, kinds[i].icon, new Vector2(x - 45, 0), new Vector2(70, 70), kinds[i].color);
            TextDailyGiftItems.Add(UIFactory.Label(items, "TextDailyGiftItem" + i, "25", new Vector2(x + 45, 0),
                new Vector2(100, 80), 48, Theme.TextDark, bold: true));
        }
        UIFactory.FollowReadingAll(items);
        UIFactory.Localize(UIFactory.Label(card, "Caption", "Daily items refilled", new Vector2(0, 185), new Vector2(780, 60), 38,
            Theme.Pause), "giftrefilled");
        DailyGiftCard = card;
        card.SetActive(false);
        return card;
    }
}
