using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Shapes and rasterises texts in the interface language.</summary>
public interface ITextSource
{
    RgbaImage Render(TextKey key);

    /// <summary>A sheet of sample lines in every interface language, to check shaping and faces by eye.</summary>
    RgbaImage SampleSheet();
}
