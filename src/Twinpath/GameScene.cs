using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Services;

namespace Twinpath;

/// <summary>Assembles the game's scene: the screens and panels, each building its own tree on the 1080 × 1920
/// portrait stage, and the controllers, each handed what it works with; the layout rules then follow the
/// canvas's shape.</summary>
public static class GameScene
{
    public const float CanvasWidth = Stage.Width;
    public const float CanvasHeight = Stage.Height;

    /// <summary>Canvas point given from the top-left corner, as an offset from the canvas centre.</summary>
    public static Vector2 At(float x, float y) => Stage.At(x, y);

    /// <summary>The canvas for a window of the given size in pixels.</summary>
    public static Vector2 CanvasFor(float windowWidth, float windowHeight) =>
        CanvasShape.ForWindow(windowWidth, windowHeight);

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.LocalPosition = new Vector3(0, 0, -10);
        scene.MainCamera = cameraObject.AddComponent<Camera>();

        var canvas = scene.CreateUIRoot("Canvas");
        canvas.LocalPosition = new Vector3(CanvasWidth / 2, CanvasHeight / 2, 0);
        canvas.AddComponent<UIRect>().Size = new Vector2(CanvasWidth, CanvasHeight);

        var gamePlay = ControllerUIGamePlay.Build(canvas);
        var mainMenu = ControllerUIMainMenu.Build(canvas);
        var assetCustomization = PanelAssetCustomization.Build(canvas);
        mainMenu.Opens(assetCustomization);
        var rateUs = ControllerRateUs.Build(canvas);
        mainMenu.DialogsOverTitle.Add(rateUs.PanelRateUs);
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
        manager.PictureSetSwitchesRestoring += assetCustomization.Initialize;
        level.Connect(manager, time, factory, sfxControl);
        time.Connect(manager, level);
        manager.GameObject.AddComponent<WindowLeftPause>().Connect(manager, time);
        var comfort = scene.CreateObject("ComfortSettings").AddComponent<ComfortSettings>();
        manager.GameObject.AddComponent<PlayerRecords>().Connect(manager, level, mainMenu.DailyClock);
        manager.Connect(level, time, factory);
        // The menu listens first: it shows before the board's screen goes, and goes before that screen shows.
        mainMenu.Listen(manager, level, musicControl, sfxControl, mainMenu.DailyClock);
        gamePlay.Listen(manager, level, time, rateUs);
        mainMenu.Settings.Connect(musicControl, sfxControl, comfort);
        assetCustomization.Connect(manager);
        rateUs.Connect(manager);

        var localization = scene.CreateObject("ControllerLocalization").AddComponent<ControllerLocalization>();
        mainMenu.Records.Connect(manager.GameObject.GetRequired<PlayerRecords>(), localization);
        scene.CreateObject("GameCommands").AddComponent<GameCommands>().Connect(gamePlay, manager, level);

        // The canvas takes the window's shape, and with it every full-screen layer.
        LayoutAnchor.On(canvas, s =>
        {
            canvas.LocalPosition = new Vector3(s.Size / 2, 0);
            canvas.GetRequired<UIRect>().Size = s.Size;
        });
        LayoutAnchor.FillFullScreenLayers(canvas);
        var layout = scene.CreateObject("ControllerLayout").AddComponent<ControllerLayout>();
        layout.Board = level;
        level.BoardFramed += layout.FitPlayArea;
    }
}
