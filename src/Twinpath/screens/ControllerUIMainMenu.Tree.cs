using System.Numerics;
using Twinpath.Platform;
using Twinpath.Services;
using static Twinpath.Screens.Stage;
using Version = Twinpath.Services.Version;

namespace Twinpath.Screens;

// The main menu's tree: title card, play / resume / restart, the three switches, the shortcuts to the panels, the
// maker's links, the daily gift's corner and the panels the menu opens. The controller sits on a holder that is
// always active, so it can be reached while the menu panel is hidden. Lying down, the title card stands left of
// the middle and the controls right of it.
public sealed partial class ControllerUIMainMenu
{
    // The paused face: resume's bottom edge, restart and the switches' tray (top edge at 1335) 42 units apart.
    private const float ResumeY = 995;
    private const float RestartY = 1212;
    private const float ResumeTop = ResumeY - 95;
    private const float LinksBottom = 1845;

    // Lying down, both halves stand about the middle of the height, a size larger where the canvas is wide enough.
    private const float MenuSide = 560;
    private const float MenuScaleWidth = 2750;
    private const float MenuLargest = 1.25f;

    /// <summary>The menu's own layer; the level's course shows and hides it.</summary>
    public Panel PanelMainMenu { get; private set; } = null!;

    /// <summary>Builds the menu on the canvas, hidden, with its information and settings panels closed.</summary>
    public static ControllerUIMainMenu Build(GameObject canvas)
    {
        var holder = UIFactory.Rect(canvas, "MainMenu", Vector2.Zero, Full);
        var menu = holder.AddComponent<ControllerUIMainMenu>();
        var panel = UIFactory.Panel(holder, "PanelMainMenu", Vector2.Zero, Full, Theme.BackgroundBottom);
        menu.PanelMainMenu = panel;
        var screen = panel.GameObject;

        MenuArt.Backdrop(screen);
        var title = Title(screen);
        var corner = menu.BuildDailyReward(screen);

        menu.ButtonPlay = UIFactory.Localize(UIFactory.Button(screen, "ButtonPlay", At(540, 1100), new Vector2(600, 190),
            Theme.Good, "play", DefaultTexts.Get("bplay"), 64, 76), "bplay");
        UIFactory.Pulse(menu.ButtonPlay.GameObject, 0.04f, 1.2f);
        menu.ButtonPlay.GameObject.AddComponent<Orvel>();
        // Resume, restart and the switches' tray stand the same distance apart.
        menu.ButtonResume = UIFactory.Localize(UIFactory.Button(screen, "ButtonResume", At(540, ResumeY), new Vector2(600, 190),
            Theme.Good, "play", DefaultTexts.Get("bresume"), 64, 66), "bresume");
        menu.ButtonRestart = UIFactory.Localize(UIFactory.Button(screen, "ButtonRestart", At(540, RestartY), new Vector2(600, 160),
            Theme.Hint, "restart", DefaultTexts.Get("brestart"), 56, 62), "brestart");

        var switches = menu.BuildSwitches(screen);
        var shortcuts = menu.BuildShortcuts(screen);
        var links = menu.BuildLinks(screen);
        var gift = menu.BuildDailyGiftCard(screen);

        var version = UIFactory.Label(screen, "TextVersion", "", At(540, 1874), new Vector2(400, 56), 40, Theme.TextMuted);
        screen.AddComponent(new Version { VersionText = version });

        menu.BuildAboutPanel(screen);
        menu.BuildHowToPlayPanel(screen);
        menu.BuildSettingsPanel(screen);
        var records = menu.BuildRecordsPanel(screen);
        menu.TitleCard = title;
        menu.DialogsOverTitle.AddRange([menu.PanelAbout, menu.PanelHowToPlay, menu.PanelSettings, records]);
        panel.Hide();
        // Esc on the paused menu goes back to the board; on the opening menu there is nothing to go back to.
        panel.Back = menu.ButtonResume;
        panel.Default = menu.ButtonPlay;

        menu.PlaceSides(screen, title, gift, [menu.ButtonPlay.GameObject, menu.ButtonResume.GameObject,
            menu.ButtonRestart.GameObject, switches, shortcuts, links]);
        PlaceDailyReward(corner);
        LayoutAnchor.PinBottom(version.GameObject);
        foreach (var tile in screen.Children.Where(c => c.Name == MenuArt.DecorTileName)) MenuArt.DecorToSide(tile);
        return menu;
    }

    private static GameObject Title(GameObject screen)
    {
        var card = UIFactory.Box(screen, "TitleCard", At(540, 520), new Vector2(860, 560), Theme.PanelFace, 64);
        card.GetRequired<Image>().OutlineColor = Theme.CardEdge;
        card.GetRequired<Image>().OutlineWidth = 8;

        // Two twins joined by a path with two turns around a tile in the way: the game in one picture.
        var scene = UIFactory.Rect(card, "Emblem", new Vector2(0, -95), new Vector2(700, 260));
        MenuArt.PathLine(scene, [new(-250, 40), new(-250, -90), new(250, -90), new(250, 40)], 16);
        MenuArt.MiniTile(scene, "TwinA", new Vector2(-250, 40), 150, 0, Theme.Selection);
        MenuArt.MiniTile(scene, "Between", new Vector2(0, 40), 150, 27);
        MenuArt.MiniTile(scene, "TwinB", new Vector2(250, 40), 150, 0, Theme.Selection);

        UIFactory.Label(card, "Title", "Twinpath", new Vector2(0, 108), new Vector2(820, 150), 128, Theme.TextDark, bold: true);
        var tagline = UIFactory.Label(card, "MenuText", DefaultTexts.Get("menutext1"), new Vector2(0, 228),
            new Vector2(780, 70), 44, Theme.Pause);
        tagline.Wrap = true;
        UIFactory.Localize(tagline, ControllerLocalization.TaglineKey);
        return card;
    }

