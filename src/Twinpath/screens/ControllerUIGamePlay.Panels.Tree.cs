/*
 * Builds the offer panels and the level-end panels and stores their controls in the properties
 * that the rest of the screen uses, so BuildPlayPanels and BuildEndPanels must both run before
 * Created. Dialog makes the common layer, card, badge and texts; the builders then add advert,
 * daily, home, replay or close controls to the card it hands back. The success panel has its own
 * layout with a reward bar and markers. Positions are measured from the centre of the parent, and
 * y grows downwards, so a negative y lies above the centre.
 */
using System.Numerics;
using Twinpath.Platform;
using static Twinpath.Screens.Stage;

namespace Twinpath.Screens;

// The trees of the panels that open over the board: out of hints, out of shuffles, no moves, picture change, and
// the three level-end panels. Each is a dimmed full-screen layer holding a card. The level-end panels and the
// no-move panel have no back control: they are left through their own controls only.
public sealed partial class ControllerUIGamePlay
{
    // A daily item (its icon and a count) beside the advert offer, whose word ("FREE") runs long in some languages.
    private const float DailyWidth = 300;
    /// <summary>
    /// On a card 900 wide the daily control spans -415 to -115 and the offer -105 to 415. That
    /// leaves 10 between them and 35 to each card edge, so a change to one of these widths or
    /// centres needs a change to the others.
    /// </summary>
    private const float DailyX = -265;
    private const float OfferWidth = 520;
    private const float OfferX = 155;

    // The time-up and bomb panels' home and replay controls, low enough to leave room for the reasons above them.
    private const float GameOverHomeY = 470;
    /// <summary>
    /// The card's lower edge is at 1180 / 2 = 590, with the home and replay controls centred 120
    /// above it.
    /// </summary>
    private const float GameOverHeight = 1180;
    /// <summary>
    /// Enters the position of the reason line as well as its height, see ReasonUnder.
    /// </summary>
    private const float ReasonHeight = 108;

    // The level-complete panel's score and time groups stand this far either side of the card's centre.
    private const float StatsGroupX = 195;

    /// <summary>
    /// Each panel is made in the same order: the card, its controls, then the reasons, which are
    /// placed from the finished controls.
    /// </summary>
    private void BuildPlayPanels(GameObject screen)
    {
        PanelHint = Dialog(screen, "PanelHint", "hint", Theme.Hint, "nfhint", out var hint, out _, 760);
        ButtonHintRewardedVideo = AdvertButton(hint, "ButtonHintRewardedVideo", new Vector2(0, 170), "+3");
        NoAdvertReason(hint, ButtonHintRewardedVideo);
        // The height must be the one given to Dialog for this card, or the close control misses
        // the corner.
        ButtonCloseHint = CloseButton(hint, 760);
        // Going back acts through the close control, so it hides the panel and also resumes play,
        // as ClosePanel does.
        PanelHint.Back = ButtonCloseHint;

        PanelShuffleUser = Dialog(screen, "PanelShuffleUser", "shuffle", Theme.Shuffle, "nfshuffle", out var shuffle, out _, 760);
        ButtonShuffleUserRewardedVideo = AdvertButton(shuffle, "ButtonShuffleUserRewardedVideo", new Vector2(0, 170), "+1");
        NoAdvertReason(shuffle, ButtonShuffleUserRewardedVideo);
        ButtonCloseShuffleUser = CloseButton(shuffle, 760);
        PanelShuffleUser.Back = ButtonCloseShuffleUser;

        // This panel has a title and no Back: the player leaves it by the advert, by home or by
        // replay.
        PanelShuffleAuto = Dialog(screen, "PanelShuffleAuto", "shuffle", Theme.Shuffle, "gofshuffle", out var auto, out _, 900,
            "gofshuffle1");
        ButtonShuffleRewardedVideo = AdvertButton(auto, "ButtonShuffleRewardedVideo", new Vector2(0, 150), "+1");
        ButtonHomeShuffleAuto = UIFactory.RoundButton(auto, "ButtonHomeShuffleAuto", new Vector2(-170, 330), "home", Theme.Pause);
        ButtonReplayShuffleAuto = UIFactory.RoundButton(auto, "ButtonReplayShuffleAuto", new Vector2(170, 330), "replay", Theme.Hint);

        PanelChangeImageSet = Dialog(screen, "PanelChangeImageSet", "pictures", Theme.Pictures, "cisp", out var change, out _, 860);
        ButtonDailyChangeImage = DailyButton(change, "ButtonDailyChangeImage", new Vector2(DailyX, 180), "pictures", Theme.Pictures);
        // The empty caption makes AdvertButton write the translated "FREE", which is why this
        // control gets the greater width.
        ButtonChangeImagesRewardedVideo = AdvertButton(change, "ButtonChangeImagesRewardedVideo", new Vector2(OfferX, 180), "",
            width: OfferWidth);
        NoneLeftReason(change, ButtonDailyChangeImage);
        NoAdvertReason(change, ButtonChangeImagesRewardedVideo);
        ButtonCloseChangeImageSet = CloseButton(change, 860);
        PanelChangeImageSet.Back = ButtonCloseChangeImageSet;
    }

