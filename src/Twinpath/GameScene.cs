using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Services;

namespace Twinpath;

/// <summary>Builds the game's scene: every controller, template, panel and control, laid out on the 1080 × 1920
/// portrait stage; the layout rules then follow the canvas's shape.</summary>
public static partial class GameScene
{
    public const float CanvasWidth = Stage.Width;
    public const float CanvasHeight = Stage.Height;

    /// <summary>Canvas point given from the top-left corner, as an offset from the canvas centre.</summary>
    public static Vector2 At(float x, float y) => Stage.At(x, y);

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.LocalPosition = new Vector3(0, 0, -10);
        scene.MainCamera = cameraObject.AddComponent<Camera>();

        var canvas = scene.CreateUIRoot("Canvas");
        canvas.LocalPosition = new Vector3(CanvasWidth / 2, CanvasHeight / 2, 0);
        canvas.AddComponent<UIRect>().Size = new Vector2(CanvasWidth, CanvasHeight);

        var gamePlay = BuildGamePlayScreen(canvas);
        var mainMenu = BuildMainMenu(canvas);
        var assetCustomization = BuildAssetCustomization(canvas);
        DressAssetCustomization(assetCustomization, mainMenu);
        var rateUs = ControllerRateUs.Build(canvas);
        StoreWarning.Build(canvas);
        // The tooltip over every panel; only the no-connection banner lies over it.
        ControlTooltip.Build(canvas).Connect(gamePlay);
        ConnectionWarning.Build(canvas);

        var factory = scene.CreateObject("ControllerFactory").AddComponent<ControllerFactory>();
        for (var set = 0; set < PictureSets.Count; set++) factory.FactoryImageTemplateList.Add(PictureSets.Template(set));

        var levelObject = scene.CreateObject("ControllerLevel");
        var level = levelObject.AddComponent<ControllerLevel>();
        level.WrapperItems = scene.CreateObject("WrapperItems", levelObject);
        level.StarTarget = gamePlay.TextScore!.GameObject;
        level.ItemTemplate = TileTemplate.Template;
        level.LineTemplate = LineTemplate.Template;
        level.StarTemplate = StarTemplate.Template;

        var time = scene.CreateObject("ControllerTime").AddComponent<ControllerTime>();

        var music = scene.CreateObject("Music");
        music.AddComponent<AudioSource>().Loop = true;
        music.GetRequired<AudioSource>().Clip = "music";
        var musicControl = music.AddComponent<ControllerMusic>();
        var sfx = scene.CreateObject("SFX");
        sfx.AddComponent<AudioSource>();
        var sfxControl = sfx.AddComponent<ControllerSFX>();

        var manager = scene.CreateObject("Manager").AddComponent<Manager>();
        manager.PanelGamePlay = gamePlay.GameObject.GetRequired<Panel>();
        manager.PanelMainMenu = mainMenu.GameObject.FindChild("PanelMainMenu")!.GetRequired<Panel>();
        manager.PictureSetSwitchesRestoring += assetCustomization.Initialize;
        level.Connect(manager, time, factory, sfxControl);
        time.Connect(manager, level);
        manager.GameObject.AddComponent<WindowLeftPause>().Connect(manager, time);
        var comfort = scene.CreateObject("ComfortSettings").AddComponent<ComfortSettings>();
        manager.GameObject.AddComponent<PlayerRecords>().Connect(manager, level, scene.FindComponent<ControllerDailyReward>()!);
        manager.Connect(level, time, factory);
        gamePlay.Listen(manager, level, time, rateUs);
        mainMenu.Listen(manager, level, musicControl, sfxControl, scene.FindComponent<ControllerDailyReward>()!);
        scene.FindComponent<ControllerSettings>()?.Connect(musicControl, sfxControl, comfort);
        assetCustomization.Connect(manager);
        rateUs.Connect(manager);

