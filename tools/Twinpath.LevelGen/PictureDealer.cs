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

    private readonly Random _rng;
    private readonly List<EnumAssetType> _bag = new();
    private EnumAssetType? _previous;

    public PictureDealer(Random rng) => _rng = rng;

    public EnumAssetType Next(int levelId)
    {
        EnumAssetType next;
        if (levelId == 0)
            next = EnumAssetType.Fruit;
        else if (levelId < FriendlyUntil)
            next = PickFriendly();
        else
            next = DrawFromBag();

        _previous = next;
        return next;
    }

    private EnumAssetType PickFriendly()
    {
        var choices = Friendly.Where(set => set != _previous).ToArray();
        return choices[_rng.Next(choices.Length)];
    }

    private EnumAssetType DrawFromBag()
    {
        if (_bag.Count == 0)
        {
            var all = Enum.GetValues<EnumAssetType>();
            _rng.Shuffle(all);
            _bag.AddRange(all);
            // A fresh bag may start with the set that ended the last one.
            if (_bag[^1] == _previous)
                (_bag[0], _bag[^1]) = (_bag[^1], _bag[0]);
        }
        var next = _bag[^1];
        _bag.RemoveAt(_bag.Count - 1);
        return next;
    }
}
