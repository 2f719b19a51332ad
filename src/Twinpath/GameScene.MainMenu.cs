/*
 * Builds the main menu as a tree of objects under one holder, together with its dialogs and the
 * dressing of the picture-set panel. BuildMainMenu calls one builder for each section; the
 * builders place their parts on the 1080-wide portrait stage and store the controls on the shared
 * ControllerUIMainMenu. BuildCommands, BuildLayout and BuildLocalization later pick those parts up
 * through its fields or by child name, so names and nesting are part of the contract. The dialogs
 * share MenuDialog and MenuCloseButton, and the small drawings on the title card and the
 * how-to-play pages share MiniTile and PathLine.
 */
using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Services;
using Version = Twinpath.Services.Version;

namespace Twinpath;

// The main menu: title card, play / resume / restart, the three switches, the information panels and the
// maker's links. The controller sits on a holder that is always active, so it can be reached while the menu
// panel is hidden.
public static partial class GameScene
{
    /// <summary>
    /// The set MiniTile tries first. It is used only when the scene's picture service says it may
    /// be drawn, otherwise the set below takes its place with the same picture numbers.
    /// </summary>
    private const int MenuPictureSet = (int)Board.EnumAssetType.Animal;

    // The menu's tiles when the animals cannot be drawn here (no emoji package): a set that always can.
    private const int MenuPictureSetWithoutEmoji = (int)Board.EnumAssetType.Fruit;

    // The paused face: resume's bottom edge, restart and the switches' tray (top edge at 1335) 42 units apart.
    private const float ResumeY = 995;
    /// <summary>
    /// Centre of the 160-high restart button. Resume is 190 high and ends at 995 + 95 = 1090, and
    /// restart starts at 1212 - 80 = 1132, which gives the gap of 42.
    /// </summary>
    private const float RestartY = 1212;
    /// <summary>
    /// 95 is half of resume's height, so the two change together. MainMenuSides takes this edge,
    /// 900, as the top of the controls' group when it works out the centre the group spreads
    /// around.
    /// </summary>
    private const float ResumeTop = ResumeY - 95;

    /// <summary>
    /// Returns the controller with its control fields filled, so it runs before the layout, command
    /// and localization builders that read them. The order inside matters too: BuildRecordsPanel
    /// looks up a button that MenuShortcuts makes, and the picture-set panel's fields stay unset
    /// until DressAssetCustomization runs.
    /// </summary>
    private static ControllerUIMainMenu BuildMainMenu(GameObject canvas)
    {
        // Holder and panel are both built at the full stage size and at position zero. That is the
        // test FullScreenLayers uses to stretch a layer over the canvas; with another size or an
        // offset they would keep their portrait size.
        var holder = UIFactory.Rect(canvas, "MainMenu", Vector2.Zero, Full);
        var menu = holder.AddComponent<ControllerUIMainMenu>();
        var panel = UIFactory.Panel(holder, "PanelMainMenu", Vector2.Zero, Full, Theme.BackgroundBottom);
        var screen = panel.GameObject;

        MenuBackdrop(screen);
        MenuTitle(screen);
        MenuDailyReward(screen, menu);

        // Play covers y 1005 to 1195 and so overlaps both resume (900 to 1090) and restart (1132
        // to 1292). The opening face and the paused face share this space and must not be shown
        // together.
        menu.ButtonPlay = UIFactory.Button(screen, "ButtonPlay", At(540, 1100), new Vector2(600, 190), Theme.Good,
            "play", DefaultTexts.Get("bplay"), 64, 76);
        // The layout also scales this button on a landscape canvas. Resize rests the pulse while
        // it sets the new scale, so the two do not work against each other.
        Pulse(menu.ButtonPlay.GameObject, 0.04f, 1.2f);
        menu.ButtonPlay.GameObject.AddComponent<Orvel>();
        // Resume, restart and the switches' tray stand the same distance apart.
        menu.ButtonResume = UIFactory.Button(screen, "ButtonResume", At(540, ResumeY), new Vector2(600, 190), Theme.Good,
            "play", DefaultTexts.Get("bresume"), 64, 66);
        menu.ButtonRestart = UIFactory.Button(screen, "ButtonRestart", At(540, RestartY), new Vector2(600, 160), Theme.Hint,
            "restart", DefaultTexts.Get("brestart"), 56, 62);

        MenuSwitches(screen, menu);
        MenuShortcuts(screen, menu);
        MenuLinks(screen, menu);
        // The gift card has the title card's place and size, and MainMenuSides moves both around
        // the same centre. If the title card moves here, the gift card has to follow.
        BuildDailyGiftPanel(screen, menu);

        var version = UIFactory.Label(screen, "TextVersion", "", At(540, 1882), new Vector2(400, 50), 30, Theme.TextMuted);
        // The label is built empty and handed to the Version component. The about card has a
        // component of its own, because each one holds a single label.
        screen.AddComponent<Version>().VersionText = version;

        BuildAboutPanel(screen, menu);
        BuildHowToPlayPanel(screen, menu);
        BuildSettingsPanel(screen, menu);
        BuildRecordsPanel(screen);
        panel.Hide();
        return menu;
    }

    /// <summary>
    /// The names Glow and DecorTile are looked up by MainMenuSides among the direct children of the
    /// screen. A tile with another name or a deeper parent would not follow the canvas's sides.
    /// </summary>
    private static void MenuBackdrop(GameObject screen)
    {
        // A soft light behind the title card, fading out towards its rim.
        UIFactory.Icon(screen, "Glow", "glow", At(540, 540), new Vector2(1300, 1300), Theme.BackgroundTop);
        // A scatter of tiles in the background, faint, so the menu reads as part of the board game; none behind
        // the title card (x 110 to 970, y 240 to 800), the side ones half over the canvas's edge.
        (float x, float y, int picture, float turn)[] tiles =
        [
            (150, 140, 3, -12), (1050, 330, 7, 10), (30, 720, 11, 8), (1050, 790, 5, -9),
            (90, 1180, 14, 14), (990, 1210, 2, -6),
        ];
        // DecorToSide later keeps each tile's distance from the nearer side edge. The tile at x
        // 1050 is 30 from the right edge of the stage, so on a canvas 1920 wide it stands at 1890.
        // Which side a tile belongs to is decided by whether x is below 540.
        foreach (var (x, y, picture, turn) in tiles)
        {
            var t = MiniTile(screen, "DecorTile", At(x, y), 130, picture);
            t.LocalRotation = turn;
            // MiniTile has already given the card and its picture their normal look, so both are
            // faded afterwards and separately: the picture is an Image of its own under the tile.
            t.GetRequired<Image>().Color = Rgba.WithAlpha(Theme.Card, 0.16f);
            t.FindChild("Picture")!.GetRequired<Image>().Color = Rgba.WithAlpha(Rgba.White, 0.18f);
        }
    }

