using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Text;
using Twinpath.Platform;
using PlatformImage = Twinpath.Platform.Image;
using PlatformText = Twinpath.Platform.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Draws the interface in canvas space, depth first in child order; a control that cannot be pressed
/// is drawn faded and grey together with everything on it.</summary>
public sealed class UIRenderer(SpriteTextures textures, TextTextures texts, SmoothShapes shapes, TextFit fit)
{
    private GameObject? from, until;
    private Func<GameObject, bool>? leaveOut;
    private bool drawing, done;
    private float textScale = 1;

    /// <summary>Draws the interface, or the part of it in drawing order from <paramref name="from"/> (itself
    /// included) to <paramref name="until"/> (left out); either may be hidden, where it stands still counts.
    /// <paramref name="leaveOut"/>, when given, names objects the pass need not draw (their children still may).</summary>
    public void Draw(Scene scene, GameObject? from = null, GameObject? until = null, Func<GameObject, bool>? leaveOut = null)
    {
        (this.from, this.until, this.leaveOut) = (from, until, leaveOut);
        drawing = from == null;
        done = false;
        textScale = scene.TextScale;
        foreach (var root in scene.Roots)
            if (root.IsUI && !done) DrawTree(root, scene.Language, dimmed: false);
        PlainShading.Default();
    }

    private void DrawTree(GameObject o, string language, bool dimmed)
    {
        if (o == until) done = true;
        if (o == from) drawing = true;
        if (done || !o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<Button>() is { Enabled: true, Interactable: false }) dimmed = true;
        if (drawing && o.GetComponent<UIRect>() is { } rect && leaveOut?.Invoke(o) != true)
        {
            var scale = o.WorldScale;
            var size = new Vector2(rect.Size.X * MathF.Abs(scale.X), rect.Size.Y * MathF.Abs(scale.Y));
            var centre = new Vector2(o.Position.X, o.Position.Y);
            var degrees = -o.LocalRotation;
            if (o.GetComponent<PlatformImage>() is { Enabled: true } image) DrawImage(image, centre, size, degrees, dimmed);
            if (o.GetComponent<PlatformText>() is { Enabled: true } text) DrawText(text, rect, centre, scale, degrees, language, dimmed);
        }
        foreach (var child in o.Children)
        {
            DrawTree(child, language, dimmed);
            if (done) return;
        }
    }

    private static Color Tint(uint rgba, bool dimmed)
    {
        var c = Gpu.ToColor(rgba);
        return dimmed ? Gpu.Dimmed(c) : c;
    }

