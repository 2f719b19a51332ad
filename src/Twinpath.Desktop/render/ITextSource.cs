using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Shapes and rasterises texts in the interface language.</summary>
public interface ITextSource
{
    RgbaImage Render(TextKey key);

    /// <summary>The widest line, the number of lines, their height and how far the ink reaches from their middle, of a
    /// text shaped at <paramref name="size"/>,
    /// wrapped to <paramref name="wrapWidth"/> when it is positive, in the units of the size.</summary>
    (float Width, int Lines, float Height, float Reach) Measure(string text, string language, float size, bool bold, float wrapWidth);

    /// <summary>A sheet of sample lines in every interface language, to check shaping and faces by eye.</summary>
    RgbaImage SampleSheet();
}
