using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath;

/// <summary>The tile: a cream card with its picture, the selection and match marks, and its animations. The card
/// and the marks hang under the picture so the whole tile pops in and shrinks away together.</summary>
public static class TileTemplate
{
    private const float DefaultSize = 2.56f;
    private const float CardShare = 0.94f;
    /// <summary>Share of the card its picture spans.</summary>
    public const float PictureShare = 0.86f;

    // Draw order: card, picture, bomb countdown, marks, bomb badge. The selection glow stays visible on a bomb.
    private const int CardOrder = 0;
    private const int PictureOrder = 1;
    private const int BombOrder = 2;
    private const int MarkOrder = 3;
    private const int BadgeOrder = 4;

    private const uint BombCard = 0xFFE4D6FF;
    private const uint BombShade = 0x8C7B7059;
    private const uint BadgeFace = 0x2B2F36FF;
    private const float BadgeShare = 0.5f;
    private const float TimerShare = 0.84f;

    public static Func<Scene, GameObject?, GameObject> Template { get; } = Build;

    private static GameObject Build(Scene scene, GameObject? parent)
    {
        var size = scene.FindComponent<ControllerLevel>()?.SpriteSize ?? DefaultSize;
        var card = size * CardShare;
        var picture = card * PictureShare;

        var tile = scene.CreateObject("Item", parent);
        tile.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        tile.AddComponent<Moving>().Enabled = false;

        var image = View(scene, tile, "ItemImage", SpriteShape.Picture, picture, Rgba.White, PictureOrder);
        View(scene, image.GameObject, "Card", SpriteShape.Card, card, Theme.Card, CardOrder);
        var picked = View(scene, image.GameObject, "PickedImage", SpriteShape.Glow, card * 1.08f, Theme.Selection,
            MarkOrder).GameObject;
        var hinted = View(scene, image.GameObject, "HintImage", SpriteShape.Glow, card * 1.12f, Theme.Accent,
            MarkOrder).GameObject;
        var correct = View(scene, image.GameObject, "CorrectImage", SpriteShape.Card, card,
            Rgba.WithAlpha(Theme.Matched, 0.6f), MarkOrder).GameObject;
        var bomb = View(scene, tile, "ImageBombCounter", SpriteShape.Picture, picture, Rgba.White, BombOrder);
        bomb.FillMethod = FillMethod.Radial360;
        // Under the draining picture: a warm card and a faded copy of the picture, so the tile stays readable
        // to the end; around it a red ring and a bomb badge, so the tile stands out from across the board.
        View(scene, bomb.GameObject, "BombCard", SpriteShape.Card, card, BombCard, CardOrder);
        var shade = View(scene, bomb.GameObject, "ImageBombShade", SpriteShape.Picture, picture, BombShade, PictureOrder);
        var ring = View(scene, bomb.GameObject, "BombRing", SpriteShape.Glow, card * 1.08f, Item.BombRingColor, BombOrder);
        // The badge on the corner: a dark disc whose red timer drains with the picture, the bomb on top.
        var badge = View(scene, bomb.GameObject, "BombBadge", SpriteShape.Circle, card * BadgeShare, BadgeFace,
            BadgeOrder);
        badge.GameObject.LocalPosition = new Vector3(card * 0.38f, card * 0.38f, 0);
        var timer = View(scene, badge.GameObject, "BombTimer", SpriteShape.Circle, card * BadgeShare * TimerShare,
            Item.BombTimerCalm, BadgeOrder);
        timer.FillMethod = FillMethod.Radial360;
        var icon = View(scene, badge.GameObject, "BombIcon", SpriteShape.Picture, card * BadgeShare * 0.6f,
            Rgba.White, BadgeOrder);
        icon.Sprite = Sprite.Icon("bomb");

        var hint = tile.AddComponent<LoopingAnimation>();
        hint.Style = LoopStyle.Pulse;
        hint.Amount = 0.1f;
        hint.Target = tile;
        var shuffle = tile.AddComponent<LoopingAnimation>();
        shuffle.Style = LoopStyle.Wiggle;
        shuffle.Loop = false;
        shuffle.Target = tile;

        var item = tile.AddComponent<Item>();
        item.ItemImage = image;
        item.PickedImage = picked;
        item.CorrectImage = correct;
        item.HintImage = hinted;
        item.ImageBombCounter = bomb;
        item.ImageBombShade = shade;
        item.ImageBombTimer = timer;
        item.ImageBombRing = ring;
        item.HintAnimation = hint;
        item.ShuffleAnimation = shuffle;
        return tile;
    }

    private static SpriteView View(Scene scene, GameObject parent, string name, SpriteShape shape, float size,
        uint color, int order)
    {
        var o = scene.CreateObject(name, parent);
        o.SortOrder = order;
        var view = o.AddComponent<SpriteView>();
        view.Shape = shape;
        view.Size = new Vector2(size, size);
        view.Color = color;
        return view;
    }
}
