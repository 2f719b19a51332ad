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

    private const float ColumnRadius = 48;
    private const float ControlColumn = 1040;
    private const float ColumnStep = 250;

    private static ControllerLayout BuildLayout(Scene scene, GameObject canvas, ControllerUIGamePlay gamePlay,
        ControllerUIMainMenu mainMenu, PanelAssetCustomization assetCustomization)
    {
        Anchor(canvas, s =>
        {
            canvas.LocalPosition = new Vector3(s.Size / 2, 0);
            canvas.GetRequired<UIRect>().Size = s.Size;
        });
        FullScreenLayers(canvas);
        GamePlayBars(gamePlay);
        MainMenuSides(mainMenu);
        PictureSetPanel(assetCustomization.GameObject);
        return scene.CreateObject("ControllerLayout").AddComponent<ControllerLayout>();
    }

    private static LayoutAnchor Anchor(GameObject o, Action<CanvasShape> place)
    {
        var anchor = o.AddComponent<LayoutAnchor>();
        anchor.Place = place;
        return anchor;
    }

    /// <summary>Every rect built at the stage's full size and centred on a full-screen parent is a full-screen
    /// layer (a screen, a dimmed panel, a holder): it takes the whole canvas.</summary>
    private static void FullScreenLayers(GameObject o)
    {
        foreach (var child in o.Children)
        {
            if (child.GetComponent<UIRect>() is not { } rect || rect.Size != Full || child.LocalPosition != Vector3.Zero)
                continue;
            (child.GetComponent<LayoutAnchor>() ?? child.AddComponent<LayoutAnchor>()).Fill = true;
            FullScreenLayers(child);
        }
    }

    /// <summary>Keeps an object where it was built on the stage, at its distance from the canvas's top edge.</summary>
    private static void PinTop(GameObject o)
    {
        var built = o.LocalPosition;
        Anchor(o, s => o.LocalPosition = new Vector3(s.Top(built.X + 540, built.Y + 960), 0));
    }

    private static void PinBottom(GameObject o)
    {
        var built = o.LocalPosition;
        Anchor(o, s => o.LocalPosition = new Vector3(s.Bottom(built.X + 540, built.Y + 960), 0));
    }

    /// <summary>The top bar's read-outs and the bottom bar's controls: bars across the canvas's edges standing up,
    /// columns left and right of the board lying down, with everything in them a size larger.</summary>
    private static void GamePlayBars(ControllerUIGamePlay ui)
    {
        var top = ui.TextLevel!.GameObject.Parent!.Parent!;
        var bottom = ui.ButtonHint!.GameObject.Parent!;
        // The read-outs' column is a row shorter; its top and its rows line up with the controls' column.
        Bar(top, portraitAt: new Vector2(540, 52), portraitHeight: 104, columnHeight: ControlColumn - ColumnStep, left: true,
            portraitStep: new Vector2(360, 0), columnStep: new Vector2(0, ColumnStep), columnDrop: -ColumnStep / 2);
        Bar(bottom, portraitAt: new Vector2(540, 1820), portraitHeight: 200, columnHeight: ControlColumn, left: false,
            portraitStep: new Vector2(264, 0), columnStep: new Vector2(0, ColumnStep));
    }

    /// <summary>A bar whose children sit in a row at <paramref name="portraitStep"/> apart, or in a column at
    /// <paramref name="columnStep"/> apart.</summary>
    private static void Bar(GameObject bar, Vector2 portraitAt, float portraitHeight, float columnHeight, bool left,
        Vector2 portraitStep, Vector2 columnStep, float columnDrop = 0)
    {
        var rect = bar.GetRequired<UIRect>();
        var look = bar.GetRequired<Image>();
        var items = bar.Children.ToArray();
        var onTop = portraitAt.Y < Reference.Y / 2;
        var anchor = Anchor(bar, s =>
        {
            var landscape = s.IsLandscape;
            // A column closes up over what is hidden (the countdown on a level without one); a bar keeps its places.
            var shown = landscape ? Shown(items) : items.Length;
            if (landscape)
            {
                var height = columnHeight - (items.Length - shown) * columnStep.Y;
                bar.LocalPosition = new Vector3(s.At(left ? s.LeftColumnX : s.RightColumnX,
                    s.Height / 2 + columnDrop + (height - columnHeight) / 2), 0);
                rect.Size = new Vector2(CanvasShape.ColumnWidth, height);
            }
            else
            {
                bar.LocalPosition = new Vector3(onTop ? s.Top(portraitAt.X, portraitAt.Y) : s.Bottom(portraitAt.X, portraitAt.Y), 0);
                rect.Size = new Vector2(s.Width, portraitHeight);
            }
            look.CornerRadius = landscape ? ColumnRadius : 0;
            var step = landscape ? columnStep : portraitStep;
            var scale = landscape ? CanvasShape.ColumnScale : 1;
            var place = 0;
            foreach (var item in items)
            {
                var at = landscape ? place : Array.IndexOf(items, item);
                if (!landscape || item.ActiveSelf) place++;
                item.LocalPosition = new Vector3(step * (at - (shown - 1) / 2f), 0);
                Resize(item, scale);
            }
        });
        anchor.Watch = () => Shown(items);
    }

    private static int Shown(GameObject[] items)
    {
        var n = 0;
        foreach (var item in items)
            if (item.ActiveSelf) n++;
        return n;
    }

    private static Vector2 Reference => CanvasShape.Reference;

    // Lying down, the title card stands left of the middle and the controls right of it, both about the middle
    // of the height, a size larger where the canvas is wide enough.
    private const float MenuSide = 560;
    private const float MenuScaleWidth = 2750;
    private const float MenuLargest = 1.25f;
    private const float DailyCornerScale = 1.3f;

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
        var half = daily.GetRequired<UIRect>().Size / 2;
        // In the top right-hand corner, of the stage standing up and of the whole canvas lying down, there a size
        // larger: a small window lying down shows the stage smallest, and the caption must stay readable.
        Anchor(daily, s =>
        {
            var scale = s.IsLandscape ? DailyCornerScale : 1;
            var fromRight = Reference.X - (built.X + 540) - half.X;
            var fromTop = built.Y + 960 - half.Y;
            daily.LocalPosition = new Vector3(s.IsLandscape
                ? s.At(s.Width - fromRight - half.X * scale, fromTop + half.Y * scale)
                : s.Top(built.X + 540, built.Y + 960), 0);
            Resize(daily, scale);
        });
        PinBottom(screen.FindChild("TextVersion")!);
        foreach (var tile in screen.Children.Where(c => c.Name == "DecorTile")) DecorToSide(tile);
    }

    /// <summary>Where it was built while standing up; lying down, its group (built around
    /// <paramref name="groupCentre"/>) moves to the left (-1) or right (1) of the middle and grows with the canvas.</summary>
    private static void Spread(GameObject o, Vector2 groupCentre, int side, bool grows = true)
    {
        var built = new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        Anchor(o, s =>
        {
            var scale = s.IsLandscape ? Math.Clamp(s.Width / MenuScaleWidth, 1, MenuLargest) : 1;
            var at = s.IsLandscape ? new Vector2(side * MenuSide * scale, 0) + (built - groupCentre) * scale : built;
            o.LocalPosition = new Vector3(at, 0);
            if (grows) Resize(o, scale);
        });
    }

    /// <summary>Sets an object's size factor; a looping animation on it rests meanwhile, so it pulses about the new size.</summary>
    private static void Resize(GameObject o, float scale)
    {
        var target = new Vector3(scale, scale, 1);
        if (o.LocalScale == target) return;
        var loop = o.GetComponent<LoopingAnimation>();
        var playing = loop is { Playing: true };
        if (playing) loop!.Playing = false;
        o.LocalScale = target;
        if (playing) loop!.Playing = true;
    }

    /// <summary>A background tile keeps its distance from the nearer side edge, so the scatter frames the canvas.</summary>
    private static void DecorToSide(GameObject tile)
    {
        var built = tile.LocalPosition;
        var x = built.X + 540;
        Anchor(tile, s =>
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
        PinTop(bar);
        Anchor(bar, s => rect.Size = new Vector2(s.Width, rect.Size.Y));
        PinBottom(panel.FindChild("TextAttention")!);
    }
}
