using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Shapes and rasterises texts in the interface language.</summary>
public interface ITextSource
{
    RasterText Render(string text, string language, float pixelSize, uint rgba, bool bold, float maxWidth,
        TextAlignment align);

    /// <summary>A sheet of sample lines in every interface language, to check shaping and faces by eye.</summary>
    RasterText SampleSheet();
}