    /// <summary>
    /// Both failure panels share the card height and the home and replay positions, so their
    /// controls stand in the same places.
    /// </summary>
    private void BuildEndPanels(GameObject screen)
    {
        PanelGameOverTime = Dialog(screen, "PanelGameOverTime", "clock", Theme.Bad, "goftime21", out var time, out var offer, GameOverHeight,
            "goftime1");
        // The body text is kept because OpenPanelGameOverTime writes the number of seconds into
        // it; the other dialogs leave theirs as built.
        TextTimeIsUp = offer;
        ButtonExtraTimeRewardedVideo = AdvertButton(time, "ButtonExtraTimeRewardedVideo", new Vector2(OfferX, 150), "",
            width: OfferWidth);
        ButtonDailyExtraTime = DailyButton(time, "ButtonDailyExtraTime", new Vector2(DailyX, 150), "time-plus", Theme.Good);
        NoneLeftReason(time, ButtonDailyExtraTime);
        NoAdvertReason(time, ButtonExtraTimeRewardedVideo);
        ButtonHomeTime = UIFactory.RoundButton(time, "ButtonHomeTime", new Vector2(-170, GameOverHomeY), "home", Theme.Pause);
        ButtonReplayTime = UIFactory.RoundButton(time, "ButtonReplayTime", new Vector2(170, GameOverHomeY), "replay", Theme.Hint);

        PanelGameOverBomb = Dialog(screen, "PanelGameOverBomb", "bomb", Theme.Bad, "gofbomb2", out var bomb, out _, GameOverHeight, "gofbomb1");
        ButtonBombRewardedVideo = AdvertButton(bomb, "ButtonBombRewardedVideo", new Vector2(OfferX, 150), "", width: OfferWidth);
        ButtonDailyDefuseKit = DailyButton(bomb, "ButtonDailyDefuseKit", new Vector2(DailyX, 150), "defuse", Theme.Good);
        NoneLeftReason(bomb, ButtonDailyDefuseKit);
        NoAdvertReason(bomb, ButtonBombRewardedVideo);
        ButtonHomeBomb = UIFactory.RoundButton(bomb, "ButtonHomeBomb", new Vector2(-170, GameOverHomeY), "home", Theme.Pause);
        ButtonReplayBomb = UIFactory.RoundButton(bomb, "ButtonReplayBomb", new Vector2(170, GameOverHomeY), "replay", Theme.Hint);

        BuildSuccessPanel(screen);
    }

