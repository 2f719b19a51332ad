using System.Numerics;
using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Draws the world through the orthographic camera. Sort order is one scale for the whole world (cards
/// under pictures under marks under the line and stars); equal orders keep hierarchy order.</summary>
public sealed class WorldRenderer(SpriteTextures textures, SmoothShapes shapes)
{
    /// <summary>Share of a card that its picture covers.</summary>
    public const float PictureInset = 0.8f;

    /// <summary>Draws the world; <paramref name="leaveOut"/>, when given, names objects the pass need not draw
    /// (they lie outside the part of the canvas it draws).</summary>
    public void Draw(Scene scene, Func<GameObject, bool>? leaveOut = null)
    {
        if (scene.MainCamera is not { } camera) return;
        drawables.Clear();
        foreach (var root in scene.Roots)
            if (!root.IsUI) Collect(root);
        drawables.Sort(ByOrder);
        GroupPictures();
        DrawFacesAhead(camera, leaveOut);
        foreach (var d in drawables)
        {
            if (leaveOut != null && leaveOut(d.Component.GameObject)) continue;
            if (d.Component is SpriteView sprite) DrawSprite(sprite, camera);
            else if (d.Component is LineView line) DrawLine(line, camera);
        }
        PlainShading.Default();
    }

    private readonly CardFaces faces = new();

    /// <summary>The faces of the cards that can be split (see <see cref="CardFaces"/>), before anything else.</summary>
    private void DrawFacesAhead(Camera camera, Func<GameObject, bool>? leaveOut)
    {
        faces.Clear();
        if (!PlainShading.Available) return;
        foreach (var d in drawables)
        {
            if (leaveOut != null && leaveOut(d.Component.GameObject)) continue;
            if (d.Component is SpriteView { Shape: SpriteShape.Card } card && Splittable(card, camera) is var (centre, quad, tint))
                faces.TrySplit(card, centre, quad, CardFace(tint));
            faces.Passed(Reach(d.Component, camera));
        }
    }

    /// <summary>Where a card would be drawn, when it may be split: unturned, whole, of full colour and at a size
    /// the quick shading takes.</summary>
    private (Vector2 centre, Vector2 quad, Color tint)? Splittable(SpriteView card, Camera camera)
    {
        if (card.FillMethod != FillMethod.None || card.GameObject.LocalRotation % 360 != 0) return null;
        var tint = Gpu.ToColor(card.Color);
        if (tint.A != 255) return null;
        var (centre, size) = Placement(card, camera);
        var quad = size / SpriteTextures.CardShare;
        var texture = textures.Card;
        if (size.X < 0.5f || size.Y < 0.5f || !PlainShading.Suits(texture, quad.X * shapes.PixelScale, quad.Y * shapes.PixelScale))
            return null;
        return (centre, quad, tint);
    }

    /// <summary>The face's colour as the card's texture tinted shows it.</summary>
    private Color CardFace(Color tint)
    {
        var face = textures.CardFace;
        static byte Times(byte a, byte b) => (byte)MathF.Round(a / 255f * (b / 255f) * 255f);
        return new Color(Times(face.R, tint.R), Times(face.G, tint.G), Times(face.B, tint.B), (byte)255);
    }

    /// <summary>A canvas area that holds whatever the component may draw, turned or not.</summary>
    private static Rectangle Reach(Component c, Camera camera)
    {
        if (c is LineView line)
        {
            var bounds = default(Rectangle);
            for (var i = 0; i < line.PointCount; i++)
            {
                var p = camera.WorldToCanvas(line.Points[i]);
                var dot = new Rectangle(p.X, p.Y, 0, 0);
                bounds = i == 0 ? dot : Damage.Union(bounds, dot);
            }
            var w = line.Width * camera.PixelsPerUnit;
            return new Rectangle(bounds.X - w, bounds.Y - w, bounds.Width + 2 * w, bounds.Height + 2 * w);
        }
        var (centre, size) = Placement((SpriteView)c, camera);
        // The largest quad any shape draws for this size (a card's, with its shadow), turned any way.
        var radius = size.Length() / SpriteTextures.CardShare / 2;
        return new Rectangle(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
    }

    private static (Vector2 centre, Vector2 size) Placement(SpriteView view, Camera camera)
    {
        var o = view.GameObject;
        var scale = o.WorldScale;
        return (camera.WorldToCanvas(o.Position),
            new Vector2(view.Size.X * MathF.Abs(scale.X), view.Size.Y * MathF.Abs(scale.Y)) * camera.PixelsPerUnit);
    }

    /// <param name="Picture">The picture's texture for a plain picture sprite, else 0.</param>
    private readonly record struct Drawable(Component Component, int Order, int Seq, uint Picture);

    private readonly List<Drawable> drawables = new();

    // A stable sort: List.Sort is not, so the hierarchy position breaks ties.
    private static readonly Comparison<Drawable> ByOrder = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);

    private static readonly IComparer<Drawable> ByPicture = Comparer<Drawable>.Create((a, b) =>
        a.Picture != b.Picture ? a.Picture.CompareTo(b.Picture) : a.Seq.CompareTo(b.Seq));

    /// <summary>Pictures that follow one another in the drawing order are drawn picture by picture: a board is
    /// then a few runs of one texture each rather than a change of texture, and a draw of its own, at every
    /// tile. Only neighbours in the order trade places, and they lie side by side on the board.</summary>
    private void GroupPictures()
    {
        for (var i = 0; i < drawables.Count;)
        {
            var end = i;
            while (end < drawables.Count && drawables[end].Picture != 0 && drawables[end].Order == drawables[i].Order) end++;
            if (end - i > 1) drawables.Sort(i, end - i, ByPicture);
            i = Math.Max(end, i + 1);
        }
    }

    private void Collect(GameObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        foreach (var c in o.Components)
        {
            if (!c.Enabled || c.IsDestroyed || c is not (SpriteView or LineView)) continue;
            var picture = c is SpriteView { Shape: SpriteShape.Picture, FillMethod: FillMethod.None } view &&
                          textures.Get(view.Sprite) is { } t ? t.Id : 0;
            drawables.Add(new Drawable(c, o.SortOrder, drawables.Count, picture));
        }
        foreach (var child in o.Children) Collect(child);
    }

    private void DrawSprite(SpriteView view, Camera camera)
    {
        var o = view.GameObject;
        var (centre, size) = Placement(view, camera);
        if (size.X < 0.5f || size.Y < 0.5f) return;
        var fill = view.FillMethod == FillMethod.None ? 1f : Math.Clamp(view.FillAmount, 0f, 1f);
        if (fill <= 0) return;
        var degrees = -o.LocalRotation; // world turns counter-clockwise; the canvas has y downwards
        var tint = Gpu.ToColor(view.Color);
        switch (view.Shape)
        {
            case SpriteShape.Card:
                if (faces.IsSplit(view)) CardFaces.DrawRing(textures.Card, centre, size / SpriteTextures.CardShare, tint);
                else Draw(textures.Card, centre, size / SpriteTextures.CardShare, degrees, tint, view.FillMethod, fill);
                if (textures.Get(view.Sprite) is { } inset)
                    Draw(inset, centre, size * PictureInset, degrees, new Color(255, 255, 255, (int)tint.A),
                        view.FillMethod, fill);
                break;
            case SpriteShape.Glow:
                Draw(textures.Glow, centre, size / 0.8f, degrees, tint, view.FillMethod, fill);
                break;
            case SpriteShape.Circle:
                Draw(textures.Circle, centre, size, degrees, tint, view.FillMethod, fill);
                break;
            default:
                if (textures.Get(view.Sprite) is { } picture)
                    Draw(picture, centre, size, degrees, tint, view.FillMethod, fill);
                break;
        }
    }

    /// <summary>A texture centred on a point; a partial fill shows only its share, swept or cropped as the
    /// interface's filled images are.</summary>
    private void Draw(Texture2D texture, Vector2 centre, Vector2 size, float degrees, Color tint,
        FillMethod method, float fill)
    {
        if (method == FillMethod.None || fill >= 1)
        {
            var pixels = size * shapes.PixelScale;
            if (PlainShading.Suits(texture, pixels.X, pixels.Y)) PlainShading.Textured(tint);
            else PlainShading.Default();
            Gpu.DrawCentred(texture, centre, size, degrees, tint);
            return;
        }
        PlainShading.Default();
        var dest = new Rectangle(-size.X / 2, -size.Y / 2, size.X, size.Y);
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Rotatef(degrees, 0, 0, 1);
        if (method == FillMethod.Radial360) RadialFill.Draw(texture, dest, fill, tint);
        else
        {
            var part = UIRenderer.Crop(dest, method, fill);
            var source = new Rectangle(
                (part.X - dest.X) / dest.Width * texture.Width, (part.Y - dest.Y) / dest.Height * texture.Height,
                part.Width / dest.Width * texture.Width, part.Height / dest.Height * texture.Height);
            Raylib.DrawTexturePro(texture, source, part, Vector2.Zero, 0, tint);
        }
        Rlgl.PopMatrix();
    }

    private void DrawLine(LineView line, Camera camera)
    {
        if (line.PointCount == 0) return;
        var width = line.Width * camera.PixelsPerUnit;
        var color = Gpu.ToColor(line.Color);
        var previous = camera.WorldToCanvas(line.Points[0]);
        if (line.PointCount == 1) shapes.Dot(previous, width / 2, color);
        for (var i = 1; i < line.PointCount; i++)
        {
            var p = camera.WorldToCanvas(line.Points[i]);
            shapes.Line(previous, p, width, color);
            previous = p;
        }
    }
}
