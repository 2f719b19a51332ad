using Twinpath.Platform;

namespace Twinpath.Desktop.Text;

/// <summary>Everything that changes how a text looks: equal keys make the same pixels and share one texture.</summary>
public readonly record struct TextKey(string Content, string Language, float PixelSize, uint Rgba, bool Bold,
    float MaxWidth, TextAlignment Align);
