namespace Twinpath.Desktop.Emoji;

/// <summary>One emoji graphic: its SVG body and the box of the drawing space it lives in.</summary>
public sealed record EmojiIcon(string Name, string Body, float Left, float Top, float Width, float Height);