    /// <summary>
    /// Built without Dialog, as it has a ribbon in place of the badge and rows of figures in place
    /// of a body text. It is not hidden here; Created does that.
    /// </summary>
    private void BuildSuccessPanel(GameObject screen)
    {
        var panel = UIFactory.Panel(screen, "PanelGameOverSuccess", Vector2.Zero, Full, Theme.Dim);
        PanelGameOverSuccess = panel;
        var card = UIFactory.Box(panel.GameObject, "Card", new Vector2(0, 20), new Vector2(940, 1240), Theme.PanelFace, 56, blocks: true);
        // The ribbon sits inside the card's top edge, its outline too.
        UIFactory.Localize(Ribbon(card, "LEVEL COMPLETE", new Vector2(0, -535), Theme.Good), "levelcomplete");
        AnimatorGameOverSuccess = panel.GameObject.AddComponent<AnimationTriggers>();

        // The score and the time bonus, each an icon and a figure; an untimed level shows the score alone, centred.
        var stats = UIFactory.Rect(card, "Stats", new Vector2(0, -380), new Vector2(800, 150));
        var star = UIFactory.Rect(stats, "GroupUserStar", new Vector2(-StatsGroupX, 0), new Vector2(340, 150));
        UIFactory.Icon(star, "StarIcon", "star", new Vector2(-105, 0), new Vector2(110, 110), Theme.Accent);
        TextUserStar = UIFactory.Label(star, "TextUserStar", "0", new Vector2(45, 0), new Vector2(190, 110), 76, Theme.TextDark, bold: true);
        var clock = UIFactory.Rect(stats, "GroupUserTime", new Vector2(StatsGroupX, 0), new Vector2(340, 150));
        UIFactory.Icon(clock, "ClockIcon", "clock", new Vector2(-105, 0), new Vector2(96, 96), Theme.Pause);
        TextUserTime = UIFactory.Label(clock, "TextUserTime", "0", new Vector2(45, 0), new Vector2(190, 110), 76, Theme.TextDark, bold: true);
        // The groups are kept so that ShowTimeBonus can hide the clock and move the star to the
        // middle.
        GroupUserStar = star;
        GroupUserTime = clock;
        UIFactory.FollowReadingAll(star);
        UIFactory.FollowReadingAll(clock);

        var bar = UIFactory.Box(card, "RewardBar", new Vector2(0, -150), new Vector2(780, 64), 0x23303B33, 32);
        // The fill has the bar's size and centre. PlaceMarkers takes its width from the fill but
        // the markers are children of the bar, so the two must stay equal for a marker to stand
        // where the fill reaches it.
        var fill = UIFactory.Box(bar, "ImageRewardFill", Vector2.Zero, new Vector2(780, 64), Theme.Accent, 32);
        ImageRewardFill = fill.GetRequired<Image>();
        ImageRewardFill.FillMethod = FillMethod.Horizontal;
        ImageRewardFill.FillAmount = 0;
        // The bar fills the way the line reads; its markers follow (see PlaceMarkers).
        UIFactory.FollowReading(fill, mirrorsPlace: false).GetRequired<ReadingDirection>().ReversesFill = true;
        // Eight hint markers cover 8 × 125 = 1000 points, and the five shuffle markers below 5 ×
        // 225 = 1125; PlaceMarkers shows no more than are built here. Hint pins sit above the bar
        // and shuffle pins under it, so two that fall close together do not cover each other.
        for (var i = 0; i < 8; i++) ImageIndicatorHintList.Add(Marker(bar, "IndicatorHint" + i, "hint", Theme.Hint, -62));
        for (var i = 0; i < 5; i++) ImageIndicatorShuffleList.Add(Marker(bar, "IndicatorShuffle" + i, "shuffle", Theme.Shuffle, 62));

        UIFactory.FollowReadingAll(stats);

        var rewards = UIFactory.Rect(card, "Rewards", new Vector2(0, 60), new Vector2(800, 130));
        // Kept so that the row can stay hidden during the count-up and be shown by ShowRewardRow
        // with its figures filled in.
        RewardRow = rewards;
        UIFactory.Icon(rewards, "HintIcon", "hint", new Vector2(-250, 0), new Vector2(100, 100), Theme.Hint);
        TextRewardHint = UIFactory.Label(rewards, "TextRewardHint", "", new Vector2(-120, 0), new Vector2(160, 100), 72, Theme.TextDark, bold: true);
        UIFactory.Icon(rewards, "ShuffleIcon", "shuffle", new Vector2(120, 0), new Vector2(100, 100), Theme.Shuffle);
        TextRewardShuffle = UIFactory.Label(rewards, "TextRewardShuffle", "", new Vector2(250, 0), new Vector2(160, 100), 72, Theme.TextDark, bold: true);
        UIFactory.FollowReadingAll(rewards);

        // The "×2" in the caption matches the doubling in ButtonCollectClickHandler; changing one
        // means changing the other.
        ButtonCollect = UIFactory.Localize(UIFactory.Button(card, "ButtonCollect", new Vector2(0, 240), new Vector2(520, 140),
            Theme.Good, "gift", "COLLECT ×2", 48, 48), "collect2");
        CollectSuccessPanelDouble = Sprite.Icon("gift");
        ButtonNext = UIFactory.Localize(UIFactory.Button(card, "ButtonNext", new Vector2(0, 440), new Vector2(500, 150),
            Theme.Hint, "next", "NEXT", 52, 48), "next");
        ButtonHomeSuccess = UIFactory.RoundButton(card, "ButtonHomeSuccess", new Vector2(-350, 440), "home", Theme.Pause);
        ButtonReplaySuccess = UIFactory.RoundButton(card, "ButtonReplaySuccess", new Vector2(350, 440), "replay", Theme.Shuffle);
        panel.Default = ButtonNext;

        var collect = ButtonCollect.GameObject;
        // Shrinks the control over 0.3 seconds and then turns it off. Its scale is restored only
        // after that, so it does not flash back at full size. The restoring is needed because the
        // next opening makes the control active again but does not set its scale.
        AnimatorGameOverSuccess.Define("ClickCollectButton", () =>
            collect.Scene.Tweens.Scale(collect, Vector3.Zero, 0.3f).SetEase(EaseType.InBack)
                .OnComplete(() => { collect.SetActive(false); collect.LocalScale = Vector3.One; }));
    }

