using Twinpath.Board;

namespace Twinpath.LevelGen;

/// <summary>
/// Hands out picture sets: a fixed friendly set for the very first level, a few
/// easy-to-read sets for the opening levels, then a shuffle bag of all sets so
/// each one comes round regularly. Never the same set twice in a row.
/// </summary>
internal sealed class PictureDealer
{
    public const int FriendlyUntil = 10;

    private static readonly EnumAssetType[] Friendly =
    [
        EnumAssetType.Fruit, EnumAssetType.Animal, EnumAssetType.Emoticon,
        EnumAssetType.Ball, EnumAssetType.Sweets, EnumAssetType.Vehicles,
    ];

    private readonly Random rng;
    private readonly List<EnumAssetType> bag = new();
    private EnumAssetType? previous;

    public PictureDealer(Random rng) => this.rng = rng;

    public EnumAssetType Next(int levelId)
    {
        EnumAssetType next;
        if (levelId == 0)
            next = EnumAssetType.Fruit;
        else if (levelId < FriendlyUntil)
            next = PickFriendly();
        else
            next = DrawFromBag();

        previous = next;
        return next;
    }

    private EnumAssetType PickFriendly()
    {
        var choices = Friendly.Where(set => set != previous).ToArray();
        return choices[rng.Next(choices.Length)];
    }

    private EnumAssetType DrawFromBag()
    {
        if (bag.Count == 0)
        {
            var all = Enum.GetValues<EnumAssetType>();
            rng.Shuffle(all);
            bag.AddRange(all);
            // A fresh bag may start with the set that ended the last one.
            if (bag[^1] == previous)
                (bag[0], bag[^1]) = (bag[^1], bag[0]);
        }
        var next = bag[^1];
        bag.RemoveAt(bag.Count - 1);
        return next;
    }
}
