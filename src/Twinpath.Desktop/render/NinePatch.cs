using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>What the middle of a rounded rect's patch holds, where its middle part reads it (a texel round the two
/// plain ones, for the filtering).</summary>
public enum PatchMiddle { Mixed, Clear, Plain }

/// <summary>A rounded rect's patch laid out as raylib lays a nine-patch, to the same coordinates, but with its
/// middle part left out where the patch is clear there (an outline) or drawn as a flat rectangle where it is plain
/// white (a fill): the middle of a panel's card or a focus ring is most of its pixels, and a software renderer
/// fills a flat rectangle some three times quicker than it reads a texture there, and skips what is not drawn.
/// Used only with the quick shading and a middle large enough to be worth the change of shader.</summary>
public static class NinePatch
{
    /// <summary>Window pixels the middle must cover before it is drawn flat rather than from the texture.</summary>
    public const float FlatMiddlePixels = 128 * 128;

    private const int RlQuads = 7;

    /// <summary>The patch (borders <paramref name="border"/> texels wide) over a rect of the given size from the
    /// origin, in the units the matrix in force maps to window pixels.</summary>
    public static void Draw(Texture2D texture, int border, float width, float height, Color tint, PatchMiddle middle)
    {
        var w = (int)width <= 0 ? 0 : width;
        var h = (int)height <= 0 ? 0 : height;
        float left = border, right = border, top = border, bottom = border;
        bool across = true, down = true;
        // As raylib does for a rect narrower or lower than its two borders: the borders share it, no middle.
        if (w <= left + right)
        {
            across = false;
            left = left / (left + right) * w;
            right = w - left;
        }
        if (h <= top + bottom)
        {
            down = false;
            top = top / (top + bottom) * h;
            bottom = h - top;
        }
        float tw = texture.Width, th = texture.Height;
        var (x1, y1, x2, y2) = (left, top, w - right, h - bottom);
        var (u1, v1, u2, v2) = (left / tw, top / th, (tw - right) / tw, (th - bottom) / th);
        var drawMiddle = across && down;
        var flat = drawMiddle && middle == PatchMiddle.Plain && (x2 - x1) * (y2 - y1) >= FlatMiddlePixels;
        if (flat)
        {
            PlainShading.Flat(tint);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(RlQuads);
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            Quad(x1, y1, x2, y2, 0, 0, 0, 0);
            Rlgl.End();
        }
        PlainShading.Textured(tint);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Quad(0, 0, x1, y1, 0, 0, u1, v1);
        if (across) Quad(x1, 0, x2, y1, u1, 0, u2, v1);
        Quad(x2, 0, w, y1, u2, 0, 1, v1);
        if (down)
        {
            Quad(0, y1, x1, y2, 0, v1, u1, v2);
            if (drawMiddle && !flat && middle != PatchMiddle.Clear) Quad(x1, y1, x2, y2, u1, v1, u2, v2);
            Quad(x2, y1, w, y2, u2, v1, 1, v2);
        }
        Quad(0, y2, x1, h, 0, v2, u1, 1);
        if (across) Quad(x1, y2, x2, h, u1, v2, u2, 1);
        Quad(x2, y2, w, h, u2, v2, 1, 1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>What the middle of a patch texture of the given corner radius holds: the texels its middle part
    /// reads, from the radius's texel to the one after the two plain ones.</summary>
    public static PatchMiddle Middle(byte[] rgba, int side, int radius)
    {
        bool clear = true, plain = true;
        for (var y = radius; y <= radius + 3 && y < side; y++)
            for (var x = radius; x <= radius + 3 && x < side; x++)
            {
                var i = (y * side + x) * 4;
                clear &= rgba[i + 3] == 0;
                plain &= rgba[i] == 255 && rgba[i + 1] == 255 && rgba[i + 2] == 255 && rgba[i + 3] == 255;
            }
        return clear ? PatchMiddle.Clear : plain ? PatchMiddle.Plain : PatchMiddle.Mixed;
    }

    internal static void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        // From the top left, down, across and up, as raylib lays its quads.
        Corner(x0, y0, u0, v0);
        Corner(x0, y1, u0, v1);
        Corner(x1, y1, u1, v1);
        Corner(x1, y0, u1, v0);
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