    private static void MenuTitle(GameObject screen)
    {
        // MainMenuSides finds this card by its name, and BuildLocalization reaches the tagline
        // through the path PanelMainMenu, TitleCard, MenuText. A changed name leaves the tagline
        // untranslated, while a missing card breaks the layout step.
        var card = UIFactory.Box(screen, "TitleCard", At(540, 520), new Vector2(860, 560), Theme.PanelFace, 64);
        card.GetRequired<Image>().OutlineColor = Theme.CardEdge;
        card.GetRequired<Image>().OutlineWidth = 8;

        // Two twins joined by a path with two turns around a tile in the way: the game in one picture.
        var scene = UIFactory.Rect(card, "Emblem", new Vector2(0, -95), new Vector2(700, 260));
        // Y grows downwards, so the line leaves the left twin upwards, runs across at -90, above
        // the middle tile, and comes down to the right twin. The line is built before the tiles,
        // and its ends lie at the twins' centres, where the tiles cover them.
        PathLine(scene, [new(-250, 40), new(-250, -90), new(250, -90), new(250, 40)], 16);
        MiniTile(scene, "TwinA", new Vector2(-250, 40), 150, 0, Theme.Selection);
        MiniTile(scene, "Between", new Vector2(0, 40), 150, 27);
        MiniTile(scene, "TwinB", new Vector2(250, 40), 150, 0, Theme.Selection);

        UIFactory.Label(card, "Title", "Twinpath", new Vector2(0, 120), new Vector2(820, 150), 128, Theme.TextDark, bold: true);
        var tagline = UIFactory.Label(card, "MenuText", DefaultTexts.Get("menutext1"), new Vector2(0, 220),
            new Vector2(780, 70), 44, Theme.Pause);
        tagline.Wrap = true;
    }

    /// <summary>The daily reward's corner: a gift that pulses while a reward waits, and the time to the next one
    /// over the faded gift otherwise. Hidden until the daily-reward clock has had its first frame.</summary>
    private static void MenuDailyReward(GameObject screen, ControllerUIMainMenu menu)
    {
        // The corner is 380 by 150, which leaves 40 to the stage's right edge (1080 - 850 - 190)
        // and 37 to its top (112 - 75). MainMenuSides derives both distances from this place and
        // size and keeps them when it enlarges the corner on a landscape canvas.
        var corner = UIFactory.Rect(screen, "DailyReward", At(850, 112), new Vector2(380, 150));
        var button = UIFactory.Localize(UIFactory.Button(corner, "ButtonDailyCollect", Vector2.Zero, new Vector2(380, 150),
            Theme.Hint, "gift", "COLLECT", 75, 44), "collect");
        var look = button.GameObject.GetRequired<Image>();
        look.OutlineColor = Theme.Accent;
        look.OutlineWidth = 6;
        menu.ButtonDailyCollect = button;
        var caption = button.GameObject.FindChild("Text")!;
        // Renamed only after the lookup: the button factory calls its caption Text, and a later
        // search for that name under this button would find nothing.
        caption.Name = "TextCollect";
        menu.TextCollect = caption.GetRequired<Text>();

        // Beside the button rather than on it, so the countdown stays bright while the gift is faded.
        var counter = UIFactory.Label(corner, "TextDailyTimeCounter", "00:00:00", new Vector2(45, 18),
            new Vector2(250, 80), 50, Theme.TextLight, bold: true);
        // The caption is a child of the counter, so it is shown, hidden and mirrored along with it
        // and needs no reading-direction rule of its own.
        UIFactory.Localize(UIFactory.Label(counter.GameObject, "Caption", "NEXT GIFT", new Vector2(0, -48),
            new Vector2(300, 40), 28, Theme.TextLight, bold: true), "nextgift");
        menu.TextDailyTimeCounter = counter;
        // Beside the gift on whichever side the line reads on.
        UIFactory.FollowReading(counter.GameObject);

        // Set up by hand instead of through Pulse, because Pulse starts the animation at once.
        // Here Playing is left alone and the animation is handed to the daily-reward clock.
        var pulse = button.GameObject.AddComponent<LoopingAnimation>();
        pulse.Style = LoopStyle.Pulse;
        pulse.Amount = 0.08f;
        pulse.Period = 0.9f;

        // The clock gets an object of its own in the scene, outside the menu panel, so hiding the
        // panel does not deactivate it. It knows nothing of the menu's controls; its two events
        // carry the state over to the menu.
        var clock = screen.Scene.CreateObject("ControllerDailyReward").AddComponent<ControllerDailyReward>();
        clock.AnimationDailyCollect = pulse;
        clock.Started += () => menu.ShowDailyCollect(true);
        clock.Ticked += (left, ready) => menu.ShowDailyTime(clock, left, ready);
    }

