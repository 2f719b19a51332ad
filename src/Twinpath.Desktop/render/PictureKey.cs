namespace Twinpath.Desktop.Render;

/// <summary>A tile picture: its set and its place in the set.</summary>
public readonly record struct PictureKey(int Set, int Index);
