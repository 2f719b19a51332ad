using System.Numerics;
using System.Runtime.CompilerServices;
using Twinpath.Desktop.Text;
using PlatformText = Twinpath.Platform.Text;

namespace Twinpath.Desktop.Render;

/// <summary>The size a text is drawn at when the player asked for larger texts: its own size grown by the wish as far
/// as its box lets it, never below its own size. The screens are laid out so every text fits at its own size; a
/// larger text that would run out of its box (wider, or taller with all its lines) is drawn as large as still fits
/// instead. Sizes are found in canvas units, so every window size draws a text at the same share of its box.</summary>
public sealed class TextFit(TextMeasure measure)
{
    /// <summary>The height a single line takes in a box, in ems (as the screens are laid out).</summary>
    public const float LineHeight = 1.3f;

    // Halvings between the text's own size and the wished one: a few hundredths of a unit apart at the end.
    private const int Steps = 7;

    // Sizes found, until the texts change too much: a countdown brings a new text every second.
    private const int Kept = 4096;

    private readonly Dictionary<(string Content, string Language, float Size, bool Bold, bool Wrap, Vector2 Box, float Wish), float> found = new();
    private readonly ConditionalWeakTable<PlatformText, Last> last = new();

    /// <summary>A measure through the desktop's own shaping of texts.</summary>
    public static TextFit Shaped(TextRasterizer rasterizer) => new((text, language, size, bold, wrap) =>
    {
        var layout = rasterizer.Layout(text, language, size, bold, wrap);
        var ink = rasterizer.InkExtent(text, language, size, bold, wrap);
        return (layout.Width, layout.Lines.Count, layout.Height, ink is { } i ? MathF.Max(i.Above, i.Below) : 0);
    });

    /// <summary>What a grown text keeps clear at either side of its box, in canvas units: a text grown up to its box's
    /// edges would touch the rim of the button or card around it.</summary>
    public const float GrownMargin = 16;

    /// <summary>Whether a text grown past its own size still has room: its box's width less a margin at either side,
    /// and its lines as they stand within the box's height (a single line at its plain line height, as the screens
    /// are laid out), so it reaches no further over the controls around it than it did.</summary>
    public static bool HasRoom(float width, int lines, float height, float size, Vector2 box) =>
        width <= box.X - 2 * GrownMargin + 0.5f && (lines == 1 ? size * LineHeight : height) <= box.Y + 0.5f;

    /// <summary>And a text grown past its own size reaches with its ink no further up or down from its middle than its
    /// box does, or than it reached at its own size, whichever is more: a tall script's line does not grow over what
    /// lies above and below.</summary>
    private static bool StandsIn(float reach, float ownReach, Vector2 box) => reach <= MathF.Max(box.Y / 2, ownReach) + 0.5f;

    /// <summary>The size the text is drawn at in a box of <paramref name="box"/> canvas units, for the player's wish of
    /// <paramref name="wish"/> times its own size.</summary>
    public float SizeFor(PlatformText text, Vector2 box, string language, float wish) =>
        SizeFor(text, text.Content, box, language, wish);

    /// <summary>The size the text control would be drawn at saying <paramref name="content"/>.</summary>
    public float SizeFor(PlatformText text, string content, Vector2 box, string language, float wish)
    {
        var own = text.FontSize;
        if (wish <= 1 || own <= 0 || content.Length == 0 || text.KeepsSize) return own;
        language = text.Language ?? language;
        // Most texts are drawn frame after frame as they were: their last answer stands without hashing the text.
        var memo = last.GetOrCreateValue(text);
        if (memo.Holds(content, language, own, text.Bold, text.Wrap, box, wish)) return memo.Size;
        var key = (content, language, own, text.Bold, text.Wrap, box, wish);
        if (!found.TryGetValue(key, out var size))
        {
            if (found.Count >= Kept) found.Clear();
            found[key] = size = Search(content, language, own, text.Bold, text.Wrap ? box.X : 0, box, wish);
        }
        memo.Keep(content, language, own, text.Bold, text.Wrap, box, wish, size);
        return size;
    }

    /// <summary>A text control's last question and answer.</summary>
    private sealed class Last
    {
        private string? content, language;
        private float own, wish;
        private bool bold, wrap;
        private Vector2 box;

        public float Size { get; private set; }

        public bool Holds(string content, string language, float own, bool bold, bool wrap, Vector2 box, float wish) =>
            ReferenceEquals(this.content, content) && this.language == language && this.own == own && this.bold == bold &&
            this.wrap == wrap && this.box == box && this.wish == wish;

        public void Keep(string content, string language, float own, bool bold, bool wrap, Vector2 box, float wish, float size) =>
            (this.content, this.language, this.own, this.bold, this.wrap, this.box, this.wish, Size) =
            (content, language, own, bold, wrap, box, wish, size);
    }

    private float Search(string content, string language, float own, bool bold, float wrapWidth, Vector2 box, float wish)
    {
        var ownReach = measure(content, language, own, bold, wrapWidth).Reach;
        bool FitsAt(float size)
        {
            var (width, lines, height, reach) = measure(content, language, size, bold, wrapWidth);
            return HasRoom(width, lines, height, size, box) && StandsIn(reach, ownReach, box);
        }
        float low = own, high = own * wish;
        if (FitsAt(high)) return high;
        for (var i = 0; i < Steps; i++)
        {
            var middle = (low + high) / 2;
            if (FitsAt(middle)) low = middle;
            else high = middle;
        }
        return low;
    }
}
