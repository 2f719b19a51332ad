using System.Numerics;
using Twinpath.Desktop.Render;
using Twinpath.Desktop.Text;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

/// <summary>
/// Where a text's letters land on the canvas, and whether they keep clear of what is drawn around them: inside the
/// plate they sit on (the smallest picture under their middle) away from its rim and round corners, a gap away
/// from every other picture and text of the same panel, inside the canvas, and at least
/// <see cref="SmallestPixels"/> tall in the smallest window that shows the canvas.
/// </summary>
/// <param name="sizeOf">The size each text is drawn at, when not its own (a larger text size the player chose).</param>
public sealed class TextClearance(TextRasterizer rasterizer, string language, Func<Text, float>? sizeOf = null)
{
    /// <summary>Canvas units kept free between a text and an icon, a number or a rim beside it.</summary>
    public const float Gap = 8;

    /// <summary>No text is drawn smaller than this, in window pixels.</summary>
    public const float SmallestPixels = 12;

    /// <summary>A box on the canvas, y down.</summary>
    public readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        public float Width => Right - Left;
        public float Height => Bottom - Top;
        public Vector2 Centre => new((Left + Right) / 2, (Top + Bottom) / 2);
        public float Area => Width * Height;
        public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Top && p.Y <= Bottom;
        public Box Grown(float by) => new(Left - by, Top - by, Right + by, Bottom + by);
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;
        public override string ToString() => $"{Left:0}..{Right:0} x {Top:0}..{Bottom:0}";
    }

    /// <summary>The letters' box: as wide as the shaped lines, as tall as their glyphs reach, placed in the text's
    /// rect as the renderer places it (start and end swapped in a right-to-left language, the image centred).</summary>
    public Box Ink(Text text)
    {
        var o = text.GameObject;
        var rect = o.GetRequired<UIRect>();
        var scale = Abs(o.WorldScale);
        var shownIn = text.Language ?? language;
        var wrap = text.Wrap ? rect.Size.X : 0;
        var size = SizeOf(text);
        var width = rasterizer.Layout(text.Content, shownIn, size, text.Bold, wrap).Width * scale.X;
        var (above, below, tall) = rasterizer.InkExtent(text.Content, shownIn, size, text.Bold, wrap) ?? (0, 0, 0);
        // Read from the top, the image hangs from the rect's top edge; otherwise it is centred in the rect.
        var middle = o.Position.Y + (text.FromTop ? (-rect.Size.Y / 2 + tall / 2) * scale.Y : 0);
        var half = rect.Size.X * scale.X / 2;
        // The side the text is aligned to is taken as it stands, so a text set at its box's edge is not moved by
        // rounding.
        var left = o.Position.X + UIRenderer.ReadingAlignment(text.Alignment, shownIn) switch
        {
            TextAlignment.Left => -half,
            TextAlignment.Right => half - width,
            _ => -width / 2,
        };
        return new Box(left, middle - above * scale.Y, left + width, middle + below * scale.Y);
    }

    /// <summary>Everything wrong with the text where it stands now, on a canvas of <paramref name="canvas"/> shown
    /// at <paramref name="pixelsPerUnit"/> window pixels per canvas unit.</summary>
    public IEnumerable<string> Problems(Text text, string place, Vector2 canvas, float pixelsPerUnit)
    {
        var ink = Ink(text);
        var shown = $"{place} \"{text.Content.Replace("\n", "\\n")}\" ({ink})";
        var pixels = SizeOf(text) * Abs(text.GameObject.WorldScale).Y * pixelsPerUnit;
        if (pixels < SmallestPixels - 0.01f) yield return $"{shown} is {pixels:0.#} px tall";
        if (ink.Left < Gap || ink.Top < 0 || ink.Right > canvas.X - Gap || ink.Bottom > canvas.Y)
            yield return $"{shown} runs to the canvas's edge ({canvas.X:0}x{canvas.Y:0})";
        var scene = text.GameObject.Scene;
        var layer = LayerOf(text.GameObject);
        var order = DrawingOrder(scene);
        var pictures = scene.FindComponents<Image>(activeOnly: true)
            .Where(i => i.Enabled && Visible(i) && LayerOf(i.GameObject) == layer).Select(i => (Image: i, Box: BoxOf(i)))
            .ToList();
        // The smallest picture under the letters' middle; of two alike, the one drawn over the other.
        var plate = pictures.Where(p => p.Box.Contains(ink.Centre)).OrderBy(p => p.Box.Area)
            .ThenByDescending(p => order[p.Image.GameObject]).FirstOrDefault();
        if (plate.Image != null && Inset(plate.Image, plate.Box, ink) is { } rim)
            yield return $"{shown} {rim} of {plate.Image.GameObject.Name} ({plate.Box})";
        // What lies under the plate is covered by it; the rim's gap keeps the text clear of it.
        var from = plate.Image != null ? order[plate.Image.GameObject] : -1;
        var room = ink.Grown(Gap);
        foreach (var (image, box) in pictures)
            if (!box.Contains(ink.Centre) && box.Overlaps(room) && order[image.GameObject] > from)
                yield return $"{shown} is within {Gap:0} of {image.GameObject.Name} ({box})";
        foreach (var other in scene.FindComponents<Text>(activeOnly: true))
        {
            if (other == text || !other.Enabled || other.Content.Length == 0 || LayerOf(other.GameObject) != layer ||
                order[other.GameObject] < from) continue;
            if (Ink(other) is var box && box.Overlaps(room))
                yield return $"{shown} is within {Gap:0} of the text \"{other.Content.Replace("\n", "\\n")}\" ({box})";
        }
    }

    /// <summary>Each object's place in the order the interface is drawn: depth first, children in order.</summary>
    private static Dictionary<GameObject, int> DrawingOrder(Scene scene)
    {
        var order = new Dictionary<GameObject, int>();
        void Visit(GameObject o)
        {
            order[o] = order.Count;
            foreach (var child in o.Children) Visit(child);
        }
        foreach (var root in scene.Roots) Visit(root);
        return order;
    }

    private float SizeOf(Text text) => sizeOf?.Invoke(text) ?? text.FontSize;

    /// <summary>How the letters come too near the plate's rim, or null: a gap from its straight sides and, where
    /// they reach into a rounded corner's height, from the curve.</summary>
    private static string? Inset(Image plate, Box box, Box ink)
    {
        var rim = plate.OutlineWidth;
        if (ink.Top < box.Top + rim - 0.5f || ink.Bottom > box.Bottom - rim + 0.5f) return "stands out of the height";
        var radius = MathF.Min(plate.CornerRadius * Abs(plate.GameObject.WorldScale).Y, MathF.Min(box.Width, box.Height) / 2);
        // Deepest into a corner's height the letters reach, measured from the plate's top or bottom edge.
        var fromEdge = MathF.Min(ink.Top - box.Top, box.Bottom - ink.Bottom);
        var curve = fromEdge < radius ? radius - MathF.Sqrt(radius * radius - (radius - fromEdge) * (radius - fromEdge)) : 0;
        var need = rim + Gap + curve;
        if (ink.Left < box.Left + need - 0.5f) return $"is {ink.Left - box.Left:0} from the left rim (needs {need:0})";
        if (ink.Right > box.Right - need + 0.5f) return $"is {box.Right - ink.Right:0} from the right rim (needs {need:0})";
        return null;
    }

    private static bool Visible(Image i) =>
        i.Sprite != null || (i.Color & 0xFF) > 0 || (i.OutlineWidth > 0 && (i.OutlineColor & 0xFF) > 0);

    /// <summary>A picture's drawn box: its rect, less the padding round a sprite, turned as the object is.</summary>
    private static Box BoxOf(Image image)
    {
        var o = image.GameObject;
        var scale = Abs(o.WorldScale);
        var size = o.GetRequired<UIRect>().Size * new Vector2(scale.X, scale.Y);
        if (image.Sprite != null) size -= new Vector2(2 * image.SpritePadding * scale.X, 2 * image.SpritePadding * scale.Y);
        var turn = MathF.Abs(o.LocalRotation) * MathF.PI / 180;
        var turned = new Vector2(size.X * MathF.Cos(turn) + size.Y * MathF.Sin(turn), size.X * MathF.Sin(turn) + size.Y * MathF.Cos(turn));
        return new Box(o.Position.X - turned.X / 2, o.Position.Y - turned.Y / 2, o.Position.X + turned.X / 2,
            o.Position.Y + turned.Y / 2);
    }

    /// <summary>The panel an object is drawn in: what another panel shows lies over it by design.</summary>
    private static GameObject? LayerOf(GameObject o)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x.GetComponent<Panel>() != null) return x;
        return null;
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
