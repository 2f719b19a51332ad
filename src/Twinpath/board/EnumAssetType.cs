namespace Twinpath.Board;

/// <summary>Picture set of a level. Stored as integers in the level files, so the order is fixed.</summary>
public enum EnumAssetType
{
    Animal = 0,
    Fruit,
    Flag,
    Emoticon,
    Professions,
    Ball,
    Shoe,
    Vehicles,
    Christmas,
    Sweets,
    Landmarks,
    Easter,
    Cube,
    Letter,
    Number,
    Hat,
    Mug,
    Umbrella,
    Halloween,
}