    /// <summary>
    /// Both faces of each switch are stored on the menu so that it can swap them when a setting
    /// changes. The buttons are built with the on face.
    /// </summary>
    private static void MenuSwitches(GameObject screen, ControllerUIMainMenu menu)
    {
        menu.SpriteMusicOn = Sprite.Icon("music-on");
        menu.SpriteMusicOff = Sprite.Icon("music-off");
        menu.SpriteSfxOn = Sprite.Icon("sfx-on");
        menu.SpriteSfxOff = Sprite.Icon("sfx-off");
        menu.SpriteArcadeOn = Sprite.Icon("arcade-on");
        menu.SpriteArcadeOff = Sprite.Icon("arcade-off");

        var tray = UIFactory.Box(screen, "Switches", At(540, 1430), new Vector2(640, 190), Rgba.WithAlpha(Theme.Bar, 0.7f), 95);
        // MainMenuSides reaches the tray as the parent of the music button and moves the tray as a
        // whole. The button therefore has to stay a direct child of the tray; the same holds for
        // the about button in its row and the first link in its row.
        menu.ButtonMusic = RoundButton(tray, "ButtonMusic", new Vector2(-200, 0), "music-on", Theme.Pictures);
        menu.ButtonSFX = RoundButton(tray, "ButtonSFX", new Vector2(0, 0), "sfx-on", Theme.Shuffle);
        menu.ButtonArcade = RoundButton(tray, "ButtonArcade", new Vector2(200, 0), "arcade-on", Theme.Bad);
    }

    private static void MenuShortcuts(GameObject screen, ControllerUIMainMenu menu)
    {
        var row = UIFactory.Rect(screen, "Shortcuts", At(540, 1620), new Vector2(900, 150));
        menu.ButtonAbout = RoundButton(row, "ButtonAbout", new Vector2(-400, 0), "info", Theme.Pause);
        menu.ButtonHowToPlay = RoundButton(row, "ButtonHowToPlay", new Vector2(-200, 0), "help", Theme.Hint);
        menu.ButtonAssetCustomization = RoundButton(row, "ButtonAssetCustomization", new Vector2(0, 0), "pictures", Theme.Pictures);
        // Not kept on the menu controller, unlike its neighbours. BuildRecordsPanel finds it again
        // through the names Shortcuts and ButtonRecords.
        RoundButton(row, "ButtonRecords", new Vector2(200, 0), "star", Theme.Good);
        menu.ButtonSettings = RoundButton(row, "ButtonSettings", new Vector2(400, 0), "settings", Theme.Pause);
    }

    private static void MenuLinks(GameObject screen, ControllerUIMainMenu menu)
    {
        // The row's bottom edge is 1790 + 55 = 1845, the figure MainMenuSides uses as the lower
        // end of the controls' group. Moving or resizing the row means changing that figure too.
        var row = UIFactory.Rect(screen, "Links", At(540, 1790), new Vector2(620, 110));
        menu.ButtonFacebook = LinkButton(row, "ButtonFacebook", -225, "social");
        menu.ButtonInstagram = LinkButton(row, "ButtonInstagram", -75, "camera");
        menu.ButtonWeb = LinkButton(row, "ButtonWeb", 75, "web");
        menu.ButtonStore = LinkButton(row, "ButtonStore", 225, "store");
    }

    /// <summary>
    /// An icon-only round button on a faint disc. The icon is recoloured after building so that the
    /// links stay quieter than the menu's own controls.
    /// </summary>
    private static Button LinkButton(GameObject row, string name, float x, string icon)
    {
        var b = UIFactory.Button(row, name, new Vector2(x, 0), new Vector2(100, 100), Rgba.WithAlpha(Rgba.White, 0.12f),
            icon, radius: 50);
        b.GameObject.FindChild("Icon")!.GetRequired<Image>().Color = Theme.TextMuted;
        return b;
    }

    private const string AboutEnglish =
        "Twinpath is a picture puzzle about finding pairs.\n\n" +
        "Every picture on the board has a twin. Join the two with a line that turns no more than twice, " +
        "and both tiles leave the board. Clear them all to finish the level.\n\n" +
        "Made with care for short breaks and long evenings alike. Thank you for playing!";

    /// <summary>The about card: a paragraph that reads from its start edge, sized for the longest language.</summary>
    private static void BuildAboutPanel(GameObject screen, ControllerUIMainMenu menu)
    {
        menu.PanelAbout = MenuDialog(screen, "PanelAbout", "info", Theme.Pause, "About", "about", 1360, out var card);
        menu.ButtonCloseAbout = MenuCloseButton(card, "ButtonCloseAbout");
        // The card is 1360 high, so it runs from -680 to 680 around its centre. The body takes
        // -390 to 410, the credits 412 to 552 and the version 603 to 653; a taller body would run
        // into the credits.
        var body = UIFactory.Label(card, "AboutText", AboutEnglish, new Vector2(0, 10), new Vector2(780, 800), 40,
            Theme.TextDark, align: TextAlignment.Left);
        body.Wrap = true;
        UIFactory.Localize(body, "abouttext");
        // The picture credit the emoji art's licence asks for.
        var credits = UIFactory.Label(card, "AboutCredits",
            "Pictures of animals, flags, faces, jobs, vehicles, Christmas, spring and Halloween: Twemoji by Twitter, " +
            "Inc. and other contributors, licensed under CC-BY 4.0 (creativecommons.org/licenses/by/4.0).",
            new Vector2(0, 482), new Vector2(780, 140), 25, Theme.Pause);
        credits.Wrap = true;
        UIFactory.Localize(credits, "aboutcredits");
        // The version stands apart from the credit's last line, however many lines a language needs.
        UIFactory.Label(card, "AboutVersion", "", new Vector2(0, 628), new Vector2(600, 50), 32, Theme.Pause);
        card.AddComponent<Version>().VersionText = card.FindChild("AboutVersion")!.GetRequired<Text>();
    }

