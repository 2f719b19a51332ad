using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Shapes and rasterises texts in the interface language.</summary>
public interface ITextSource
{
    RgbaImage Render(TextKey key);

    /// <summary>The widest line, the number of lines and their height of a text shaped at <paramref name="size"/>,
    /// wrapped to <paramref name="wrapWidth"/> when it is positive, in the units of the size.</summary>
    (float Width, int Lines, float Height) Measure(string text, string language, float size, bool bold, float wrapWidth);

    /// <summary>How far the glyphs of a text shaped at <paramref name="size"/> reach above and below the middle of its
    /// image, and the image's height; null where that is not known or the text has no ink.</summary>
    (float Above, float Below, float Tall)? Ink(string text, string language, float size, bool bold, float wrapWidth) => null;

    /// <summary>A sheet of sample lines in every interface language, to check shaping and faces by eye.</summary>
    RgbaImage SampleSheet();
}
