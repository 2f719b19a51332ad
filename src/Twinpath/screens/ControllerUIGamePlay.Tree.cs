using System.Numerics;
using Twinpath.Platform;
using static Twinpath.Screens.Stage;

namespace Twinpath.Screens;

// The gameplay screen's tree: the read-outs above the board, the controls below it, the first level's tip, the
// panels over the board and the glass that keeps taps off it for a moment. Standing up the bars run across the
// canvas's edges; lying down they turn into columns beside the board.
public sealed partial class ControllerUIGamePlay
{
    private const float TopBarY = 52;
    private const float TopBarHeight = 104;
    private const float BottomBarY = 1820;
    private const float BottomBarHeight = 200;

    // Lying down: the controls' column, and the read-outs' one a row shorter, whose top and rows line up with it.
    private const float ControlColumnHeight = 1040;
    private const float ColumnStep = 250;
    private const float ReadOutColumnHeight = ControlColumnHeight - ColumnStep;
    private const float ColumnRadius = 48;

    // Three read-outs of one size, so they line up as a column too.
    private const float ReadOutStep = 360;
    private static readonly Vector2 ReadOutSize = new(320, 84);

    /// <summary>The screen's own layer; the level's course shows and hides it.</summary>
    public Panel PanelGamePlay { get; private set; } = null!;

    /// <summary>Builds the screen on the canvas, its panels closed; the glass lies over the screen.</summary>
    public static ControllerUIGamePlay Build(GameObject canvas)
    {
        var panel = UIFactory.Panel(canvas, "PanelGamePlay", Vector2.Zero, Full, blocks: false);
        var ui = panel.GameObject.AddComponent<ControllerUIGamePlay>();
        ui.PanelGamePlay = panel;
        ui.BuildTopBar(panel.GameObject);
        var bottomBar = ui.BuildBottomBar(panel.GameObject);
        ui.BuildAutoHintTip(panel.GameObject, bottomBar);
        ui.BuildNoMoveNotice(panel.GameObject, bottomBar);
        ui.BuildPlayPanels(panel.GameObject);
        ui.BuildEndPanels(panel.GameObject);

        ui.PanelGlass = UIFactory.Panel(canvas, "PanelGlass", Vector2.Zero, Full);
        ui.PanelGlass.GameObject.AddComponent<InputBlocker>();
        ui.PanelGlass.Hide();
        return ui;
    }

    /// <summary>The read-outs. The bar stays low: the ring of cells above the board's top row lies just under it,
    /// and a path drawn round the top must stay in sight.</summary>
    private void BuildTopBar(GameObject screen)
    {
        var bar = UIFactory.Box(screen, "TopBar", At(540, TopBarY), new Vector2(1080, TopBarHeight), Theme.Bar, blocks: true);

        // The level's caption ends where its number starts, a gap apart, both in the reading order; the widest
        // caption and four figures fit side by side.
        var level = UIFactory.Box(bar, "LevelBox", new Vector2(-ReadOutStep, 0), ReadOutSize, 0xFFFFFF1A, 26);
        var caption = UIFactory.Label(level, "Caption", "LEVEL", new Vector2(-76, 2), new Vector2(152, 60), 32, Theme.TextMuted,
            bold: true, align: TextAlignment.Right);
        UIFactory.FollowReading(UIFactory.Localize(caption, "level").GameObject);
        TextLevel = UIFactory.Label(level, "TextLevel", "1", new Vector2(83, 0), new Vector2(138, 76), 56, Theme.TextLight,
            bold: true, align: TextAlignment.Left);
        UIFactory.FollowReading(TextLevel.GameObject);

        var score = UIFactory.Box(bar, "ScoreBox", new Vector2(0, 0), ReadOutSize, 0xFFFFFF1A, 26);
        UIFactory.Icon(score, "Star", "star", new Vector2(-112, 0), new Vector2(66, 66), Theme.Accent);
        TextScore = UIFactory.Label(score, "TextScore", "0", new Vector2(40, 0), new Vector2(220, 76), 60, Theme.Accent, bold: true);

        var border = UIFactory.Box(bar, "ImageBorderTime", new Vector2(ReadOutStep, 0), ReadOutSize, 0xFFFFFF1A, 26);
        var img = border.GetRequired<Image>();
        img.OutlineColor = Theme.Accent;
        img.OutlineWidth = 5;
        UIFactory.Icon(border, "Clock", "clock", new Vector2(-92, 0), new Vector2(58, 58), Theme.TextLight);
        TextTime = UIFactory.Label(border, "TextTime", "0:00", new Vector2(34, 0), new Vector2(190, 76), 54, Theme.TextLight, bold: true);
        ImageBorderTime = border;

        Bar(bar, portraitAt: new Vector2(540, TopBarY), portraitHeight: TopBarHeight, columnHeight: ReadOutColumnHeight,
            left: true, portraitStep: new Vector2(ReadOutStep, 0), columnStep: new Vector2(0, ColumnStep),
            columnDrop: -(ControlColumnHeight - ReadOutColumnHeight) / 2);
    }