        BuildLocalization(scene, gamePlay, mainMenu, rateUs, assetCustomization);
        scene.FindComponent<RecordsPanel>()!.Connect(manager.GameObject.GetRequired<PlayerRecords>(),
            scene.FindComponent<ControllerLocalization>()!);
        BuildCommands(scene, gamePlay, mainMenu).Connect(gamePlay, manager, level);
        var layout = BuildLayout(scene, canvas, gamePlay, mainMenu, assetCustomization);
        layout.Board = level;
        level.BoardFramed += layout.FitPlayArea;
    }

    private static PanelAssetCustomization BuildAssetCustomization(GameObject canvas)
    {
        var panel = UIFactory.Panel(canvas, "PanelAssetCustomization", Vector2.Zero,
            new Vector2(CanvasWidth, CanvasHeight), Theme.BackgroundBottom);
        panel.Hide();
        return panel.GameObject.AddComponent<PanelAssetCustomization>();
    }

    private static ControllerUIGamePlay BuildGamePlayScreen(GameObject canvas)
    {
        var panel = UIFactory.Panel(canvas, "PanelGamePlay", Vector2.Zero, new Vector2(CanvasWidth, CanvasHeight),
            blocks: false);
        var ui = panel.GameObject.AddComponent<ControllerUIGamePlay>();
        BuildTopBar(panel.GameObject, ui);
        BuildBottomBar(panel.GameObject, ui);
        BuildAutoHintTip(panel.GameObject, ui);
        BuildPlayPanels(panel.GameObject, ui);
        BuildEndPanels(panel.GameObject, ui);

        ui.PanelGlass = UIFactory.Panel(canvas, "PanelGlass", Vector2.Zero, new Vector2(CanvasWidth, CanvasHeight));
        ui.PanelGlass.GameObject.AddComponent<InputBlocker>();
        ui.PanelGlass.Hide();
        return ui;
    }

    /// <summary>The read-outs. The bar stays low: the ring of cells above the board's top row lies just under it,
    /// and a path drawn round the top must stay in sight.</summary>
    private static void BuildTopBar(GameObject screen, ControllerUIGamePlay ui)
    {
        var bar = UIFactory.Box(screen, "TopBar", At(540, 52), new Vector2(1080, 104), Theme.Bar, blocks: true);

        // Three read-outs of one size, so they line up as a column too. The level's caption ends where its number
        // starts, a gap apart, both in the reading order; the widest caption and four figures fit side by side.
        var level = UIFactory.Box(bar, "LevelBox", new Vector2(-ReadOutStep, 0), ReadOutSize, 0xFFFFFF1A, 26);
        var caption = UIFactory.Label(level, "Caption", "LEVEL", new Vector2(-76, 2), new Vector2(152, 60), 32, Theme.TextMuted,
            bold: true, align: TextAlignment.Right);
        UIFactory.FollowReading(UIFactory.Localize(caption, "level").GameObject);
        ui.TextLevel = UIFactory.Label(level, "TextLevel", "1", new Vector2(83, 0), new Vector2(138, 76), 56, Theme.TextLight,
            bold: true, align: TextAlignment.Left);
        UIFactory.FollowReading(ui.TextLevel.GameObject);

        var score = UIFactory.Box(bar, "ScoreBox", new Vector2(0, 0), ReadOutSize, 0xFFFFFF1A, 26);
        UIFactory.Icon(score, "Star", "star", new Vector2(-112, 0), new Vector2(66, 66), Theme.Accent);
        ui.TextScore = UIFactory.Label(score, "TextScore", "0", new Vector2(40, 0), new Vector2(220, 76), 60, Theme.Accent, bold: true);

        var border = UIFactory.Box(bar, "ImageBorderTime", new Vector2(ReadOutStep, 0), ReadOutSize, 0xFFFFFF1A, 26);
        var img = border.GetRequired<Image>();
        img.OutlineColor = Theme.Accent;
        img.OutlineWidth = 5;
        UIFactory.Icon(border, "Clock", "clock", new Vector2(-92, 0), new Vector2(58, 58), Theme.TextLight);
        ui.TextTime = UIFactory.Label(border, "TextTime", "0:00", new Vector2(34, 0), new Vector2(190, 76), 54, Theme.TextLight, bold: true);
        ui.ImageBorderTime = border;
    }

    private const float ReadOutStep = 360;
    private static readonly Vector2 ReadOutSize = new(320, 84);

    private static void BuildBottomBar(GameObject screen, ControllerUIGamePlay ui)
    {
        var bar = UIFactory.Box(screen, "BottomBar", At(540, 1820), new Vector2(1080, 200), Theme.Bar, blocks: true);
        var size = new Vector2(210, 160);
        ui.ButtonHint = UIFactory.Button(bar, "ButtonHint", new Vector2(-396, 0), size, Theme.Hint, "hint");
        ui.TextHint = UIFactory.Badge(ui.ButtonHint.GameObject, "BadgeHint", new Vector2(88, -62), "15");
        ui.ButtonShuffle = UIFactory.Button(bar, "ButtonShuffle", new Vector2(-132, 0), size, Theme.Shuffle, "shuffle");
        ui.TextShuffle = UIFactory.Badge(ui.ButtonShuffle.GameObject, "BadgeShuffle", new Vector2(88, -62), "3");
        ui.ButtonChangeImages = UIFactory.Button(bar, "ButtonChangeImages", new Vector2(132, 0), size, Theme.Pictures, "pictures");
        ui.ButtonPause = UIFactory.Button(bar, "ButtonPause", new Vector2(396, 0), size, Theme.Pause, "pause");
    }
}
