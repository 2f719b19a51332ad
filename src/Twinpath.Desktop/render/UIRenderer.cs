using System.Numerics;
using Raylib_cs;
using Twinpath.Platform;
using PlatformImage = Twinpath.Platform.Image;
using PlatformText = Twinpath.Platform.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Draws the interface in canvas space, depth first in child order; a control that cannot be pressed
/// is drawn faded and grey together with everything on it.</summary>
public sealed class UIRenderer(SpriteTextures textures, TextTextures texts)
{
    private const int Segments = 12;

    public void Draw(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (root.IsUI) DrawTree(root, scene.Language, dimmed: false);
    }

    private void DrawTree(GameObject o, string language, bool dimmed)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<Button>() is { Enabled: true, Interactable: false }) dimmed = true;
        if (o.GetComponent<UIRect>() is { } rect)
        {
            var scale = o.WorldScale;
            var size = new Vector2(rect.Size.X * MathF.Abs(scale.X), rect.Size.Y * MathF.Abs(scale.Y));
            var centre = new Vector2(o.Position.X, o.Position.Y);
            var degrees = -o.LocalRotation;
            if (o.GetComponent<PlatformImage>() is { Enabled: true } image) DrawImage(image, centre, size, degrees, dimmed);
            if (o.GetComponent<PlatformText>() is { Enabled: true } text) DrawText(text, rect, centre, scale, degrees, language, dimmed);
        }
        foreach (var child in o.Children) DrawTree(child, language, dimmed);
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

    private static void DrawPlain(PlatformImage image, Vector2 size, float fill, Color color, bool dimmed)
    {
        var full = new Rectangle(-size.X / 2, -size.Y / 2, size.X, size.Y);
        var roundness = Roundness(image.CornerRadius, size);
        if (color.A > 0)
        {
            if (image.FillMethod == FillMethod.Radial360)
                Raylib.DrawCircleSector(Vector2.Zero, MathF.Min(size.X, size.Y) / 2, -90, -90 + 360 * fill, 48, color);
            else
            {
                var part = Crop(full, image.FillMethod, fill, image.FillReversed);
                if (roundness > 0) Raylib.DrawRectangleRounded(part, Roundness(image.CornerRadius, part.Size), Segments, color);
                else Raylib.DrawRectangleRec(part, color);
            }
        }
        if (image.OutlineWidth > 0 && (image.OutlineColor & 0xFF) > 0)
        {
            var w = image.OutlineWidth;
            var inner = new Rectangle(full.X + w, full.Y + w, full.Width - 2 * w, full.Height - 2 * w);
            Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(Math.Max(0, image.CornerRadius - w), inner.Size), Segments, w,
                Tint(image.OutlineColor, dimmed));
        }
    }

    private static void DrawSprite(PlatformImage image, Texture2D texture, Vector2 size, float fill, Color color)
    {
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

    private static float Roundness(float radius, Vector2 size)
    {
        var shorter = MathF.Min(size.X, size.Y);
        return radius <= 0 || shorter <= 0 ? 0 : Math.Clamp(2 * radius / shorter, 0, 1);
    }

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
        language = text.Language ?? language;
        var align = ReadingAlignment(text.Alignment, language);
        var key = new TextKey(text.Content, language, text.FontSize, text.Color | 0xFF, text.Bold,
            text.Wrap ? rect.Size.X : 0, align);
        var texture = texts.Get(key);
        var tint = dimmed ? Gpu.Dimmed(new Color(255, 255, 255, (int)(text.Color & 0xFF)))
            : new Color(255, 255, 255, (int)(text.Color & 0xFF));
        var s = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var size = new Vector2(texture.Width, texture.Height) * s;
        var halfRect = rect.Size.X * s.X / 2;
        var dx = align switch
        {
            TextAlignment.Left => -halfRect + size.X / 2,
            TextAlignment.Right => halfRect - size.X / 2,
            _ => 0,
        };
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Rotatef(degrees, 0, 0, 1);
        Gpu.DrawCentred(texture, new Vector2(dx, 0), size, 0, tint);
        Rlgl.PopMatrix();
    }
}
