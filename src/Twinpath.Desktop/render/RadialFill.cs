using System.Numerics;
using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>A texture shown as a clockwise sweep from twelve o'clock: a fan of textured triangles from the
/// centre to the rect's edge, with the corners as fan points so the edge stays straight.</summary>
public static class RadialFill
{
    private const int Steps = 64;
    private const int RlQuads = 7;

    public static void Draw(Texture2D texture, Rectangle dest, float fill, Color tint)
    {
        var angles = Angles(dest.Width / 2, dest.Height / 2, fill * MathF.Tau);
        var centre = new Vector2(dest.X + dest.Width / 2, dest.Y + dest.Height / 2);
        PlainShading.Default(); // its corners carry the tint
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i < angles.Count; i++)
        {
            var a = EdgePoint(centre, dest, angles[i - 1]);
            var b = EdgePoint(centre, dest, angles[i]);
            Vertex(centre, dest); Vertex(centre, dest); Vertex(b, dest); Vertex(a, dest);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Sweep angles from 0 to the end, in even steps plus the rect's corners.</summary>
    internal static List<float> Angles(float halfWidth, float halfHeight, float end)
    {
        var list = new List<float>();
        for (var i = 0; i <= Steps; i++)
        {
            var a = MathF.Tau * i / Steps;
            if (a >= end) break;
            list.Add(a);
        }
        var corner = MathF.Atan2(halfWidth, halfHeight);
        foreach (var c in new[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner })
            if (c < end) list.Add(c);
        list.Add(end);
        list.Sort();
        return list;
    }

    /// <summary>Where the ray at the angle (clockwise from up, canvas y down) leaves the rect.</summary>
    internal static Vector2 EdgePoint(Vector2 centre, Rectangle r, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : r.Width / 2 / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : r.Height / 2 / MathF.Abs(d.Y);
        return centre + d * MathF.Min(tx, ty);
    }

    private static void Vertex(Vector2 p, Rectangle r)
    {
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
