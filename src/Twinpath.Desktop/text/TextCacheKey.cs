namespace Twinpath.Desktop.Text;

/// <summary>Everything that changes the pixels of a rendered text.</summary>
internal readonly record struct TextCacheKey(
    string Text, string Language, float PixelSize, uint Rgba, bool Bold, float MaxWidth, TextAlign Align);
