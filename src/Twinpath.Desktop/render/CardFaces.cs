using System.Numerics;
using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Cards drawn square to the canvas at about their texture's size are drawn in two parts: the middle of
/// the face, which is one plain colour over half the texture, as a flat rectangle (a software renderer fills
/// that some three times quicker than it reads and filters a texture there), and the ring round it (edge, rim
/// and shadow) from the texture. The faces of a pass are drawn first, all together, and the rings in the cards'
/// own order; a card is split so only when nothing drawn before it reaches into its face, so the order in which
/// things cover one another does not change.</summary>
public sealed class CardFaces
{
    /// <summary>Where the plain middle of the card's face starts and ends, as a share of the texture's side: the
    /// card is <see cref="SpriteTextures.CardShare"/> of it, its corners round by 0.16 of the card, its edge 0.012
    /// of the texture wide; a texel of room is left each side for the filtering (tests check the texels there).</summary>
    public const float FaceStart = 38f / 256, FaceEnd = 218f / 256;

    private const int RlQuads = 7;

    private readonly List<Rectangle> before = new();
    private readonly HashSet<Component> split = new();

    /// <summary>Forgets the last pass's cards.</summary>
    public void Clear()
    {
        before.Clear();
        split.Clear();
    }

    /// <summary>One more thing the pass draws, in drawing order, with the canvas area it may reach.</summary>
    public void Passed(Rectangle reach) => before.Add(reach);

    /// <summary>Decides for a card about to be passed (its quad given) whether its face can be drawn ahead;
    /// true when it is, and it is then drawn.</summary>
    public bool TrySplit(Component card, Vector2 centre, Vector2 quad, Color face)
    {
        var (x0, y0, x1, y1) = Corners(centre, quad);
        var (xa, ya, xb, yb) = (Across(x0, quad.X, FaceStart), Across(y0, quad.Y, FaceStart),
            Across(x0, quad.X, FaceEnd), Across(y0, quad.Y, FaceEnd));
        var inner = new Rectangle(xa, ya, xb - xa, yb - ya);
        foreach (var r in before)
            if (Overlap(r, inner)) return false;
        split.Add(card);
        PlainShading.Flat(face);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(face.R, face.G, face.B, face.A);
        Corner(xa, ya, 0, 0);
        Corner(xa, yb, 0, 0);
        Corner(xb, yb, 0, 0);
        Corner(xb, ya, 0, 0);
        Rlgl.End();
        return true;
    }

    public bool IsSplit(Component card) => split.Contains(card);

    /// <summary>The ring of a split card: four bands of its texture round the face, meeting the face's edges at
    /// the very same coordinates, so every pixel of the card is drawn once.</summary>
    public static void DrawRing(Texture2D texture, Vector2 centre, Vector2 quad, Color tint)
    {
        var (x0, y0, x1, y1) = Corners(centre, quad);
        var (xa, ya, xb, yb) = (Across(x0, quad.X, FaceStart), Across(y0, quad.Y, FaceStart),
            Across(x0, quad.X, FaceEnd), Across(y0, quad.Y, FaceEnd));
        PlainShading.Textured(tint);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Band(x0, y0, x1, ya, 0, 0, 1, FaceStart);
        Band(x0, yb, x1, y1, 0, FaceEnd, 1, 1);
        Band(x0, ya, xa, yb, 0, FaceStart, FaceStart, FaceEnd);
        Band(xb, ya, x1, yb, FaceEnd, FaceStart, 1, FaceEnd);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The quad's corners as raylib works them out for a texture drawn centred and unturned.</summary>
    private static (float x0, float y0, float x1, float y1) Corners(Vector2 centre, Vector2 quad)
    {
        var half = quad / 2;
        var x0 = centre.X - half.X;
        var y0 = centre.Y - half.Y;
        return (x0, y0, x0 + quad.X, y0 + quad.Y);
    }

    private static float Across(float start, float length, float share) => start + length * share;

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static void Band(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        // Counter-clockwise from the top left, as raylib lays its quads.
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
