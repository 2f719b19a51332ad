using System.Numerics;
using Raylib_cs;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Render;

/// <summary>Where the player's hand is: the board cursor round a tile, the focus ring round a control, and a
/// soft light on the tile or control under the mouse. Drawn over the interface, on the shapes' real rectangles.</summary>
public static class InputHighlights
{
    private const int Segments = 12;
    private static readonly Color Ring = new(255, 214, 64, 255);
    private static readonly Color RingShadow = new(20, 24, 32, 200);
    private static readonly Color CursorWash = new(255, 214, 64, 56);
    private static readonly Color HoverLight = new(255, 255, 255, 60);
    private static readonly Color HoverEdge = new(255, 255, 255, 170);

    public static void Draw(Scene scene)
    {
        Scene.Current = scene;
        var commands = GameCommands.Instance;
        if (commands.ShowsCursor && commands.Cursor.Tile is { } tile && TileRect(scene, tile) is { } cell)
        {
            Raylib.DrawRectangleRounded(Grow(cell, -10), 0.24f, Segments, CursorWash);
            DrawRing(Grow(cell, 2), 0.3f, 12);
        }
        if (commands.ShowsFocus is { } focused && ControlRect(focused) is { } rect)
            DrawRing(Grow(rect, 14), Roundness(focused, rect), 9);
        switch (commands.Hovered)
        {
            case BoxCollider2D box when box.GameObject.GetComponent<Item>() is { } item && TileRect(scene, item) is { } r:
                Raylib.DrawRectangleRounded(Grow(r, -10), 0.24f, Segments, HoverLight);
                Raylib.DrawRectangleRoundedLinesEx(Grow(r, -2), 0.28f, Segments, 5, HoverEdge);
                break;
            case { } control when ControlRect(control) is { } r:
                Raylib.DrawRectangleRounded(r, Roundness(control, r), Segments, HoverLight);
                break;
        }
    }

    private static void DrawRing(Rectangle r, float roundness, float width)
    {
        Raylib.DrawRectangleRoundedLinesEx(Grow(r, 3), roundness, Segments, width + 6, RingShadow);
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, Segments, width, Ring);
    }

    /// <summary>The tile's box on the canvas (where a tap lands on it), where it is now: it may be sliding.</summary>
    private static Rectangle? TileRect(Scene scene, Item tile)
    {
        if (scene.MainCamera is not { } camera || tile.GameObject.IsDestroyed) return null;
        var o = tile.GameObject;
        var box = o.GetComponent<BoxCollider2D>();
        var side = (box?.Size.X ?? 1) * MathF.Abs(o.WorldScale.X) * camera.PixelsPerUnit;
        if (side < 1) return null;
        var c = camera.WorldToCanvas(o.Position);
        return new Rectangle(c.X - side / 2, c.Y - side / 2, side, side);
    }

    private static Rectangle? ControlRect(Component control)
    {
        var o = control.GameObject;
        if (o.IsDestroyed || o.GetComponent<UIRect>() is not { } rect) return null;
        var s = o.WorldScale;
        var size = new Vector2(rect.Size.X * MathF.Abs(s.X), rect.Size.Y * MathF.Abs(s.Y));
        return new Rectangle(o.Position.X - size.X / 2, o.Position.Y - size.Y / 2, size.X, size.Y);
    }

    private static float Roundness(Component control, Rectangle r)
    {
        var radius = control.GameObject.GetComponent<Platform.Image>()?.CornerRadius ?? 0;
        var shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0 ? 0 : Math.Clamp(2 * (radius + 14) / shorter, 0, 1);
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
