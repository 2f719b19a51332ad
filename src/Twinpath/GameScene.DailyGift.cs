using System.Numerics;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath;

// What the daily gift brought, shown in place of the title card for a moment after collecting it.
public static partial class GameScene
{
    private static void BuildDailyGiftPanel(GameObject screen, ControllerUIMainMenu menu)
    {
        // No panel: it takes no keys and no taps, so the menu stays in use under it.
        var card = UIFactory.Box(screen, "DailyGiftCard", At(540, 520), new Vector2(860, 560), Theme.PanelFace, 64);
        var face = card.GetRequired<Image>();
        face.OutlineColor = Theme.Accent;
        face.OutlineWidth = 8;
        UIFactory.Localize(UIFactory.Label(card, "Title", "Daily gift received!", new Vector2(0, -185), new Vector2(780, 90), 54,
            Theme.Good, bold: true), "giftreceived");

        var stocks = UIFactory.Rect(card, "Stocks", new Vector2(0, -55), new Vector2(720, 110));
        UIFactory.Icon(stocks, "HintIcon", "hint", new Vector2(-215, 0), new Vector2(96, 96), Theme.Hint);
        // Each count reads on from its icon, so a larger text size grows it away from the icon.
        menu.TextDailyGiftHints = UIFactory.Label(stocks, "TextDailyGiftHints", "+25", new Vector2(-75, 0), new Vector2(160, 100),
            66, Theme.TextDark, bold: true, align: TextAlignment.Left);
        UIFactory.Icon(stocks, "ShuffleIcon", "shuffle", new Vector2(95, 0), new Vector2(96, 96), Theme.Shuffle);
        menu.TextDailyGiftShuffles = UIFactory.Label(stocks, "TextDailyGiftShuffles", "+25", new Vector2(235, 0),
            new Vector2(160, 100), 66, Theme.TextDark, bold: true, align: TextAlignment.Left);
        FollowReadingAll(stocks);

        var items = UIFactory.Rect(card, "Items", new Vector2(0, 85), new Vector2(720, 90));
        (string icon, uint color)[] kinds = [("pictures", Theme.Pictures), ("defuse", Theme.Good), ("time-plus", Theme.Good)];
        for (var i = 0; i < kinds.Length; i++)
        {
            var x = (i - 1) * 230f;
            UIFactory.Icon(items, "ItemIcon" + i, kinds[i].icon, new Vector2(x - 45, 0), new Vector2(70, 70), kinds[i].color);
            menu.TextDailyGiftItems.Add(UIFactory.Label(items, "TextDailyGiftItem" + i, "25", new Vector2(x + 45, 0),
                new Vector2(100, 80), 48, Theme.TextDark, bold: true));
        }
        FollowReadingAll(items);
        UIFactory.Localize(UIFactory.Label(card, "Caption", "Daily items refilled", new Vector2(0, 185), new Vector2(780, 60), 38,
            Theme.Pause), "giftrefilled");
        menu.DailyGiftCard = card;
        card.SetActive(false);
    }
}