    private GameObject BuildBottomBar(GameObject screen)
    {
        var bar = UIFactory.Box(screen, "BottomBar", At(540, BottomBarY), new Vector2(1080, BottomBarHeight), Theme.Bar, blocks: true);
        var size = new Vector2(210, 160);
        ButtonHint = UIFactory.Button(bar, "ButtonHint", new Vector2(-396, 0), size, Theme.Hint, "hint");
        TextHint = UIFactory.Badge(ButtonHint.GameObject, "BadgeHint", new Vector2(88, -62), "15");
        ButtonShuffle = UIFactory.Button(bar, "ButtonShuffle", new Vector2(-132, 0), size, Theme.Shuffle, "shuffle");
        TextShuffle = UIFactory.Badge(ButtonShuffle.GameObject, "BadgeShuffle", new Vector2(88, -62), "3");
        ButtonChangeImages = UIFactory.Button(bar, "ButtonChangeImages", new Vector2(132, 0), size, Theme.Pictures, "pictures");
        ButtonPause = UIFactory.Button(bar, "ButtonPause", new Vector2(396, 0), size, Theme.Pause, "pause");

        Bar(bar, portraitAt: new Vector2(540, BottomBarY), portraitHeight: BottomBarHeight, columnHeight: ControlColumnHeight,
            left: false, portraitStep: new Vector2(264, 0), columnStep: new Vector2(0, ColumnStep));
        return bar;
    }

    /// <summary>The first level's line under the board while an automatic hint glows, in the glow's colour.</summary>
    private void BuildAutoHintTip(GameObject screen, GameObject bottomBar)
    {
        var tip = UIFactory.Box(screen, "AutoHintTip", Vector2.Zero, new Vector2(940, 100), Theme.Accent, 50);
        tip.GetRequired<Image>().OutlineColor = Theme.PanelFace;
        tip.GetRequired<Image>().OutlineWidth = 5;
        UIFactory.Localize(UIFactory.Label(tip, "Text", "Tap two matching tiles", Vector2.Zero, new Vector2(900, 80), 40,
            Theme.TextDark, bold: true), "taptwins");
        UIFactory.Pulse(tip, 0.03f, 1.2f);
        AutoHintTip = tip.AddComponent(new AutoHintTip { BottomBar = bottomBar });
        tip.SetActive(false);
    }

    /// <summary>The line under the board while a board without a move shuffles by itself, in the shuffle's colour.</summary>
    private void BuildNoMoveNotice(GameObject screen, GameObject bottomBar)
    {
        var notice = UIFactory.Box(screen, "NoMoveNotice", Vector2.Zero, new Vector2(940, 100), Theme.Shuffle, 50);
        notice.GetRequired<Image>().OutlineColor = Theme.PanelFace;
        notice.GetRequired<Image>().OutlineWidth = 5;
        UIFactory.FollowReading(UIFactory.Icon(notice, "Icon", "shuffle", new Vector2(-400, 0), new Vector2(64, 64)).GameObject);
        UIFactory.FollowReading(UIFactory.Localize(UIFactory.Label(notice, "Text", DefaultTexts.Get("nomoves"),
            new Vector2(40, 0), new Vector2(780, 80), 40, Theme.TextLight, bold: true), "nomoves").GameObject);
        NoMoveNotice = notice.AddComponent(new NoMoveNotice { BottomBar = bottomBar });
        notice.SetActive(false);
    }

    /// <summary>A bar whose children sit in a row at <paramref name="portraitStep"/> apart, or in a column at
    /// <paramref name="columnStep"/> apart, with everything in it a size larger.</summary>
    private static void Bar(GameObject bar, Vector2 portraitAt, float portraitHeight, float columnHeight, bool left,
        Vector2 portraitStep, Vector2 columnStep, float columnDrop = 0)
    {
        var rect = bar.GetRequired<UIRect>();
        var look = bar.GetRequired<Image>();
        var items = bar.Children.ToArray();
        var onTop = portraitAt.Y < Height / 2;
        var anchor = LayoutAnchor.On(bar, s =>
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
                LayoutAnchor.Resize(item, scale);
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
}
