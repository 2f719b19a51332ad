using System.Numerics;
using Twinpath.Platform;
using static Twinpath.Screens.Stage;
using Version = Twinpath.Services.Version;

namespace Twinpath.Screens;

// The trees of the panels the menu opens: about, how to play, settings and the records. Each is a dimmed layer
// with a titled card and a close control, which is its way back.
public sealed partial class ControllerUIMainMenu
{
    private const string AboutEnglish =
        "Twinpath is a picture puzzle about finding pairs.\n\n" +
        "Every picture on the board has a twin. Join the two with a line that turns no more than twice, " +
        "and both tiles leave the board. Clear them all to finish the level.\n\n" +
        "Made with care for short breaks and long evenings alike. Thank you for playing!";

    // The about card's rows from its top edge down: the body starts under the title and may run to the credits,
    // which the version and the terms of use follow.
    // The credits are set as large as the body, so they stay readable in a small window.
    private const float AboutHeight = 1760;
    private const float AboutBodyTop = -655;
    private const float AboutCreditsY = 420;
    private const float AboutCreditsHeight = 440;
    private const float AboutVersionY = 680;
    private const float AboutTermsY = 775;

    /// <summary>The about card: a paragraph that reads from its start edge and starts under the title, room below it
    /// for the longest language; the picture credit, the version and, when the deployment has one, the terms of use.</summary>
    private void BuildAboutPanel(GameObject screen)
    {
        PanelAbout = MenuDialog(screen, "PanelAbout", "info", Theme.Pause, "About", "about", AboutHeight, out var card);
        ButtonCloseAbout = MenuCloseButton(card, "ButtonCloseAbout");
        PanelAbout.Back = ButtonCloseAbout;
        var bodyHeight = AboutCreditsY - AboutCreditsHeight / 2 - 10 - AboutBodyTop;
        var body = UIFactory.Label(card, "AboutText", AboutEnglish, new Vector2(0, AboutBodyTop + bodyHeight / 2),
            new Vector2(780, bodyHeight), 40, Theme.TextDark, align: TextAlignment.Left);
        body.Wrap = true;
        body.FromTop = true;
        UIFactory.Localize(body, "abouttext");
        // The picture credit the emoji art's licence asks for.
        var credits = UIFactory.Label(card, "AboutCredits",
            "Pictures of animals, flags, faces, jobs, vehicles, Christmas, spring and Halloween: Twemoji by Twitter, " +
            "Inc. and other contributors, licensed under CC-BY 4.0 (creativecommons.org/licenses/by/4.0).",
            new Vector2(0, AboutCreditsY), new Vector2(780, AboutCreditsHeight), 40, Theme.Pause);
        credits.Wrap = true;
        UIFactory.Localize(credits, "aboutcredits");
        // The version stands apart from the credit's last line, however many lines a language needs.
        var version = UIFactory.Label(card, "AboutVersion", "", new Vector2(0, AboutVersionY), new Vector2(600, 56), 40, Theme.Pause);
        card.AddComponent(new Version { VersionText = version });
        ButtonTermsOfUse = UIFactory.Localize(UIFactory.Button(card, "ButtonTermsOfUse", new Vector2(0, AboutTermsY),
            new Vector2(640, 90), Theme.Pause, "web", "Terms of use", radius: 45, fontSize: 38), "terms");
    }

