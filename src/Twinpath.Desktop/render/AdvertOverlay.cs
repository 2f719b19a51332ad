using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Outside;
using Twinpath.Desktop.Text;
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
    public static readonly Vector2 CardCentre = new(540, 980);
    public static readonly Vector2 CardSize = new(900, 1240);

    /// <summary>How far the card's texts keep from its sides.</summary>
    public const float CardMargin = 50;

    // The card's texts, each in the width it may take: the card's inside, or the Skip control's.
    private const float InsideCard = 900 - 2 * CardMargin;
    private const float SkipPadding = 28;
    public static readonly AdvertLabel Title = new("", "Twinpath", new Vector2(540, 500), 110, InsideCard, true);
    public static readonly AdvertLabel Tagline = new("adtagline", "Every picture has a twin.", new Vector2(540, 596), 50, InsideCard, false);
    public static readonly AdvertLabel Find = new("adfind", "Can you find them?", new Vector2(540, 1290), 52, InsideCard, true);
    public static readonly AdvertLabel Join = new("adjoin", "Join them, clear the board!", new Vector2(540, 1290), 52, InsideCard, true);
    public static readonly AdvertLabel RewardIn = new("adrewardin", "Reward in #", new Vector2(540, 1420), 46, InsideCard, false);
    public static readonly AdvertLabel Reward = new("adreward", "Reward!", new Vector2(540, 1420), 46, InsideCard, false);
    // The countdown stands where the Skip control will come, in its width.
    public static readonly AdvertLabel SkipIn = new("adskipin", "Skip in #", LocalAdverts.SkipCentre, 40, LocalAdverts.SkipSize.X, false);
    public static readonly AdvertLabel Skip = new("adskip", "Skip", LocalAdverts.SkipCentre, 52, LocalAdverts.SkipSize.X - 2 * SkipPadding, true);

    /// <summary>Every text the card can show in the current language, each with the label that sets it, every
    /// number a countdown can show put in.</summary>
    public static IEnumerable<(AdvertLabel Label, string Text)> Texts()
    {
        foreach (var label in new[] { Title, Tagline, Find, Join, Reward, Skip }) yield return (label, TextOf(label));
        for (var n = 1; n <= (int)MathF.Ceiling(LocalAdverts.PlaySeconds); n++) yield return (RewardIn, TextOf(RewardIn, n));
        for (var n = 1; n <= (int)MathF.Ceiling(LocalAdverts.SkipAfterSeconds); n++) yield return (SkipIn, TextOf(SkipIn, n));
    }

    private static string TextOf(AdvertLabel label) =>
        label.Key.Length == 0 ? label.English : ControllerLocalization.Text(label.Key, label.English);

    private static string TextOf(AdvertLabel label, int number) =>
        ControllerLocalization.Text(label.Key, label.English, number);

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
        PlainShading.Flat(Gpu.ToColor(0x061019F2));
        Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(canvas.X), (int)MathF.Ceiling(canvas.Y), Gpu.ToColor(0x061019F2));
        var stage = new CanvasShape(canvas).StageOrigin;
        Rlgl.PushMatrix();
        Rlgl.Translatef(stage.X, stage.Y, 0);
        DrawStage(t, set);
        Rlgl.PopMatrix();
        PlainShading.Default();
    }

    private void DrawStage(float t, int set)
    {
        var card = new Rectangle(CardCentre - CardSize / 2, CardSize);
        shapes.RoundedRect(card, CardSize.X * 0.04f, Gpu.ToColor(Theme.PanelFace));

        Label(Title, TextOf(Title), Theme.TextDark);
        Label(Tagline, TextOf(Tagline), Theme.Pause);

        DrawTiles(t, set);

        var joined = t >= 2.6f;
        var caption = joined ? Join : Find;
        Label(caption, TextOf(caption), joined ? Theme.Good : Theme.TextDark);

        var left = (int)MathF.Ceiling(adverts.Remaining);
        if (left > 0) Label(RewardIn, TextOf(RewardIn, left), Theme.Pause);
        else Label(Reward, TextOf(Reward), Theme.Pause);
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
    public static Vector2 TaglineCentre => Tagline.Centre;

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
            PlainShading.Default();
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
            Label(SkipIn, TextOf(SkipIn, Math.Max(wait, 1)), Theme.TextMuted);
            return;
        }
        var rect = new Rectangle(centre - size / 2, size);
        shapes.RoundedRect(rect, rect.Height / 4, Gpu.ToColor(Theme.Pause));
        var outer = new Rectangle(rect.X - 4, rect.Y - 4, rect.Width + 8, rect.Height + 8);
        shapes.RoundedOutline(outer, rect.Height / 4 + 4, 4, Gpu.ToColor(Theme.TextLight));
        Label(Skip, TextOf(Skip), Theme.TextLight);
    }

    /// <summary>Draws a text on its label's line, set smaller when it is wider than the label allows.</summary>
    private void Label(AdvertLabel label, string text, uint color)
    {
        var pixels = UIRenderer.TextPixelScale(shapes.PixelScale);
        Texture2D Texture(float size) =>
            texts.Get(new TextKey(text, Language, size * pixels, color | 0xFF, label.Bold, 0, TextAlignment.Center));
        // The texture's width less its padding is the text's; each size tried is cached like any text.
        var fitted = label.FittedSize(size => (Texture(size).Width - 2 * TextPadding) / pixels);
        var texture = Texture(fitted);
        var drawn = new Vector2(texture.Width, texture.Height) / pixels;
        PlainShading.Default();
        Gpu.DrawCentred(texture, UIRenderer.SnapCentre(label.Centre, drawn, shapes.PixelScale), drawn, 0,
            new Color(255, 255, 255, (int)(color & 0xFF)));
    }

    // The clear pixels the rasteriser leaves round each text.
    private const int TextPadding = 2;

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
