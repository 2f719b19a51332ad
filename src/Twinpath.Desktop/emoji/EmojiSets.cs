/*
 * Maps a picture set's number to the names of the icons that make it up, and does no loading or
 * drawing itself. One private table, filled once when the class is first used and not changed
 * afterwards, answers all three queries: which set numbers are here, every name across them, and
 * the names of one set. The names are the keys by which EmojiArt looks icons up in its package, so
 * a name the package lacks causes no error here; it shows up later, when EmojiArt's Draw or
 * CanDraw returns false for it.
 */
namespace Twinpath.Desktop.Emoji;

/// <summary>The picture sets drawn from the emoji package: 36 real, nameable things per set, picked so that no
/// two share an outline and a pattern. Flags leave out the near-twins (Chad and Romania, Monaco, Indonesia and
/// Poland, the Nordic crosses, the plain tricolours).</summary>
public static class EmojiSets
{
    /// <summary>
    /// The keys are set numbers with gaps: 1, 5 and 6, for example, have no entry, and Names relies
    /// on that absence to return null. Renumbering a key therefore moves its pictures to another
    /// set. Adding a number twice would not throw, because this initializer assigns through the
    /// indexer and the later list would silently replace the earlier one. Keep each list at 36
    /// different names, since nothing here counts them. EmojiArt keeps up to 48 pictures, so one
    /// set fits; a list of more than 48, drawn in the same order each time, would push out its own
    /// pictures and parse every icon again.
    /// </summary>
    private static readonly Dictionary<int, string[]> NamesBySet = new()
    {
        [0] = // Animal
        [
            "lion", "elephant", "giraffe", "zebra", "monkey", "penguin", "hippopotamus", "turtle", "otter", "octopus",
            "crab", "spouting-whale", "dolphin", "tropical-fish", "shark", "snake", "crocodile", "frog", "peacock",
            "hedgehog", "kangaroo", "two-hump-camel", "rhinoceros", "pig", "rooster", "swan", "flamingo", "parrot",
            "scorpion", "lobster", "sloth", "t-rex", "koala", "panda", "fox", "llama",
        ],
        [2] = // Flag
        [
            "flag-japan", "flag-canada", "flag-united-kingdom", "flag-united-states", "flag-brazil",
            "flag-south-korea", "flag-switzerland", "flag-nepal", "flag-israel", "flag-mozambique", "flag-india",
            "flag-china", "flag-greece", "flag-sweden", "flag-jamaica", "flag-south-africa", "flag-mexico",
            "flag-germany", "flag-france", "flag-argentina", "flag-australia", "flag-kenya", "flag-lebanon",
            "flag-panama", "flag-bhutan", "flag-papua-new-guinea", "flag-cuba", "flag-wales", "flag-tanzania",
            "flag-bosnia-and-herzegovina", "flag-north-macedonia", "flag-seychelles", "flag-kiribati",
            "flag-cambodia", "flag-albania", "flag-pakistan",
        ],
        [3] = // Emoticon
        [
            "grinning-face", "smiling-face-with-heart-eyes", "star-struck", "partying-face", "nerd-face",
            "clown-face", "cowboy-hat-face", "melting-face", "smiling-face-with-sunglasses", "money-mouth-face",
            "thumbs-up", "face-with-tears-of-joy", "thinking-face", "waving-hand", "clapping-hands",
            "eyes", "face-with-monocle", "hundred-points", "disguised-face", "nauseated-face",
            "face-with-head-bandage", "hot-face", "cold-face", "sleeping-face", "loudly-crying-face",
            "exploding-head", "smiling-face-with-horns", "smiling-face-with-halo", "pile-of-poo", "alien", "robot",
            "see-no-evil-monkey", "flexed-biceps", "collision", "face-with-symbols-on-mouth",
            "red-heart",
        ],
        [4] = // Professions
        [
            "woman-health-worker", "man-student", "woman-teacher", "man-judge", "woman-farmer", "man-cook",
            "woman-mechanic", "man-factory-worker", "woman-scientist", "man-technologist", "woman-singer",
            "man-artist", "woman-pilot", "man-astronaut", "woman-firefighter", "man-police-officer",
            "woman-detective", "man-guard", "woman-construction-worker", "man-office-worker", "person-playing-water-polo", "ninja",
            "people-wrestling", "person-cartwheeling", "person-rowing-boat", "person-surfing", "person-biking",
            "horse-racing", "person-bouncing-ball", "person-in-lotus-position", "skier", "person-lifting-weights", "woman-dancing",
            "person-juggling", "person-climbing", "person-swimming",
        ],
        [7] = // Vehicles
        [
            "automobile", "taxi", "police-car", "ambulance", "fire-engine", "bus", "trolleybus", "racing-car",
            "pickup-truck", "delivery-truck", "roller-coaster", "tractor", "motor-scooter", "motorcycle", "bicycle",
            "kick-scooter", "skateboard", "locomotive", "high-speed-train", "manual-wheelchair", "minibus", "suspension-railway",
            "airplane", "small-airplane", "helicopter", "rocket", "flying-saucer", "sailboat", "speedboat",
            "passenger-ship", "shopping-cart", "canoe", "aerial-tramway", "auto-rickshaw", "tram", "satellite",
        ],
        [8] = // Christmas
        [
            "christmas-tree", "santa-claus", "wood", "snowman", "wrapped-gift", "bell", "glowing-star", "candle",
            "deer", "sled", "gloves", "scarf", "envelope", "polar-bear", "snowflake", "snow-capped-mountain", "coat",
            "party-popper", "confetti-ball", "ribbon", "popcorn", "mrs-claus", "curling-stone", "glass-of-milk", "musical-notes",
            "baby-angel", "dove", "trumpet", "church", "skis", "teddy-bear", "chestnut", "poultry-leg", "pie",
            "clinking-glasses", "cloud-with-snow",
        ],
        [11] = // Easter and spring
        [
            "hatching-chick", "egg", "baby-chick", "rabbit", "tulip", "cherry-blossom", "sunflower", "hibiscus",
            "blossom", "rose", "bouquet", "seedling", "four-leaf-clover", "herb", "butterfly", "lady-beetle",
            "honeybee", "bug", "snail", "ant", "nest-with-eggs", "basket", "carrot", "ewe", "duck",
            "chipmunk", "leaf-fluttering-in-wind", "sun", "kite", "hyacinth", "lotus", "feather", "worm",
            "potted-plant", "deciduous-tree", "bubbles",
        ],
        [18] = // Halloween
        [
            "jack-o-lantern", "ghost", "skull", "skull-and-crossbones", "bat", "spider", "spider-web", "black-cat",
            "woman-mage", "vampire", "zombie", "genie", "troll", "ogre", "goblin", "alien-monster", "black-bird",
            "coffin", "headstone", "test-tube", "crystal-ball", "broom", "full-moon", "hourglass-done", "owl", "axe",
            "fire", "wilted-flower", "wolf", "magic-wand", "dagger", "derelict-house", "nazar-amulet", "bone",
            "brain", "drop-of-blood",
        ],
    };

    /// <summary>
    /// The numbers that have a list above: eight of them, from 0 to 18. Being listed says only that
    /// names exist, not that the icons draw, which takes a check such as EmojiArt.CanDraw for each
    /// name. This is a view of the table's own keys rather than a copy, and a dictionary promises
    /// no order for them, so sort them if order matters. Names returns a list for exactly these
    /// numbers and null for others: Names(0) starts with "lion", Names(1) is null. AllNames joins
    /// the same lists, 8 × 36 = 288 entries, without removing repeats; EmojiArt.Check does that for
    /// itself.
    /// </summary>
    public static IEnumerable<int> Sets => NamesBySet.Keys;

    /// <summary>Every icon any set uses, for loading the package.</summary>
    public static IEnumerable<string> AllNames => NamesBySet.Values.SelectMany(n => n);

    /// <summary>The 36 icon names of <paramref name="set"/>, or null when the set is drawn in code.</summary>
    public static IReadOnlyList<string>? Names(int set) => NamesBySet.GetValueOrDefault(set);
}