    private static void BuildHowToPlayPanel(GameObject screen, ControllerUIMainMenu menu)
    {
        menu.PanelHowToPlay = MenuDialog(screen, "PanelHowToPlay", "help", Theme.Hint, "How to play", "howtoplay", 1160,
            out var card);
        menu.ButtonCloseHowToPlay = MenuCloseButton(card, "ButtonCloseHowToPlay");

        // The order here is the page order and also the number in each page's name and text key.
        // BuildLocalization looks for Page0 to Page6 by name, so an added page needs a text key
        // and a localization field, and a reordered one needs its text moved along.
        Action<GameObject>[] pictures = [PageTwins, PageTwoTurns, PageOutside, PageSlide, PageBomb, PageHelpers, PageClock];
        for (var i = 0; i < pictures.Length; i++)
        {
            // The pages lie on top of one another at the same place, so only one should be active
            // at a time. The menu receives them in order and pairs them by index with the dots
            // below.
            var page = UIFactory.Rect(card, "Page" + i, new Vector2(0, 0), new Vector2(820, 900));
            // Down the card the parts meet without overlapping: the picture from -370 to 50, the
            // text from 50 to 290, the dots from 310 to 350 and the two buttons from 390 to 520.
            var stage = UIFactory.Box(page, "Stage", new Vector2(0, -160), new Vector2(760, 420), 0x23303B12, 40);
            pictures[i](stage);
            // From the picture to the page dots: room for a larger text size.
            var text = UIFactory.Label(page, "HowToPlayText" + i, DefaultTexts.Get("htp" + i), new Vector2(0, 170),
                new Vector2(760, 240), 46, Theme.TextDark);
            text.Wrap = true;
            menu.HowToPlayPageList.Add(page);
        }

        var dots = UIFactory.Rect(card, "PageIndicator", new Vector2(0, 330), new Vector2(400, 40));
        for (var i = 0; i < pictures.Length; i++)
        {
            // Centres the row for whatever number of pages there is. With seven pages the offsets
            // run from (0 - 3) * 48 = -144 to 144; the float division keeps an even number centred
            // as well.
            var dot = UIFactory.Box(dots, "Dot" + i, new Vector2((i - (pictures.Length - 1) / 2f) * 48, 0),
                new Vector2(26, 26), Theme.CardEdge, 13);
            menu.HowToPlayIndicatorList.Add(dot.GetRequired<Image>());
            // The first page's dot stands where the line starts.
            UIFactory.FollowReading(dot);
        }
        // Forward is the way the line reads: to the left in a right-to-left language.
        menu.ButtonHowToPlayPrevious = UIFactory.Button(card, "ButtonHowToPlayPrevious", new Vector2(-230, 455),
            new Vector2(300, 130), Theme.Pause, "next", radius: 65);
        // Both buttons use the same arrow picture, and a half turn makes it point back.
        menu.ButtonHowToPlayPrevious.GameObject.FindChild("Icon")!.LocalRotation = 180;
        menu.ButtonHowToPlayNext = UIFactory.Button(card, "ButtonHowToPlayNext", new Vector2(230, 455),
            new Vector2(300, 130), Theme.Good, "next", radius: 65);
        foreach (var b in new[] { menu.ButtonHowToPlayPrevious, menu.ButtonHowToPlayNext })
        {
            UIFactory.FollowReading(b.GameObject);
            // The button changes sides with the reading direction and carries its icon along. The
            // icon itself must therefore only turn round and not be mirrored in place a second
            // time.
            UIFactory.FollowReading(b.GameObject.FindChild("Icon")!, turnsArrow: true, mirrorsPlace: false);
        }
    }

    /// <summary>
    /// Needs the shortcuts row to exist already, since the button that opens the records is looked
    /// up there; a missing row or button fails at once. Panel, card and both controls go straight
    /// to RecordsPanel.Build, and none of them is stored on the menu.
    /// </summary>
    private static void BuildRecordsPanel(GameObject screen)
    {
        var panel = MenuDialog(screen, "PanelRecords", "star", Theme.Good, DefaultTexts.Get("records"), "records", 1560, out var card);
        var open = screen.FindChild("Shortcuts")!.FindChild("ButtonRecords")!.GetRequired<Button>();
        RecordsPanel.Build(panel, card, open, MenuCloseButton(card, "ButtonCloseRecords"));
    }

    private static void BuildSettingsPanel(GameObject screen, ControllerUIMainMenu menu)
    {
        menu.PanelSettings = MenuDialog(screen, "PanelSettings", "settings", Theme.Pause, "Settings", "settings", 1700,
            out var card);
        menu.ButtonCloseSettings = MenuCloseButton(card, "ButtonCloseSettings");
        // Added before the rows are built, because the row builders register their buttons with it
        // and fill its lists of volume steps.
        var settings = menu.PanelSettings.GameObject.AddComponent<ControllerSettings>();
        SettingsLanguages(card, settings);
        SettingsDisplayAndSound(card, settings);

        var entry = UIFactory.Button(card, "ButtonSettingsChooseImages", new Vector2(0, 630), new Vector2(720, 120),
            Theme.Pictures, "pictures", DefaultTexts.Get("chsimg"), 48, 56);
        menu.ButtonSettingsChooseImages = entry;
        // BuildLocalization looks for this name under the button. Under the factory's name the
        // lookup would give null and the caption would miss its translation.
        entry.GameObject.FindChild("Text")!.Name = "ChooseImagesSettingsText";

        UIFactory.Localize(UIFactory.Label(card, "SettingsNote", "Choose which picture sets new levels may use.",
            new Vector2(0, 770), new Vector2(780, 100), 36, Theme.Pause), "settingsnote").Wrap = true;
    }

    /// <summary>The twelve languages, each named in itself, three to a row; the one in use is lit.</summary>
    private static void SettingsLanguages(GameObject card, ControllerSettings settings)
    {
        var heading = UIFactory.Rect(card, "LanguageHeading", new Vector2(0, -590), new Vector2(780, 80));
        UIFactory.FollowReading(UIFactory.Icon(heading, "Icon", "web", new Vector2(-350, 0), new Vector2(64, 64), Theme.Pause).GameObject);
        UIFactory.FollowReading(UIFactory.Localize(UIFactory.Label(heading, "Title", "Language", new Vector2(-40, 0),
            new Vector2(540, 80), 46, Theme.TextDark, bold: true, align: TextAlignment.Left), "language").GameObject);
        for (var i = 0; i < LanguageTag.Shipped.Count; i++)
        {
            var (code, name) = LanguageTag.Shipped[i];
            // Integer division gives the row and the remainder the column. Language 7 falls in
            // column 1 and row 2, at (0, -266). Twelve languages fill four rows; a fifth row would
            // stand at -42, on top of the first settings row at -44.
            var at = new Vector2((i % 3 - 1) * 280, -490 + i / 3 * 112);
            var button = UIFactory.Button(card, "ButtonLanguage_" + code, at, new Vector2(264, 96), Theme.Pause,
                caption: name, radius: 30, fontSize: 40);
            // Each caption is written in its own language and not in the one in use, so the text
            // is marked with that language's code.
            button.GameObject.FindChild("Text")!.GetRequired<Text>().Language = code;
            UIFactory.FollowReading(button.GameObject);
            settings.AddLanguage(code, button);
        }
    }

