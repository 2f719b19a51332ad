/*
 * Turns an svg file into an EmojiIcon, or into null plus a one-line problem that starts with the
 * given name. Read handles the disk side, refusing links and oversized files before loading the
 * text, then hands over to Parse. Parse works on text alone: it splits the root element from its
 * body, takes four numbers from the view box, and builds the icon only once SvgGuard accepts the
 * body.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Twinpath.Desktop.Emoji;

namespace Twinpath.Desktop.Art;

/// <summary>Reads one picture file: a regular file of bounded size holding one svg element whose view box gives
/// its drawing space. Its body passes the same check as an emoji's (<see cref="SvgGuard"/>) before anything draws it.</summary>
public static partial class SvgFile
{
    public const int MaxBytes = 256 * 1024;

    /// <summary>
    /// Anchored at both ends, so an XML declaration or comment outside the element fails the match.
    /// Group 1 is the root's attributes, group 2 everything up to the last closing tag.
    /// </summary>
    [GeneratedRegex(@"^\s*<svg\b([^>]*)>(.*)</svg>\s*$", RegexOptions.Singleline)]
    private static partial Regex Root();

    [GeneratedRegex(@"\sviewBox\s*=\s*""([^""]*)""")]
    private static partial Regex ViewBox();

    /// <summary>The file as an icon, or null with <paramref name="problem"/> saying why not.</summary>
    public static EmojiIcon? Read(string path, string name, out string? problem)
    {
        problem = null;
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Attributes.HasFlag(FileAttributes.Directory) || info.LinkTarget != null)
            {
                problem = $"{name}: not a regular file";
                return null;
            }
            if (info.Length > MaxBytes)
            {
                problem = $"{name}: larger than {MaxBytes / 1024} KiB";
                return null;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            problem = $"{name}: {e.Message}";
            return null;
        }
        return Parse(text, name, out problem);
    }

    public static EmojiIcon? Parse(string text, string name, out string? problem)
    {
        problem = null;
        // Length here counts characters, which bounds text that did not come through Read;
        // Match.Empty reports no success, so oversized text takes the same exit.
        var root = text.Length <= MaxBytes ? Root().Match(text) : Match.Empty;
        if (!root.Success)
        {
            problem = $"{name}: not one svg element";
            return null;
        }
        var box = ViewBox().Match(root.Groups[1].Value);
        var numbers = box.Success
            ? box.Groups[1].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            : [];
        var values = new float[4];
        // The count is checked first, keeping k inside values. "0 0 24 24" passes; "0 0 0 24"
        // fails on its zero width.
        if (numbers.Length != 4 || !numbers.Select((n, k) =>
                float.TryParse(n, NumberStyles.Float, CultureInfo.InvariantCulture, out values[k]) &&
                float.IsFinite(values[k])).All(ok => ok) || !(values[2] > 0) || !(values[3] > 0))
        {
            problem = $"{name}: no usable viewBox";
            return null;
        }
        var body = root.Groups[2].Value;
        if (!SvgGuard.IsSafeBody(body, out var why))
        {
            problem = $"{name}: holds more than plain shapes ({why})";
            return null;
        }
        return new EmojiIcon(name, body, values[0], values[1], values[2], values[3]);
    }
}
