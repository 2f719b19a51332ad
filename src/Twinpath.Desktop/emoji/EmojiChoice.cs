namespace Twinpath.Desktop.Emoji;

/// <summary>The emoji art the game has, and the picture sets that show it.</summary>
public sealed record EmojiChoice(EmojiArt? Art, IReadOnlySet<int> Sets)
{
    public static EmojiChoice None { get; } = new(null, new HashSet<int>());
}
