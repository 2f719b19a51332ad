using System.Numerics;
using Twinpath.Platform;
using static Twinpath.Screens.Stage;

namespace Twinpath.Screens;

/// <summary>The menu's drawings: tiles as the board shows them, connection paths, the backdrop behind the menu and
/// the how-to-play pictures.</summary>
public static class MenuArt
{
    public const string GlowName = "Glow";
    public const string DecorTileName = "DecorTile";

    private const int MenuPictureSet = (int)Board.EnumAssetType.Animal;

    // The menu's tiles when the animals cannot be drawn here (no emoji package): a set that always can.
    private const int MenuPictureSetWithoutEmoji = (int)Board.EnumAssetType.Fruit;

    /// <summary>A soft glow behind the title card and a faint scatter of tiles, so the menu reads as part of the
    /// board game.</summary>
    public static void Backdrop(GameObject screen)
    {
        // A soft light behind the title card, fading out towards its rim.
        UIFactory.Icon(screen, GlowName, "glow", At(540, 540), new Vector2(1300, 1300), Theme.BackgroundTop);
        // A scatter of tiles in the background, faint, so the menu reads as part of the board game; none behind
        // the title card (x 110 to 970, y 240 to 800), the side ones half over the canvas's edge.
        (float x, float y, int picture, float turn)[] tiles =
        [
            (150, 140, 3, -12), (1050, 330, 7, 10), (30, 720, 11, 8), (1050, 790, 5, -9),
            (90, 1180, 14, 14), (990, 1210, 2, -6),
        ];
        foreach (var (x, y, picture, turn) in tiles)
        {
            var t = MiniTile(screen, DecorTileName, At(x, y), 130, picture);
            t.LocalRotation = turn;
            t.GetRequired<Image>().Color = Rgba.WithAlpha(Theme.Card, 0.16f);
            t.FindChild("Picture")!.GetRequired<Image>().Color = Rgba.WithAlpha(Rgba.White, 0.18f);
        }
    }

    /// <summary>A background tile keeps its distance from the nearer side edge, so the scatter frames the canvas.</summary>
    public static void DecorToSide(GameObject tile)
    {
        var built = tile.LocalPosition;
        var x = built.X + 540;
        LayoutAnchor.On(tile, s =>
        {
            var fromEdge = x < Width / 2 ? x : s.Width - (Width - x);
            var y = built.Y + 960;
            tile.LocalPosition = new Vector3(s.At(fromEdge, s.Height / 2 + (y - Height / 2)), 0);
        });
    }

    /// <summary>A tile as the board shows it: a cream card with a picture, optionally ringed as selected.</summary>
    public static GameObject MiniTile(GameObject parent, string name, Vector2 at, float size, int picture,
        uint ring = Rgba.Clear)
    {
        var tile = UIFactory.Box(parent, name, at, new Vector2(size, size), Theme.Card, size * 0.18f);
        var img = tile.GetRequired<Image>();
        img.OutlineColor = ring == Rgba.Clear ? Theme.CardEdge : ring;
        img.OutlineWidth = ring == Rgba.Clear ? 4 : 9;
        var p = UIFactory.Rect(tile, "Picture", Vector2.Zero, new Vector2(size * 0.84f, size * 0.84f));
        var set = parent.Scene.Services.Pictures.MayDraw(MenuPictureSet) ? MenuPictureSet : MenuPictureSetWithoutEmoji;
        p.AddComponent<Image>().Sprite = Sprite.Picture(set, picture);
        return tile;
    }

    /// <summary>A connection path through the given corners, drawn as rounded bars.</summary>
    public static void PathLine(GameObject parent, Vector2[] corners, float width)
    {
        for (var i = 0; i + 1 < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[i + 1];
            var size = new Vector2(MathF.Abs(b.X - a.X) + width, MathF.Abs(b.Y - a.Y) + width);
            UIFactory.Box(parent, "Path" + i, (a + b) / 2, size, Theme.Line, width / 2);
        }
    }

