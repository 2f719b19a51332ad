using System.Numerics;
using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>An axis-aligned area of the canvas, from its least to its greatest corner; the empty area joins any
/// other as nothing.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public static readonly Area Empty = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y;

    /// <summary>The area a box of the given size centred on a point covers, turned by any angle (the box's
    /// circle, when it is turned at all).</summary>
    public static Area Around(Vector2 centre, Vector2 size, float degrees)
    {
        var half = degrees % 360 == 0 ? size / 2 : new Vector2(size.Length() / 2);
        if (!float.IsFinite(half.X) || !float.IsFinite(half.Y) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
            return Empty;
        return new Area(centre - half, centre + half);
    }

    public Area Union(Area other) =>
        IsEmpty ? other : other.IsEmpty ? this : new Area(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Area Grow(float by) => IsEmpty ? this : new Area(Min - new Vector2(by), Max + new Vector2(by));

    public Rectangle ToRectangle() => IsEmpty ? default : new Rectangle(Min, Max - Min);
}
