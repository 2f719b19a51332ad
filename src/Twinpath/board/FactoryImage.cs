using Twinpath.Platform;

namespace Twinpath.Board;

/// <summary>One picture set: its pictures in a fixed order; a tile's ID indexes this list.</summary>
public sealed class FactoryImage : Component
{
    public List<Sprite> SpriteList { get; set; } = new();
}
