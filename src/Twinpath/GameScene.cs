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

    private static readonly Vector2 Full = Stage.Full;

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

        var gamePlay = ControllerUIGamePlay.Build(canvas);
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
        level.StarTarget = gamePlay.TextScore.GameObject;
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

        var localization = scene.CreateObject("ControllerLocalization").AddComponent<ControllerLocalization>();
        scene.FindComponent<RecordsPanel>()!.Connect(manager.GameObject.GetRequired<PlayerRecords>(),
            localization);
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
}
