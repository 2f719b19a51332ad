/*
 * Builds the outlines that the picture sets hand to Ink for painting. Each method returns a new
 * SKPath that the caller owns; the class keeps no state. Coordinates have y growing downward, so a
 * smaller y is higher up and an angle of -90 degrees points to the top. Only Union consumes the
 * paths it is given.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Path builders for the 100×100 drawing space every picture uses.</summary>
internal static class P
{
    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>
    /// Takes edges, not a width and height: Rect(22, 30, 72, 86) is 50 wide and 56 high. A zero or
    /// negative radius gives square corners.
    /// </summary>
    public static SKPath Rect(float l, float t, float r, float b, float radius = 0)
    {
        var p = new SKPath();
        if (radius > 0) p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        else p.AddRect(new SKRect(l, t, r, b));
        return p;
    }

    /// <summary>Closed polygon from x,y pairs.</summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>Open polyline from x,y pairs (for strokes).</summary>
    public static SKPath Line(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        return p;
    }

    /// <summary>Regular star with <paramref name="points"/> tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotDeg = -90)
    {
        var p = new SKPath();
        // Outer and inner radius alternate, so five points give ten vertices 36 degrees apart, and
        // even steps are the tips.
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            double a = (rotDeg + i * 180.0 / points) * Math.PI / 180.0;
            float x = cx + r * (float)Math.Cos(a), y = cy + r * (float)Math.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>Regular polygon.</summary>
    public static SKPath Ngon(float cx, float cy, float r, int sides, float rotDeg = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < sides; i++)
        {
            double a = (rotDeg + i * 360.0 / sides) * Math.PI / 180.0;
            float x = cx + r * (float)Math.Cos(a), y = cy + r * (float)Math.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>
    /// Starts at the bottom tip, 0.9 s below the centre, and meets itself at the notch 0.4 s above
    /// it. Heart(50, 58, 8) has its tip at y 65.2 and its notch at 54.8.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.1f, cx - s * 0.9f, cy - s * 0.95f, cx, cy - s * 0.4f);
        p.CubicTo(cx + s * 0.9f, cy - s * 0.95f, cx + s * 1.3f, cy + s * 0.1f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>Egg shape, narrow end up.</summary>
    public static SKPath Egg(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - ry);
        p.CubicTo(cx + rx * 0.75f, cy - ry, cx + rx, cy + ry * 0.1f, cx + rx, cy + ry * 0.3f);
        p.CubicTo(cx + rx, cy + ry * 0.85f, cx + rx * 0.55f, cy + ry, cx, cy + ry);
        p.CubicTo(cx - rx * 0.55f, cy + ry, cx - rx, cy + ry * 0.85f, cx - rx, cy + ry * 0.3f);
        p.CubicTo(cx - rx, cy + ry * 0.1f, cx - rx * 0.75f, cy - ry, cx, cy - ry);
        p.Close();
        return p;
    }

    /// <summary>
    /// Works on a copy, so src keeps its shape and stays with the caller.
    /// </summary>
    public static SKPath Transformed(SKPath src, SKMatrix m)
    {
        var p = new SKPath(src);
        p.Transform(m);
        return p;
    }

    /// <summary>
    /// Takes ownership of both inputs and disposes them, so neither may be used afterwards. If Op
    /// returns null, the result is a copy of a, which survives that disposal, and b is lost.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b)
    {
        var r = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return r;
    }
}
