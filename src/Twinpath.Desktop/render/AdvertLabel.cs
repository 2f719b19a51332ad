using System.Numerics;

namespace Twinpath.Desktop.Render;

/// <summary>One text of the advert card: its key and English text, where its line is centred on the stage, its
/// type size and the width it may take; a longer text is set smaller to fit that width, never under
/// <see cref="MinimumShare"/> of its size.</summary>
public sealed record AdvertLabel(string Key, string English, Vector2 Centre, float Size, float Width, bool Bold)
{
    public const float MinimumShare = 0.6f;

    /// <summary>The left and right ends of the box the text must stay in.</summary>
    public (float Left, float Right) Span => (Centre.X - Width / 2, Centre.X + Width / 2);

    /// <summary>The size to set <paramref name="measure"/>'s text at: its own, or less so it fits the width.
    /// <paramref name="measure"/> gives the text's width at a size.</summary>
    public float FittedSize(Func<float, float> measure)
    {
        var size = Size;
        // Widths grow with the size almost in proportion; a second step mops up what hinting adds.
        for (var step = 0; step < 3; step++)
        {
            var width = measure(size);
            if (width <= Width) return size;
            size = MathF.Max(Size * MinimumShare, size * Width / width * 0.99f);
        }
        return size;
    }
}
