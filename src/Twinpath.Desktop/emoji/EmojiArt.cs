using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Twinpath.Desktop.Emoji;

/// <summary>Draws emoji from a <see cref="TwemojiPackage"/>. An icon's SVG is turned into a Skia picture when it
/// is drawn; the pictures of the last set drawn (and a few more) are kept (a set's pictures are drawn again when the window
/// changes size), the rest let go: every icon of every set is read once at start to see that it draws, and keeping
/// them all would hold hundreds of pictures for sets not in play. Pictures are immutable, so any thread may draw
/// them. Touches no GPU state.</summary>
public sealed class EmojiArt(TwemojiPackage package)
{
    public const int KeptPictures = 36 + 12;

    private readonly Dictionary<string, LinkedListNode<(string Name, SKPicture Picture)>> pictures = new(StringComparer.Ordinal);
    private readonly LinkedList<(string Name, SKPicture Picture)> recent = new();
    private readonly Dictionary<string, bool> draws = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public TwemojiPackage Package => package;

    /// <summary>Draws icon <paramref name="name"/> centred in <paramref name="bounds"/>, as large as fits.
    /// False when the package lacks the icon or its SVG would not draw.</summary>
    public bool Draw(SKCanvas canvas, string name, SKRect bounds)
    {
        if (package.Find(name) is not { } icon) return false;
        // Drawn under the lock: a picture let go from the cache is disposed at once, never while in use.
        lock (gate)
        {
            if (Picture(icon) is not { } picture) return false;
            DrawFitted(canvas, icon, picture, bounds);
            return true;
        }
    }

    /// <summary>Draws an icon's recorded picture as large as fits, centred in <paramref name="bounds"/>; an empty or
    /// broken box draws nothing.</summary>
    internal static void DrawFitted(SKCanvas canvas, EmojiIcon icon, SKPicture picture, SKRect bounds)
    {
        var scale = Math.Min(bounds.Width / icon.Width, bounds.Height / icon.Height);
        if (!(scale > 0) || !float.IsFinite(scale)) return;
        var save = canvas.Save();
        canvas.Translate(bounds.MidX - icon.Width * scale / 2, bounds.MidY - icon.Height * scale / 2);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.RestoreToCount(save);
    }

    /// <summary>True when the package has icon <paramref name="name"/> and its SVG draws.</summary>
    public bool CanDraw(string name)
    {
        if (package.Find(name) is not { } icon) return false;
        lock (gate)
        {
            if (draws.TryGetValue(name, out var known)) return known;
        }
        // Read outside the lock, so that several threads can check icons at once.
        bool drawable;
        using (var picture = Parse(icon)) drawable = picture != null;
        lock (gate) return draws[name] = drawable;
    }

    /// <summary>Sees whether each of <paramref name="names"/> draws, on up to <paramref name="threads"/> threads:
    /// at the start every icon of every set is read once, some 0.5 ms each.</summary>
    public void Check(IEnumerable<string> names, int threads) =>
        Parallel.ForEach(names.Distinct(StringComparer.Ordinal), new ParallelOptions { MaxDegreeOfParallelism = threads },
            name => CanDraw(name));

    /// <summary>Reads a small SVG once: the first reading sets the SVG reader up (some 60 ms), which can then
    /// happen while the package is still being read.</summary>
    public static void WarmReader() =>
        Parse(new EmojiIcon("warm-up", "<path d=\"M0 0h8v8H0z\" fill=\"#000\"/>", 0, 0, 8, 8))?.Dispose();

    /// <summary>How many pictures are held now.</summary>
    public int HeldPictures
    {
        get
        {
            lock (gate) return pictures.Count;
        }
    }

    private SKPicture? Picture(EmojiIcon icon)
    {
        lock (gate)
        {
            if (pictures.TryGetValue(icon.Name, out var node))
            {
                recent.Remove(node);
                recent.AddFirst(node);
                return node.Value.Picture;
            }
            if (draws.TryGetValue(icon.Name, out var known) && !known) return null;
            var picture = Parse(icon);
            draws[icon.Name] = picture != null;
            if (picture == null) return null;
            pictures[icon.Name] = recent.AddFirst((icon.Name, picture));
            if (recent.Count > KeptPictures)
            {
                var (oldest, old) = recent.Last!.Value;
                pictures.Remove(oldest);
                recent.RemoveLast();
                old.Dispose();
            }
            return picture;
        }
    }

    /// <summary>The icon recorded into a picture of its own, in a space from (0, 0) to its width and height;
    /// null when it will not draw. The drawn picture sets are read through here too.</summary>
    internal static SKPicture? Parse(EmojiIcon icon)
    {
        try
        {
            // Checked again as the whole document the reader is given: nothing reaches it unchecked.
            var document = Document(icon);
            if (!SvgGuard.IsSafe(document, out _)) return null;
            using var svg = new SKSvg();
            if (svg.FromSvg(document) is not { } parsed) return null;
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(new SKRect(0, 0, icon.Width, icon.Height));
            canvas.ClipRect(new SKRect(0, 0, icon.Width, icon.Height));
            canvas.DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (Exception)
        {
            // A body that passed the checks but still trips the SVG reader draws as a drawn picture instead.
            return null;
        }
    }

    private static string Document(EmojiIcon icon)
    {
        string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
        return SvgGuard.Wrap(icon.Body, $"{F(icon.Left)} {F(icon.Top)} {F(icon.Width)} {F(icon.Height)}",
            $"width=\"{F(icon.Width)}\" height=\"{F(icon.Height)}\" ");
    }
}
