using System.Numerics;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath;

// How the screens follow the canvas's shape. Everything is built on the portrait stage first; these rules then
// stretch the full-screen layers over the whole canvas, keep the bars on its edges and, on a landscape canvas,
// turn the bars into columns beside the board and spread the main menu across.
public static partial class GameScene
{
    /// <summary>The canvas for a window of the given size in pixels.</summary>
    public static Vector2 CanvasFor(float windowWidth, float windowHeight) =>
        CanvasShape.ForWindow(windowWidth, windowHeight);

    private static ControllerLayout BuildLayout(Scene scene, GameObject canvas, ControllerUIGamePlay gamePlay,
        ControllerUIMainMenu mainMenu, PanelAssetCustomization assetCustomization)
    {
        LayoutAnchor.On(canvas, s =>
        {
            canvas.LocalPosition = new Vector3(s.Size / 2, 0);
            canvas.GetRequired<UIRect>().Size = s.Size;
        });
        LayoutAnchor.FillFullScreenLayers(canvas);
        MainMenuSides(mainMenu);
        PictureSetPanel(assetCustomization.GameObject);
        return scene.CreateObject("ControllerLayout").AddComponent<ControllerLayout>();
    }

    private static Vector2 Reference => CanvasShape.Reference;

    // Lying down, the title card stands left of the middle and the controls right of it, both about the middle
    // of the height, a size larger where the canvas is wide enough.
    private const float MenuSide = 560;
    private const float MenuScaleWidth = 2750;
    private const float MenuLargest = 1.25f;

    private static void MainMenuSides(ControllerUIMainMenu menu)
    {
        var screen = menu.ButtonPlay!.GameObject.Parent!;
        var card = screen.FindChild("TitleCard")!;
        var cardCentre = new Vector2(card.LocalPosition.X, card.LocalPosition.Y);
        Spread(card, cardCentre, -1);
        // What the daily gift brought shows in the title card's place.
        Spread(screen.FindChild("DailyGiftCard")!, cardCentre, -1);
        // The glow behind it moves along but keeps its size: a larger one would lose its round shape.
        Spread(screen.FindChild("Glow")!, cardCentre, -1, grows: false);
        // The controls' group: from the resume button's top edge to the links' bottom edge.
        var controlsCentre = At(540, (ResumeTop + 1845) / 2f);
        foreach (var o in new[]
                 {
                     menu.ButtonPlay.GameObject, menu.ButtonResume!.GameObject, menu.ButtonRestart!.GameObject,
                     menu.ButtonMusic!.GameObject.Parent!, menu.ButtonAbout!.GameObject.Parent!,
                     menu.ButtonFacebook!.GameObject.Parent!,
                 })
            Spread(o, controlsCentre, 1);
        var daily = screen.FindChild("DailyReward")!;
        var built = daily.LocalPosition;
        // In the top right-hand corner, of the stage standing up and of the whole canvas lying down.
        LayoutAnchor.On(daily, s => daily.LocalPosition = new Vector3(s.IsLandscape
            ? s.At(s.Width - (Reference.X - (built.X + 540)), built.Y + 960)
            : s.Top(built.X + 540, built.Y + 960), 0));
        LayoutAnchor.PinBottom(screen.FindChild("TextVersion")!);
        foreach (var tile in screen.Children.Where(c => c.Name == "DecorTile")) DecorToSide(tile);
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

    /// <summary>A background tile keeps its distance from the nearer side edge, so the scatter frames the canvas.</summary>
    private static void DecorToSide(GameObject tile)
    {
        var built = tile.LocalPosition;
        var x = built.X + 540;
        LayoutAnchor.On(tile, s =>
        {
            var fromEdge = x < Reference.X / 2 ? x : s.Width - (Reference.X - x);
            var y = built.Y + 960;
            tile.LocalPosition = new Vector3(s.At(fromEdge, s.Height / 2 + (y - Reference.Y / 2)), 0);
        });
    }

    private static void PictureSetPanel(GameObject panel)
    {
        var bar = panel.FindChild("TitleBar")!;
        var rect = bar.GetRequired<UIRect>();
        LayoutAnchor.PinTop(bar);
        LayoutAnchor.On(bar, s => rect.Size = new Vector2(s.Width, rect.Size.Y));
        LayoutAnchor.PinBottom(panel.FindChild("TextAttention")!);
    }
}
