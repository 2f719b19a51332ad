using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Outside;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Render;

/// <summary>The local advert as it plays: a card over the whole game where twelve tiles of one of the game's
/// picture sets pop in, a pair of twins lights up and is joined, with a countdown, a progress bar and, after two
/// seconds, a Skip control.</summary>
public sealed class AdvertOverlay(LocalAdverts adverts, SpriteTextures sprites, TextTextures texts, SmoothShapes shapes)
    : ICanvasOverlay
{
    private const int Columns = 4;
    private const int Rows = 3;
    private const float Tile = 170;
    private const float Gap = 22;
    private static readonly Vector2 CardCentre = new(540, 980);
    private static readonly Vector2 CardSize = new(900, 1240);

    // The twins: the two ends of the top row, two tiles between them, joined as the game joins tiles: up out of
    // the grid, across above it and down again, a line with two turns.
    private const int TwinA = 0;
    private const int TwinB = Columns - 1;

    private int plays;
    private float lastElapsed = float.MaxValue;

    public bool IsShowing => adverts.IsShowing;

    /// <summary>The canvas's size: the advert dims all of it and plays on the portrait stage in its middle.</summary>
    public Func<Vector2> CanvasSize { get; init; } = () => CanvasShape.Reference;

    public void Draw()
    {
        if (!adverts.IsShowing) return;
        var t = adverts.Elapsed;
        if (t < lastElapsed) plays++; // a new advert started since the last frame drawn
        lastElapsed = t;
        var set = plays * 5 % SpriteTextures.SetCount;

        var canvas = CanvasSize();
        Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(canvas.X), (int)MathF.Ceiling(canvas.Y), Gpu.ToColor(0x061019F2));
        var stage = new CanvasShape(canvas).StageOrigin;
        Rlgl.PushMatrix();
        Rlgl.Translatef(stage.X, stage.Y, 0);
        DrawStage(t, set);
        Rlgl.PopMatrix();
    }

    private void DrawStage(float t, int set)
    {
        var card = new Rectangle(CardCentre - CardSize / 2, CardSize);
        shapes.RoundedRect(card, CardSize.X * 0.04f, Gpu.ToColor(Theme.PanelFace));

        Label("Twinpath", new Vector2(540, 500), 110, Theme.TextDark, bold: true);
        Label(ControllerLocalization.Text("adtagline", "Every picture has a twin."), TaglineCentre, 50, Theme.Pause);

        DrawTiles(t, set);

        var joined = t >= 2.6f;
        Label(joined ? ControllerLocalization.Text("adjoin", "Join them, clear the board!")
            : ControllerLocalization.Text("adfind", "Can you find them?"), new Vector2(540, 1290), 52,
            joined ? Theme.Good : Theme.TextDark, bold: true);

        var left = (int)MathF.Ceiling(adverts.Remaining);
        Label(left > 0 ? ControllerLocalization.Text("adrewardin", "Reward in #", left) : ControllerLocalization.Text("adreward", "Reward!"), new Vector2(540, 1420), 46, Theme.Pause);
        var bar = new Rectangle(190, 1480, 700, 26);
        shapes.RoundedRect(bar, bar.Height / 2, Gpu.ToColor(Theme.CardEdge));
        var share = Math.Clamp(t / LocalAdverts.PlaySeconds, 0f, 1f);
        // The bar fills the way the interface reads: from the right in a right-to-left language.
        var fromRight = LanguageTag.IsRightToLeftCode(Language);
        if (share > 0.02f)
            shapes.RoundedRect(new Rectangle(fromRight ? bar.X + bar.Width * (1 - share) : bar.X, bar.Y,
                bar.Width * share, bar.Height), bar.Height / 2, Gpu.ToColor(Theme.Accent));

        DrawSkip(t);
    }

    public const int TileCount = Columns * Rows;
    public const float TileSize = Tile;
    public static readonly Vector2 TaglineCentre = new(540, 596);

    /// <summary>Where tile <paramref name="i"/> of the grid stands, row by row.</summary>
    public static Vector2 TileCentre(int i)
    {
        var width = Columns * Tile + (Columns - 1) * Gap;
        var origin = new Vector2(540 - width / 2 + Tile / 2, 760);
        return origin + new Vector2(i % Columns * (Tile + Gap), i / Columns * (Tile + Gap));
    }

    /// <summary>The twins' path: from one up to a run just above the grid, across and down to the other, three
    /// straight segments with two turns, round the tiles between them.</summary>
    public static Vector2[] JoinPath()
    {
        var a = TileCentre(TwinA);
        var b = TileCentre(TwinB);
        var above = a.Y - Tile / 2 - 14;
        return [a, new Vector2(a.X, above), new Vector2(b.X, above), b];
    }

    public static bool IsTwin(int i) => i is TwinA or TwinB;

    private void DrawTiles(float t, int set)
    {
        for (var i = 0; i < Columns * Rows; i++)
        {
            // Each tile pops in a little after the one before it.
            var appear = Math.Clamp((t - 0.08f * i) / 0.35f, 0f, 1f);
            if (appear <= 0) continue;
            var scale = BackOut(appear);
            var twin = IsTwin(i);
            var bob = MathF.Sin(t * 3f + i * 0.7f) * 4f;
            var centre = TileCentre(i) + new Vector2(0, bob);
            var size = Tile * scale;
            var rect = new Rectangle(centre - new Vector2(size / 2), new Vector2(size));
            var lit = twin && t >= 1.6f;
            var removed = twin && t >= 3.6f;
            var alpha = removed ? Math.Clamp(1 - (t - 3.6f) / 0.4f, 0f, 1f) : 1f;
            if (alpha <= 0) continue;
            shapes.RoundedRect(rect, size * 0.1f, Gpu.ToColor(Theme.Card, alpha));
            // The ring hugs the card from outside.
            var ring = lit ? 9 : 4;
            var outer = new Rectangle(rect.X - ring, rect.Y - ring, rect.Width + 2 * ring, rect.Height + 2 * ring);
            shapes.RoundedOutline(outer, size * 0.1f + ring, ring, Gpu.ToColor(lit ? Theme.Selection : Theme.CardEdge, alpha));
            var picture = twin ? 4 : (i * 7 + 3) % SpriteTextures.PicturesPerSet;
            if (sprites.Get(Sprite.Picture(set, picture)) is { } texture)
                Gpu.DrawCentred(texture, centre, new Vector2(size * 0.84f), 0, new Color(255, 255, 255, (int)(255 * alpha)));
        }

        // Over the tiles, as the game draws it, and gone with the twins.
        if (t >= 2.6f)
        {
            var grow = Math.Clamp((t - 2.6f) / 0.4f, 0f, 1f);
            var fade = Math.Clamp(1 - (t - 3.6f) / 0.4f, 0f, 1f);
            Polyline(JoinPath(), grow, fade);
        }
    }

    private void Polyline(Vector2[] points, float share, float alpha)
    {
        if (alpha <= 0) return;
        var total = 0f;
        for (var i = 0; i + 1 < points.Length; i++) total += Vector2.Distance(points[i], points[i + 1]);
        var left = total * share;
        var color = Gpu.ToColor(Theme.Line, alpha);
        for (var i = 0; i + 1 < points.Length && left > 0; i++)
        {
            var length = Vector2.Distance(points[i], points[i + 1]);
            var end = length <= left ? points[i + 1] : Vector2.Lerp(points[i], points[i + 1], left / length);
            shapes.Line(points[i], end, 16, color);
            left -= length;
        }
    }

    private void DrawSkip(float t)
    {
        var centre = LocalAdverts.SkipCentre;
        var size = LocalAdverts.SkipSize;
        if (!adverts.SkipShown)
        {
            var wait = (int)MathF.Ceiling(LocalAdverts.SkipAfterSeconds - t);
            Label(ControllerLocalization.Text("adskipin", "Skip in #", Math.Max(wait, 1)), centre, 40, Theme.TextMuted);
            return;
        }
        var rect = new Rectangle(centre - size / 2, size);
        shapes.RoundedRect(rect, rect.Height / 4, Gpu.ToColor(Theme.Pause));
        var outer = new Rectangle(rect.X - 4, rect.Y - 4, rect.Width + 8, rect.Height + 8);
        shapes.RoundedOutline(outer, rect.Height / 4 + 4, 4, Gpu.ToColor(Theme.TextLight));
        Label(ControllerLocalization.Text("adskip", "Skip"), centre, 52, Theme.TextLight, bold: true);
    }

    private void Label(string text, Vector2 centre, float size, uint color, bool bold = false)
    {
        var pixels = UIRenderer.TextPixelScale(shapes.PixelScale);
        var texture = texts.Get(new TextKey(text, Language, size * pixels, color | 0xFF, bold, 0, TextAlignment.Center));
        var drawn = new Vector2(texture.Width, texture.Height) / pixels;
        Gpu.DrawCentred(texture, UIRenderer.SnapCentre(centre, drawn, shapes.PixelScale), drawn, 0,
            new Color(255, 255, 255, (int)(color & 0xFF)));
    }

    private static string Language => Scene.HasCurrent ? Scene.Current.Language : "en";

    /// <summary>Overshoots a little and settles, like a tile landing.</summary>
    private static float BackOut(float x)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1;
        var p = x - 1;
        return 1 + c3 * p * p * p + c1 * p * p;
    }
}