    // The rows of settings under the languages: where the first stands, and the step from one to the next.
    private const float FirstRowY = -44, RowStep = 110, RowHeight = 104;

    /// <summary>Fullscreen on and off; music and effects volume as ten steps between a quieter and a louder control;
    /// the comfort settings.</summary>
    private static void SettingsDisplayAndSound(GameObject card, ControllerSettings settings)
    {
        // Row 5, the last, is centred at -44 + 5 * 110 = 506 and ends at 558, just above the
        // choose-pictures button that starts at 570. One more row needs the parts below moved
        // down.
        static float Row(int i) => FirstRowY + i * RowStep;
        settings.ButtonFullscreen = SwitchRow(card, "Fullscreen", Row(0), "fullscreen", "Fullscreen", "fullscreen", 44);
        (settings.ButtonMusicQuieter, settings.ButtonMusicLouder) = VolumeRow(card, "MusicVolume", Row(1), "music-on",
            Theme.Pictures, settings.MusicSteps);
        (settings.ButtonSfxQuieter, settings.ButtonSfxLouder) = VolumeRow(card, "SfxVolume", Row(2), "sfx-on",
            Theme.Shuffle, settings.SfxSteps);
        settings.ButtonReducedMotion = SwitchRow(card, "ReducedMotion", Row(3), "pause", DefaultTexts.Get("reducedmotion"), "reducedmotion");
        settings.ButtonMuteUnfocused = SwitchRow(card, "MuteUnfocused", Row(4), "sfx-off", DefaultTexts.Get("muteaway"), "muteaway");
        TextSizeRow(card, Row(5), settings);
    }

    /// <summary>The text sizes side by side at the row's end, the one in use lit; each names itself as a percentage
    /// written the language's way.</summary>
    private static void TextSizeRow(GameObject card, float y, ControllerSettings settings)
    {
        var row = UIFactory.Rect(card, "TextSize", new Vector2(0, y), new Vector2(780, RowHeight));
        UIFactory.FollowReading(UIFactory.Icon(row, "Icon", "text-size", new Vector2(-340, 0), new Vector2(80, 80), Theme.Pause).GameObject);
        var label = UIFactory.Localize(UIFactory.Label(row, "Caption", DefaultTexts.Get("textsize"), new Vector2(-140, 0),
            new Vector2(280, 100), 38, Theme.TextDark, bold: true, align: TextAlignment.Left), "textsize");
        label.Wrap = true;
        UIFactory.FollowReading(label.GameObject);
        var sizes = Progress.ComfortSettings.TextSizes;
        for (var i = 0; i < sizes.Count; i++)
        {
            // The row reaches 390 to each side of its centre. Three sizes stand at 65, 195 and
            // 325, the last ending at 387; a fourth would stick out of the row.
            var button = UIFactory.Button(row, "ButtonTextSize" + sizes[i], new Vector2(65 + i * 130, 0), new Vector2(124, 96),
                Theme.Pause, caption: sizes[i] + "%", radius: 30, fontSize: 30);
            UIFactory.FollowReading(button.GameObject);
            settings.AddTextSize(sizes[i], button);
        }
    }

    /// <summary>A setting that is on or off: its icon and name from the start edge, the switch at the end.</summary>
    private static Button SwitchRow(GameObject card, string name, float y, string icon, string caption, string key,
        float fontSize = 38)
    {
        var row = UIFactory.Rect(card, name, new Vector2(0, y), new Vector2(780, RowHeight));
        UIFactory.FollowReading(UIFactory.Icon(row, "Icon", icon, new Vector2(-340, 0), new Vector2(80, 80), Theme.Pause).GameObject);
        var label = UIFactory.Localize(UIFactory.Label(row, "Caption", caption, new Vector2(-60, 0),
            new Vector2(440, 100), fontSize, Theme.TextDark, bold: true, align: TextAlignment.Left), key);
        label.Wrap = true;
        UIFactory.FollowReading(label.GameObject);
        var button = UIFactory.Button(row, "Button" + name, new Vector2(300, 0), new Vector2(180, 100), Theme.Good, "check", radius: 50);
        UIFactory.FollowReading(button.GameObject);
        return button;
    }

    /// <summary>
    /// Builds the row and adds its bars to the caller's list from quietest to loudest, so a bar's
    /// index is its volume step. The two buttons are returned for the caller to store.
    /// </summary>
    private static (Button Quieter, Button Louder) VolumeRow(GameObject card, string name, float y, string icon, uint color,
        List<Image> steps)
    {
        var row = UIFactory.Rect(card, name, new Vector2(0, y), new Vector2(780, RowHeight));
        UIFactory.FollowReading(UIFactory.Icon(row, "Icon", icon, new Vector2(-340, 0), new Vector2(84, 84), color).GameObject);
        var quieter = UIFactory.Button(row, "ButtonQuieter", new Vector2(-215, 0), new Vector2(100, 100), Theme.Pause, "minus", radius: 50);
        var louder = UIFactory.Button(row, "ButtonLouder", new Vector2(325, 0), new Vector2(100, 100), Theme.Pause, "plus", radius: 50);
        UIFactory.FollowReading(quieter.GameObject);
        UIFactory.FollowReading(louder.GameObject);
        for (var i = 0; i < ControllerSettings.VolumeSteps; i++)
        {
            // The bars stand 40 apart and grow by 5 each. Ten of them run from x -145 to 245
            // between the two buttons and from 30 to 75 in height, so a larger number of steps
            // would reach the louder button at 275.
            var step = UIFactory.Box(row, "Step" + i, new Vector2(-130 + i * 40, 0), new Vector2(30, 30 + i * 5), color, 8);
            UIFactory.FollowReading(step);
            steps.Add(step.GetRequired<Image>());
        }
        return (quieter, louder);
    }

