using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Board;

// How a shuffle looks: the tiles lift and wiggle while the board waits, then each flies to its new cell. The tile
// itself (its box, its place in the rules) moves at once; only its look travels.
public sealed partial class Item
{
    private const float ShuffleLift = 1.12f;
    private const float ShuffleLiftSeconds = 0.2f;
    private const float ShuffleFlightSeconds = 0.3f;

    /// <summary>Plays the shuffle wiggle from its start, also on a tile that wiggled in an earlier shuffle, and
    /// lifts the tile off the board.</summary>
    internal void PlayShuffle()
    {
        if (ShuffleAnimation != null)
        {
            ShuffleAnimation.Playing = false;
            ShuffleAnimation.Playing = true;
        }
        foreach (var look in Looks())
            Scene.Tweens.Scale(look, new Vector3(ShuffleLift, ShuffleLift, 1), ShuffleLiftSeconds).SetEase(EaseType.OutCubic);
    }

    /// <summary>Moves the tile to its new cell at once, while its picture flies there from where it stood and
    /// settles back onto the board.</summary>
    internal void FlyTo(Vector3 position)
    {
        var from = GameObject.Position;
        PlaceAt(position);
        var scale = GameObject.WorldScale;
        var offset = from - position;
        offset = new Vector3(Div(offset.X, scale.X), Div(offset.Y, scale.Y), 0);
        foreach (var look in Looks())
        {
            look.LocalPosition = offset;
            Scene.Tweens.MoveLocal(look, Vector3.Zero, ShuffleFlightSeconds).SetEase(EaseType.OutCubic);
            Scene.Tweens.Scale(look, Vector3.One, ShuffleFlightSeconds).SetEase(EaseType.OutCubic);
        }
    }

    /// <summary>What the player sees of the tile: the picture with its card and marks, and a bomb's countdown.</summary>
    private IEnumerable<GameObject> Looks()
    {
        if (ItemImage != null) yield return ItemImage.GameObject;
        if (ImageBombCounter != null) yield return ImageBombCounter.GameObject;
    }

    private static float Div(float a, float b) => Math.Abs(b) < 1e-6f ? a : a / b;
}