    // The how-to-play pictures, one per page, drawn on a 760 × 420 stage.

    public static void PageTwins(GameObject stage)
    {
        int[] pictures = [4, 6, 8, 10, 6, 12];
        for (var i = 0; i < pictures.Length; i++)
        {
            var at = new Vector2((i % 3 - 1) * 170, (i / 3 - 0.5f) * 170);
            MiniTile(stage, "Tile" + i, at, 150, pictures[i], pictures[i] == 6 ? Theme.Selection : Rgba.Clear);
        }
        // The check sits on the corner of the second twin, the tile whose tap joins the pair.
        UIFactory.Icon(stage, "Tap", "check", new Vector2(62, 150), new Vector2(80, 80), Theme.Good);
    }

    public static void PageTwoTurns(GameObject stage)
    {
        PathLine(stage, [new(-255, 85), new(-85, 85), new(-85, -85), new(255, -85)], 16);
        MiniTile(stage, "TwinA", new Vector2(-255, 85), 150, 13, Theme.Selection);
        // The tiles that rule out the straight and one-turn paths.
        MiniTile(stage, "Block0", new Vector2(-255, -85), 150, 2);
        MiniTile(stage, "Block1", new Vector2(85, 85), 150, 5);
        MiniTile(stage, "TwinB", new Vector2(255, -85), 150, 13, Theme.Selection);
    }

    public static void PageOutside(GameObject stage)
    {
        PathLine(stage, [new(-255, 30), new(-255, -160), new(255, -160), new(255, 30)], 16);
        UIFactory.Box(stage, "Board", new Vector2(0, 80), new Vector2(700, 230), 0x23303B1F, 24);
        MiniTile(stage, "TwinA", new Vector2(-255, 80), 150, 1, Theme.Selection);
        MiniTile(stage, "Middle1", new Vector2(-85, 80), 150, 7);
        MiniTile(stage, "Middle2", new Vector2(85, 80), 150, 3);
        MiniTile(stage, "TwinB", new Vector2(255, 80), 150, 1, Theme.Selection);
    }

    public static void PageSlide(GameObject stage)
    {
        MiniTile(stage, "Tile0", new Vector2(-170, 0), 150, 9);
        MiniTile(stage, "Tile1", new Vector2(0, 0), 150, 11);
        var ghost = MiniTile(stage, "Gap", new Vector2(170, 0), 150, 11);
        ghost.GetRequired<Image>().Color = Rgba.WithAlpha(Theme.Card, 0.25f);
        ghost.FindChild("Picture")!.GetRequired<Image>().Color = Rgba.WithAlpha(Rgba.White, 0.2f);
        var arrow = UIFactory.Icon(stage, "Arrow", "next", new Vector2(-330, 0), new Vector2(90, 90), Theme.Hint);
        arrow.GameObject.LocalRotation = 180;
    }

    /// <summary>The bomb tile as the board shows it: early on, and in its last seconds with the picture and the
    /// badge's timer nearly drained.</summary>
    public static void PageBomb(GameObject stage)
    {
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

    public static void PageHelpers(GameObject stage)
    {
        UIFactory.IconBadge(stage, "Hint", "hint", new Vector2(-150, 0), 200, Theme.Hint);
        UIFactory.IconBadge(stage, "Shuffle", "shuffle", new Vector2(150, 0), 200, Theme.Shuffle);
    }

    public static void PageClock(GameObject stage)
    {
        var border = UIFactory.Box(stage, "Time", new Vector2(0, 0), new Vector2(380, 170), Theme.Bar, 40);
        border.GetRequired<Image>().OutlineColor = Theme.Accent;
        border.GetRequired<Image>().OutlineWidth = 8;
        UIFactory.Icon(border, "Clock", "clock", new Vector2(-110, 0), new Vector2(100, 100), Theme.TextLight);
        UIFactory.Label(border, "Seconds", "1:30", new Vector2(50, 0), new Vector2(220, 120), 80, Theme.TextLight, bold: true);
    }
}