    /// <summary>The picture-set panel's title bar and its close control.</summary>
    private static void DressAssetCustomization(PanelAssetCustomization panel, ControllerUIMainMenu menu)
    {
        // The object must already carry a Panel. This has to run before BuildCommands, where
        // BackOf passes over a null panel without a word and the back key would do nothing here,
        // and before BuildLayout, which looks up the title bar and the warning by name.
        var o = panel.GameObject;
        var bar = UIFactory.Box(o, "TitleBar", At(540, 110), new Vector2(1080, 220), Theme.Bar);
        UIFactory.Icon(bar, "Icon", "pictures", new Vector2(-380, 0), new Vector2(96, 96), Theme.Pictures);
        UIFactory.Label(bar, "ChooseImagesPanelText", DefaultTexts.Get("chsimg"), new Vector2(0, 0), new Vector2(620, 120),
            68, Theme.TextLight, bold: true);
        menu.PanelAssetCustomization = o.GetRequired<Panel>();
        menu.ButtonCloseAssetCustomization = UIFactory.Button(bar, "ButtonCloseAssetCustomization", new Vector2(420, 0),
            new Vector2(120, 120), Theme.Bad, "close", radius: 60);
        PictureSetSwitches(panel);
    }

    /// <summary>
    /// Indexed by set number, so the order must match Board.PictureSets. A set added there without
    /// a name here makes PictureSetSwitch fail with an index out of range. The same number forms
    /// the translation key, such as set0.
    /// </summary>
    private static readonly string[] PictureSetNames =
    [
        "Animals", "Fruit", "Flags", "Faces", "Jobs", "Balls", "Shoes", "Vehicles", "Christmas", "Sweets",
        "Landmarks", "Easter", "Cubes", "Letters", "Numbers", "Hats", "Mugs", "Umbrellas", "Halloween",
    ];

    // Which picture of each set shows on its switch: one that says at a glance what the set holds.
    private const int SwitchPicture = 0;

    /// <summary>Four columns of switches, each a framed picture of its set with its name, and the warning under
    /// them that shakes when a switch would leave fewer than five sets on.</summary>
    private static void PictureSetSwitches(PanelAssetCustomization panel)
    {
        var o = panel.GameObject;
        var grid = UIFactory.Rect(o, "Switches", At(540, 1000), new Vector2(1040, 1480));
        const int columns = 4;
        var cell = new Vector2(250, 290);
        for (var set = 0; set < Board.PictureSets.Count; set++)
        {
            var column = set % columns;
            var row = set / columns;
            // A last row that is not full stands in the middle, like the rows above it.
            var inRow = Math.Min(columns, Board.PictureSets.Count - row * columns);
            // Rows are counted from the third, which centres five rows in the grid. With 19 sets
            // the last row holds three, so they stand at x -258, 0 and 258 and at y 582. Their
            // cells end at stage y 1727, exactly where the unavailable note begins; a sixth row
            // would cover it.
            var at = new Vector2((column - (inRow - 1) / 2f) * 258, (row - 2) * 296 - 10);
            // Added in set order, so a toggle's place in the list is its set number.
            panel.ToggleList.Add(PictureSetSwitch(grid, set, at, cell));
        }
        panel.TextAttention = UIFactory.Label(o, "TextAttention", DefaultTexts.Get("atlstfive"), At(540, 1815),
            new Vector2(960, 90), 46, Theme.Accent, bold: true);
        panel.TextUnavailable = UIFactory.Label(o, "TextUnavailable", DefaultTexts.Get("setsunavailable"), At(540, 1752),
            new Vector2(1000, 50), 30, Theme.TextMuted);
        UIFactory.Localize(panel.TextUnavailable, "setsunavailable");
    }

    private static Toggle PictureSetSwitch(GameObject grid, int set, Vector2 at, Vector2 cell)
    {
        // Sets from the mugs onwards count as special, which rests on the order of the enum. They
        // get an accent frame and, further down, a component with icons of their own.
        var special = set >= (int)Board.EnumAssetType.Mug;
        var frame = UIFactory.Box(grid, "Frame" + set, at + new Vector2(0, -26), new Vector2(224, 224),
            special ? Theme.Accent : Theme.Pictures, 30);
        // The frame sits 26 above the cell's centre, and the toggle moves the same 26 back down.
        // Its rect therefore covers the whole 250 by 290 cell, name included, and not just the
        // framed picture.
        var o = UIFactory.Rect(frame, "Toggle" + set, new Vector2(0, 26), cell);
        var toggle = o.AddComponent<Toggle>();

        var card = UIFactory.Box(o, "Card", new Vector2(0, -26), new Vector2(196, 196), Theme.Card, 24);
        var picture = UIFactory.Rect(card, "Picture", Vector2.Zero, new Vector2(172, 172));
        picture.AddComponent<Image>().Sprite = Sprite.Picture(set, SwitchPicture);
        UIFactory.Localize(UIFactory.Label(o, "Name", PictureSetNames[set], new Vector2(0, 112), new Vector2(cell.X, 56), 36,
            Theme.TextLight, bold: true), "set" + set);

        // Off: the picture fades under a veil with a cross; on: a check badge in the corner.
        var off = UIFactory.Box(o, "Off", new Vector2(0, -26), new Vector2(224, 224), Rgba.WithAlpha(Theme.BackgroundBottom, 0.72f), 30);
        var offBadge = UIFactory.Box(off, "BadgeOff", Vector2.Zero, new Vector2(96, 96), Theme.Pause, 48);
        var offIcon = UIFactory.Icon(offBadge, "Icon", "close", Vector2.Zero, new Vector2(58, 58));
        var on = UIFactory.Box(o, "On", new Vector2(84, -110), new Vector2(76, 76), Theme.Good, 38);
        on.GetRequired<Image>().OutlineColor = Theme.PanelFace;
        on.GetRequired<Image>().OutlineWidth = 6;
        var onIcon = UIFactory.Icon(on, "Icon", "check", Vector2.Zero, new Vector2(46, 46));
        toggle.Graphic = on;
        toggle.OffGraphic = off;
        // Starts switched on without announcing a change, so building the panel does not look like
        // a choice by the player. Both graphics are assigned first, as they show the state.
        toggle.SetWithoutNotify(true);

        // A special set shows a star when on and a lock when off. The component is given the two
        // badge icons built above, and the check badge's green is replaced by the accent colour.
        if (special)
        {
            var look = o.AddComponent<SpecialToggle>();
            look.SpriteOn = Sprite.Icon("star");
            look.SpriteOff = Sprite.Icon("lock");
            look.ImageOn = onIcon;
            look.ImageOff = offIcon;
            look.BorderSpecial = Sprite.Icon("frame-special");
            on.GetRequired<Image>().Color = Theme.Accent;
        }
        return toggle;
    }

