using System.Numerics;
using Raylib_cs;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Render;

/// <summary>Where the player's hand is: the board cursor round a tile, the focus ring round a control, and a
/// soft light on the tile or control under the mouse. Drawn over the interface, on the shapes' real rectangles,
/// with the renderer's smooth shapes.</summary>
public sealed class InputHighlights(SmoothShapes shapes)
{
    /// <summary>How far a ring and its shadow reach outside what it marks, in canvas units.</summary>
    private const float Reach = 24;

    private static readonly Color Ring = new(255, 214, 64, 255);
    private static readonly Color RingShadow = new(20, 24, 32, 200);
    private static readonly Color CursorWash = new(255, 214, 64, 56);
    private static readonly Color HoverLight = new(255, 255, 255, 56);
    private static readonly Color HoverEdge = new(255, 255, 255, 170);

    public void Draw(Scene scene)
    {
        var commands = Commands(scene);
        if (CursorRect(scene, commands) is { } cell)
        {
            shapes.RoundedRect(Grow(cell, -10), cell.Width * 0.12f, CursorWash);
            DrawRing(Grow(cell, 10), cell.Width * 0.16f + 10, 14);
        }
        if (commands.ShowsFocus is { } focused && ControlRect(focused) is { } rect)
            DrawRing(Grow(rect, 16), Radius(focused) + 16, 9);
        switch (commands.Hovered)
        {
            case BoxCollider2D box when box.GameObject.GetComponent<Item>() is { } item && TileRect(scene, item) is { } r:
                shapes.RoundedRect(Grow(r, -10), r.Width * 0.12f, HoverLight);
                shapes.RoundedOutline(Grow(r, -2), r.Width * 0.14f, 5, HoverEdge);
                break;
            case { } control when ControlRect(control) is { } r:
                shapes.RoundedRect(r, Radius(control), HoverLight);
                break;
        }
    }

    /// <summary>The canvas area the highlights cover now (empty when none shows), with room for the rings: when it
    /// differs from the last frame's, both are drawn again.</summary>
    public static Rectangle Bounds(Scene scene)
    {
        var commands = Commands(scene);
        var area = default(Rectangle);
        if (CursorRect(scene, commands) is { } cell) area = Damage.Union(area, cell);
        if (commands.ShowsFocus is { } focused && ControlRect(focused) is { } rect) area = Damage.Union(area, rect);
        var hovered = commands.Hovered switch
        {
            BoxCollider2D box when box.GameObject.GetComponent<Item>() is { } item => TileRect(scene, item),
            { } control => ControlRect(control),
            _ => null,
        };
        if (hovered is { } h) area = Damage.Union(area, h);
        return area.Width > 0 ? Grow(area, Reach) : default;
    }

    private static GameCommands Commands(Scene scene)
    {
        Scene.Current = scene;
        return GameCommands.Instance;
    }

    private void DrawRing(Rectangle r, float radius, float width)
    {
        shapes.RoundedOutline(Grow(r, 3), radius + 3, width + 6, RingShadow);
        shapes.RoundedOutline(r, radius, width, Ring);
    }

    private static Rectangle? CursorRect(Scene scene, GameCommands commands) =>
        commands.ShowsCursor && commands.Cursor.Tile is { } tile ? TileRect(scene, tile) : null;

    /// <summary>The tile's box on the canvas (where a tap lands on it), where it is now: it may be sliding.</summary>
    private static Rectangle? TileRect(Scene scene, Item tile)
    {
        if (scene.MainCamera is not { } camera || tile.GameObject.IsDestroyed) return null;
        var o = tile.GameObject;
        var side = (o.GetComponent<BoxCollider2D>()?.Size.X ?? 1) * MathF.Abs(o.WorldScale.X) * camera.PixelsPerUnit;
        if (side < 1) return null;
        var c = camera.WorldToCanvas(o.Position);
        return new Rectangle(c.X - side / 2, c.Y - side / 2, side, side);
    }

    /// <summary>The control's box on the canvas; none while it is scaled away to nothing (a closing panel's
    /// button keeps the focus while it shrinks), which then shows no ring.</summary>
    private static Rectangle? ControlRect(Component control)
    {
        var o = control.GameObject;
        if (o.IsDestroyed || o.GetComponent<UIRect>() is not { } rect) return null;
        var s = o.WorldScale;
        var size = new Vector2(rect.Size.X * MathF.Abs(s.X), rect.Size.Y * MathF.Abs(s.Y));
        if (size.X < 1 || size.Y < 1) return null;
        return new Rectangle(o.Position.X - size.X / 2, o.Position.Y - size.Y / 2, size.X, size.Y);
    }

    private static float Radius(Component control) =>
        (control.GameObject.GetComponent<Platform.Image>()?.CornerRadius ?? 0) * MathF.Abs(control.GameObject.WorldScale.X);

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