    private void DrawImage(PlatformImage image, Vector2 centre, Vector2 size, float degrees, bool dimmed)
    {
        if (size.X < 0.5f || size.Y < 0.5f) return;
        var color = Tint(image.Color, dimmed);
        var fill = image.FillMethod == FillMethod.None ? 1f : Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0) return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Rotatef(degrees, 0, 0, 1);
        if (image.Sprite == null) DrawPlain(image, size, fill, color, dimmed);
        else if (textures.Get(image.Sprite) is { } texture) DrawSprite(image, texture, size, fill, color);
        Rlgl.PopMatrix();
    }

    private void DrawPlain(PlatformImage image, Vector2 size, float fill, Color color, bool dimmed)
    {
        var full = new Rectangle(-size.X / 2, -size.Y / 2, size.X, size.Y);
        if (color.A > 0)
        {
            if (image.FillMethod == FillMethod.Radial360)
            {
                var side = MathF.Min(size.X, size.Y);
                RadialFill.Draw(shapes.Disc, new Rectangle(-side / 2, -side / 2, side, side), fill, color);
            }
            else
            {
                var part = Crop(full, image.FillMethod, fill, image.FillReversed);
                shapes.RoundedRect(part, image.CornerRadius, color);
            }
        }
        if (image.OutlineWidth > 0 && (image.OutlineColor & 0xFF) > 0)
            shapes.RoundedOutline(full, image.CornerRadius, image.OutlineWidth, Tint(image.OutlineColor, dimmed));
    }

    private void DrawSprite(PlatformImage image, Texture2D texture, Vector2 size, float fill, Color color)
    {
        PlainShading.Default();
        var pad = image.SpritePadding;
        var inner = new Vector2(MathF.Max(0, size.X - 2 * pad), MathF.Max(0, size.Y - 2 * pad));
        var aspect = (float)texture.Width / texture.Height;
        var fit = inner.X / inner.Y > aspect ? new Vector2(inner.Y * aspect, inner.Y) : new Vector2(inner.X, inner.X / aspect);
        var dest = new Rectangle(-fit.X / 2, -fit.Y / 2, fit.X, fit.Y);
        if (image.FillMethod == FillMethod.Radial360 && fill < 1)
        {
            RadialFill.Draw(texture, dest, fill, color);
            return;
        }
        var part = Crop(dest, image.FillMethod, fill, image.FillReversed);
        var source = new Rectangle(
            (part.X - dest.X) / dest.Width * texture.Width, (part.Y - dest.Y) / dest.Height * texture.Height,
            part.Width / dest.Width * texture.Width, part.Height / dest.Height * texture.Height);
        var whole = part.Width * shapes.PixelScale / source.Width * texture.Width;
        if (PlainShading.Suits(texture, whole, part.Height * shapes.PixelScale / source.Height * texture.Height))
            PlainShading.Textured(color);
        Raylib.DrawTexturePro(texture, source, part, Vector2.Zero, 0, color);
    }

    /// <summary>The shown part of a filled rect: horizontal fills grow from the left, vertical ones from the bottom;
    /// reversed, from the right and from the top.</summary>
    internal static Rectangle Crop(Rectangle r, FillMethod method, float fill, bool reversed = false) => method switch
    {
        FillMethod.Horizontal when reversed => new Rectangle(r.X + r.Width * (1 - fill), r.Y, r.Width * fill, r.Height),
        FillMethod.Horizontal => new Rectangle(r.X, r.Y, r.Width * fill, r.Height),
        FillMethod.Vertical when reversed => new Rectangle(r.X, r.Y, r.Width, r.Height * fill),
        FillMethod.Vertical => new Rectangle(r.X, r.Y + r.Height * (1 - fill), r.Width, r.Height * fill),
        _ => r,
    };

    /// <summary>The side a text leans to on screen: start and end swap in a right-to-left language.</summary>
    internal static TextAlignment ReadingAlignment(TextAlignment alignment, string language) =>
        !Twinpath.Screens.LanguageTag.IsRightToLeftCode(language) ? alignment
        : alignment switch
        {
            TextAlignment.Left => TextAlignment.Right,
            TextAlignment.Right => TextAlignment.Left,
            _ => alignment,
        };

    private void DrawText(PlatformText text, UIRect rect, Vector2 centre, Vector3 scale, float degrees, string language, bool dimmed)
    {
        if (string.IsNullOrEmpty(text.Content) || text.FontSize <= 0) return;
        var key = KeyFor(text, rect, language, shapes.PixelScale, fit.SizeFor(text, rect.Size, language, textScale));
        var align = key.Align;
        var pixels = TextPixelScale(shapes.PixelScale);
        var texture = texts.Get(key);
        var tint = dimmed ? Gpu.Dimmed(new Color(255, 255, 255, (int)(text.Color & 0xFF)))
            : new Color(255, 255, 255, (int)(text.Color & 0xFF));
        var s = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var size = new Vector2(texture.Width, texture.Height) / pixels * s;
        var halfRect = rect.Size.X * s.X / 2;
        var dx = align switch
        {
            TextAlignment.Left => -halfRect + size.X / 2,
            TextAlignment.Right => halfRect - size.X / 2,
            _ => 0,
        };
        var dy = text.FromTop ? -rect.Size.Y * s.Y / 2 + size.Y / 2 : 0;
        if (PlainShading.Suits(texture, size.X * shapes.PixelScale, size.Y * shapes.PixelScale)) PlainShading.Textured(tint);
        else PlainShading.Default();
        if (degrees == 0 && s == Vector2.One)
        {
            Gpu.DrawCentred(texture, SnapCentre(centre + new Vector2(dx, dy), size, shapes.PixelScale), size, 0, tint);
            return;
        }
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Rotatef(degrees, 0, 0, 1);
        Gpu.DrawCentred(texture, new Vector2(dx, dy), size, 0, tint);
        Rlgl.PopMatrix();
    }

    /// <summary>What the text's texture is made from: shaped at the size the window shows it, so its pixels land
    /// one to one on the window's. <paramref name="size"/> is the size the text is drawn at in canvas units.</summary>
    internal static TextKey KeyFor(PlatformText text, UIRect rect, string language, float pixelScale, float size)
    {
        language = text.Language ?? language;
        var pixels = TextPixelScale(pixelScale);
        return new TextKey(text.Content, language, size * pixels, text.Color | 0xFF, text.Bold,
            text.Wrap ? rect.Size.X * pixels : 0, ReadingAlignment(text.Alignment, language));
    }

    /// <summary>The scale texts are shaped at: the window's, in eighth steps so a resize does not reshape every
    /// text at every pixel of the drag.</summary>
    internal static float TextPixelScale(float pixelScale) => MathF.Max(0.25f, MathF.Round(pixelScale * 8) / 8);

    /// <summary>Moves a centre so the texture's top-left corner falls on a whole window pixel.</summary>
    internal static Vector2 SnapCentre(Vector2 centre, Vector2 size, float pixelScale)
    {
        if (pixelScale <= 0) return centre;
        var topLeft = (centre - size / 2) * pixelScale;
        var snapped = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        return centre + (snapped - topLeft) / pixelScale;
    }
}