    /// <summary>A dimmed layer with a card: icon, optional title, body text. Returns the panel; the card and its body
    /// text come out.</summary>
    private static Panel Dialog(GameObject screen, string name, string icon, uint color, string bodyKey, out GameObject card,
        out Text body, float height, string? titleKey = null)
    {
        var panel = UIFactory.Panel(screen, name, Vector2.Zero, Full, Theme.Dim);
        card = UIFactory.Box(panel.GameObject, "Card", Vector2.Zero, new Vector2(900, height), Theme.PanelFace, 56, blocks: true);
        // Layout runs down from the card's upper edge. For a height of 760 without a title, top is
        // -380 and y is -210, so the body is centred at -140 and its box spans -265 to -15.
        var top = -height / 2;
        // Centred on the edge, so half of the badge stands above the card; a radius of 95 on a
        // side of 190 makes it a circle.
        var badge = UIFactory.Box(card, "IconBadge", new Vector2(0, top), new Vector2(190, 190), color, 95);
        badge.GetRequired<Image>().OutlineColor = Theme.PanelFace;
        badge.GetRequired<Image>().OutlineWidth = 10;
        UIFactory.Icon(badge, "Icon", icon, Vector2.Zero, new Vector2(112, 112));
        var y = top + 170;
        if (titleKey != null)
        {
            UIFactory.Localize(UIFactory.Label(card, "Title", DefaultTexts.Get(titleKey), new Vector2(0, y), new Vector2(820, 110),
                78, color, bold: true), titleKey);
            // Moves the body down by the height of the title's box. For 1180 the title spans -475
            // to -365 and the body's box starts right there, at -365.
            y += 110;
        }
        // The body's box reaches as near the badge or title above and the controls below as it may, so a larger
        // text size has room to grow into.
        body = UIFactory.Localize(UIFactory.Label(card, "Body", DefaultTexts.Get(bodyKey), new Vector2(0, y + 70),
            new Vector2(780, 250), 50, Theme.TextDark), bodyKey);
        body.Wrap = true;
        // The panel is hidden as soon as it is built and waits for the handler that shows it.
        panel.Hide();
        return panel;
    }

    /// <summary>
    /// Returns the title text so that the caller can attach its translation key. At y = -535 the
    /// ribbon reaches up to -600, and its outline of 8 to -608 at most, within the card's edge at
    /// -620.
    /// </summary>
    private static Text Ribbon(GameObject card, string text, Vector2 at, uint color)
    {
        var ribbon = UIFactory.Box(card, "Ribbon", at, new Vector2(840, 130), color, 40);
        ribbon.GetRequired<Image>().OutlineColor = Theme.PanelFace;
        ribbon.GetRequired<Image>().OutlineWidth = 8;
        return UIFactory.Label(ribbon, "Title", text, Vector2.Zero, new Vector2(800, 110), 66, Theme.TextLight, bold: true);
    }

