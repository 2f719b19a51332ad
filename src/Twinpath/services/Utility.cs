using Twinpath.Platform;

namespace Twinpath.Services;

public static class Utility
{
    /// <summary>The generator shared by every shuffle: the scene's, seeded once per run (or by --seed).</summary>
    public static Random Random => Scene.Current.Random;

    /// <summary>In-place Durstenfeld shuffle; draws exactly count − 1 numbers, from the last position down.</summary>
    public static void ShuffleList<TItem>(IList<TItem> list)
    {
        var n = list.Count;
        var rng = Random;
        while (n > 1)
        {
            var k = rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
