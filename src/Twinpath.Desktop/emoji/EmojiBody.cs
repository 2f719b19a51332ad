using System.Text.RegularExpressions;

namespace Twinpath.Desktop.Emoji;

/// <summary>Checks an emoji's SVG body before it is drawn. The package is outside input, so only plain vector
/// shapes pass: no entities or processing instructions, no styles or scripts, no images, and references only to
/// shapes inside the same body, so drawing never reaches for a file or the network.</summary>
public static partial class EmojiBody
{
    public const int MaxChars = 200_000;

    private static readonly HashSet<string> s_elements = new(StringComparer.Ordinal)
    {
        "path", "circle", "ellipse", "rect", "line", "polyline", "polygon", "g", "defs", "use", "clipPath", "mask",
        "linearGradient", "radialGradient", "stop",
    };

    [GeneratedRegex(@"<\s*/?\s*([A-Za-z][\w:.-]*)")]
    private static partial Regex Element();

    [GeneratedRegex(@"href\s*=\s*[""']\s*([^""']*)")]
    private static partial Regex Href();

    [GeneratedRegex(@"url\(\s*['""]?\s*([^)'""\s]*)")]
    private static partial Regex Url();

    public static bool IsSafe(string? body)
    {
        if (string.IsNullOrWhiteSpace(body) || body.Length > MaxChars) return false;
        if (body.Contains("<!", StringComparison.Ordinal) || body.Contains("<?", StringComparison.Ordinal) ||
            body.Contains('&'))
            return false;
        foreach (Match m in Element().Matches(body))
            if (!s_elements.Contains(m.Groups[1].Value)) return false;
        foreach (Match m in Href().Matches(body))
            if (!m.Groups[1].Value.StartsWith('#')) return false;
        foreach (Match m in Url().Matches(body))
            if (!m.Groups[1].Value.StartsWith('#')) return false;
        return true;
    }
}