    private GameObject BuildSwitches(GameObject screen)
    {
        SpriteMusicOn = Sprite.Icon("music-on");
        SpriteMusicOff = Sprite.Icon("music-off");
        SpriteSfxOn = Sprite.Icon("sfx-on");
        SpriteSfxOff = Sprite.Icon("sfx-off");
        SpriteArcadeOn = Sprite.Icon("arcade-on");
        SpriteArcadeOff = Sprite.Icon("arcade-off");

        var tray = UIFactory.Box(screen, "Switches", At(540, 1430), new Vector2(640, 190), Rgba.WithAlpha(Theme.Bar, 0.7f), 95);
        ButtonMusic = UIFactory.RoundButton(tray, "ButtonMusic", new Vector2(-200, 0), "music-on", Theme.Pictures);
        ButtonSFX = UIFactory.RoundButton(tray, "ButtonSFX", new Vector2(0, 0), "sfx-on", Theme.Shuffle);
        ButtonArcade = UIFactory.RoundButton(tray, "ButtonArcade", new Vector2(200, 0), "arcade-on", Theme.Bad);
        return tray;
    }

    private GameObject BuildShortcuts(GameObject screen)
    {
        var row = UIFactory.Rect(screen, "Shortcuts", At(540, 1620), new Vector2(900, 150));
        ButtonAbout = UIFactory.RoundButton(row, "ButtonAbout", new Vector2(-400, 0), "info", Theme.Pause);
        ButtonHowToPlay = UIFactory.RoundButton(row, "ButtonHowToPlay", new Vector2(-200, 0), "help", Theme.Hint);
        ButtonAssetCustomization = UIFactory.RoundButton(row, "ButtonAssetCustomization", new Vector2(0, 0), "pictures", Theme.Pictures);
        ButtonRecords = UIFactory.RoundButton(row, "ButtonRecords", new Vector2(200, 0), "star", Theme.Good);
        ButtonSettings = UIFactory.RoundButton(row, "ButtonSettings", new Vector2(400, 0), "settings", Theme.Pause);
        return row;
    }

    private GameObject BuildLinks(GameObject screen)
    {
        var row = UIFactory.Rect(screen, "Links", At(540, 1790), new Vector2(620, 110));
        ButtonFacebook = LinkButton(row, "ButtonFacebook", -225, "social");
        ButtonInstagram = LinkButton(row, "ButtonInstagram", -75, "camera");
        ButtonWeb = LinkButton(row, "ButtonWeb", 75, "web");
        ButtonStore = LinkButton(row, "ButtonStore", 225, "store");
        return row;
    }

    private static Button LinkButton(GameObject row, string name, float x, string icon)
    {
        var b = UIFactory.Button(row, name, new Vector2(x, 0), new Vector2(100, 100), Rgba.WithAlpha(Rgba.White, 0.12f),
            icon, radius: 50);
        b.GameObject.FindChild("Icon")!.GetRequired<Image>().Color = Theme.TextMuted;
        return b;
    }

    /// <summary>Lying down, the title card (and what the daily gift brought, shown in its place) moves left of the
    /// middle and the controls right of it.</summary>
    private void PlaceSides(GameObject screen, GameObject title, GameObject gift, GameObject[] controls)
    {
        var cardCentre = new Vector2(title.LocalPosition.X, title.LocalPosition.Y);
        Spread(title, cardCentre, -1);
        Spread(gift, cardCentre, -1);
        // The glow behind it moves along but keeps its size: a larger one would lose its round shape.
        Spread(screen.FindChild(MenuArt.GlowName)!, cardCentre, -1, grows: false);
        // The controls' group: from the resume button's top edge to the links' bottom edge.
        var controlsCentre = At(540, (ResumeTop + LinksBottom) / 2f);
        foreach (var o in controls) Spread(o, controlsCentre, 1);
    }

    /// <summary>Where it was built while standing up; lying down, its group (built around
    /// <paramref name="groupCentre"/>) moves to the left (-1) or right (1) of the middle and grows with the canvas.</summary>
    private static void Spread(GameObject o, Vector2 groupCentre, int side, bool grows = true)
    {
        var built = new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        LayoutAnchor.On(o, s =>
        {
            var scale = s.IsLandscape ? Math.Clamp(s.Width / MenuScaleWidth, 1, MenuLargest) : 1;
            var at = s.IsLandscape ? new Vector2(side * MenuSide * scale, 0) + (built - groupCentre) * scale : built;
            o.LocalPosition = new Vector3(at, 0);
            if (grows) LayoutAnchor.Resize(o, scale);
        });
    }
}
