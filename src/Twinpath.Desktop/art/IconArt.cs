/*
 * Draws interface icons by name as flat shapes in one colour. DrawIcon fits a centred 100×100
 * square into the bounds, opens a layer, makes a fill and a stroke paint and hands both to the
 * routine that the Icons table holds for the name. The routines add shapes with those paints, or
 * with their own paints that copy the fill's colour, and open holes with paints from Cut, which
 * erase what the layer holds so far. Order inside a routine therefore matters: a hole has to
 * follow the shape it opens, and a detail inside the hole has to follow the cut.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Flat single-colour interface glyphs, drawn in a 100×100 space scaled into the bounds.</summary>
public static class IconArt
{
    /// <summary>
    /// Keys compare ordinally, so names are case-sensitive. The lambdas bind a flag that lets one
    /// routine serve two names, as Clock does for "clock" and "time-plus". The table has to stay
    /// above Names, because static initialisers run in textual order and Names reads its keys.
    /// </summary>
    private static readonly Dictionary<string, Action<SKCanvas, SKPaint, SKPaint>> Icons = new(StringComparer.Ordinal)
    {
        ["hint"] = Hint, ["shuffle"] = Shuffle, ["pictures"] = Pictures, ["pause"] = Pause, ["play"] = Play,
        ["restart"] = Restart, ["replay"] = Replay, ["home"] = Home, ["next"] = Next, ["close"] = Close,
        ["star"] = Star, ["clock"] = (c, f, s) => Clock(c, f, s, false), ["bomb"] = Bomb, ["advert"] = Advert,
        ["music-on"] = (c, f, s) => Music(c, f, s, false), ["music-off"] = (c, f, s) => Music(c, f, s, true),
        ["sfx-on"] = (c, f, s) => Speaker(c, f, s, false), ["sfx-off"] = (c, f, s) => Speaker(c, f, s, true),
        ["arcade-on"] = (c, f, s) => Stopwatch(c, f, s, false), ["arcade-off"] = (c, f, s) => Stopwatch(c, f, s, true),
        ["info"] = Info, ["help"] = Help, ["settings"] = Settings, ["gift"] = Gift, ["check"] = Check, ["lock"] = Lock,
        ["web"] = Web, ["social"] = Social, ["camera"] = Camera, ["store"] = Store, ["defuse"] = Defuse,
        ["time-plus"] = (c, f, s) => Clock(c, f, s, true), ["frame-special"] = FrameSpecial,
        ["glow"] = Glow, ["fullscreen"] = Fullscreen, ["minus"] = (c, f, s) => Sign(c, f, false), ["plus"] = (c, f, s) => Sign(c, f, true),
        ["text-size"] = TextSize,
    };

    /// <summary>Every icon name this class knows, in a stable order.</summary>
    public static IReadOnlyList<string> Names { get; } = Icons.Keys.ToArray();

    /// <summary>Draws icon <paramref name="name"/> in <paramref name="color"/>; unknown names draw a small dot.</summary>
    public static void DrawIcon(SKCanvas canvas, string name, SKRect bounds, SKColor color)
    {
        // A NaN size passes the <= 0 tests, since comparisons with NaN are false; the IsFinite
        // checks stop it, along with infinity.
        if (canvas is null || bounds.Width <= 0 || bounds.Height <= 0 || !float.IsFinite(bounds.Width) ||
            !float.IsFinite(bounds.Height))
            return;
        // The depth noted here lets the finally block undo the transform and the layer together,
        // even when a routine throws.
        int save = canvas.Save();
        try
        {
            // The shorter side sets the scale, so the icon stays square and centred: bounds of
            // 200×100 at the origin give size 100, an offset of (50, 0) and a scale of 1.
            // Translating before scaling keeps that offset in the units of the bounds.
            float size = Math.Min(bounds.Width, bounds.Height);
            canvas.Translate(bounds.MidX - size / 2, bounds.MidY - size / 2);
            canvas.Scale(size / 100f);
            // a layer so the cut-outs (Clear) only punch through the icon itself
            canvas.SaveLayer(new SKRect(-2, -2, 102, 102), null);
            using var fill = new SKPaint { IsAntialias = true, Color = color };
            using var stroke = new SKPaint
            {
                IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = 9,
                StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
            };
            // TryGetValue throws on a null key, so null is tested first and gets the same dot as
            // an unknown name.
            if (name is not null && Icons.TryGetValue(name, out var draw)) draw(canvas, fill, stroke);
            else canvas.DrawCircle(50, 50, 14, fill);
        }
        finally
        {
            // Restoring past SaveLayer is what composites the finished icon onto the canvas
            // beneath.
            canvas.RestoreToCount(save);
        }
    }

    /// <summary>A soft round light: full in the middle, fading to nothing at the rim.</summary>
    private static void Glow(SKCanvas c, SKPaint f, SKPaint s)
    {
        var color = f.Color;
        // The stops scale the colour's own alpha, so a translucent colour glows fainter in
        // proportion: alpha 200 gives 200, 160, 60 and 0 at radii 0, 22.5, 37.5 and 50.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50,
            [color, color.WithAlpha((byte)(color.Alpha * 0.8f)), color.WithAlpha((byte)(color.Alpha * 0.3f)), color.WithAlpha(0)],
            [0f, 0.45f, 0.75f, 1f], SKShaderTileMode.Clamp);
        f.Shader = shader;
        c.DrawCircle(50, 50, 50, f);
        // The paint outlives this method but the shader is disposed at its end, so the two are
        // parted first.
        f.Shader = null;
    }

    /// <summary>
    /// An erasing paint: Clear makes the covered pixels transparent whatever the paint's colour. A
    /// width of 0 or less fills a hole, a positive width erases along a round-ended stroke. The
    /// caller disposes the paint.
    /// </summary>
    private static SKPaint Cut(float width = 0) => width <= 0
        ? new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear }
        : new SKPaint
        {
            IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };

    /// <summary>
    /// Takes ownership of the path and disposes it after drawing, so a path needed twice goes
    /// through DrawPath first, as in Store. The paint stays with the caller.
    /// </summary>
    private static void Draw(SKCanvas c, SKPath p, SKPaint paint)
    {
        c.DrawPath(p, paint);
        p.Dispose();
    }

    /// <summary>The slash used by the "off" toggles, with a cut-out gap either side.</summary>
    private static void Slash(SKCanvas c, SKPaint stroke)
    {
        // The gap is erased before the line is drawn, or it would wipe the line out. A 20-wide gap
        // around the 9-wide stroke leaves 5.5 units clear on each side.
        using var gap = Cut(20);
        c.DrawLine(14, 14, 86, 86, gap);
        c.DrawLine(14, 14, 86, 86, stroke);
    }

    /// <summary>
    /// A triangle with its tip s units from (x, y) in the direction angleDeg, where 0 points right
    /// and positive angles turn clockwise. At the default s of 16 the base lies 9.6 behind (x, y),
    /// so the head covers a stroke that ends near that point.
    /// </summary>
    private static void Arrowhead(SKCanvas c, SKPaint fill, float x, float y, float angleDeg, float s = 16)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angleDeg);
        Draw(c, P.Poly(s, 0, -s * 0.6f, -s * 0.85f, -s * 0.6f, s * 0.85f), fill);
        c.Restore();
    }

    private static void Hint(SKCanvas c, SKPaint f, SKPaint s)
    {
        var bulb = new SKPath();
        bulb.MoveTo(38, 66);
        bulb.CubicTo(38, 56, 22, 50, 22, 34);
        bulb.CubicTo(22, 18, 36, 8, 50, 8);
        bulb.CubicTo(64, 8, 78, 18, 78, 34);
        bulb.CubicTo(78, 50, 62, 56, 62, 66);
        bulb.Close();
        Draw(c, bulb, f);
        c.DrawRoundRect(new SKRect(38, 70, 62, 78), 3, 3, f);
        c.DrawRoundRect(new SKRect(40, 82, 60, 90), 4, 4, f);
        // Cut after the bulb is filled, to open a highlight in it. Angles run clockwise from the
        // right because y grows downwards, so 200 to 260 degrees lies at the upper left.
        using var cut = Cut(5);
        var glint = new SKPath();
        glint.AddArc(new SKRect(32, 20, 68, 56), 200, 60);
        c.DrawPath(glint, cut);
        glint.Dispose();
    }

    private static void Shuffle(SKCanvas c, SKPaint f, SKPaint s)
    {
        var a = new SKPath();
        a.MoveTo(12, 28); a.LineTo(30, 28); a.CubicTo(52, 28, 50, 72, 72, 72); a.LineTo(78, 72);
        var b = new SKPath();
        b.MoveTo(12, 72); b.LineTo(30, 72); b.CubicTo(52, 72, 50, 28, 72, 28); b.LineTo(78, 28);
        Draw(c, a, s);
        Draw(c, b, s);
        // The heads' bases lie at x = 74.4, behind the curve ends at 78, which hides the round
        // stroke ends.
        Arrowhead(c, f, 84, 28, 0);
        Arrowhead(c, f, 84, 72, 0);
    }

    private static void Pictures(SKCanvas c, SKPaint f, SKPaint s)
    {
        using var thin = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeJoin = SKStrokeJoin.Round };
        c.DrawRoundRect(new SKRect(28, 12, 90, 60), 6, 6, thin);
        // The cleared rectangle is 4 units larger on each side than the front card, which keeps
        // the card apart from the frame behind it. It has to come between the two; the same paint
        // then opens the details in the front card.
        using var gap = Cut();
        c.DrawRoundRect(new SKRect(6, 30, 74, 90), 8, 8, gap);
        c.DrawRoundRect(new SKRect(10, 34, 70, 86), 6, 6, f);
        c.DrawCircle(26, 50, 6, gap);
        Draw(c, P.Poly(14, 80, 34, 58, 44, 70, 52, 60, 66, 80), gap);
    }

    private static void Pause(SKCanvas c, SKPaint f, SKPaint s)
    {
        c.DrawRoundRect(new SKRect(24, 16, 42, 84), 5, 5, f);
        c.DrawRoundRect(new SKRect(58, 16, 76, 84), 5, 5, f);
    }

    private static void Play(SKCanvas c, SKPaint f, SKPaint s)
    {
        var p = P.Poly(28, 14, 84, 50, 28, 86);
        // Stroking as well as filling, with round joins, grows the triangle by 4 units and rounds
        // its corners: the tip at x = 84 reaches 88.
        using var r = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round };
        Draw(c, p, r);
    }

    /// <summary>
    /// An arc of radius 32 about the centre with an arrowhead at its far end. Angles are in
    /// degrees; a positive sweep runs clockwise, a negative one anticlockwise.
    /// </summary>
    private static void CircleArrow(SKCanvas c, SKPaint f, SKPaint s, float start, float sweep)
    {
        var p = new SKPath();
        p.AddArc(new SKRect(18, 18, 82, 82), start, sweep);
        Draw(c, p, s);
        // The head points along the tangent at the arc's end, 90 degrees ahead in the direction of
        // travel. Restart's -60 and -280 end at -340, near (80.1, 60.9), and turn the head to
        // -430, the same as -70.
        double a = (start + sweep) * Math.PI / 180;
        float x = 50 + 32 * (float)Math.Cos(a), y = 50 + 32 * (float)Math.Sin(a);
        Arrowhead(c, f, x, y, start + sweep + (sweep > 0 ? 90 : -90), 14);
    }

    private static void Restart(SKCanvas c, SKPaint f, SKPaint s) => CircleArrow(c, f, s, -60, -280);

    /// <summary>
    /// The angles 240 and 280 mirror Restart's about the vertical axis, so this arrow runs
    /// clockwise.
    /// </summary>
    private static void Replay(SKCanvas c, SKPaint f, SKPaint s)
    {
        CircleArrow(c, f, s, 240, 280);
        Draw(c, P.Poly(42, 36, 64, 50, 42, 64), f);
    }

    private static void Home(SKCanvas c, SKPaint f, SKPaint s)
    {
        // A single outline: the detour up to y = 64 between x = 60 and 40 leaves the doorway open
        // without a cut.
        Draw(c, P.Poly(50, 10, 92, 48, 80, 48, 80, 88, 60, 88, 60, 64, 40, 64, 40, 88, 20, 88, 20, 48, 8, 48), f);
    }

    private static void Next(SKCanvas c, SKPaint f, SKPaint s)
    {
        // The line runs past the head's base at x = 56, so its round end is hidden under the head.
        c.DrawLine(14, 50, 66, 50, s);
        Draw(c, P.Poly(90, 50, 56, 20, 56, 80), f);
    }

    private static void Close(SKCanvas c, SKPaint f, SKPaint s)
    {
        using var w = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(22, 22, 78, 78, w);
        c.DrawLine(78, 22, 22, 78, w);
    }

    /// <summary>
    /// A five-pointed star reaches further above its centre than below; centred at y = 54, its tips
    /// span 10 to about 89.6.
    /// </summary>
    private static void Star(SKCanvas c, SKPaint f, SKPaint s) => Draw(c, P.Star(50, 54, 44, 19), f);

    /// <summary>The frame of the seasonal picture sets: a double ring with a star in each corner.</summary>
    private static void FrameSpecial(SKCanvas c, SKPaint f, SKPaint s)
    {
        using var thick = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        using var thin = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        c.DrawRoundRect(new SKRect(3, 3, 97, 97), 14, 14, thick);
        c.DrawRoundRect(new SKRect(9, 9, 91, 91), 10, 10, thin);
        // Centres 9 units in from the corners, with an outer radius of 9, keep the stars inside
        // the 100-unit square.
        foreach (var (x, y) in new[] { (9f, 9f), (91f, 9f), (9f, 91f), (91f, 91f) })
            Draw(c, P.Star(x, y, 9, 4), f);
    }

    private static void Clock(SKCanvas c, SKPaint f, SKPaint s, bool plus)
    {
        // The plus form shrinks the face and shifts it up and left to make room for the badge. The
        // hands are fractions of r, so they shrink with it.
        float cx = plus ? 44 : 50, cy = plus ? 48 : 50, r = plus ? 34 : 40;
        c.DrawCircle(cx, cy, r, f);
        using var cut = Cut(7);
        c.DrawLine(cx, cy, cx, cy - r * 0.62f, cut);
        c.DrawLine(cx, cy, cx + r * 0.45f, cy + r * 0.2f, cut);
        if (!plus) return;
        // The cleared disc bites into the face, so it follows the face and precedes the plus. The
        // arms reach 14 units plus a round end of 4.5, leaving 3.5 clear inside the radius of 22.
        using var gap = Cut();
        c.DrawCircle(74, 74, 22, gap);
        using var w = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(74, 60, 74, 88, w);
        c.DrawLine(60, 74, 88, 74, w);
    }

    private static void Bomb(SKCanvas c, SKPaint f, SKPaint s)
    {
        c.DrawCircle(44, 58, 32, f);
        c.Save();
        // Turns the cap about its own pivot at (66, 34); the Restore below brings the axes back
        // upright for the fuse.
        c.RotateDegrees(45, 66, 34);
        c.DrawRect(new SKRect(58, 24, 74, 38), f);
        c.Restore();
        var fuse = new SKPath();
        fuse.MoveTo(70, 28);
        fuse.QuadTo(78, 14, 88, 16);
        using var t = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        Draw(c, fuse, t);
        Draw(c, P.Star(90, 12, 10, 4, 6), f);
        using var cut = Cut(6);
        var glint = new SKPath();
        glint.AddArc(new SKRect(24, 38, 64, 78), 190, 60);
        Draw(c, glint, cut);
    }

    private static void Advert(SKCanvas c, SKPaint f, SKPaint s)
    {
        c.DrawRoundRect(new SKRect(8, 20, 92, 80), 12, 12, f);
        using var cut = Cut();
        // Each pass cuts one hole near the top edge and one near the bottom. They are 8 wide and
        // 20 apart, from x = 16–24 to 76–84, evenly placed within the body.
        for (int k = 0; k < 4; k++)
        {
            c.DrawRect(new SKRect(16 + k * 20, 24, 24 + k * 20, 30), cut);
            c.DrawRect(new SKRect(16 + k * 20, 70, 24 + k * 20, 76), cut);
        }
        Draw(c, P.Poly(40, 36, 64, 50, 40, 64), cut);
    }

    private static void Music(SKCanvas c, SKPaint f, SKPaint s, bool off)
    {
        c.DrawOval(new SKRect(14, 64, 40, 84), f);
        c.DrawOval(new SKRect(54, 56, 80, 76), f);
        c.DrawRect(new SKRect(33, 22, 40, 74), f);
        c.DrawRect(new SKRect(73, 14, 80, 66), f);
        Draw(c, P.Poly(33, 22, 80, 12, 80, 26, 33, 36), f);
        // The slash comes last because its gap has to cut through the finished notes.
        if (off) Slash(c, s);
    }

    private static void Speaker(SKCanvas c, SKPaint f, SKPaint s, bool off)
    {
        Draw(c, P.Poly(10, 38, 28, 38, 50, 18, 50, 82, 28, 62, 10, 62), f);
        using var w = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round };
        // The muted form puts a small cross where the waves would be, so it returns before the
        // arcs and does not use Slash.
        if (off)
        {
            c.DrawLine(62, 36, 88, 64, w);
            c.DrawLine(88, 36, 62, 64, w);
            return;
        }
        var a = new SKPath();
        a.AddArc(new SKRect(40, 32, 76, 68), -50, 100);
        var b = new SKPath();
        b.AddArc(new SKRect(36, 16, 92, 84), -50, 100);
        Draw(c, a, w);
        Draw(c, b, w);
    }

    private static void Stopwatch(SKCanvas c, SKPaint f, SKPaint s, bool off)
    {
        c.DrawCircle(50, 56, 36, f);
        c.DrawRoundRect(new SKRect(40, 6, 60, 16), 3, 3, f);
        c.DrawRect(new SKRect(46, 14, 54, 22), f);
        c.Save();
        // Turning about the dial's centre carries a button drawn at the top 40 degrees clockwise
        // round the rim.
        c.RotateDegrees(40, 50, 56);
        c.DrawRoundRect(new SKRect(46, 10, 54, 20), 2, 2, f);
        c.Restore();
        using var cut = Cut(7);
        c.DrawLine(50, 56, 50, 34, cut);
        using var dot = Cut();
        c.DrawCircle(50, 56, 5, dot);
        if (off) Slash(c, s);
    }

    private static void Info(SKCanvas c, SKPaint f, SKPaint s)
    {
        c.DrawCircle(50, 50, 42, f);
        using var cut = Cut();
        c.DrawCircle(50, 28, 7, cut);
        c.DrawRoundRect(new SKRect(43, 42, 57, 78), 4, 4, cut);
    }

    private static void Help(SKCanvas c, SKPaint f, SKPaint s)
    {
        c.DrawCircle(50, 50, 42, f);
        using var cut = Cut();
        // TextPath fits the mark into a 40×54 box about the centre without distorting it. The path
        // belongs to this method, hence the using.
        using var q = Ink.TextPath("?", 50, 50, 40, 54);
        c.DrawPath(q, cut);
    }

    private static void Settings(SKCanvas c, SKPaint f, SKPaint s)
    {
        var g = new SKPath();
        // Sixteen steps of 22.5 degrees alternate between radius 44 and 32, which makes eight
        // teeth. Each step adds two points, 6 degrees either side of its angle: step 0 spans -6 to
        // 6 at radius 44, step 1 spans 16.5 to 28.5 at radius 32, and the line between them is a
        // tooth's sloping side.
        for (int k = 0; k < 16; k++)
        {
            double a0 = (k * 22.5 - 6) * Math.PI / 180, a1 = (k * 22.5 + 6) * Math.PI / 180;
            float r = k % 2 == 0 ? 44 : 32;
            float x0 = 50 + r * (float)Math.Cos(a0), y0 = 50 + r * (float)Math.Sin(a0);
            float x1 = 50 + r * (float)Math.Cos(a1), y1 = 50 + r * (float)Math.Sin(a1);
            if (k == 0) g.MoveTo(x0, y0); else g.LineTo(x0, y0);
            g.LineTo(x1, y1);
        }
        g.Close();
        Draw(c, g, f);
        using var cut = Cut();
        c.DrawCircle(50, 50, 14, cut);
    }

    private static void Gift(SKCanvas c, SKPaint f, SKPaint s)
    {
        c.DrawRect(new SKRect(16, 46, 84, 90), f);
        c.DrawRect(new SKRect(10, 32, 90, 44), f);
        using var t = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
        c.DrawOval(new SKRect(26, 12, 50, 30), t);
        c.DrawOval(new SKRect(50, 12, 74, 30), t);
        // One cut runs down through lid and box as the ribbon; the other widens the 2-unit gap
        // between them, y = 44 to 46, to 3 units.
        using var cut = Cut();
        c.DrawRect(new SKRect(46, 32, 54, 90), cut);
        c.DrawRect(new SKRect(10, 44, 90, 47), cut);
    }

    /// <summary>Four corners pushed out to the edges of the screen.</summary>
    private static void Fullscreen(SKCanvas c, SKPaint f, SKPaint s)
    {
        using var w = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 11, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        Draw(c, P.Line(14, 38, 14, 14, 38, 14), w);
        Draw(c, P.Line(62, 14, 86, 14, 86, 38), w);
        Draw(c, P.Line(86, 62, 86, 86, 62, 86), w);
        Draw(c, P.Line(38, 86, 14, 86, 14, 62), w);
    }

    /// <summary>A small and a large letter A side by side.</summary>
    private static void TextSize(SKCanvas c, SKPaint f, SKPaint s)
    {
        using var w = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        Draw(c, P.Line(8, 86, 23, 48, 38, 86), w);
        c.DrawLine(14, 72, 32, 72, w);
        Draw(c, P.Line(44, 86, 68, 14, 92, 86), w);
        // The bar's ends fall within the legs' stroke width: at y = 62 the left leg is at x = 52
        // and the bar starts at 53.
        c.DrawLine(53, 62, 83, 62, w);
    }

    /// <summary>
    /// Minus and plus share the horizontal bar; plus adds the upright.
    /// </summary>
    private static void Sign(SKCanvas c, SKPaint f, bool plus)
    {
        using var w = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(20, 50, 80, 50, w);
        if (plus) c.DrawLine(50, 20, 50, 80, w);
    }

    private static void Check(SKCanvas c, SKPaint f, SKPaint s)
    {
        using var w = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 15, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        Draw(c, P.Line(16, 52, 40, 76, 86, 26), w);
    }

    private static void Lock(SKCanvas c, SKPaint f, SKPaint s)
    {
        using var w = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
        var sh = new SKPath();
        sh.MoveTo(32, 46);
        sh.LineTo(32, 32);
        // The false continues the current contour, so the sides and the half circle form one
        // unbroken stroke. The body drawn next starts at y = 44 and covers the ends at 46.
        sh.ArcTo(new SKRect(32, 12, 68, 48), 180, 180, false);
        sh.LineTo(68, 46);
        Draw(c, sh, w);
        c.DrawRoundRect(new SKRect(20, 44, 80, 90), 8, 8, f);
        using var cut = Cut();
        c.DrawCircle(50, 62, 7, cut);
        c.DrawRect(new SKRect(47, 62, 53, 78), cut);
    }

    private static void Web(SKCanvas c, SKPaint f, SKPaint s)
    {
        using var w = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        c.DrawCircle(50, 50, 40, w);
        c.DrawOval(new SKRect(32, 10, 68, 90), w);
        c.DrawLine(50, 10, 50, 90, w);
        c.DrawLine(10, 50, 90, 50, w);
        // A quadratic curve goes halfway to its control point, so the upper line dips from y = 28
        // to 34 and the lower one rises from 72 to 66.
        var top = new SKPath(); top.MoveTo(18, 28); top.QuadTo(50, 40, 82, 28);
        var bot = new SKPath(); bot.MoveTo(18, 72); bot.QuadTo(50, 60, 82, 72);
        Draw(c, top, w);
        Draw(c, bot, w);
    }

    private static void Social(SKCanvas c, SKPaint f, SKPaint s)
    {
        c.DrawRoundRect(new SKRect(8, 14, 92, 70), 18, 18, f);
        // The tail starts at y = 64, inside the bubble that ends at 70, so the two join without a
        // gap.
        Draw(c, P.Poly(24, 64, 44, 64, 20, 90), f);
        using var cut = Cut();
        foreach (float x in new[] { 30f, 50f, 70f }) c.DrawCircle(x, 42, 6, cut);
    }

    private static void Camera(SKCanvas c, SKPaint f, SKPaint s)
    {
        c.DrawRoundRect(new SKRect(8, 28, 92, 84), 10, 10, f);
        Draw(c, P.Poly(32, 30, 38, 16, 62, 16, 68, 30), f);
        using var cut = Cut();
        // Clearing radius 20 and then filling radius 13 leaves an open ring 7 units wide around
        // the lens.
        c.DrawCircle(50, 56, 20, cut);
        c.DrawCircle(50, 56, 13, f);
        c.DrawCircle(80, 38, 4, cut);
    }

    private static void Store(SKCanvas c, SKPaint f, SKPaint s)
    {
        Draw(c, P.Poly(16, 34, 84, 34, 90, 90, 10, 90), f);
        using var w = new SKPaint { IsAntialias = true, Color = f.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
        var h = new SKPath();
        h.MoveTo(36, 42);
        h.LineTo(36, 28);
        h.ArcTo(new SKRect(36, 12, 64, 40), 180, 180, false);
        h.LineTo(64, 42);
        // The handle is traced twice: a 15-wide cut clears 4 units either side where it crosses
        // the bag, then the 7-wide stroke goes on top. The first pass calls DrawPath because Draw
        // would dispose the path.
        using var cut = Cut(15);
        c.DrawPath(h, cut);
        Draw(c, h, w);
        using var dots = Cut();
        c.DrawCircle(36, 46, 4.5f, dots);
        c.DrawCircle(64, 46, 4.5f, dots);
    }

    private static void Defuse(SKCanvas c, SKPaint f, SKPaint s)
    {
        c.Save();
        c.RotateDegrees(45, 50, 50);
        c.DrawRoundRect(new SKRect(43, 36, 57, 94), 6, 6, f);
        c.DrawCircle(50, 24, 20, f);
        using var cut = Cut();
        // Clears a slot from the top of the round head to its middle, leaving open jaws. It
        // precedes Restore so that it turns with the rest of the shape.
        c.DrawRect(new SKRect(43, 0, 57, 24), cut);
        c.Restore();
    }
}