    private void BuildHowToPlayPanel(GameObject screen)
    {
        PanelHowToPlay = MenuDialog(screen, "PanelHowToPlay", "help", Theme.Hint, "How to play", "howtoplay", 1160,
            out var card, Theme.HintTitle);
        ButtonCloseHowToPlay = MenuCloseButton(card, "ButtonCloseHowToPlay");
        PanelHowToPlay.Back = ButtonCloseHowToPlay;

        Action<GameObject>[] pictures = [MenuArt.PageTwins, MenuArt.PageTwoTurns, MenuArt.PageOutside, MenuArt.PageSlide, MenuArt.PageBomb,
            MenuArt.PageHelpers, MenuArt.PageClock];
        for (var i = 0; i < pictures.Length; i++)
        {
            var page = UIFactory.Rect(card, "Page" + i, new Vector2(0, 0), new Vector2(820, 900));
            var stage = UIFactory.Box(page, "Stage", new Vector2(0, -160), new Vector2(760, 420), 0x23303B12, 40);
            pictures[i](stage);
            // From the picture to the page dots: room for a larger text size.
            var text = UIFactory.Label(page, "HowToPlayText" + i, DefaultTexts.Get("htp" + i), new Vector2(0, 170),
                new Vector2(760, 240), 46, Theme.TextDark);
            text.Wrap = true;
            UIFactory.Localize(text, "htp" + i);
            HowToPlayPageList.Add(page);
        }

        var dots = UIFactory.Rect(card, "PageIndicator", new Vector2(0, 330), new Vector2(400, 40));
        for (var i = 0; i < pictures.Length; i++)
        {
            var dot = UIFactory.Box(dots, "Dot" + i, new Vector2((i - (pictures.Length - 1) / 2f) * 48, 0),
                new Vector2(26, 26), Theme.CardEdge, 13);
            HowToPlayIndicatorList.Add(dot.GetRequired<Image>());
            // The first page's dot stands where the line starts.
            UIFactory.FollowReading(dot);
        }
        // Forward is the way the line reads: to the left in a right-to-left language.
        ButtonHowToPlayPrevious = UIFactory.Button(card, "ButtonHowToPlayPrevious", new Vector2(-230, 455),
            new Vector2(300, 130), Theme.Pause, "next", radius: 65);
        ButtonHowToPlayPrevious.GameObject.FindChild("Icon")!.LocalRotation = 180;
        ButtonHowToPlayNext = UIFactory.Button(card, "ButtonHowToPlayNext", new Vector2(230, 455),
            new Vector2(300, 130), Theme.Good, "next", radius: 65);
        foreach (var b in new[] { ButtonHowToPlayPrevious, ButtonHowToPlayNext })
        {
            UIFactory.FollowReading(b.GameObject);
            UIFactory.FollowReading(b.GameObject.FindChild("Icon")!, turnsArrow: true, mirrorsPlace: false);
        }
        // The last page leads into the game where the next page's control stood.
        ButtonHowToPlayPlay = UIFactory.Localize(UIFactory.Button(card, "ButtonHowToPlayPlay", new Vector2(200, 455),
            new Vector2(360, 130), Theme.Good, "play", "PLAY", radius: 65, fontSize: 48), "htpplay");
        UIFactory.FollowReading(ButtonHowToPlayPlay.GameObject);
    }

    private void BuildSettingsPanel(GameObject screen)
    {
        PanelSettings = MenuDialog(screen, "PanelSettings", "settings", Theme.Pause, "Settings", "settings", 1700,
            out var card);
        ButtonCloseSettings = MenuCloseButton(card, "ButtonCloseSettings");
        PanelSettings.Back = ButtonCloseSettings;
        Settings = ControllerSettings.Build(PanelSettings, card);

        var entry = UIFactory.Button(card, "ButtonSettingsChooseImages", new Vector2(0, 630), new Vector2(720, 120),
            Theme.Pictures, "pictures", DefaultTexts.Get("chsimg"), 48, 56);
        ButtonSettingsChooseImages = entry;
        UIFactory.Localize(entry, "chsimg");
        entry.GameObject.FindChild("Text")!.Name = "ChooseImagesSettingsText";

        UIFactory.Localize(UIFactory.Label(card, "SettingsNote", "Choose which picture sets new levels may use.",
            new Vector2(0, 770), new Vector2(780, 110), 40, Theme.Pause), "settingsnote").Wrap = true;
    }

    private Panel BuildRecordsPanel(GameObject screen)
    {
        var panel = MenuDialog(screen, "PanelRecords", "star", Theme.Good, DefaultTexts.Get("records"), "records", 1560, out var card);
        Records = RecordsPanel.Build(panel, card, ButtonRecords, MenuCloseButton(card, "ButtonCloseRecords"));
        return panel;
    }

    /// <summary>A dimmed layer over the menu with a titled card; hidden until its control opens it.</summary>
    private static Panel MenuDialog(GameObject screen, string name, string icon, uint color, string title, string titleKey,
        float height, out GameObject card, uint? titleColor = null)
    {
        var panel = UIFactory.Panel(screen, name, Vector2.Zero, Full, Theme.Dim);
        card = UIFactory.Box(panel.GameObject, "Card", new Vector2(0, 20), new Vector2(920, height), Theme.PanelFace, 56,
            blocks: true);
        var top = -height / 2;
        var badge = UIFactory.Box(card, "IconBadge", new Vector2(0, top), new Vector2(170, 170), color, 85);
        badge.GetRequired<Image>().OutlineColor = Theme.PanelFace;
        badge.GetRequired<Image>().OutlineWidth = 10;
        UIFactory.Icon(badge, "Icon", icon, Vector2.Zero, new Vector2(100, 100));
        UIFactory.Localize(UIFactory.Label(card, "Title", title, new Vector2(0, top + 150), new Vector2(800, 100), 70,
            titleColor ?? color, bold: true), titleKey);
        panel.Hide();
        return panel;
    }

    /// <summary>The card's close control, in the top corner where the line ends: the left one in a right-to-left
    /// language.</summary>
    private static Button MenuCloseButton(GameObject card, string name)
    {
        var size = card.GetRequired<UIRect>().Size;
        var close = UIFactory.Button(card, name, new Vector2(size.X / 2 - 40, -size.Y / 2 + 40), new Vector2(110, 110),
            Theme.Bad, "close", radius: 55);
        UIFactory.FollowReading(close.GameObject);
        return close;
    }
}