    /// <summary>A dimmed layer over the menu with a titled card; hidden until its control opens it.</summary>
    private static Panel MenuDialog(GameObject screen, string name, string icon, uint color, string title, string titleKey,
        float height, out GameObject card)
    {
        // Full size at position zero lets FullScreenLayers stretch the dimmed layer with the
        // canvas. The card goes back to the caller to be filled, and its name Card is the step
        // BuildLocalization looks for in the how-to-play panel.
        var panel = UIFactory.Panel(screen, name, Vector2.Zero, Full, Theme.Dim);
        card = UIFactory.Box(panel.GameObject, "Card", new Vector2(0, 20), new Vector2(920, height), Theme.PanelFace, 56,
            blocks: true);
        // The card's upper edge measured from its centre: a height of 1360 gives -680. The badge
        // is centred on that edge, half of it above the card, and the title hangs 150 below, so
        // both follow any card height.
        var top = -height / 2;
        var badge = UIFactory.Box(card, "IconBadge", new Vector2(0, top), new Vector2(170, 170), color, 85);
        badge.GetRequired<Image>().OutlineColor = Theme.PanelFace;
        badge.GetRequired<Image>().OutlineWidth = 10;
        UIFactory.Icon(badge, "Icon", icon, Vector2.Zero, new Vector2(100, 100));
        UIFactory.Localize(UIFactory.Label(card, "Title", title, new Vector2(0, top + 150), new Vector2(800, 100), 70, color,
            bold: true), titleKey);
        panel.Hide();
        return panel;
    }

    private static Button MenuCloseButton(GameObject card, string name)
    {
        // The corner comes from the card's own size. On a card of 920 by 1360 the button stands at
        // (420, -640), 40 in from both edges, and with a radius of 55 it sticks out by 15.
        var size = card.GetRequired<UIRect>().Size;
        return UIFactory.Button(card, name, new Vector2(size.X / 2 - 40, -size.Y / 2 + 40), new Vector2(110, 110),
            Theme.Bad, "close", radius: 55);
    }

    /// <summary>A tile as the board shows it: a cream card with a picture, optionally ringed as selected.</summary>
    private static GameObject MiniTile(GameObject parent, string name, Vector2 at, float size, int picture,
        uint ring = Rgba.Clear)
    {
        var tile = UIFactory.Box(parent, name, at, new Vector2(size, size), Theme.Card, size * 0.18f);
        var img = tile.GetRequired<Image>();
        // Rgba.Clear stands for no ring and gives the thin edge of a resting tile; any other
        // colour gives a ring of 9. Corners and picture scale with the size: a tile of 150 has a
        // radius of 27 and a picture of 126.
        img.OutlineColor = ring == Rgba.Clear ? Theme.CardEdge : ring;
        img.OutlineWidth = ring == Rgba.Clear ? 4 : 9;
        var p = UIFactory.Rect(tile, "Picture", Vector2.Zero, new Vector2(size * 0.84f, size * 0.84f));
        // The picture number is used unchanged in whichever set is chosen, so a number passed to
        // MiniTile has to exist in both sets.
        var set = parent.Scene.Services.Pictures.MayDraw(MenuPictureSet) ? MenuPictureSet : MenuPictureSetWithoutEmoji;
        p.AddComponent<Image>().Sprite = Sprite.Picture(set, picture);
        return tile;
    }

    /// <summary>A connection path through the given corners, drawn as rounded bars.</summary>
    private static void PathLine(GameObject parent, Vector2[] corners, float width)
    {
        // Draws one bar for each pair of neighbouring corners, so fewer than two corners draw
        // nothing.
        for (var i = 0; i + 1 < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[i + 1];
            // Adding the width to both sides makes a bar reach half a width past its corners,
            // which closes the joints. From (-250, -90) to (250, -90) at width 16 the bar is 516
            // by 16. Neighbouring corners must share x or y, since a slanted pair would become a
            // filled rectangle.
            var size = new Vector2(MathF.Abs(b.X - a.X) + width, MathF.Abs(b.Y - a.Y) + width);
            UIFactory.Box(parent, "Path" + i, (a + b) / 2, size, Theme.Line, width / 2);
        }
    }

    private static void Pulse(GameObject target, float amount, float period)
    {
        var pulse = target.AddComponent<LoopingAnimation>();
        pulse.Style = LoopStyle.Pulse;
        pulse.Amount = amount;
        pulse.Period = period;
        pulse.Playing = true;
    }

    // The how-to-play pictures, one per page, drawn on a 760 × 420 stage.

    private static void PageTwins(GameObject stage)
    {
        // Picture 6 appears at positions 1 and 4, which land in the middle column at y -85 and 85:
        // the twins lie directly one above the other, and only they are ringed.
        int[] pictures = [4, 6, 8, 10, 6, 12];
        for (var i = 0; i < pictures.Length; i++)
        {
            var at = new Vector2((i % 3 - 1) * 170, (i / 3 - 0.5f) * 170);
            MiniTile(stage, "Tile" + i, at, 150, pictures[i], pictures[i] == 6 ? Theme.Selection : Rgba.Clear);
        }
        UIFactory.Icon(stage, "Tap", "check", new Vector2(270, 120), new Vector2(80, 80), Theme.Good);
    }