    private static Button AdvertButton(GameObject card, string name, Vector2 at, string caption, float width = 420)
    {
        // A caption such as "+3" is shown as given in each language; an empty one stands for
        // "FREE" and gets its translation key on the next line.
        var b = UIFactory.Button(card, name, at, new Vector2(width, 150), Theme.Accent, "advert", caption.Length > 0 ? caption : "FREE", 48, 54);
        if (caption.Length == 0) UIFactory.Localize(b, "free");
        // The pulse is built at rest, as whether a video is ready is only asked when a panel
        // opens.
        UIFactory.Pulse(b.GameObject, 0.06f, 0.9f, playing: false);
        return b;
    }

    /// <summary>
    /// For the daily controls, which ShowDailyStock disables when the stock reaches zero.
    /// </summary>
    private static void NoneLeftReason(GameObject card, Button control) =>
        ReasonUnder(card, control, "None left today", "noneleft");

    /// <summary>
    /// For the advert controls, which RewardedButtonsInteractable disables while no video is ready.
    /// </summary>
    private static void NoAdvertReason(GameObject card, Button control) =>
        ReasonUnder(card, control, "No advert ready", "noadvert");

    /// <summary>A line under the control saying why it is greyed out, shown only while it is.</summary>
    private static void ReasonUnder(GameObject card, Button control, string english, string key)
    {
        // The control must already be placed and sized, and must be a direct child of the card,
        // because its own position is reused for a label on the card.
        var o = control.GameObject;
        var size = o.GetRequired<UIRect>().Size;
        // Half the control, half the line and a gap of 30 are added to the control's centre: 150 +
        // 75 + 54 + 30 = 309 for a control at y = 150 that is 150 high. The line takes the
        // control's width, so the reasons of two controls side by side do not run into each other.
        var at = new Vector2(o.LocalPosition.X, o.LocalPosition.Y + size.Y / 2 + ReasonHeight / 2 + 30);
        var reason = UIFactory.Localize(UIFactory.Label(card, o.Name + "Reason", english, at,
            new Vector2(size.X, ReasonHeight), 40, Theme.Pause, bold: true), key);
        reason.Wrap = true;
        // Hidden at first; the DisabledReason added to the control holds the reference to the
        // line.
        reason.GameObject.SetActive(false);
        o.AddComponent(new DisabledReason { Reason = reason });
    }

    /// <summary>
    /// The "0" is only a start value: ShowDailyStock writes the stock into the button's first text.
    /// </summary>
    private static Button DailyButton(GameObject card, string name, Vector2 at, string icon, uint color) =>
        UIFactory.Button(card, name, at, new Vector2(DailyWidth, 150), color, icon, "0", 48, 60);

    private static Button CloseButton(GameObject card, float height)
    {
        var size = card.GetRequired<UIRect>().Size;
        // The width is read from the card but the height comes from the caller. On a card of 900
        // by 760 the centre is at (410, -340), so the control, 110 wide, reaches 15 past both
        // edges of the corner.
        var close = UIFactory.Button(card, "ButtonClose", new Vector2(size.X / 2 - 40, -height / 2 + 40), new Vector2(110, 110),
            Theme.Bad, "close", radius: 55);
        // In the top corner where the line ends.
        UIFactory.FollowReading(close.GameObject);
        return close;
    }

    /// <summary>
    /// Returns the image on the holder, and PlaceMarkers moves and shows the marker through that
    /// image's object, so the pin and the tick travel together.
    /// </summary>
    private static Image Marker(GameObject bar, string name, string icon, uint color, float dy)
    {
        var holder = UIFactory.Rect(bar, name, Vector2.Zero, new Vector2(70, 70));
        var img = holder.AddComponent<Image>();
        // The holder's image is there to be kept in the marker lists and must not be seen itself;
        // the pin and the tick are what shows.
        img.Color = Rgba.Clear;
        var pin = UIFactory.Box(holder, "Pin", new Vector2(0, dy), new Vector2(72, 72), color, 36);
        pin.GetRequired<Image>().OutlineColor = Theme.PanelFace;
        pin.GetRequired<Image>().OutlineWidth = 5;
        UIFactory.Icon(pin, "Icon", icon, Vector2.Zero, new Vector2(46, 46));
        // The tick is as high as the bar and stands at the holder's centre, so it marks the exact
        // point while the pin sits dy away from it.
        UIFactory.Box(holder, "Tick", Vector2.Zero, new Vector2(8, 64), Theme.PanelFace, 4);
        // Stays hidden until PlaceMarkers finds that the level's maximum reaches this marker.
        holder.SetActive(false);
        return img;
    }
}
