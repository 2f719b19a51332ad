using System.Numerics;

namespace Twinpath.Screens;

/// <summary>
/// The canvas as the window shapes it. It always holds the 1080 × 1920 portrait stage the interface was drawn
/// for, and grows in whichever direction the window is longer: wider for a landscape window, taller for a phone
/// shaped one, so the backdrop reaches every edge and nothing is letterboxed. From a width of
/// <see cref="LandscapeFrom"/> on, the screen lays itself out sideways: the board in the middle at the full
/// height, the read-outs in a column on its left and the controls in a column on its right.
/// </summary>
public readonly record struct CanvasShape(Vector2 Size)
{
    public static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>Canvas width (aspect 1.2) from which the side columns have room beside a full-height board.</summary>
    public const float LandscapeFrom = 2304;

    public const float ColumnWidth = 460;
    public const float EdgeMargin = 40;
    public const float ColumnGap = 30;

    /// <summary>The widest the board with its ring of path cells may grow between the side columns.</summary>
    public const float BoardRegionWidth = 1400;

    /// <summary>How much larger the side columns' controls are than the bars' ones.</summary>
    public const float ColumnScale = 1.25f;

    /// <summary>The canvas for a window: 1920 units high and as wide as the window's shape asks (at least
    /// 1080), or 1080 wide and taller for a window narrower than 9:16. A window with no area keeps the stage.</summary>
    public static Vector2 ForWindow(float windowWidth, float windowHeight)
    {
        if (!(windowWidth >= 1 && windowHeight >= 1) || !float.IsFinite(windowWidth) || !float.IsFinite(windowHeight))
            return Reference;
        var aspect = windowWidth / windowHeight;
        var aspectOfStage = Reference.X / Reference.Y;
        // Whole units, rounded up, so the canvas is never narrower than the window's shape.
        return aspect >= aspectOfStage
            ? new Vector2(MathF.Min(MathF.Ceiling(Reference.Y * aspect - 0.01f), 16 * Reference.Y), Reference.Y)
            : new Vector2(Reference.X, MathF.Min(MathF.Ceiling(Reference.X / aspect - 0.01f), 16 * Reference.X));
    }

    /// <summary>The portrait screen the board is laid out for: the stage, or the whole canvas where the window is
    /// narrower than 9:16 and the canvas taller than the stage, so the board takes the columns that shape gives.</summary>
    public Vector2 PortraitScreen => Size.Y > Reference.Y && !IsLandscape ? Size : Reference;

    public float Width => Size.X;
    public float Height => Size.Y;
    public bool IsLandscape => Size.X >= LandscapeFrom;

    /// <summary>The portrait stage's top-left corner on the canvas: centred in it.</summary>
    public Vector2 StageOrigin => (Size - Reference) / 2;

    /// <summary>A point of the canvas, given from its top-left corner, as an offset from its centre (where the
    /// full-screen panels sit).</summary>
    public Vector2 At(float x, float y) => new(x - Size.X / 2, y - Size.Y / 2);

    /// <summary>A point of the portrait stage (x across the stage, y down from the canvas top edge).</summary>
    public Vector2 Top(float x, float y) => new(x - Reference.X / 2, y - Size.Y / 2);

    /// <summary>A point of the portrait stage with y measured in stage units but kept at its distance from the
    /// canvas bottom edge.</summary>
    public Vector2 Bottom(float x, float y) => new(x - Reference.X / 2, y - Reference.Y + Size.Y / 2);

    /// <summary>Distance of each side column's centre from the canvas centre: beside the board region, pulled in
    /// on a wide canvas and kept off the window edge on a narrow one.</summary>
    public float ColumnOffset =>
        MathF.Min(BoardRegionWidth / 2 + ColumnGap + ColumnWidth / 2, Size.X / 2 - EdgeMargin - ColumnWidth / 2);

    /// <summary>Room across for the board between the two side columns.</summary>
    public float BoardRoom => 2 * (ColumnOffset - ColumnWidth / 2 - ColumnGap);

    public float LeftColumnX => Size.X / 2 - ColumnOffset;
    public float RightColumnX => Size.X / 2 + ColumnOffset;
}
