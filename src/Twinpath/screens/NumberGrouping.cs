using System.Globalization;

namespace Twinpath.Screens;

/// <summary>Whole numbers written with the thousands separator of the player's language ("12,345", "12.345",
/// "12 345"). The game runs without the system's culture data, so the separators the languages use are kept here.</summary>
public static class NumberGrouping
{
    private static readonly Dictionary<string, string> Separators = new()
    {
        ["en"] = ",", ["ja"] = ",", ["ko"] = ",", ["zh"] = ",", ["ar"] = ",",
        ["de"] = ".", ["es"] = ".", ["it"] = ".", ["pt"] = ".", ["tr"] = ".",
        ["fr"] = "\u202F", ["ru"] = "\u00A0",
    };

    public static string Format(long number, string language)
    {
        var code = LanguageTag.ShippedCodeOf(language);
        var digits = Math.Abs(number).ToString(CultureInfo.InvariantCulture);
        // Spanish leaves a four-digit number whole ("1234", but "12.345").
        var grouped = code == "es" && digits.Length <= 4 ? digits : Group(digits, Separators.GetValueOrDefault(code, ","));
        return number < 0 ? "-" + grouped : grouped;
    }

    private static string Group(string digits, string separator)
    {
        var parts = new List<string>();
        for (var end = digits.Length; end > 0; end -= 3) parts.Insert(0, digits[Math.Max(0, end - 3)..end]);
        return string.Join(separator, parts);
    }
}