    private static void PageTwoTurns(GameObject stage)
    {
        // The tiles stand on a grid of 170. Going right along the lower row meets Block1 at (85,
        // 85), and going up first meets Block0 at (-255, -85), so the way up the free column at x
        // -85 with its two turns is what remains.
        PathLine(stage, [new(-255, 85), new(-85, 85), new(-85, -85), new(255, -85)], 16);
        MiniTile(stage, "TwinA", new Vector2(-255, 85), 150, 13, Theme.Selection);
        // The tiles that rule out the straight and one-turn paths.
        MiniTile(stage, "Block0", new Vector2(-255, -85), 150, 2);
        MiniTile(stage, "Block1", new Vector2(85, 85), 150, 5);
        MiniTile(stage, "TwinB", new Vector2(255, -85), 150, 13, Theme.Selection);
    }

    private static void PageOutside(GameObject stage)
    {
        // The board's box runs from -35 to 195, so the stretch at -160 passes outside it, yet
        // still inside the stage, whose top is at -210.
        PathLine(stage, [new(-255, 30), new(-255, -160), new(255, -160), new(255, 30)], 16);
        UIFactory.Box(stage, "Board", new Vector2(0, 80), new Vector2(700, 230), 0x23303B1F, 24);
        MiniTile(stage, "TwinA", new Vector2(-255, 80), 150, 1, Theme.Selection);
        MiniTile(stage, "Middle1", new Vector2(-85, 80), 150, 7);
        MiniTile(stage, "Middle2", new Vector2(85, 80), 150, 3);
        MiniTile(stage, "TwinB", new Vector2(255, 80), 150, 1, Theme.Selection);
    }

    private static void PageSlide(GameObject stage)
    {
        MiniTile(stage, "Tile0", new Vector2(-170, 0), 150, 9);
        MiniTile(stage, "Tile1", new Vector2(0, 0), 150, 11);
        // The ghost has the same picture as Tile1 and stands one step of 170 to its right: it
        // marks where that tile was before it slid left, the way the turned arrow points.
        var ghost = MiniTile(stage, "Gap", new Vector2(170, 0), 150, 11);
        ghost.GetRequired<Image>().Color = Rgba.WithAlpha(Theme.Card, 0.25f);
        ghost.FindChild("Picture")!.GetRequired<Image>().Color = Rgba.WithAlpha(Rgba.White, 0.2f);
        var arrow = UIFactory.Icon(stage, "Arrow", "next", new Vector2(-330, 0), new Vector2(90, 90), Theme.Hint);
        arrow.GameObject.LocalRotation = 180;
    }

    /// <summary>The bomb tile as the board shows it: early on, and in its last seconds with the picture and the
    /// badge's timer nearly drained.</summary>
    private static void PageBomb(GameObject stage)
    {
        // The two tiles differ only in the share of time left and the timer's colour. The colours
        // come from Board.Item, so the help page keeps to what the board uses.
        BombTile(stage, "Early", new Vector2(-170, 0), 0.7f, Board.Item.BombTimerCalm);
        UIFactory.Icon(stage, "Then", "next", new Vector2(0, 0), new Vector2(70, 70), Theme.TextMuted);
        BombTile(stage, "Late", new Vector2(170, 0), 0.15f, Board.Item.BombTimerUrgent);
    }

    private static void BombTile(GameObject stage, string name, Vector2 at, float left, uint timerColor)
    {
        const float size = 200;
        var tile = MiniTile(stage, name, at, size, 5, Board.Item.BombRingColor);
        var picture = tile.FindChild("Picture")!.GetRequired<Image>();
        picture.Color = Rgba.WithAlpha(Rgba.White, 0.35f);
        // A second copy of the picture lies over the faded one and is filled only as far as the
        // time left, from 0 to 1. At 0.15 a narrow sector stays bright and the rest shows the
        // faded picture; the badge's timer uses the same share.
        var drain = UIFactory.Rect(tile, "Drain", Vector2.Zero, new Vector2(size * 0.74f, size * 0.74f)).AddComponent<Image>();
        drain.Sprite = picture.Sprite;
        drain.FillMethod = FillMethod.Radial360;
        drain.FillAmount = left;
        var badge = UIFactory.Box(tile, "Badge", new Vector2(size * 0.4f, -size * 0.4f), new Vector2(100, 100), 0x2B2F36FF, 50);
        var timer = UIFactory.Box(badge, "Timer", Vector2.Zero, new Vector2(84, 84), timerColor, 42).GetRequired<Image>();
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = left;
        UIFactory.Icon(badge, "Icon", "bomb", Vector2.Zero, new Vector2(60, 60));
    }

    private static void PageHelpers(GameObject stage)
    {
        // Icons and colours are the same pairs as on the daily gift card, so a change to one of
        // them belongs in both places.
        UIFactory.IconBadge(stage, "Hint", "hint", new Vector2(-150, 0), 200, Theme.Hint);
        UIFactory.IconBadge(stage, "Shuffle", "shuffle", new Vector2(150, 0), 200, Theme.Shuffle);
    }

    private static void PageClock(GameObject stage)
    {
        var border = UIFactory.Box(stage, "Time", new Vector2(0, 0), new Vector2(380, 170), Theme.Bar, 40);
        border.GetRequired<Image>().OutlineColor = Theme.Accent;
        border.GetRequired<Image>().OutlineWidth = 8;
        UIFactory.Icon(border, "Clock", "clock", new Vector2(-110, 0), new Vector2(100, 100), Theme.TextLight);
        // A fixed sample time in a still picture; nothing updates it.
        UIFactory.Label(border, "Seconds", "1:30", new Vector2(50, 0), new Vector2(220, 120), 80, Theme.TextLight, bold: true);
    }
}
